/*
 * Measures the laid-out views on many screen shapes and in the shipped languages: nothing may
 * leave the screen, texts must fit their buttons, and buttons must not collide. Positions and
 * bounds are in world space, so the edge checks subtract the root's position and compare with a
 * half width of -_xLeft and a half height of 1. To change language, the tests call
 * SetLanguageActive and then Views.SetLanguage, because the first alone does not touch texts
 * already shown.
 */
namespace Tilva.Tests.Views;

public sealed class OnScreenTests
{
    /// <summary>
    /// Covers wide, square and tall screens, from 2560 by 1080 down to 360 by 360, since landscape
    /// and portrait are laid out differently and a square lies between them.
    /// </summary>
    public static TheoryData<int, int> Screens => new()
    {
        { 1280, 720 }, { 1280, 800 }, { 1024, 768 }, { 1000, 1000 }, { 900, 900 }, { 540, 960 }, { 720, 1280 },
        { 2560, 1080 }, { 768, 1024 }, { 360, 360 },
    };

    /// <summary>
    /// Every button, panel and text of every view must be fully on screen, or a user could not
    /// reach or read it; panels keep a margin from the edges.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_every_view_is_on_screen(int _width, int _height)
    {
        using var h = new ViewsHost(_width, _height);
        h.Host.Step();
        var root = ((TilvaViews)h.Views).transform.position;
        // _xLeft is negative, so this is the positive distance from the centre to either side:
        // 1.778 at 1280 by 720.
        var halfWidth = -h.Views._xLeft;
        AView[] views = { h.Settings, h.Gate, h.Languages, h.Quit };
        foreach (var panel in new[] { h.Gate.mc_spRenFrameBg, h.Quit.mh_spRenBg })
        {
            var b = panel.bounds;
            var where = $"{panel.name} at {_width}x{_height}: {b.min - root} .. {b.max - root}";
            // Panels must stay 0.05 inside each edge, which is stricter than the buttons below,
            // which may touch the edge.
            Assert.True(b.min.X - root.X >= -halfWidth + 0.05f && b.max.X - root.X <= halfWidth - 0.05f, where);
            Assert.True(b.min.Y - root.Y >= -1 + 0.05f && b.max.Y - root.Y <= 1 - 0.05f, where);
        }
        foreach (var view in views)
        {
            view.Show();
            // Only the settings have pages. The other views get a list with a single null, so the
            // loop body still runs once and the calls through page?. do nothing.
            var pages = view == h.Settings
                ? new ASubViewSetting[] { h.Settings.mc_subViewSettingMain, h.Settings.mc_subViewSettingLegal, h.Settings.mc_subViewSettingSuport }
                : new ASubViewSetting?[] { null };
            foreach (var page in pages)
            {
                page?.Show();
                // Without an argument the search skips inactive objects, so it finds just what the
                // user could see now. That is why each page is shown before the search and hidden
                // after it.
                foreach (var button in view.GetComponentsInChildren<AButton>())
                {
                    var b = button.mh_boxCollider.bounds;
                    var where = $"{view.name}/{button.name} at {_width}x{_height}: {b.min - root} .. {b.max - root}";
                    // The 0.001 absorbs float rounding for a button that ends exactly at the edge.
                    Assert.True(b.min.X - root.X >= -halfWidth - 1e-3f && b.max.X - root.X <= halfWidth + 1e-3f, where);
                    Assert.True(b.min.Y - root.Y >= -1 - 1e-3f && b.max.Y - root.Y <= 1 + 1e-3f, where);
                }
                foreach (var text in view.GetComponentsInChildren<TextLabel>().Where(t => t.text.Length > 0))
                {
                    var scale = MathF.Abs(text.transform.lossyScale.X);
                    // The anchor says which part of the text lies at its position: 0 is the left
                    // end, 0.5 the middle. With position 0.2, anchor 0.5, width 0.6 and scale 1
                    // the text runs from -0.1 to 0.5.
                    var left = text.transform.position.X - root.X - text.anchor.X * text.MeasuredWidth * scale;
                    var where = $"{view.name}/{text.name} \"{text.text}\" at {_width}x{_height}: {left} .. {left + text.MeasuredWidth * scale}";
                    Assert.True(left >= -halfWidth - 1e-3f && left + text.MeasuredWidth * scale <= halfWidth + 1e-3f, where);
                }
                page?.Hide();
            }
            view.Hide();
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Every_translated_button_text_fits_inside_its_button(int _width, int _height)
    {
        using var h = new ViewsHost(_width, _height);
        h.Host.Step();
        foreach (var id in Locales._this!._languagesOrder)
        {
            Locales._this.SetLanguageActive(id);
            h.Views.SetLanguage();
            // Passing true includes the inactive pages, so all of them are measured without being
            // shown. Buttons lacking either a background or a text have nothing to compare.
            foreach (var button in h.Settings.GetComponentsInChildren<AButton>(true).Where(b => b.mh_spRen is not null && b.mh_text is not null))
            {
                var text = button.mh_text!;
                // Both widths are local and unscaled, so the result does not depend on how far the
                // page was shrunk for this screen.
                Assert.True(text.MeasuredWidth <= button.mh_boxCollider.size.X, $"{id} {button.name}: \"{text.text}\" {text.MeasuredWidth} > {button.mh_boxCollider.size.X}");
            }
        }
    }

    /// <summary>Shrinking a long translation never leaves one button's text smaller than its neighbours'.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void Buttons_of_one_group_share_one_text_size_in_every_language(int _width, int _height)
    {
        using var h = new ViewsHost(_width, _height);
        h.Host.Step();
        foreach (var id in Locales._this!._languagesOrder)
        {
            Locales._this.SetLanguageActive(id);
            h.Views.SetLanguage();
            // Each entry is a set of buttons that must shrink together; a new group of buttons
            // with texts needs its own entry here to be checked.
            var groups = new Dictionary<string, IEnumerable<AButton>>
            {
                ["main"] = h.Settings.mc_subViewSettingMain.mmh_buttons,
                ["legal"] = h.Settings.mc_subViewSettingLegal.mmh_buttons,
                ["support"] = h.Settings.mc_subViewSettingSuport.mmh_buttons,
                ["tabs"] = h.Settings.ml_buttonSubViewType,
                ["languages"] = h.Languages._buttons,
                ["quit"] = new[] { h.Quit.mh_butQuit, h.Quit.mh_butLaiter },
            };
            foreach (var (group, buttons) in groups)
            {
                // Distinct compares the sizes exactly, so the buttons must be given one common
                // value; sizes that are merely close would count as two.
                var sizes = buttons.Select(b => b.mh_text!.fontSize).Distinct().ToArray();
                Assert.True(sizes.Length == 1, $"{id} {group}: sizes {string.Join(", ", sizes)}");
            }
        }
    }

    /// <summary>
    /// The main page's rows in every language: each label is its own text (not its key), ends
    /// before its switch's track or the pace's − button, the pace shows its seconds with the
    /// language's decimal mark, and no two of the page's buttons overlap each other, the tab bar
    /// or the close button.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_main_page_rows_read_and_fit_in_every_language(int _width, int _height)
    {
        using var h = new ViewsHost(_width, _height);
        h.OpenSettings();
        var main = h.Settings.mc_subViewSettingMain;
        foreach (var id in Locales._this!._languagesOrder)
        {
            Locales._this.SetLanguageActive(id);
            h.Views.SetLanguage();
            // English writes 2.5 and the other shipped languages write 2,5.
            var mark = id == 10 ? "." : ",";
            Assert.Contains("2" + mark + "5", main.mc_scanPace.mh_text.text);
            // Pairs each label with the left edge of whatever follows it in the row: the track of
            // a switch, or the touch area of the pace's shorter button.
            var rows = new (TextLabel label, float end)[]
            {
                (main.mc_butMusic.mh_text!, main.mc_butMusic.mh_spRen!.bounds.min.X),
                (main.mc_butSound.mh_text!, main.mc_butSound.mh_spRen!.bounds.min.X),
                (main.mc_butSwitchScan.mh_text!, main.mc_butSwitchScan.mh_spRen!.bounds.min.X),
                (main.mc_scanPace.mh_text, main.mc_scanPace.mc_butShorter.mh_boxCollider.bounds.min.X),
            };
            foreach (var (label, end) in rows)
            {
                // A missing translation shows its key, and the keys of this page begin with this
                // prefix.
                Assert.DoesNotContain("settingsMain_", label.text);
                // Adds the full width to the position, which gives the right end for labels that
                // start at their position, that is, with the anchor on the left.
                var right = label.transform.position.X + label.MeasuredWidth * MathF.Abs(label.transform.lossyScale.X);
                Assert.True(right < end, $"{id} at {_width}x{_height}: \"{label.text}\" ends at {right}, past {end}");
            }
        }
        var buttons = h.Settings.FocusOrder().Where(b => b is not ButtonTextLine).Select(b => (b.name, box: b.mh_boxCollider.bounds)).ToList();
        var barBottom = h.Settings.mh_transLineCenter.position.Y;
        for (var i = 0; i < buttons.Count; i++)
        {
            var a = buttons[i].box;
            // ButPlay is exempt from the tab bar rule but still takes part in the overlap check
            // below.
            if (buttons[i].name != "ButPlay") Assert.True(a.max.Y < barBottom, $"{buttons[i].name} under the tab bar at {_width}x{_height}");
            // Starting at i + 1 tests each pair once and never a button against itself.
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var b = buttons[j].box;
                // Two boxes overlap only if their ranges cross on both axes. The comparisons are
                // strict, so boxes that merely touch pass: 0 to 2 beside 2 to 3 fails at 2 < 2.
                var overlap = a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
                Assert.False(overlap, $"{buttons[i].name} and {buttons[j].name} overlap at {_width}x{_height}");
            }
        }
    }
}
