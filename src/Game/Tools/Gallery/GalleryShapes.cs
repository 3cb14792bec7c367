using System.Globalization;

namespace Game;

/// <summary>The gallery's own drawings (tile cards, the speaker, the page arrow), in the kit's outline colour.</summary>
public static class GalleryShapes
{
    private const string Outline = "#3a2a3a";

    /// <summary>A rounded card of the given world size; its corners keep one radius whatever the size.</summary>
    public static Sprite Card(Vector2 size)
    {
        var w = F(size.X * 1000);
        var h = F(size.Y * 1000);
        var svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\">"
            + $"<rect x=\"4\" y=\"4\" width=\"{F(size.X * 1000 - 8)}\" height=\"{F(size.Y * 1000 - 8)}\" rx=\"24\" "
            + $"fill=\"#ffffff\" stroke=\"#b9cfdf\" stroke-width=\"5\"/></svg>";
        return Sprite.FromSvg($"gallery/card/{w}x{h}", () => svg, size.X, size.Y);
    }

    public static Sprite Speaker(float size) => Sprite.FromSvg("gallery/speaker", () => SpeakerSvg, size, size);

    /// <summary>A round button with an arrow pointing right; mirror it for the left one.</summary>
    public static Sprite Arrow(float size) => Sprite.FromSvg("gallery/arrow", () => ArrowSvg, size, size);

    private const string SpeakerSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">"
        + "<path d=\"M14 38 H32 L56 16 V84 L32 62 H14 Z\" fill=\"#ffc93c\" stroke=\"" + Outline + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>"
        + "<path d=\"M68 36 C74 44 74 56 68 64\" fill=\"none\" stroke=\"" + Outline + "\" stroke-width=\"6\" stroke-linecap=\"round\"/>"
        + "<path d=\"M78 24 C90 38 90 62 78 76\" fill=\"none\" stroke=\"" + Outline + "\" stroke-width=\"6\" stroke-linecap=\"round\"/>"
        + "</svg>";

    private const string ArrowSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">"
        + "<circle cx=\"50\" cy=\"50\" r=\"45\" fill=\"#ff9a3c\" stroke=\"" + Outline + "\" stroke-width=\"6\"/>"
        + "<path d=\"M40 26 L68 50 L40 74 Z\" fill=\"#ffffff\" stroke=\"" + Outline + "\" stroke-width=\"5\" stroke-linejoin=\"round\"/>"
        + "</svg>";

    private static string F(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);
}
