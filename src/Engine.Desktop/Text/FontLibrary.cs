namespace Engine.Desktop.Text;

/// <summary>
/// The game's two faces, regular and bold, each at a few pixel sizes loaded when first needed;
/// text is drawn from the smallest atlas at least as large as it appears, so it stays sharp. A
/// missing face borrows the other; with neither, raylib's built-in font stands in. Also the
/// engine's text measurer: advances come from the face that draws the label.
/// </summary>
internal sealed class FontLibrary : ITextMeasurer, IDisposable
{
    private readonly FontFace? regular;
    private readonly FontFace? bold;
    private readonly FontAtlas? fallback;

    public FontLibrary(string? regularFile, string? boldFile)
    {
        regular = FontFace.Open(regularFile, "regular");
        bold = FontFace.Open(boldFile, "bold");
        if (regular is null && bold is null)
        {
            Debug.LogWarning("No TrueType font could be loaded; using raylib's built-in font (Latin only)");
            fallback = FontAtlas.Default();
        }
    }

    /// <summary>The file a face is drawn from, or null when raylib's built-in font stands in.</summary>
    public string? FileOf(bool isBold) => Face(isBold)?.File;

    /// <summary>The atlas for text of this face whose em is this many pixels tall.</summary>
    public FontAtlas For(float emPixels, bool isBold) => Face(isBold)?.For(emPixels) ?? fallback!;

    public float Advance(char c, bool isBold) => (Face(isBold)?.Measuring ?? fallback!).Get(c).Advance;

    private FontFace? Face(bool isBold) => isBold ? bold ?? regular : regular ?? bold;

    public void Dispose()
    {
        regular?.Dispose();
        bold?.Dispose();
        fallback?.Dispose();
    }

    /// <summary>One face of one file at the library's pixel sizes.</summary>
    private sealed class FontFace : IDisposable
    {
        private static readonly int[] Sizes = { 32, 64, 96 };
        private readonly int[] codePoints = CodePoints.LatinAndCyrillic();
        private readonly FontAtlas?[] atlases = new FontAtlas?[Sizes.Length];

        private FontFace(string file) => File = file;

        public string File { get; }

        /// <summary>The atlas advances are measured with, at the middle size, whatever size draws.</summary>
        public FontAtlas Measuring => Atlas(1)!;

        public static FontFace? Open(string? file, string name)
        {
            if (file is null)
            {
                Debug.LogWarning($"No {name} TrueType font found on the system");
                return null;
            }
            var face = new FontFace(file);
            if (face.Atlas(1) is null)
            {
                Debug.LogWarning($"The {name} font {file} could not be loaded");
                return null;
            }
            Debug.Log($"Font ({name}): {file}");
            return face;
        }

        public FontAtlas For(float emPixels)
        {
            for (var i = 0; i < Sizes.Length; i++)
                if (emPixels <= Sizes[i] || i == Sizes.Length - 1) return Atlas(i) ?? Measuring;
            return Measuring;
        }

        private FontAtlas? Atlas(int index) => atlases[index] ??= FontAtlas.Load(File, Sizes[index], codePoints);

        public void Dispose()
        {
            foreach (var atlas in atlases) atlas?.Dispose();
        }
    }
}
