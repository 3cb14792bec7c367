/*
 * Takes one ViewsHost through the gate, each settings tab, the languages, the legal page and the
 * quit view, calling Check in each state. Check finds the visible texts, gathers the sprites
 * behind each one and adds every text below its required ratio to a shared list. That list is
 * asserted only at the end, so one run reports the failures of all states. Each view is closed
 * before the next opens, and views that fade are checked only once the fader has stopped.
 */
namespace Tilva.Tests.Views;

/// <summary>
/// Every text of every view against what is drawn behind it, by the WCAG contrast ratio: at
/// least 4.5:1, or 3:1 for large text (an em of 24 px, or 18.7 px in bold, in a 720-pixel-high
/// window). The colour behind a text is the views' own sprites at its first line, composited in
/// drawing order over black and over white (for the game showing through), the worse counting.
/// </summary>
public sealed class ContrastTests
{
    /// <summary>
    /// A view two units high fills the 720-pixel reference window, which gives 360 pixels per unit.
    /// </summary>
    private const float M_REFERENCE_PIXELS_PER_UNIT = 720f / 2f;

    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 540, 960 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_of_every_view_reads_against_its_background(int _width, int _height)
    {
        using var h = new ViewsHost(_width, _height);
        var failures = new List<string>();

        h.Gate.Show(_ => { });
        h.WaitGateReady();
        Check(h, "gate", failures);
        h.Press(h.Gate.mc_butClosed);
        Assert.True(h.Host.RunUntil(() => !h.Gate._isShowing, 5));

        h.OpenSettings();
        for (var tab = 0; tab < h.Settings.ml_buttonSubViewType.Count; tab++)
        {
            h.Press(h.Settings.ml_buttonSubViewType[tab]);
            Check(h, "settings tab " + tab, failures);
        }
        h.Settings.Hide();

        h.Languages.Show(null, null);
        Assert.True(h.Host.RunUntil(() => h.Languages._isOpen && !h.Fader._isRunning, 5));
        Check(h, "languages", failures);
        h.Languages.Hide();

        h.Legal.Show(EButton._TERMS_OF_USE, null, null);
        Assert.True(h.Host.RunUntil(() => h.Legal._isOpen && !h.Fader._isRunning, 5));
        Check(h, "legal", failures);
        // The End key moves the legal page to its end, and a second of frames lets it settle, so
        // the last lines are checked as well as the first.
        h.Host.TapKey(KeyCode.End);
        h.Host.RunSeconds(1);
        Check(h, "legal at its end", failures);
        h.Legal.Hide();

        h.Quit.Show(_ => { });
        h.Host.Step();
        Check(h, "quit", failures);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void Check(ViewsHost h, string _state, List<string> _failures)
    {
        var root = (TilvaViews)h.Views;
        var sprites = root.GetComponentsInChildren<SpriteRenderer>().Where(s => s.enabled && s.gameObject.activeInHierarchy && s.sprite is not null && s.color.a > 0).ToList();
        var checkedAny = false;
        foreach (var text in root.GetComponentsInChildren<TextLabel>())
        {
            if (!text.enabled || !text.gameObject.activeInHierarchy || string.IsNullOrWhiteSpace(text.text) || text.color.a <= 0) continue;
            var at = FirstLineCentre(text);
            // Skips a text whose first line lies more than one unit above or below the root's
            // centre, such as a line scrolled out of view.
            if (MathF.Abs(at.Y - root.transform.position.Y) > 1) continue;
            checkedAny = true;
            // Sorted from the bottom up, as Ratio needs: lower sorting order first and, within one
            // order, larger Z first.
            var behind = sprites.Where(s => DrawnBefore(s, text) && Contains(s.bounds, at))
                .OrderBy(s => s.sortingOrder).ThenByDescending(s => s.transform.position.Z).ToList();
            var ratio = MathF.Min(Ratio(text.color, behind, Color.black), Ratio(text.color, behind, Color.white));
            // The last factor adjusts for views that are not two units high. An em of 0.1 units at
            // scale 1 is 36 px in a view two units high, but 18 px in one four units high.
            var emPixels = text.EmSize * MathF.Abs(text.transform.lossyScale.Y) * M_REFERENCE_PIXELS_PER_UNIT * (2f / h.Views._screenFullSize.Y);
            // The limits are 18 pt and, for bold, 14 pt at 96 pixels per inch; 14 pt is 18.67 px,
            // so 18.66 leaves room for float rounding.
            var large = emPixels >= 24 || (text.bold && emPixels >= 18.66f);
            var needed = large ? 3f : 4.5f;
            if (ratio < needed)
                _failures.Add($"{_state}: {text.name} \"{text.text[..Math.Min(30, text.text.Length)]}\" {ratio:F2}:1 < {needed}:1 ({emPixels:F0} px{(text.bold ? " bold" : "")}) over {string.Join(" < ", behind.Select(s => s.name))}");
        }
        // Fails a state in which no text passed the filters, which would otherwise count as a
        // success.
        Assert.True(checkedAny, _state + " shows texts");
    }

    /// <summary>
    /// At equal sorting order the larger Z is farther back. A sprite equal in both does not count
    /// as behind the text.
    /// </summary>
    private static bool DrawnBefore(SpriteRenderer _sprite, TextLabel _text)
        => _sprite.sortingOrder < _text.sortingOrder || (_sprite.sortingOrder == _text.sortingOrder && _sprite.transform.position.Z > _text.transform.position.Z);

    private static bool Contains(Bounds _bounds, Vector3 _point)
        => _point.X >= _bounds.min.X && _point.X <= _bounds.max.X && _point.Y >= _bounds.min.Y && _point.Y <= _bounds.max.Y;

    /// <summary>The middle of the text's first line, in world units.</summary>
    private static Vector3 FirstLineCentre(TextLabel _text)
    {
        var scale = _text.transform.lossyScale;
        var width = _text.MeasuredWidth;
        var height = _text.MeasuredHeight;
        var x = (0.5f - _text.anchor.X) * width;
        // Anchor Y 1 is the top edge and 0 the bottom. With anchor (0, 1), width 2 and line height
        // 0.2, the offset before scaling is (1, -0.1).
        var y = (1 - _text.anchor.Y) * height - _text.LineHeight / 2;
        return _text.transform.position + new Vector3(x * scale.X, y * scale.Y, 0);
    }

    /// <summary>
    /// Layers the sprites over the game colour, then the text over the result, so a translucent
    /// text counts as the blend that is seen. A sprite contributes its tint colour and alpha; its
    /// texture is not sampled. White on black gives 1.05 / 0.05 = 21.
    /// </summary>
    private static float Ratio(Color _text, IEnumerable<SpriteRenderer> _behind, Color _game)
    {
        var under = _game;
        foreach (var sprite in _behind) under = Over(sprite.color, under);
        var ink = Over(_text, under);
        var (l1, l2) = (Luminance(ink), Luminance(under));
        return (MathF.Max(l1, l2) + 0.05f) / (MathF.Min(l1, l2) + 0.05f);
    }

    /// <summary>
    /// Weights each channel by the upper colour's alpha: white at 0.5 over black gives 0.5.
    /// </summary>
    private static Color Over(Color _top, Color _under)
        => new(_top.r * _top.a + _under.r * (1 - _top.a), _top.g * _top.a + _under.g * (1 - _top.a), _top.b * _top.a + _under.b * (1 - _top.a));

    private static float Luminance(Color _c) => 0.2126f * Linear(_c.r) + 0.7152f * Linear(_c.g) + 0.0722f * Linear(_c.b);

    /// <summary>
    /// Undoes the sRGB curve, because luminance must be summed from linear light; very dark values
    /// use the straight segment.
    /// </summary>
    private static float Linear(float _v) => _v <= 0.03928f ? _v / 12.92f : MathF.Pow((_v + 0.055f) / 1.055f, 2.4f);
}
