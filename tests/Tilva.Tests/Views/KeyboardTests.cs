/*
 * Drives each view by keys or gamepad buttons on a fresh ViewsHost and checks focus, ring, answers
 * and open state. Open brings the named view to a state where it takes input, and Orders supplies
 * the expected focus order for two screen shapes. One rule shapes nearly all the sequences: the
 * first Tab or press after a view opens shows the ring at the first focus without moving or
 * pressing, so tests spend one key on that before they act. Waits between keys let pops, scrolls
 * and fades finish.
 */
namespace Tilva.Tests.Views;

/// <summary>
/// Every grown-up view used with the keyboard alone: Tab and shift-Tab go round its buttons in
/// reading order, Enter and Space press the focused one as a touch would, Escape closes, and a
/// ring shows the focus once a key is used.
/// </summary>
public sealed class KeyboardTests
{
    /// <summary>Opens a view by name and returns it, fully shown and waiting for input.</summary>
    private static AView Open(ViewsHost h, string _view)
    {
        switch (_view)
        {
            case "settings":
                h.OpenSettings();
                return h.Settings;
            case "gate":
                h.Gate.Show(_ => { });
                h.WaitGateReady();
                return h.Gate;
            // The language list is reached through the settings, as a user would, so the settings
            // lie behind it and come back when it closes.
            case "languages":
                h.OpenSettings();
                h.Press(h.Settings.mc_subViewSettingMain.mmh_buttons[0]);
                Assert.True(h.Host.RunUntil(() => h.Languages._isOpen && !h.Fader._isRunning, 5));
                return h.Languages;
            case "legal":
                h.Legal.Show(EButton._PRIVACY_POLICY, null, null);
                Assert.True(h.Host.RunUntil(() => h.Legal._isOpen && !h.Fader._isRunning, 5));
                return h.Legal;
            // Any other name, "quit" among them, opens the quit dialog.
            default:
                h.Quit.Show(_ => { });
                h.Host.Step();
                return h.Quit;
        }
    }

    /// <summary>
    /// After Close the flags lie two to a row: 15 and 10, 34 and 14, 21 and 28, 30 and 38. The
    /// arrow walk over the languages follows the same grid.
    /// </summary>
    private static readonly string[] m_languagesInOrder =
        { "Close", "Language_15", "Language_10", "Language_34", "Language_14", "Language_21", "Language_28", "Language_30", "Language_38" };

