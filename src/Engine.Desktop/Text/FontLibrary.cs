namespace Engine.Desktop.Text;

/// <summary>
/// The game's two faces, regular and bold, each at a few pixel sizes loaded when first needed;
/// text is drawn from the smallest atlas at least as large as it appears, so it stays sharp. A
/// size first needed is rasterised on a worker thread (the larger ones take a tenth of a second
/// or more) while the nearest loaded size draws the text. A missing face borrows the other; with
/// neither, raylib's built-in font stands in. Also the engine's text measurer: advances come from
/// the face that draws the label.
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

    /// <summary>Waits for the sizes being rasterised and puts them on the GPU (a screenshot shows text at its own size).</summary>
    public void Settle(TimeSpan timeout)
    {
        regular?.Settle(timeout);
        bold?.Settle(timeout);
    }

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
        private readonly Task<FontRaster?>?[] loading = new Task<FontRaster?>?[Sizes.Length];
        private readonly bool[] failed = new bool[Sizes.Length];

        private FontFace(string file) => File = file;

        public string File { get; }

        /// <summary>The atlas advances are measured with, at the middle size, whatever size draws.</summary>
        public FontAtlas Measuring => atlases[1]!;

        public static FontFace? Open(string? file, string name)
        {
            if (file is null)
            {
                Debug.LogWarning($"No {name} TrueType font found on the system");
                return null;
            }
            var face = new FontFace(file);
            face.atlases[1] = FontAtlas.Load(file, Sizes[1], face.codePoints);
            if (face.atlases[1] is null)
            {
                Debug.LogWarning($"The {name} font {file} could not be loaded");
                return null;
            }
            Debug.Log($"Font ({name}): {file}");
            return face;
        }

        public FontAtlas For(float emPixels)
        {
            var wanted = Sizes.Length - 1;
            for (var i = 0; i < Sizes.Length; i++)
                if (emPixels <= Sizes[i]) { wanted = i; break; }
            return Atlas(wanted) ?? Nearest(wanted);
        }

        /// <summary>The loaded atlas of a size; null while it is being rasterised (asked for now if need be) or when it failed.</summary>
        private FontAtlas? Atlas(int index)
        {
            if (atlases[index] is { } known || failed[index]) return atlases[index];
            var task = loading[index] ??= StartLoading(index);
            if (!task.IsCompleted) return null;
            loading[index] = null;
            if (task is { IsCompletedSuccessfully: true, Result: { } raster }) atlases[index] = FontAtlas.FromRaster(raster);
            else
            {
                failed[index] = true;
                Debug.LogWarning($"The font {File} could not be loaded at {Sizes[index]} px; a loaded size draws it");
            }
            return atlases[index];
        }

        private Task<FontRaster?> StartLoading(int index)
        {
            var size = Sizes[index];
            return Task.Run(() => FontRaster.Make(File, size, codePoints));
        }

        /// <summary>The loaded size closest to the one wanted, a larger one first (drawn smaller it stays sharp).</summary>
        private FontAtlas Nearest(int wanted)
        {
            for (var distance = 1; distance < Sizes.Length; distance++)
            {
                if (wanted + distance < Sizes.Length && atlases[wanted + distance] is { } larger) return larger;
                if (wanted - distance >= 0 && atlases[wanted - distance] is { } smaller) return smaller;
            }
            return Measuring;
        }

        public void Settle(TimeSpan timeout)
        {
            for (var i = 0; i < Sizes.Length; i++)
                if (loading[i] is { } task && task.Wait(timeout)) Atlas(i);
        }

        public void Dispose()
        {
            foreach (var task in loading)
            {
                // A raster still on its way is waited for and freed.
                try
                {
                    task?.Wait();
                }
                catch (AggregateException)
                {
                }
                if (task is { IsCompletedSuccessfully: true, Result: { } raster }) raster.Dispose();
            }
            foreach (var atlas in atlases) atlas?.Dispose();
        }
    }
}
