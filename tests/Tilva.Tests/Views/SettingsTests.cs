/*
 * Checks the settings screen from the parental gate to the stored values. Show raises the blocker
 * and reports before:True, the gate is then passed or closed, and leaving reports before:False
 * followed by finish. Tests record these callbacks in a log whose order is part of what is
 * checked. Others press tabs, links and switches, then compare the view with the preferences, the
 * facade's getters and the web addresses the host's app has recorded.
 */
namespace Tilva.Tests.Views;

public sealed class SettingsTests
{
    [Fact]
    public void A_closed_gate_yields_before_true_before_false_finish_and_no_fade()
    {
        using var h = new ViewsHost();
        var log = new List<string>();
        var faded = false;
        h.Center.ShowSetting(b => log.Add("before:" + b), () => log.Add("finish"));
        Assert.Equal(new[] { "before:True" }, log);
        Assert.True(h.Blocker._isActivated);
        // The blocker is up but its background is not drawn, unlike in the quit dialog, where the
        // same renderer is enabled and dark.
        Assert.False(h.Blocker.mh_spRenBackground.enabled);
        h.WaitGateReady();
        h.Press(h.Gate.mc_butClosed);
        Assert.True(h.Host.RunUntil(() =>
        {
            // The fader is sampled inside the polled condition, because a fade that began and
            // ended during the wait would leave no trace afterwards.
            faded |= h.Fader.gameObject.activeSelf;
            return log.Count == 3;
        }, 5));
        // One more second gives a repeated or late callback time to make the log longer than three
        // entries.
        h.Host.RunSeconds(1);
        Assert.Equal(new[] { "before:True", "before:False", "finish" }, log);
        Assert.False(faded);
        Assert.False(h.Settings.gameObject.activeSelf);
        Assert.False(h.Blocker._isActivated);
    }

    [Fact]
    public void A_passed_gate_fades_to_the_main_page_and_closing_fades_back_before_finish()
    {
        using var h = new ViewsHost();
        var log = new List<string>();
        h.OpenSettings(log);
        // The gate has been passed by now, yet the log still holds one entry: before:False and
        // finish belong to leaving the screen, not to passing the gate.
        Assert.Equal(new[] { "before:True" }, log);
        Assert.Same(h.Settings.mc_subViewSettingMain, h.Settings._subViewSettingActive);
        Assert.True(h.Settings.mc_subViewSettingMain.gameObject.activeSelf);
        Assert.False(h.Settings.mc_subViewSettingLegal.gameObject.activeSelf);

        h.Press(h.Settings.mc_butPlay);
        Assert.True(h.Host.RunUntil(() => log.Count == 3, 5));
        Assert.Equal(new[] { "before:True", "before:False", "finish" }, log);
    }

    [Fact]
    public void Closing_tells_the_game_at_black_and_finishes_once_transparent_and_unblocked()
    {
        using var h = new ViewsHost();
        var log = new List<string>();
        var stateAtBeforeFalse = "";
        var stateAtFinish = "";
        // Show is called directly, not through OpenSettings, because the callbacks must take a
        // snapshot at the moment they run. By the time the wait below ends, the fader has moved on
        // and the black moment could no longer be seen.
        h.Settings.Show(b =>
        {
            if (!b) stateAtBeforeFalse = $"black={h.Fader._isFaderBlack} shown={h.Settings.gameObject.activeSelf}";
            log.Add("before:" + b);
        }, () =>
        {
            stateAtFinish = $"fader={h.Fader.gameObject.activeSelf} blocker={h.Blocker._isActivated}";
            log.Add("finish");
        });
        h.WaitGateReady();
        h.SolveGate();
        Assert.True(h.Host.RunUntil(() => h.Settings.gameObject.activeInHierarchy && !h.Fader._isRunning, 10));
        h.Press(h.Settings.mc_butPlay);
        Assert.True(h.Host.RunUntil(() => log.Count == 3, 5));
        Assert.Equal(new[] { "before:True", "before:False", "finish" }, log);
        // The screen is already hidden when the game hears before:False, and black still covers
        // the change.
        Assert.Equal("black=True shown=False", stateAtBeforeFalse);
        Assert.Equal("fader=False blocker=False", stateAtFinish);
    }

