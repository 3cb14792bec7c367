using System.Globalization;
using System.Text.RegularExpressions;

namespace Tilva;

/// <summary>One drawing of the views' art: SVG text and its size in texture pixels.</summary>
public sealed partial class ViewTexture
{
    public ViewTexture(string _key, string _svg)
    {
        m_key = _key;
        m_svg = _svg;
        var match = Size().Match(_svg);
        m_width = match.Success ? float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 100;
        m_height = match.Success ? float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) : 100;
    }

    public string m_key { get; }
    public string m_svg { get; }
    public float m_width { get; }
    public float m_height { get; }

    /// <summary>A sprite covering the whole drawing at the given pixels per unit, with an optional 9-slice border in pixels.</summary>
    public Sprite Cut(Vector2 _pivot, float _pixelsPerUnit, float _borderPixels = 0)
    {
        var svg = m_svg;
        var sprite = Sprite.FromSvg(m_key, () => svg, m_width / _pixelsPerUnit, m_height / _pixelsPerUnit, _pivot);
        var border = _borderPixels / _pixelsPerUnit;
        return border > 0 ? sprite.WithBorder(new Vector4(border)) : sprite;
    }

    [GeneratedRegex("<svg[^>]*\\swidth=\"([0-9.]+)\"[^>]*\\sheight=\"([0-9.]+)\"")]
    private static partial Regex Size();
}
