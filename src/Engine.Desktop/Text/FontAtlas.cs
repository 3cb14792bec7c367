using Engine.Desktop.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>One glyph in em units (y down from the top of the line), with its place in the atlas.</summary>
public readonly record struct Glyph(float OffsetX, float OffsetY, float Width, float Height, float Advance, float U0, float V0, float U1, float V1);

/// <summary>
/// A font loaded by raylib at one pixel size, its texture premultiplied and mipmapped so it can be
/// drawn smaller. Glyph metrics are given in ems (the loaded size is one em).
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private readonly Font font;
    private readonly Dictionary<char, Glyph> glyphs = new();
    private readonly bool loaded;

    private FontAtlas(Font font, bool loaded)
    {
        this.font = font;
        Texture = new GpuTexture(font.Texture.Id, font.Texture.Width, font.Texture.Height, font.Texture.Mipmaps, BytesPerPixel: 2);
        this.loaded = loaded;
        Fallback = Lookup('?') ?? default;
    }

    public GpuTexture Texture { get; }

    public int PixelSize => font.BaseSize;

    private Glyph Fallback { get; }

    public static FontAtlas? Load(string file, int pixelSize, int[] codePoints)
        => FontRaster.Make(file, pixelSize, codePoints) is { } raster ? FromRaster(raster) : null;

    /// <summary>Puts glyphs rasterised by <see cref="FontRaster.Make"/> on the GPU (main thread); the atlas takes over the raster's glyph data.</summary>
    public static unsafe FontAtlas FromRaster(FontRaster raster)
    {
        var image = raster.TakeImage();
        var texture = Upload(image);
        Raylib.UnloadImage(image);
        raster.TakeGlyphs(out var glyphs, out var recs);
        var font = new Font { BaseSize = raster.PixelSize, GlyphCount = raster.GlyphCount, GlyphPadding = FontRaster.Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        return new FontAtlas(font, loaded: true);
    }

    /// <summary>Puts a premultiplied grey-and-alpha coverage image with its levels (<see cref="FontRaster.AddLevels"/>) on the GPU, filtered as every atlas of glyphs is.</summary>
    internal static Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>raylib's built-in bitmap font (ASCII only), the last resort.</summary>
    public static FontAtlas Default() => new(WithCoverageTexture(Raylib.GetFontDefault(), unloadOld: false), loaded: false);

    /// <summary>raylib's built-in atlas, premultiplied as <see cref="FontRaster.Premultiply"/> does, with its levels.</summary>
    private static unsafe Font WithCoverageTexture(Font font, bool unloadOld)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        FontRaster.Premultiply(ref image);
        FontRaster.AddLevels(ref image);
        var texture = Upload(image);
        Raylib.UnloadImage(image);
        if (unloadOld) Raylib.UnloadTexture(font.Texture);
        font.Texture = texture;
        return font;
    }

    /// <summary>The glyph of a character; one the font lacks draws as '?'.</summary>
    public Glyph Get(char c)
    {
        if (glyphs.TryGetValue(c, out var known)) return known;
        var glyph = Lookup(c) ?? Fallback;
        glyphs[c] = glyph;
        return glyph;
    }

    private unsafe Glyph? Lookup(int codePoint)
    {
        var index = -1;
        for (var i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == codePoint) { index = i; break; }
        if (index < 0) return null;
        var info = font.Glyphs[index];
        var rect = font.Recs[index];
        var size = (float)font.BaseSize;
        var pad = font.GlyphPadding;
        var advance = info.AdvanceX > 0 ? info.AdvanceX : rect.Width;
        return new Glyph(
            (info.OffsetX - pad) / size, (info.OffsetY - pad) / size,
            (rect.Width + 2 * pad) / size, (rect.Height + 2 * pad) / size,
            advance / size,
            (rect.X - pad) / Texture.Width, (rect.Y - pad) / Texture.Height,
            (rect.X + rect.Width + pad) / Texture.Width, (rect.Y + rect.Height + pad) / Texture.Height);
    }

    /// <summary>Frees the atlas texture; a loaded font frees its glyph data too (the built-in one belongs to raylib).</summary>
    public void Dispose()
    {
        if (loaded) Raylib.UnloadFont(font);
        else TextureUpload.Unload(Texture);
    }
}
