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
    private readonly Dictionary<int, Glyph> glyphs = new();
    private readonly bool owned;

    private FontAtlas(Font font, GpuTexture texture, bool owned)
    {
        this.font = font;
        Texture = texture;
        this.owned = owned;
        Fallback = Lookup('?') ?? default;
    }

    public GpuTexture Texture { get; }

    public int PixelSize => font.BaseSize;

    private Glyph Fallback { get; }

    public static FontAtlas? Load(string file, int pixelSize, int[] codePoints)
    {
        var font = Raylib.LoadFontEx(file, pixelSize, codePoints, codePoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0) return null;
        return new FontAtlas(font, Premultiply(font), owned: true);
    }

    /// <summary>raylib's built-in bitmap font (ASCII only), the last resort.</summary>
    public static FontAtlas Default()
    {
        var font = Raylib.GetFontDefault();
        return new FontAtlas(font, Premultiply(font), owned: false);
    }

    private static GpuTexture Premultiply(Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        var texture = TextureUpload.FromImage(ref image, mipmaps: true);
        Raylib.UnloadImage(image);
        return texture;
    }

    public Glyph Get(char c) => Lookup(c) ?? Fallback;

    public bool Has(char c) => Lookup(c) is not null;

    private unsafe Glyph? Lookup(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var known)) return known;
        var index = -1;
        for (var i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == codePoint) { index = i; break; }
        if (index < 0) return null;
        var info = font.Glyphs[index];
        var rect = font.Recs[index];
        var size = (float)font.BaseSize;
        var pad = font.GlyphPadding;
        var advance = info.AdvanceX > 0 ? info.AdvanceX : rect.Width;
        var glyph = new Glyph(
            (info.OffsetX - pad) / size, (info.OffsetY - pad) / size,
            (rect.Width + 2 * pad) / size, (rect.Height + 2 * pad) / size,
            advance / size,
            (rect.X - pad) / Texture.Width, (rect.Y - pad) / Texture.Height,
            (rect.X + rect.Width + pad) / Texture.Width, (rect.Y + rect.Height + pad) / Texture.Height);
        glyphs[codePoint] = glyph;
        return glyph;
    }

    public void Dispose()
    {
        TextureUpload.Unload(Texture);
        if (owned) Raylib.UnloadFont(font);
    }
}