    /// <summary>
    /// Each row holds the view, the width and height, the expected focus order and the button
    /// focused first. The first focus need not head the order: Language_10 stands at index 2 and
    /// Later at index 1. Between the wide and the tall screen only the settings differ, where
    /// ButPlay moves from fourth place to last.
    /// </summary>
    public static TheoryData<string, int, int, string[], string> Orders => new()
    {
        { "settings", 1280, 720, new[] { "TabMain", "TabLegal", "TabSupport", "ButPlay", "Music", "Sound", "SwitchScan", "Shorter", "Longer", "Language", "MoreGames", "Site", "Rate" }, "TabMain" },
        { "settings", 540, 960, new[] { "TabMain", "TabLegal", "TabSupport", "Music", "Sound", "SwitchScan", "Shorter", "Longer", "Language", "MoreGames", "Site", "Rate", "ButPlay" }, "TabMain" },
        { "gate", 1280, 720, new[] { "Close", "Key1", "Key2", "Key3", "Key4", "Key5", "Key6", "Key7", "Key8", "Key9", "Key0" }, "Close" },
        { "gate", 540, 960, new[] { "Close", "Key1", "Key2", "Key3", "Key4", "Key5", "Key6", "Key7", "Key8", "Key9", "Key0" }, "Close" },
        { "languages", 1280, 720, m_languagesInOrder, "Language_10" },
        { "languages", 540, 960, m_languagesInOrder, "Language_10" },
        { "legal", 1280, 720, new[] { "Close", "Link" }, "Close" },
        { "legal", 540, 960, new[] { "Close", "Link" }, "Close" },
        { "quit", 1280, 720, new[] { "Quit", "Later" }, "Later" },
        { "quit", 540, 960, new[] { "Quit", "Later" }, "Later" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Tab_goes_round_the_buttons_in_reading_order_and_shift_tab_goes_back(string _view, int _width, int _height, string[] _order, string _first)
    {
        using var h = new ViewsHost(_width, _height);
        var view = Open(h, _view);
        Assert.Equal(_order, view.FocusOrder().Select(b => b.name));
        Assert.False(ViewsHost.RingShown(view), "no ring before a key is used");

        h.Key(KeyCode.Tab);
        Assert.Equal(_first, ViewsHost.Focused(view));
        Assert.True(ViewsHost.RingShown(view));
        var start = Array.IndexOf(_order, _first);
        // Runs through the full length so that the wrap is covered and the focus ends where it
        // began. For quit, start is 1: k = 1 gives 2 % 2 = 0, Quit, and k = 2 gives 3 % 2 = 1,
        // Later.
        for (var k = 1; k <= _order.Length; k++)
        {
            h.Key(KeyCode.Tab);
            Assert.Equal(_order[(start + k) % _order.Length], ViewsHost.Focused(view));
        }
        // In C# the remainder of a negative number is negative, so twice the length is added
        // before taking it. For quit with k = 2 that is (1 - 2 + 4) % 2 = 1, Later again.
        for (var k = 1; k <= _order.Length; k++)
        {
            h.ShiftTab();
            Assert.Equal(_order[(start - k + 2 * _order.Length) % _order.Length], ViewsHost.Focused(view));
        }
    }

    /// <summary>Wherever the focus goes, its ring stays on screen and leaves every other text readable.</summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void The_ring_stays_on_screen_and_covers_no_other_text(string _view, int _width, int _height, string[] _order, string _first)
    {
        using var h = new ViewsHost(_width, _height);
        var view = Open(h, _view);
        // Bounds are in world units, so they are compared relative to the view's root: 1 up and
        // down, and halfWidth to either side.
        var root = view.transform.position;
        var halfWidth = -h.Views._xLeft;
        h.Key(KeyCode.Tab);
        // The Tab in the loop header moves on after each check, so every button of the order is
        // looked at once, starting from the first focus.
        for (var k = 0; k < _order.Length; k++, h.Key(KeyCode.Tab))
        {
            // Gives a scroll started by the focus change time to settle before the ring is
            // measured.
            h.Host.RunSeconds(1);
            var focused = view._focus._focused!;
            var ring = view._focus._ring!.bounds;
            var where = $"{_first} … {focused.name} at {_width}x{_height}";
            Assert.True(ring.min.X - root.X >= -halfWidth && ring.max.X - root.X <= halfWidth && ring.min.Y - root.Y >= -1 && ring.max.Y - root.Y <= 1, where + " on screen");
            // Empty labels are left out, and so are those belonging to the focused button, since
            // the ring may lie over its own text.
            foreach (var text in view.GetComponentsInChildren<TextLabel>().Where(t => t.text.Length > 0 && !t.transform.IsChildOf(focused.transform)))
            {
                if (text is RichTextLabel) continue;
                var scale = MathF.Abs(text.transform.lossyScale.X);
                var width = text.MeasuredWidth * scale;
                // Estimates the text's box: 0.7 em stands for the height, and the anchor tells
                // which part of the box sits at the position. An anchor X of 0.5 with a width of
                // 0.4 puts the left edge 0.2 to the left.
                var height = text.EmSize * scale * 0.7f;
                var left = text.transform.position.X - text.anchor.X * width;
                var bottom = text.transform.position.Y - text.anchor.Y * height;
                // The opening of the ring, its outer bounds drawn in by the line width on each
                // side.
                var inner = (min: ring.min + new Vector3(ViewResources.M_FOCUS_RING_WIDTH, ViewResources.M_FOCUS_RING_WIDTH, 0), max: ring.max - new Vector3(ViewResources.M_FOCUS_RING_WIDTH, ViewResources.M_FOCUS_RING_WIDTH, 0));
                // A text crosses the ring when it overlaps the outer bounds and does not fit
                // wholly inside the opening. Text fully outside, or fully enclosed, passes.
                var crosses = left < ring.max.X && left + width > ring.min.X && bottom < ring.max.Y && bottom + height > ring.min.Y
                    && !(left > inner.min.X && left + width < inner.max.X && bottom > inner.min.Y && bottom + height < inner.max.Y);
                Assert.False(crosses, $"{where}: the ring crosses \"{text.text}\"");
            }
        }
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.RightArrow)]
    public void The_first_key_only_shows_the_ring_and_a_touch_hides_it_again(KeyCode _key)
    {
        using var h = new ViewsHost();
        var view = Open(h, "settings");
        var music = h.Center.GetMusic();
        h.Key(_key);
        Assert.True(ViewsHost.RingShown(view));
        Assert.Equal("TabMain", ViewsHost.Focused(view));
        // Waits long enough for a press or tab change to take effect, so that the unchanged page
        // and music switch really mean the key did nothing more.
        h.Host.RunSeconds(0.5f);
        Assert.Same(h.Settings.mc_subViewSettingMain, h.Settings._subViewSettingActive);
        Assert.Equal(music, h.Center.GetMusic());

        h.Key(KeyCode.Tab);
        var ring = view._focus._ring!.bounds;
        var button = view._focus._focused!.mh_boxCollider.bounds;
        Assert.True(ring.min.X < button.min.X && ring.max.X > button.max.X && ring.min.Y < button.min.Y && ring.max.Y > button.max.Y,
            $"the ring {ring} goes round the button {button}");
        Assert.Equal(TilvaViews.M_BUTTON_COLOR_ACTIVE, view._focus._ring.color);

        // The tap hides the ring but keeps the focus. The next Tab therefore shows it again on
        // TabLegal, where the previous Tab had gone, and does not move on.
        h.Host.Tap(new Vector2(8, 8));
        Assert.False(ViewsHost.RingShown(view));
        h.Key(KeyCode.Tab);
        Assert.True(ViewsHost.RingShown(view));
        Assert.Equal("TabLegal", ViewsHost.Focused(view));
    }

    [Fact]
    public void A_view_opened_again_starts_without_a_ring_at_its_first_button()
    {
        using var h = new ViewsHost();
        Open(h, "quit");
        // The first Tab shows the ring on Later and the second moves to Quit, so the view is
        // closed with its focus away from the starting button.
        h.Key(KeyCode.Tab);
        h.Key(KeyCode.Tab);
        Assert.Equal("Quit", ViewsHost.Focused(h.Quit));
        h.Key(KeyCode.Escape);
        h.Host.RunSeconds(0.5f);
        Open(h, "quit");
        Assert.False(ViewsHost.RingShown(h.Quit));
        // Return is spent on showing the ring. Finding it on Later proves that the focus on Quit
        // was not carried over from the last showing.
        h.Key(KeyCode.Return);
        Assert.Equal("Later", ViewsHost.Focused(h.Quit));
    }

    /// <summary>
    /// The first value picks the set-up and the check in the test below; "music" and "paceLonger"
    /// share the default set-up and differ in the button they focus.
    /// </summary>
    public static TheoryData<string, KeyCode> Presses => new()
    {
        { "later", KeyCode.Return }, { "later", KeyCode.Space }, { "gateKey", KeyCode.Return }, { "music", KeyCode.Space }, { "paceLonger", KeyCode.Return },
    };

    /// <summary>Enter or Space held down repeats; a press answers once, after the same pop a touch plays.</summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void A_key_presses_the_focused_button_once_even_when_repeated_during_its_press(string _target, KeyCode _key)
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        AView view;
        string focus;
        switch (_target)
        {
            case "later":
                h.Quit.Show(answers.Add);
                h.Host.Step();
                (view, focus) = (h.Quit, "Later");
                break;
            case "gateKey":
                h.Gate.Show(answers.Add);
                h.WaitGateReady();
                (view, focus) = (h.Gate, "Key1");
                break;
            default:
                h.OpenSettings();
                (view, focus) = (h.Settings, _target == "music" ? "Music" : "Longer");
                break;
        }
        // Shows the ring, after which Tab is repeated until the wanted button has the focus. The
        // name must occur in the view's order, or the loop would not end.
        h.Key(KeyCode.Tab);
        while (ViewsHost.Focused(view) != focus) h.Key(KeyCode.Tab);
        var button = view._focus._focused!;

        // Two strokes come before the pop is checked and two after it, so the repeats fall while
        // the first press is still playing. Setting switches are exempt from the scale check.
        h.Key(_key);
        h.Key(_key);
        if (button is not ButtonSettingSwitch) Assert.True(button.transform.localScale.X > 1, "the press pops the button as a touch does");
        h.Key(_key);
        h.Key(_key);
        h.Host.RunSeconds(0.5f);

        switch (_target)
        {
            case "later":
                Assert.Equal(new[] { EButtonResponse._LAITER }, answers);
                Assert.False(h.Quit._isShowing);
                break;
            case "gateKey":
                // One digit has gone in; a second counted press would have filled the next place
                // as well.
                Assert.Equal("1??", h.Gate.mh_textNumber_answer.text);
                break;
            case "music":
                // One press turns the music off; an even number of counted presses would have left
                // it on.
                Assert.False(h.Center.GetMusic());
                break;
            default:
                Assert.Equal(3f, h.Center.GetSwitchScanPace());
                break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_quit_dialog_escape_answers_later_and_only_a_chosen_quit_quits(bool _chooseQuit)
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Quit.Show(answers.Add);
        h.Host.Step();
        // To quit, the first Return only shows the ring on Later, Left moves to Quit and the
        // second Return presses it. Escape needs no ring and answers at once.
        if (_chooseQuit)
        {
            h.Key(KeyCode.Return);
            h.Key(KeyCode.LeftArrow);
            h.Key(KeyCode.Return);
        }
        else h.Key(KeyCode.Escape);
        h.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { _chooseQuit ? EButtonResponse._YES : EButtonResponse._LAITER }, answers);
        Assert.False(h.Quit._isShowing);
        Assert.False(h.Blocker._isActivated);
    }

