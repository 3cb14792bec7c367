/*
 * Drives the grown-up views through a simulated host: wheel turns, key taps, drags and
 * window-close requests go in through h.Host, and the tests read back view fields, callback logs
 * and QuitRequested. A test builds and disposes its own ViewsHost, so no state passes from one to
 * the next. Scrolls and fades take several frames, so the tests run simulated time before
 * asserting, either for a fixed span or until a condition holds within a limit.
 */
namespace Tilva.Tests.Views;

/// <summary>The grown-up views used with a mouse wheel and a keyboard, and the window's close button.</summary>
public sealed class DesktopUseTests
{
    private static void OpenLegal(ViewsHost h)
    {
        h.Legal.Show(EButton._PRIVACY_POLICY, null, null);
        Assert.True(h.Host.RunUntil(() => h.Legal.gameObject.activeInHierarchy && !h.Fader._isRunning, 5));
    }

    /// <summary>
    /// Runs 1.5 s before reading _contentY, so that an animated scroll has come to rest and the
    /// exact expected sums hold.
    /// </summary>
    private static float Settle(ViewsHost h)
    {
        h.Host.RunSeconds(1.5f);
        return h.Legal._scroll._contentY;
    }

    [Fact]
    public void The_wheel_and_the_keys_scroll_the_legal_text_within_its_ends()
    {
        using var h = new ViewsHost();
        OpenLegal(h);
        var scroll = h.Legal._scroll;
        var window = scroll.mh_colliderScroll.size.Y;
        // The sums below assume that two wheel steps and a page do not reach the end; on a shorter
        // text _bottomStop would cut them off.
        Assert.True(scroll._bottomStop > window, "the policy is longer than two screens");

        // Turning the wheel up at the top must stay at 0, while -2 moves two steps down.
        h.Host.Wheel(1);
        Assert.Equal(0, Settle(h), 3);
        h.Host.Wheel(-2);
        Assert.Equal(2 * Scroll.M_WHEEL_STEP, Settle(h), 3);
        h.Host.TapKey(KeyCode.UpArrow);
        Assert.Equal(2 * Scroll.M_WHEEL_STEP - Scroll.M_ARROW_STEP, Settle(h), 3);
        h.Host.TapKey(KeyCode.PageDown);
        Assert.Equal(2 * Scroll.M_WHEEL_STEP - Scroll.M_ARROW_STEP + Scroll.M_PAGE_SHARE * window, Settle(h), 3);
        h.Host.TapKey(KeyCode.End);
        Assert.Equal(scroll._bottomStop, Settle(h), 3);
        // Both keys push further down from the end, and the position must not pass _bottomStop.
        h.Host.TapKey(KeyCode.DownArrow);
        h.Host.TapKey(KeyCode.PageDown);
        Assert.Equal(scroll._bottomStop, Settle(h), 3);
        h.Host.TapKey(KeyCode.Home);
        Assert.Equal(0, Settle(h), 3);
    }

    [Fact]
    public void A_flick_carries_on_as_far_at_120_frames_a_second_as_at_60()
    {
        float Flick(float _step)
        {
            using var h = new ViewsHost();
            h.Host.StepSeconds = _step;
            OpenLegal(h);
            // Keeps the drag at 0.15 s whatever the step: 9 frames at 60 a second, 18 at 120. The
            // 200 pixels are thus covered at the same speed in both runs.
            var frames = (int)MathF.Round(0.15f / _step);
            var from = h.Host.WorldToScreen(h.Legal.transform.position + new Vector3(0, -0.6f, 0), h.Views._camera);
            h.Host.Drag(from, from + new Vector2(0, 200), frames);
            // Read at release, so the result counts the carry-on alone and leaves out the distance
            // dragged.
            var released = h.Legal._scroll._contentY;
            h.Host.RunSeconds(2);
            Assert.False(h.Legal._scroll._isMovingAuto);
            return h.Legal._scroll._contentY - released;
        }
        var at60 = Flick(1f / 60f);
        var at120 = Flick(1f / 120f);
        Assert.True(at60 > 0.1f, $"the flick carries on ({at60})");
        Assert.InRange(at120, at60 * 0.85f, at60 * 1.15f);
    }

    [Fact]
    public void Escape_closes_the_view_in_front_and_only_that_one()
    {
        using var h = new ViewsHost();
        var log = new List<string>();
        h.OpenSettings(log);
        h.Press(h.Settings.ml_buttonSubViewType[1]);
        h.Press(h.Settings.mc_subViewSettingLegal.mmh_buttons[0]);
        Assert.True(h.Host.RunUntil(() => h.Legal._isOpen && !h.Fader._isRunning, 5));

        h.Host.TapKey(KeyCode.Escape);
        Assert.True(h.Host.RunUntil(() => h.Settings._isOpen && !h.Fader._isRunning, 5));
        // The log still holds one entry, which shows that the first Escape left the settings' own
        // closing callbacks uncalled.
        Assert.False(h.Legal._isOpen);
        Assert.Equal(new[] { "before:True" }, log);

        h.Host.TapKey(KeyCode.Escape);
        Assert.True(h.Host.RunUntil(() => log.Count == 3, 5));
        Assert.Equal(new[] { "before:True", "before:False", "finish" }, log);
    }

    [Fact]
    public void Closing_the_window_asks_and_a_second_close_while_asking_quits()
    {
        using var h = new ViewsHost();
        h.Host.RequestClose();
        Assert.True(h.Quit._isShowing);
        Assert.True(h.Blocker._isActivated);
        Assert.False(h.Host.App.QuitRequested);
        // A frame passes between the requests, so the second one meets a dialog that is already
        // up.
        h.Host.Step();
        h.Host.RequestClose();
        Assert.True(h.Host.App.QuitRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dialog_the_window_close_brings_up_quits_on_yes_and_plays_on_on_later(bool _quit)
    {
        using var h = new ViewsHost();
        h.Host.RequestClose();
        h.Host.Step();
        h.Press(_quit ? h.Quit.mh_butQuit : h.Quit.mh_butLaiter);
        Assert.False(h.Quit._isShowing);
        Assert.Equal(_quit, h.Host.App.QuitRequested);
        Assert.False(h.Blocker._isActivated);
    }

    /// <summary>
    /// With the settings open the first close request already sets QuitRequested; no dialog has to
    /// be answered.
    /// </summary>
    [Fact]
    public void Closing_the_window_past_the_gate_quits_at_once()
    {
        using var h = new ViewsHost();
        h.OpenSettings();
        h.Host.RequestClose();
        Assert.True(h.Host.App.QuitRequested);
    }

    [Fact]
    public void Closing_the_window_at_the_gate_closes_the_gate_unsolved_and_asks()
    {
        using var h = new ViewsHost();
        var log = new List<string>();
        h.Settings.Show(b => log.Add("before:" + b), () => log.Add("finish"));
        h.WaitGateReady();
        h.Host.RequestClose();
        // No frame is run after the request: the gate has to report its closing and finish
        // callbacks before the quit dialog is checked.
        Assert.Equal(new[] { "before:True", "before:False", "finish" }, log);
        Assert.False(h.Gate._isShowing);
        Assert.True(h.Quit._isShowing);
        Assert.True(h.Blocker._isActivated);
        Assert.False(h.Host.App.QuitRequested);
        // Two more seconds would let a late opening show itself; a gate closed unsolved must not
        // lead into the settings.
        h.Host.RunSeconds(2);
        Assert.False(h.Settings._isOpen);
    }
}
