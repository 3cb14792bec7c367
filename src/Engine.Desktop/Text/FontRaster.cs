using Engine.Desktop.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>
/// A font's glyphs at one pixel size rasterised and packed into one image, not yet on the GPU.
/// Made on any thread (it is CPU work only: tens to hundreds of milliseconds for the larger
/// sizes), then put on the GPU by <see cref="FontAtlas.FromRaster"/> on the main thread.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    /// <summary>Pixels around each glyph in the atlas, as raylib's own font loading leaves.</summary>
    public const int Padding = 4;

    private Image image;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private readonly int count;

    private FontRaster(Image image, GlyphInfo* glyphs, Rectangle* recs, int count, int pixelSize)
    {
        this.image = image;
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        PixelSize = pixelSize;
    }

    public int PixelSize { get; }

    /// <summary>Rasterises the glyphs of a TrueType file; null when the file cannot be read or holds no font.</summary>
    public static FontRaster? Make(string file, int pixelSize, int[] codePoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codePoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, pixelSize, points, codePoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, pixelSize, Padding, 0);
        // The glyphs' own bitmaps are in the atlas now.
        for (var i = 0; i < codePoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var raster = new FontRaster(atlas, glyphs, recs, codePoints.Length, pixelSize);
        if (atlas.Data == null || recs == null)
        {
            raster.Dispose();
            return null;
        }
        Premultiply(ref raster.image);
        AddLevels(ref raster.image);
        return raster;
    }

    /// <summary>
    /// raylib's atlas is white with the glyph coverage in alpha. Writing the coverage into the grey
    /// channel too makes it premultiplied (grey and alpha stay two bytes a pixel, so large atlases
    /// stay small).
    /// </summary>
    public static void Premultiply(ref Image atlas)
    {
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        var pixels = (byte*)atlas.Data;
        var size = atlas.Width * atlas.Height;
        for (var i = 0; i < size; i++) pixels[2 * i] = pixels[2 * i + 1];
    }

    /// <summary>
    /// Replaces a premultiplied grey-and-alpha image of one level with the same followed by its mip
    /// levels (each texel the mean of the 2x2 above it), laid out as raylib uploads them: building
    /// them here, on the thread that rasterised the glyphs, keeps GL's own mipmap generation (and
    /// its shader) off the main thread.
    /// </summary>
    public static void AddLevels(ref Image atlas)
    {
        const int bytesPerPixel = 2;
        var (w, h) = (atlas.Width, atlas.Height);
        var levels = MipChain.Levels(w, h);
        var bytes = MipChain.Bytes(w, h, levels, bytesPerPixel);
        var chain = (byte*)Raylib.MemAlloc((uint)bytes);
        var pixels = new Span<byte>(chain, checked((int)bytes));
        new ReadOnlySpan<byte>(atlas.Data, w * h * bytesPerPixel).CopyTo(pixels);
        MipChain.Build(pixels, w, h, levels, bytesPerPixel);
        Raylib.MemFree(atlas.Data);
        atlas.Data = chain;
        atlas.Mipmaps = levels;
    }

    /// <summary>The atlas image, now the caller's to unload.</summary>
    public Image TakeImage()
    {
        var taken = image;
        image = default;
        return taken;
    }

    /// <summary>The glyph data, now the caller's (a raylib font frees it).</summary>
    public void TakeGlyphs(out GlyphInfo* takenGlyphs, out Rectangle* takenRecs)
    {
        takenGlyphs = glyphs;
        takenRecs = recs;
        glyphs = null;
        recs = null;
    }

    public int GlyphCount => count;

    public void Dispose()
    {
        if (image.Data != null) Raylib.UnloadImage(TakeImage());
        TakeGlyphs(out var g, out var r);
        if (g != null) Raylib.UnloadFontData(g, count);
        if (r != null) Raylib.MemFree(r);
    }
}
