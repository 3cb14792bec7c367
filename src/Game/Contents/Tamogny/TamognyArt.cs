namespace Game.Contents.Tamogny;

/// <summary>The customs station's drawings as sprites, sized in world units.</summary>
internal static class TamognyArt
{
    private const string Folder = "Contents/Tamogny/Art/";

    /// <summary>Item pictures by item id.</summary>
    public static readonly string[] ItemFiles =
    {
        "item_00_camera", "item_01_teddy", "item_02_tshirt", "item_03_book",
        "item_04_sock", "item_05_umbrella", "item_06_juice", "item_07_ball",
        "item_08_car", "item_09_toothbrush", "item_10_sunglasses", "item_11_rocket",
    };

    /// <summary>Each drawing's natural size (its proportions); it is shrunk to fit a waiting slot.</summary>
    private static readonly Vector2[] ItemSizes =
    {
        new(0.26f, 0.21f), new(0.26f, 0.28f), new(0.28f, 0.26f), new(0.26f, 0.4f),
        new(0.25f, 0.38f), new(0.16f, 0.48f), new(0.2f, 0.36f), new(0.26f, 0.26f),
        new(0.44f, 0.28f), new(0.44f, 0.11f), new(0.37f, 0.21f), new(0.28f, 0.5f),
    };

    /// <summary>Suitcase types: drawing size and pivot, so that every shell's bottom sits on its wheels.</summary>
    private static readonly (Vector2 Size, Vector2 Pivot)[] BagShapes =
    {
        (new(0.76f, 0.72f), new(0.5f, 0.30f / 0.72f)),
        (new(0.76f, 0.72f), new(0.5f, 0.30f / 0.72f)),
        (new(0.62f, 0.98f), new(0.5f, 0.40f / 0.98f)),
        (new(0.62f, 0.98f), new(0.5f, 0.40f / 0.98f)),
        (new(0.86f, 0.62f), new(0.5f, 0.354f / 0.62f)),
    };

    public static int BagTypes => BagShapes.Length;

    public static Sprite Item(int id) => Load(ItemFiles[id], FitSlot(ItemSizes[id] * 1.12f));

    /// <summary>The size that keeps the drawing's proportions and fits a waiting slot on the monitors.</summary>
    public static Vector2 FitSlot(Vector2 size)
    {
        var box = TamognyLayout.ItemBox;
        var k = MathF.Min(1f, MathF.Min(box.X / size.X, box.Y / size.Y));
        return size * k;
    }

    public static Sprite BagBody(int type) => Load($"bag_{type}_body", BagShapes[type].Size, BagShapes[type].Pivot);

    public static Sprite BagTint(int type) => Load($"bag_{type}_tint", BagShapes[type].Size, BagShapes[type].Pivot);

    public static Sprite Load(string file, Vector2 size, Vector2? pivot = null)
    {
        var path = Folder + file + ".svg";
        return SceneArt.Drawing("Customs art", path, "Tamogny/" + file, size, pivot);
    }
}