    [Fact]
    public void Tabs_switch_the_page_and_colour_their_text()
    {
        using var h = new ViewsHost();
        h.OpenSettings();
        // The order of this list matters here: index 0 is the main page, 1 the legal page and 2
        // the support page.
        var tabs = h.Settings.ml_buttonSubViewType;
        h.Press(tabs[1]);
        Assert.Same(h.Settings.mc_subViewSettingLegal, h.Settings._subViewSettingActive);
        Assert.True(h.Settings.mc_subViewSettingLegal.gameObject.activeSelf);
        Assert.False(h.Settings.mc_subViewSettingMain.gameObject.activeSelf);
        Assert.Equal(h.Views.GetButtonColorActive(), tabs[1].mh_text!.color);
        Assert.Equal(ASubViewSetting.M_TAB_INACTIVE, tabs[0].mh_text!.color);
        h.Press(tabs[2]);
        Assert.Same(h.Settings.mc_subViewSettingSuport, h.Settings._subViewSettingActive);
        h.Press(h.Settings.mc_subViewSettingSuport.mmh_buttons[0]);
        // Comparing the whole list also proves that switching tabs opened no address of its own.
        Assert.Equal(new[] { ViewsHost.M_SITE + "/review?id=" + Uri.EscapeDataString(DevInfo._this!._PACKAGE_NAME) }, h.Host.App.OpenedUrls);
    }

    [Theory]
    [InlineData(EButton._MORE_GAMES, "https://play.google.com/store/search?q=pub:")]
    [InlineData(EButton._SITE, ViewsHost.M_SITE + "/googlePlay/")]
    [InlineData(EButton._RATE, "https://play.google.com/store/apps/details?id=")]
    public void Main_page_links_open_web_pages_through_the_facade(EButton _action, string _start)
    {
        using var h = new ViewsHost();
        h.OpenSettings();
        // The button is looked up by its action, so the test does not depend on the order of
        // buttons on the page.
        h.Press(h.Settings.mc_subViewSettingMain.mmh_buttons.First(b => b.me_button == _action));
        var opened = Assert.Single(h.Host.App.OpenedUrls);
        Assert.StartsWith(_start, opened);
    }

    /// <summary>
    /// The stored value is inverted: 0 means on and 1 means off. A fresh install therefore starts
    /// with both switches on, and the first press must write 1, the second 0.
    /// </summary>
    [Theory]
    [InlineData(EButton._MUSIC, TilvaCenter.mk_music)]
    [InlineData(EButton._SOUND, TilvaCenter.mk_sound)]
    public void A_switch_writes_0_and_1_and_two_toggles_restore_store_and_knob(EButton _action, string _key)
    {
        using var h = new ViewsHost();
        h.OpenSettings();
        var main = h.Settings.mc_subViewSettingMain;
        var toggle = _action == EButton._MUSIC ? main.mc_butMusic : main.mc_butSound;
        // The other switch is followed as well, to show that a press changes neither its key nor
        // its knob state.
        var other = _action == EButton._MUSIC ? main.mc_butSound : main.mc_butMusic;
        var otherKey = _action == EButton._MUSIC ? TilvaCenter.mk_sound : TilvaCenter.mk_music;
        Assert.True(toggle._status);
        var knob = toggle._knobX;
        Assert.Equal(ButtonSettingSwitch.M_KNOB_OFFSET, knob, 4);

        h.Press(toggle);
        Assert.Equal(1, PlayerPrefs.GetInt(_key));
        Assert.False(_action == EButton._MUSIC ? h.Center.GetMusic() : h.Center.GetSound());
        Assert.False(toggle._status);
        Assert.Equal(-ButtonSettingSwitch.M_KNOB_OFFSET, toggle._knobX, 4);
        Assert.Equal(ButtonSettingSwitch.M_COLOR_OFF, toggle.mh_spRen!.color);
        Assert.Equal(ButtonSettingSwitch.M_COLOR_OFF, toggle.mh_spRenIcon.color);
        Assert.Equal(0, PlayerPrefs.GetInt(otherKey));
        Assert.True(other._status);

        h.Press(toggle);
        Assert.Equal(0, PlayerPrefs.GetInt(_key));
        Assert.True(toggle._status);
        Assert.Equal(knob, toggle._knobX, 4);
        Assert.Equal(ButtonSettingSwitch.M_COLOR_ON, toggle.mh_spRen!.color);
    }

    [Fact]
    public void The_switches_open_with_the_stored_values()
    {
        using var h = new ViewsHost();
        // Must come after the host is built, since the host is given its own preferences file, and
        // before settings open, which is when the switch takes up the stored value. The 1 stands
        // for music off.
        PlayerPrefs.SetInt(TilvaCenter.mk_music, 1);
        h.OpenSettings();
        Assert.False(h.Settings.mc_subViewSettingMain.mc_butMusic._status);
        Assert.True(h.Settings.mc_subViewSettingMain.mc_butSound._status);
    }

    /// <summary>
    /// Waits for the view to be closed and the fade to be over, so that a following OpenSettings
    /// starts from rest.
    /// </summary>
    private static void CloseSettings(ViewsHost h)
    {
        h.Press(h.Settings.mc_butPlay);
        Assert.True(h.Host.RunUntil(() => !h.Settings._isOpen && !h.Fader._isRunning, 5));
    }

