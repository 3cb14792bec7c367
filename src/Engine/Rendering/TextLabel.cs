using System.Text;
using System.Text.RegularExpressions;

namespace Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Measures glyphs in ems (multiples of the font's line height) in the regular or the bold face.
/// The backend plugs in the real fonts.
/// </summary>
public interface ITextMeasurer
{
    float Advance(char c, bool bold);
}

/// <summary>A measurer for hosts without a font: a proportional guess that is stable across runs.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Advance(char c, bool bold) => c switch
    {
        ' ' => 0.28f,
        'i' or 'l' or 'I' or '.' or ',' or '!' or '\'' or ':' or ';' or '|' => 0.25f,
        'm' or 'w' or 'M' or 'W' or 'Ш' or 'Щ' or 'Ж' or 'ш' or 'щ' or 'ж' or 'ю' or 'Ю' => 0.8f,
        _ when char.IsUpper(c) => 0.62f,
        _ when char.IsDigit(c) => 0.55f,
        _ => 0.5f,
    };
}

/// <summary>
/// A line of text. Its em height in world units is fontSize × characterSize / 100 (times the
/// transform's scale); the anchor is the point of the text placed at the transform.
/// </summary>
public class TextLabel : Renderer
{
    public string text { get; set; } = "";
    public int fontSize { get; set; } = 50;
    public float characterSize { get; set; } = 0.2f;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;
    public Color color { get; set; } = Color.black;
    public float lineSpacing { get; set; } = 1.15f;

    /// <summary>Anchor in 0..1 of the text block: (0.5, 0.5) centres it on the transform.</summary>
    public Vector2 anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Drawn and measured in the bold face (titles, buttons); otherwise the regular one (body text).</summary>
    public bool bold { get; set; }

    public Color outlineColor { get; set; } = Color.clear;

    /// <summary>Em height in local units.</summary>
    public float EmSize => fontSize * characterSize / 100f;

    public static ITextMeasurer Measurer => Hosting.EngineHost.Current?.TextMeasurer ?? new ApproximateTextMeasurer();

    public float GetAdvance(char c) => Measurer.Advance(c, bold) * EmSize;

    public float MeasureWidth(string line)
    {
        var measurer = Measurer;
        var width = 0f;
        foreach (var c in line) width += measurer.Advance(c, bold);
        return width * EmSize;
    }

    /// <summary>The lines to draw (plain text, no markup).</summary>
    public virtual IReadOnlyList<string> Lines => RichText.Strip(text).Split('\n');

    public float LineHeight => EmSize * lineSpacing;

    public float MeasuredWidth => Lines.Count == 0 ? 0 : Lines.Max(MeasureWidth);

    public float MeasuredHeight => Lines.Count * LineHeight;
}

/// <summary>A text label that wraps at <see cref="width"/> and reports the height it needs.</summary>
public sealed class RichTextLabel : TextLabel
{
    private string? cachedText;
    private float cachedWidth;
    private int cachedSize;
    private float cachedCharacterSize;
    private bool cachedBold;
    private IReadOnlyList<string> cachedLines = Array.Empty<string>();

    public float width { get; set; } = 1f;

    public float preferredHeight => MeasuredHeight;

    public override IReadOnlyList<string> Lines
    {
        get
        {
            if (cachedText != text || cachedWidth != width || cachedSize != fontSize || cachedCharacterSize != characterSize || cachedBold != bold)
            {
                cachedLines = Wrap(RichText.Strip(text));
                cachedText = text;
                cachedWidth = width;
                cachedSize = fontSize;
                cachedCharacterSize = characterSize;
                cachedBold = bold;
            }
            return cachedLines;
        }
    }

    private List<string> Wrap(string plain)
    {
        var lines = new List<string>();
        foreach (var paragraph in plain.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && MeasureWidth(candidate) > width)
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }
            lines.Add(line.ToString());
        }
        return lines;
    }
}

public static partial class RichText
{
    /// <summary>Removes markup tags such as &lt;b&gt; and &lt;color=#fff&gt;.</summary>
    public static string Strip(string text) => text.Contains('<') ? Tags().Replace(text, "") : text;

    [GeneratedRegex("</?(b|i|u|color|size)(=[^>]*)?>")]
    private static partial Regex Tags();
}
