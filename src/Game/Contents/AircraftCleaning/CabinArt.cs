namespace Game.Contents.AircraftCleaning;

/// <summary>The cabin station's drawings as sprites, sized in world units.</summary>
internal static class CabinArt
{
    private const string Folder = "Contents/AircraftCleaning/Art/";

    /// <summary>The garbage: the first five are food for the green bin, the last four plastic for the blue bin.</summary>
    public static readonly string[] GarbageFiles =
    {
        "garbage_apple", "garbage_banana", "garbage_fish", "garbage_pizza", "garbage_drumstick",
        "garbage_bottle", "garbage_cup", "garbage_yogurt", "garbage_bag",
    };

    public const int FoodCount = 5;

    public static readonly Vector2 GarbageSize = new(0.26f, 0.26f);
    public static readonly Vector2 FonSize = new(5f, 2.2f);
    public static readonly Vector2 BenchSize = new(1.1f, 0.66f);
    public static readonly Vector2 BenchFrontSize = new(1.1f, 0.36f);
    public static readonly Vector2 BinSize = new(0.56f, 0.5f);
    public static readonly Vector2 WebSize = new(0.42f, 0.42f);
    public static readonly Vector2 PuddleSize = new(0.5f, 0.2f);
    public static readonly Vector2 FoamSize = new(0.56f, 0.28f);
    public static readonly Vector2 DustSize = new(0.34f, 0.16f);
    public static readonly Vector2 DoorSize = new(0.3f, 0.5f);
    public static readonly Vector2 TicketSize = new(0.62f, 0.34f);
    public static readonly Vector2 PlateSize = new(0.16f, 0.16f);
    public static readonly Vector2 BarSize = new(CabinLayout.BarWidth + 0.1f, 0.14f);
    public static readonly Vector2 BarFillSize = new(CabinLayout.BarWidth, 0.08f);

    /// <summary>Instrument pictures by id, their size, and the pivot at the working end (nozzle, cloth, bristles).</summary>
    public static readonly string[] InstrumentFiles = { "vacuum", "sprayer", "rag", "brush" };

    public static readonly (Vector2 Size, Vector2 Pivot)[] InstrumentShapes =
    {
        (new(0.46f, 0.36f), new(0.16f, 0.2f)),
        (new(0.3f, 0.4f), new(0.2f, 0.72f)),
        (new(0.36f, 0.3f), new(0.5f, 0.5f)),
        (new(0.4f, 0.26f), new(0.5f, 0.3f)),
    };

    public static Sprite Garbage(int id) => Load(GarbageFiles[id], GarbageSize);

    public static Sprite Instrument(int id) => Load(InstrumentFiles[id], InstrumentShapes[id].Size, InstrumentShapes[id].Pivot);

    /// <summary>The same drawing fitted into an icon button.</summary>
    public static Sprite Icon(int id) => Load(InstrumentFiles[id], new Vector2(0.2f, 0.2f * InstrumentShapes[id].Size.Y / InstrumentShapes[id].Size.X), null, "_icon");

    public static Sprite Load(string file, Vector2 size, Vector2? pivot = null, string keySuffix = "")
    {
        var path = Folder + file + ".svg";
        return SceneArt.Drawing("Cabin art", path, "AircraftCleaning/" + file + keySuffix, size, pivot);
    }
}