    /// <summary>The one-switch option and its pace: what a parent presses is stored, shown on the next opening and after a restart.</summary>
    [Theory]
    [InlineData("scan", true, 2.5f)]
    [InlineData("scan scan", false, 2.5f)]
    [InlineData("longer", false, 3f)]
    [InlineData("scan longer longer longer", true, 5f)]
    [InlineData("longer longer longer longer longer longer", false, 6f)]
    [InlineData("shorter shorter shorter shorter shorter shorter", false, 0.75f)]
    [InlineData("shorter longer shorter", false, 2f)]
    public void One_switch_play_and_its_pace_are_stored_and_shown_again(string _presses, bool _scan, float _pace)
    {
        // The folder belongs to the test, so ViewsHost leaves it in place and a second host can
        // start on the same data. The pace begins at 2.5: "shorter longer shorter" goes 2, 2.5, 2,
        // while "scan scan" ends switched off with the pace untouched.
        var folder = Directory.CreateTempSubdirectory("tilva-views-").FullName;
        using (var h = new ViewsHost(folder: folder))
        {
            Assert.False(h.Center.GetSwitchScan());
            h.OpenSettings();
            var main = h.Settings.mc_subViewSettingMain;
            // Any word other than "scan" and "longer" counts as a press on shorter.
            foreach (var press in _presses.Split(' '))
                h.Press(press switch { "scan" => main.mc_butSwitchScan, "longer" => main.mc_scanPace.mc_butLonger, _ => main.mc_scanPace.mc_butShorter });
            Assert.Equal(_scan, h.Center.GetSwitchScan());
            Assert.Equal(_pace, h.Center.GetSwitchScanPace());
            // The icon beside the pace takes its colour from the scan switch, not from the pace,
            // so it has to change when that switch does.
            Assert.Equal(_scan ? ButtonSettingSwitch.M_COLOR_ON : ButtonSettingSwitch.M_COLOR_OFF, main.mc_scanPace.mh_spRenIcon.color);

            CloseSettings(h);
            h.OpenSettings();
            AssertShown(h, _scan, _pace);
            CloseSettings(h);
        }
        // The first host is disposed before this one starts, so what is shown now can come only
        // from what was saved in the folder.
        using (var again = new ViewsHost(folder: folder))
        {
            again.OpenSettings();
            AssertShown(again, _scan, _pace);
        }
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Compares the opened main page with the expected option and pace; settings must be open and
    /// the fade finished before it is called.
    /// </summary>
    private static void AssertShown(ViewsHost h, bool _scan, float _pace)
    {
        var main = h.Settings.mc_subViewSettingMain;
        Assert.Equal(_scan, main.mc_butSwitchScan._status);
        Assert.Equal(_pace, main.mc_scanPace._seconds);
        // The invariant culture keeps the decimal point whatever the machine's language: 2.5 reads
        // "Wait: 2.5 s" and 3 reads "Wait: 3 s".
        Assert.Equal("Wait: " + _pace.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s", main.mc_scanPace.mh_text.text);
        var views = h.Views;
        // Shorter looks active while the pace is above the first step, and longer, on the next
        // line, while it is below the last. At either end one of the two takes the disabled
        // colour.
        Assert.Equal(_pace > SettingScanPace.M_STEPS[0] ? views.GetButtonColorActive() : views.GetButtonColorDisabled(), main.mc_scanPace.mc_butShorter.mh_spRen!.color);
        Assert.Equal(_pace < SettingScanPace.M_STEPS[^1] ? views.GetButtonColorActive() : views.GetButtonColorDisabled(), main.mc_scanPace.mc_butLonger.mh_spRen!.color);
    }

    /// <summary>
    /// A pace of 2.2 lies between the steps 2 and 2.5. It must be shown without rounding, and a
    /// press goes to the nearest step in its direction, not a full step away from a rounded value.
    /// </summary>
    [Fact]
    public void A_stored_pace_between_the_steps_is_shown_as_it_is_and_steps_to_its_neighbours()
    {
        using var h = new ViewsHost();
        h.Center.SetSwitchScan(true);
        h.Center.SetSwitchScanPace(2.2f);
        h.OpenSettings();
        AssertShown(h, true, 2.2f);
        var pace = h.Settings.mc_subViewSettingMain.mc_scanPace;
        h.Press(pace.mc_butShorter);
        Assert.Equal(2f, h.Center.GetSwitchScanPace());
        // The first press moved the pace to 2, so 2.2 is stored again, and the page is closed and
        // reopened to take it up before the other direction is tried.
        h.Center.SetSwitchScanPace(2.2f);
        CloseSettings(h);
        h.OpenSettings();
        h.Press(pace.mc_butLonger);
        Assert.Equal(2.5f, h.Center.GetSwitchScanPace());
    }
}
