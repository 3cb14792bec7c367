namespace Engine.Desktop.Text;

/// <summary>The characters the font atlases hold: Latin with its accents, Cyrillic and common punctuation.</summary>
public static class CodePoints
{
    private static readonly int[] Punctuation = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2116, 0x2122 };

    public static int[] LatinAndCyrillic()
    {
        var points = new List<int>();
        points.AddRange(Enumerable.Range(0x20, 0x7F - 0x20));
        points.AddRange(Enumerable.Range(0xA0, 0x180 - 0xA0));
        points.AddRange(Enumerable.Range(0x400, 0x460 - 0x400));
        points.AddRange(Punctuation);
        return points.ToArray();
    }
}
