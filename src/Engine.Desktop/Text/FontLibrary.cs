namespace Engine.Desktop.Text;

/// <summary>
/// The game's font at a few pixel sizes, loaded when first needed; text is drawn from the smallest
/// atlas at least as large as it appears, so it stays sharp. Also the engine's text measurer:
/// advances come from the same font that draws.
/// </summary>
internal sealed class FontLibrary : ITextMeasurer, IDisposable
{
    private static readonly int[] Sizes = { 32, 64, 96 };
    private readonly string? file;
    private readonly int[] codePoints = CodePoints.LatinAndCyrillic();
    private readonly FontAtlas?[] atlases = new FontAtlas?[Sizes.Length];
    private readonly FontAtlas? fallback;

    public FontLibrary(string? file)
    {
        this.file = file;
        if (file is null) Debug.LogWarning("No TrueType font found through fontconfig; using raylib's built-in font (Latin only)");
        else if (Atlas(1) is null) Debug.LogWarning($"Font {file} could not be loaded; using raylib's built-in font (Latin only)");
        else Debug.Log($"Font: {file}");
        if (Atlas(1) is null) fallback = FontAtlas.Default();
    }

    public string? FontFile => fallback is null ? file : null;

    /// <summary>The atlas for text whose em is this many pixels tall.</summary>
    public FontAtlas For(float emPixels)
    {
        if (fallback is not null) return fallback;
        for (var i = 0; i < Sizes.Length; i++)
            if (emPixels <= Sizes[i] || i == Sizes.Length - 1) return Atlas(i) ?? Atlas(1)!;
        return Atlas(1)!;
    }

    public float Advance(char c) => (fallback ?? Atlas(1)!).Get(c).Advance;

    private FontAtlas? Atlas(int index)
    {
        if (atlases[index] is null && file is not null) atlases[index] = FontAtlas.Load(file, Sizes[index], codePoints);
        return atlases[index];
    }

    public void Dispose()
    {
        foreach (var atlas in atlases) atlas?.Dispose();
        fallback?.Dispose();
    }
}
