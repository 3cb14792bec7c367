namespace Game.Contents.Sorting;

/// <summary>The sorting station's drawings as sprites, sized in the units they are shown in.</summary>
internal static class SortingArt
{
    private const string Folder = "Contents/Sorting/Art/";

    public const int BagTypes = 3;

    public static Sprite Bag(int type) => Load($"bag_{type}", SortingLayout.BagageSize);

    public static Sprite BagFon(int type) => Load($"bag_{type}_fon", SortingLayout.BagageSize);

    public static Sprite Load(string file, Vector2 size, Vector2? pivot = null)
    {
        var path = Folder + file + ".svg";
        return SceneArt.Drawing("Sorting art", path, "Sorting/" + file, size, pivot);
    }
}
