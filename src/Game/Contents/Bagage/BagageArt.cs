namespace Game.Contents.Bagage;

/// <summary>The baggage-claim drawings as sprites, sized in world units.</summary>
internal static class BagageArt
{
    private const string Folder = "Contents/Bagage/Art/";

    /// <summary>Suitcase kinds: a wide hard case, an upright trolley, a round holdall.</summary>
    public static readonly Vector2[] CaseSizes = { new(0.44f, 0.334f), new(0.32f, 0.475f), new(0.46f, 0.32f) };

    /// <summary>Bubble pictures are this much smaller than the suitcases.</summary>
    public const float SpeechScale = 0.62f;

    private static readonly Vector2 StandsOnBottom = new(0.5f, 0f);

    public static Sprite Case(int kind) => Load($"case_{kind}", CaseSizes[kind], StandsOnBottom);

    public static Sprite CaseFon(int kind) => Load($"case_{kind}_fon", CaseSizes[kind], StandsOnBottom);

    public static Sprite SpeechCase(int kind) => Load($"case_{kind}", CaseSizes[kind] * SpeechScale);

    public static Sprite SpeechCaseFon(int kind) => Load($"case_{kind}_fon", CaseSizes[kind] * SpeechScale);

    public static Sprite Load(string file, Vector2 size, Vector2? pivot = null)
    {
        var path = Folder + file + ".svg";
        var key = "Bagage/" + file + (pivot is null ? "" : "@bottom") + $"@{size.X:0.###}x{size.Y:0.###}";
        return SceneArt.Drawing("Baggage claim art", path, key, size, pivot);
    }
}