    [Theory]
    [InlineData("gate")]
    [InlineData("languages")]
    [InlineData("legal")]
    [InlineData("settings")]
    public void Escape_closes_a_view_as_its_close_button_does(string _view)
    {
        using var h = new ViewsHost();
        var view = Open(h, _view);
        h.Key(KeyCode.Escape);
        Assert.True(h.Host.RunUntil(() => !view._isOpen && !h.Fader._isRunning, 5));
        // Closing the languages leads back to the settings; after the other views, and after the
        // settings themselves, the settings must be closed.
        Assert.Equal(_view == "languages", h.Settings._isOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gamepad_answers_the_quit_dialog_as_the_keys_do(bool _chooseQuit)
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Quit.Show(answers.Add);
        h.Host.Step();
        // Follows the key sequence step for step: the first A only shows the ring on Later,
        // DpadLeft moves to Quit, and the second A presses it. B takes the part of Escape.
        if (_chooseQuit)
        {
            h.Button(GamepadButton.A);
            h.Button(GamepadButton.DpadLeft);
            h.Button(GamepadButton.A);
        }
        else h.Button(GamepadButton.B);
        h.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { _chooseQuit ? EButtonResponse._YES : EButtonResponse._LAITER }, answers);
        Assert.False(h.Quit._isShowing);
    }

