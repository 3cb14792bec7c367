/*
 * Reads SVG text by plain searching, not XML parsing: one method yields the viewBox as four
 * numbers, the other the markup inside the root element, and neither depends on the other.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Game;

/// <summary>The viewBox of a hand-written drawing, and its inner markup for composing drawings.</summary>
public readonly partial record struct SvgViewBox(float X, float Y, float Width, float Height)
{
    public static SvgViewBox? Parse(string svg)
    {
        var match = ViewBoxAttribute().Match(svg);
        if (!match.Success) return null;
        // Spaces and commas both separate, and empty pieces are dropped, so "0, 0, 24 24" gives
        // four parts.
        var parts = match.Groups[1].Value.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        var values = new float[4];
        for (var i = 0; i < 4; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])) return null;
        // A parsed box therefore never has a zero or negative size; the origin may be negative.
        if (values[2] <= 0 || values[3] <= 0) return null;
        return new SvgViewBox(values[0], values[1], values[2], values[3]);
    }

    /// <summary>Everything between the root element's tags.</summary>
    public static string InnerMarkup(string svg)
    {
        var open = svg.IndexOf("<svg", StringComparison.Ordinal);
        var start = open < 0 ? -1 : svg.IndexOf('>', open);
        // Searching from the end keeps nested svg elements whole; with no closing tag, end is -1
        // and the result is empty.
        var end = svg.LastIndexOf("</svg>", StringComparison.Ordinal);
        return start < 0 || end <= start ? "" : svg[(start + 1)..end].Trim();
    }

    [GeneratedRegex("viewBox\\s*=\\s*\"([^\"]+)\"")]
    private static partial Regex ViewBoxAttribute();
}
