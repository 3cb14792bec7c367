namespace Game;

/// <summary>The window shapes every station is played at, with the sizes used for them.</summary>
public static class WindowShapes
{
    public static readonly IReadOnlyList<(string Name, int Width, int Height)> All = new[]
    {
        ("16:9", 1280, 720),
        ("16:10", 1280, 800),
        ("4:3", 1024, 768),
        ("1:1", 900, 900),
        ("9:16", 540, 960),
        ("21:9", 2560, 1080),
    };

    public static string Describe(int width, int height)
    {
        foreach (var (name, w, h) in All)
            if (Math.Abs((float)width / height - (float)w / h) < 0.01f) return $"{name} ({width}x{height})";
        return $"{width}x{height}";
    }
}
