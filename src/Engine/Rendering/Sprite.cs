using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine;

public enum SpriteKind
{
    /// <summary>A plain rectangle filled with the renderer's colour.</summary>
    Solid,
    /// <summary>SVG text, rasterised by the backend at the size it is drawn.</summary>
    Svg,
    /// <summary>Encoded image bytes (PNG, JPEG).</summary>
    Bitmap,
}

/// <summary>
/// A picture with a size in world units and a pivot (0..1 from the bottom-left). No GPU object:
/// the backend turns <see cref="Key"/> into a texture.
/// </summary>
public sealed partial class Sprite
{
    private readonly Lazy<string>? svgText;

    private Sprite(string key, SpriteKind kind, Vector2 size, Vector2 pivot, Lazy<string>? svg, byte[]? bytes)
    {
        Key = key;
        name = key;
        Kind = kind;
        this.size = size;
        this.pivot = pivot;
        svgText = svg;
        Bytes = bytes;
    }

    public string name { get; set; }
    public string Key { get; }
    public SpriteKind Kind { get; }
    public Vector2 size { get; }
    public Vector2 pivot { get; }

    /// <summary>9-slice borders in world units: left, bottom, right, top.</summary>
    public Vector4 border { get; init; }

    public string? SvgText => svgText?.Value;

    /// <summary>The same picture with 9-slice borders (world units: left, bottom, right, top).</summary>
    public Sprite WithBorder(Vector4 value) => new(Key, Kind, size, pivot, svgText, Bytes) { name = name, border = value };
    public byte[]? Bytes { get; }

    public static Sprite Solid(float width, float height, Vector2? pivot = null)
        => new($"solid:{width.ToString(CultureInfo.InvariantCulture)}x{height.ToString(CultureInfo.InvariantCulture)}", SpriteKind.Solid, new Vector2(width, height), pivot ?? new Vector2(0.5f), null, null);

    public static Sprite FromSvg(string key, Func<string> svg, float width, float height, Vector2? pivot = null)
        => new(key, SpriteKind.Svg, new Vector2(width, height), pivot ?? new Vector2(0.5f), new Lazy<string>(svg), null);

    /// <summary>An SVG sprite of the given height whose width follows the drawing's viewBox.</summary>
    public static Sprite FromSvg(string key, string svg, float height, Vector2? pivot = null)
    {
        var aspect = ViewBoxAspect(svg) ?? 1f;
        return new Sprite(key, SpriteKind.Svg, new Vector2(height * aspect, height), pivot ?? new Vector2(0.5f), new Lazy<string>(() => svg), null);
    }

    public static Sprite FromImage(string key, byte[] bytes, float width, float height, Vector2? pivot = null)
        => new(key, SpriteKind.Bitmap, new Vector2(width, height), pivot ?? new Vector2(0.5f), null, bytes);

    /// <summary>Width over height of an SVG's viewBox (or its width and height attributes).</summary>
    public static float? ViewBoxAspect(string svg)
    {
        var match = ViewBox().Match(svg);
        if (match.Success)
        {
            var parts = match.Groups[1].Value.Split(ViewBoxSeparators, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4
                && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)
                && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h) && h > 0)
                return w / h;
        }
        return null;
    }

    [GeneratedRegex("viewBox\\s*=\\s*\"([^\"]+)\"")]
    private static partial Regex ViewBox();

    private static readonly char[] ViewBoxSeparators = { ' ', ',' };

    public override string ToString() => name;
}