    [Theory]
    [InlineData("gate")]
    [InlineData("settings")]
    public void A_gamepads_b_closes_a_view_and_its_shoulders_move_the_focus(string _view)
    {
        using var h = new ViewsHost();
        var view = Open(h, _view);
        // This press only shows the ring, so the focus read next is the starting one. The second
        // press moves on, and the left shoulder must come back to it.
        h.Button(GamepadButton.RightShoulder);
        var first = view._focus._focused;
        h.Button(GamepadButton.RightShoulder);
        Assert.NotEqual(first, view._focus._focused);
        h.Button(GamepadButton.LeftShoulder);
        Assert.Equal(first, view._focus._focused);
        h.Button(GamepadButton.B);
        Assert.True(h.Host.RunUntil(() => !view._isOpen && !h.Fader._isRunning, 5));
    }

    /// <summary>From the first focus, each arrow and the button it leads to (the same one where nothing lies that way).</summary>
    [Theory]
    [InlineData("gate", "Down:Key5 Left:Key4 Down:Key9 Right:Key0 Right:Key0 Up:Key5 Up:Close")]
    [InlineData("languages", "Down:Language_14 Down:Language_28 Down:Language_38 Right:Language_38 Down:Language_38 Left:Language_30 Up:Language_21")]
    [InlineData("settings", "Down:Music Right:Sound Down:Shorter Right:Longer Left:Shorter Left:SwitchScan Down:Language Down:Site Right:Rate Right:Rate")]
    [InlineData("quit", "Left:Quit Left:Quit Right:Later Up:Later")]
    public void Arrows_move_to_the_button_that_lies_that_way(string _view, string _steps)
    {
        using var h = new ViewsHost();
        var view = Open(h, _view);
        // Shows the ring without moving, so the walk starts from the view's first focus, such as
        // Close on the gate.
        h.Key(KeyCode.Tab);
        foreach (var step in _steps.Split(' '))
        {
            // A step like "Down:Key5" is split into the key DownArrow and the expected name Key5.
            // Where a name repeats, as in "Right:Key0 Right:Key0", the second arrow finds nothing
            // that way and the focus stays.
            var (key, focus) = (Enum.Parse<KeyCode>(step.Split(':')[0] + "Arrow"), step.Split(':')[1]);
            h.Key(key);
            Assert.Equal(focus, ViewsHost.Focused(view));
        }
    }

    /// <summary>
    /// Enters a wrong sum, then the right one. The wrong one is the answer plus 1, except that 999
    /// becomes 998 to stay at three digits.
    /// </summary>
    [Fact]
    public void Keys_pass_the_gate_only_by_typing_the_sum_and_tell_nothing_of_it()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        var order = h.Gate.FocusOrder().Select(b => b.name).ToArray();
        h.Key(KeyCode.Tab);
        var firstFocus = ViewsHost.Focused(h.Gate);

        // A miss asks a new question; the keyboard's order and first focus stay the same.
        TypeByKeys(h, h.Gate._rndAnswer == 999 ? 998 : h.Gate._rndAnswer + 1);
        // Leaves time for the new question, whose answer is read afresh from _rndAnswer below.
        h.Host.RunSeconds(1.5f);
        Assert.Empty(answers);
        Assert.Equal(order, h.Gate.FocusOrder().Select(b => b.name));
        Assert.Equal("Close", firstFocus);

        TypeByKeys(h, h.Gate._rndAnswer);
        // Escape comes after the right sum but must not add or replace an answer: the list holds
        // _YES alone.
        h.Key(KeyCode.Escape);
        Assert.True(h.Host.RunUntil(() => answers.Count > 0, 5));
        Assert.Equal(new[] { EButtonResponse._YES }, answers);
    }

    /// <summary>Tabs to each digit's key and presses it with Enter.</summary>
    private static void TypeByKeys(ViewsHost h, int _number)
    {
        foreach (var digit in _number.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            var name = "Key" + digit;
            // The gate has 11 buttons, so 20 Tabs are more than a full round. If the key is not
            // found the loop still ends, and the wrong button pressed shows up in the caller's
            // checks. A repeated digit needs no Tab.
            for (var guard = 0; ViewsHost.Focused(h.Gate) != name && guard < 20; guard++) h.Key(KeyCode.Tab);
            h.Key(KeyCode.Return);
            // Lets the press finish, since a key struck during a press is not counted and the next
            // digit could be lost.
            h.Host.RunSeconds(0.3f);
        }
    }

    [Fact]
    public void While_the_gate_is_shut_the_keyboard_reaches_only_its_close_button()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        h.MissGate();
        // The first miss brings a new question, so time passes before the second miss, which ends
        // the showing with an answer of _ESC.
        h.Host.RunSeconds(1.5f);
        h.MissGate();
        Assert.True(h.Host.RunUntil(() => answers.Count == 1, 5));

        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        Assert.True(h.Gate._isLocked);
        // Once locked, the digit keys drop out of the focus order, so neither Tab nor an arrow can
        // leave Close.
        Assert.Equal(new[] { "Close" }, h.Gate.FocusOrder().Select(b => b.name));
        var typed = h.Gate.mh_textNumber_answer.text;
        h.Key(KeyCode.Tab);
        h.Key(KeyCode.RightArrow);
        h.Key(KeyCode.Tab);
        Assert.Equal("Close", ViewsHost.Focused(h.Gate));
        // The ring already shows, so Return really presses Close; it brings the second _ESC and
        // leaves the answer text as it was.
        h.Key(KeyCode.Return);
        Assert.True(h.Host.RunUntil(() => answers.Count == 2, 5));
        Assert.Equal(typed, h.Gate.mh_textNumber_answer.text);
        Assert.Equal(new[] { EButtonResponse._ESC, EButtonResponse._ESC }, answers);
    }

    [Fact]
    public void Random_key_mashing_for_a_minute_never_opens_the_settings()
    {
        // TILVA_GATE_SEEDS sets how many runs are made; if it is missing or not a whole number
        // there are 24.
        var seeds = int.TryParse(Environment.GetEnvironmentVariable("TILVA_GATE_SEEDS"), out var n) ? n : 24;
        KeyCode[] keys = { KeyCode.Tab, KeyCode.Return, KeyCode.Space, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.Escape };
        var opened = new List<int>();
        for (var seed = 1; seed <= seeds; seed++)
        {
            using var h = new ViewsHost(seed: seed);
            // The key choices come from the same seed as the host, so a seed named in the failure
            // message can be run again.
            var child = new System.Random(seed);
            var end = Time.time + 60;
            while (Time.time < end && !h.Settings.gameObject.activeSelf)
            {
                // Escape or a run of misses may close the gate; it is asked for again so that the
                // mashing goes on for the whole minute of simulated time.
                if (!h.Gate._isShowing) h.Settings.Show(null, null);
                var key = keys[child.Next(keys.Length)];
                // About one Tab in three goes backwards. The extra random number is drawn for Tab
                // alone.
                if (key == KeyCode.Tab && child.Next(3) == 0) h.ShiftTab();
                else h.Key(key);
                // Waits between 0.1 and 0.35 s, so that keys fall both during and after presses.
                h.Host.RunSeconds(0.1f + 0.25f * (float)child.NextDouble());
            }
            // A sum completed just before the minute ran out may still be on its way to opening
            // the settings, so 3 more seconds are allowed for it.
            if (h.Settings.gameObject.activeSelf || h.Host.RunUntil(() => h.Settings.gameObject.activeSelf, 3)) opened.Add(seed);
        }
        // Mashing can hit the sum by luck, so one opening in 200 runs is let through. The division
        // is whole: 24 seeds allow none, 1000 allow 5.
        Assert.True(opened.Count <= seeds / 200, $"settings opened for seeds {string.Join(", ", opened)} of {seeds}");
    }

    [Fact]
    public void On_the_legal_text_the_arrows_scroll_and_tab_to_the_link_brings_it_into_sight()
    {
        using var h = new ViewsHost();
        var view = Open(h, "legal");
        var scroll = h.Legal._scroll;
        h.Key(KeyCode.DownArrow);
        h.Host.RunSeconds(1);
        Assert.Equal(Scroll.M_ARROW_STEP, scroll._contentY, 3);
        // The arrow scrolled the text and did not start the focus, so the two Tabs that follow go
        // to Close and then Link.
        Assert.Null(ViewsHost.Focused(view));

        h.Key(KeyCode.Tab);
        h.Key(KeyCode.Tab);
        Assert.Equal("Link", ViewsHost.Focused(view));
        h.Host.RunSeconds(1.5f);
        // Focusing the link scrolls the text to its end by itself; no scroll key was pressed for
        // it.
        Assert.Equal(scroll._bottomStop, scroll._contentY, 3);
        var link = h.Legal.mh_boxColliderLink.bounds;
        var root = h.Legal.transform.position;
        // In sight means between the lower edge of the view, at -1, and the line under the header.
        Assert.InRange(link.center.Y - root.Y, -1, h.Legal.mc_spRenHeaderLine.transform.position.Y - root.Y);

        h.Key(KeyCode.Return);
        h.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { ViewsHost.M_SITE + "/policy" }, h.Host.App.OpenedUrls);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(360, 360)]
    public void A_language_is_chosen_by_keys_with_every_focused_flag_in_sight(int _width, int _height)
    {
        using var h = new ViewsHost(_width, _height);
        h.OpenSettings();
        h.Key(KeyCode.Tab);
        while (ViewsHost.Focused(h.Settings) != "Language") h.Key(KeyCode.Tab);
        h.Key(KeyCode.Return);
        Assert.True(h.Host.RunUntil(() => h.Languages._isOpen && !h.Fader._isRunning, 5));
        // The key that opened the list belonged to the settings, so the list itself still starts
        // without a ring.
        Assert.False(ViewsHost.RingShown(h.Languages));

        var root = h.Languages.transform.position;
        var halfWidth = -h.Views._xLeft;
        h.Key(KeyCode.Tab);
        // Starts at Language_10 and stops at Language_30, five Tabs further on. The count merely
        // bounds the loop; should 30 not be reached, the language check below fails.
        for (var i = 0; i < h.Languages.FocusOrder().Count; i++)
        {
            var ring = h.Languages._focus._ring!.bounds;
            var where = $"{ViewsHost.Focused(h.Languages)} at {_width}x{_height}: {ring.min - root} .. {ring.max - root}";
            Assert.True(ring.min.X - root.X >= -halfWidth && ring.max.X - root.X <= halfWidth, where);
            Assert.True(ring.min.Y - root.Y >= -1 && ring.max.Y - root.Y <= 1, where);
            if (ViewsHost.Focused(h.Languages) == "Language_30") break;
            h.Key(KeyCode.Tab);
        }
        h.Key(KeyCode.Return);
        h.Host.RunSeconds(0.5f);
        Assert.Equal(30, Locales._this!.GetLanguage());
        h.Key(KeyCode.Escape);
        Assert.True(h.Host.RunUntil(() => h.Settings._isOpen && !h.Fader._isRunning, 5));
        Assert.Equal("Настройки", h.Settings.ml_buttonSubViewType[0].mh_text!.text);
        // The settings were only covered, not opened anew, so focus and ring are kept, unlike in a
        // view that is shown again.
        Assert.Equal("Language", ViewsHost.Focused(h.Settings));
        Assert.True(ViewsHost.RingShown(h.Settings), "back in the settings the ring is where the keys left it");
    }

    [Fact]
    public void Every_tab_page_is_opened_and_closed_by_keys()
    {
        using var h = new ViewsHost();
        var log = new List<string>();
        h.OpenSettings(log);
        h.Key(KeyCode.Tab);
        // The settings open on the main page, so it comes last; that way each Return has a
        // different page to switch to.
        var pages = new (string tab, ASubViewSetting page)[]
        {
            ("TabLegal", h.Settings.mc_subViewSettingLegal), ("TabSupport", h.Settings.mc_subViewSettingSuport), ("TabMain", h.Settings.mc_subViewSettingMain),
        };
        foreach (var (tab, page) in pages)
        {
            while (ViewsHost.Focused(h.Settings) != tab) h.Key(KeyCode.Tab);
            h.Key(KeyCode.Return);
            h.Host.RunSeconds(0.3f);
            Assert.Same(page, h.Settings._subViewSettingActive);
            // Changing the page must leave the focus on the tab that was pressed, so that Tab goes
            // on from there.
            Assert.Equal(tab, ViewsHost.Focused(h.Settings));
        }
        h.Key(KeyCode.Escape);
        Assert.True(h.Host.RunUntil(() => log.Count == 3, 5));
        Assert.Equal(new[] { "before:True", "before:False", "finish" }, log);
    }
}
