/*
 * Drives the key cursor with a simulated keyboard, mouse and clock, inside the repair game and the
 * main menu. The cursor's target, its glove and the host's pointer are compared after each input,
 * and hit tests confirm that the pointer really is on what the cursor claims. The tests reach the
 * cursor through its static instance, so a game has to be started before Ring is read. Switch
 * scanning is also checked against the host's clock.
 */
using Game.Contents.RepairAircraft;
using Game.Tests.RepairAircraft;
using Game.Tests.Support;
using Tilva;

namespace Game.Tests.Keys;

/// <summary>The key cursor in the game: the glove, Tab along the hints, the mouse beside it, switch scanning, the grown-ups' screens.</summary>
public sealed class KeyCursorGameTests
{
    private static C_KeyCursor Ring => C_KeyCursor._this!;

    /// <summary>
    /// Presses Tab, with Shift held around it for going back, then runs 0.6 s so that the cursor
    /// can glide to its new target before anything is read.
    /// </summary>
    private static void Tab(Engine.Hosting.HeadlessHost host, bool back = false)
    {
        if (back) host.Keyboard.Press(KeyCode.LeftShift);
        host.TapKey(KeyCode.Tab);
        if (back) host.Keyboard.Release(KeyCode.LeftShift);
        host.RunSeconds(0.6f);
    }

    /// <summary>What a press at the cursor reaches, a press area standing for its tool.</summary>
    private static GameObject? UnderCursor(Engine.Hosting.HeadlessHost host)
    {
        var hit = host.HitTest(host.KeyCursor.Position);
        // A press area is a separate object in front of its tool, so it is swapped for its owner;
        // otherwise the comparison with the cursor's target would fail. Null means that nothing is
        // hit.
        return hit?.GetComponent<C_PressArea>() is { } area ? area.mc_owner.gameObject : hit;
    }

    [Fact]
    public void Tab_goes_along_the_hinted_icons_in_the_arrows_order_onto_their_drawings_and_shift_tab_goes_back()
    {
        using var repair = new RepairGame(seed: 3);
        var host = repair.Host;
        repair.ChooseAircraft(1);
        var icons = repair.Controller.c_instrument;
        // The targets follow the hint arrows, so the order can be compared only once each icon has
        // its arrow.
        Assert.True(repair.RunUntil(() => new SceneLook(host).Arrows.Count == icons.Length, 10), "the icons never got their arrows");
        var expected = icons.Select(i => i.gameObject).ToList();
        Assert.Equal(expected, KeyTargets.ToPress(new SceneLook(host)));

        var visited = new List<GameObject?>();
        // One Tab more than there are icons, to see the cursor wrap: three icons give first,
        // second, third, first.
        for (var i = 0; i < icons.Length + 1; i++)
        {
            Tab(host);
            visited.Add(Ring._target);
            // The target alone could be right while the pointer misses the drawing, so the hit
            // test has to agree with it.
            Assert.Equal(Ring._target, UnderCursor(host));
            Assert.True(repair.Controller.c_instrument.Any(c => c.gameObject == Ring._target), $"the cursor went to {Ring._target?.name}");
        }
        Assert.Equal(expected.Append(expected[0]), visited);

        Tab(host, back: true);
        // The cursor stands on the first icon after the wrap, so one step back leads to the last
        // and another to the one before it.
        Assert.Equal(expected[^1], Ring._target);
        Tab(host, back: true);
        Assert.Equal(expected[^2], Ring._target);
        // Moving along the icons must not press anything.
        Assert.False(host.Pointer.Held);
    }

    [Fact]
    public void A_mouse_move_hides_the_glove_until_a_key_is_used_again()
    {
        using var game = GameHarness.Start();
        Assert.True(game.RunUntil(game.MenuReady, 10));
        var glove = Ring.mh_glove;
        // Hidden from the start, before any key has been used.
        Assert.False(glove.enabled);

        Tab(game.Host);
        Assert.True(glove.enabled);
        game.Host.MoveTo(new Vector2(200, 200));
        game.Host.Step();
        Assert.False(glove.enabled);
        // Hiding the glove must leave the pointer where the mouse put it, not pull it back to the
        // cursor.
        Assert.Equal(new Vector2(200, 200), game.Host.Pointer.Position);

        game.Host.TapKey(KeyCode.UpArrow);
        Assert.True(glove.enabled);
        // The glove's fingertip is where the pointer is.
        var tip = Camera.main!.WorldToScreenPoint(glove.transform.position);
        // Only x and y are compared, because the projected point also carries a depth; one pixel
        // is allowed for rounding.
        Assert.InRange(Vector2.Distance(new Vector2(tip.X, tip.Y), game.Host.Pointer.Position), 0f, 1f);
    }

    [Fact]
    public void Switch_scanning_turned_on_in_the_settings_moves_on_at_its_pace_presses_with_one_switch_and_lets_go_with_the_next()
    {
        using var game = GameHarness.Start();
        var host = game.Host;
        Assert.True(game.RunUntil(game.MenuReady, 10));
        host.TapKey(KeyCode.RightArrow);
        // With only the menu open an arrow key moves the cursor freely and picks no target, so the
        // scan below starts from none.
        Assert.Null(Ring._target);

        // The settings screen writes these while the game runs; the cursor reads them live.
        TilvaCenter._this!.SetSwitchScan(true);
        TilvaCenter._this.SetSwitchScanPace(1f);
        var changes = new List<float>();
        GameObject? last = null;
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            host.Step();
            // Notes the time only when the target changes, which gives the moments at which the
            // scan moved on.
            if (Ring._target == last) continue;
            last = Ring._target;
            changes.Add(host.Time.Time);
        }
        Assert.True(changes.Count >= 4, $"the scan moved {changes.Count} times in 5 s");
        // Pairs each change with the next, so five changes give four gaps. At a pace of one second
        // each gap may be off by 0.02 s, a little more than one frame at 60 per second.
        foreach (var (a, b) in changes.Zip(changes.Skip(1))) Assert.InRange(b - a, 0.98f, 1.02f);

        // Wait for the play button, then one switch press presses it and holds; the next lets go.
        Assert.True(game.RunUntil(() => Ring._target == game.Ui.mc_buttonPlay.gameObject && Ring._atTarget, 15), "the scan never came to play");
        // TapKey presses and lets go of the key, yet the pointer must stay down: in scanning one
        // switch press begins the hold and the next ends it.
        host.TapKey(KeyCode.Space);
        Assert.True(host.Pointer.Held);
        Assert.Equal(game.Ui.mc_buttonPlay.gameObject, host.PressedObject);
        host.RunSeconds(0.5f);
        Assert.True(host.Pointer.Held, "the finger should stay down without the switch held");
        host.TapKey(KeyCode.Space);
        host.Step();
        Assert.False(host.Pointer.Held);
        // The trip event shows that the release over the button counted as a real click.
        Assert.True(game.RunUntil(() => game.Sdk.SubNames.Contains("kassa"), 10), "pressing play with the switch did not start the trip");
    }

    [Fact]
    public void While_a_grown_up_screen_is_open_the_glove_hides_and_the_keys_do_nothing_in_the_game()
    {
        using var game = GameHarness.Start();
        var host = game.Host;
        Assert.True(game.RunUntil(game.MenuReady, 10));
        // Tab to the settings button and press it with Space: the parental gate opens.
        for (var i = 0; i < 12 && Ring._target != game.Ui.mc_buttonTilva.gameObject; i++) Tab(host);
        // The search gives up after 12 Tabs, so this check tells a button that was never reached
        // from a gate that did not open.
        Assert.Equal(game.Ui.mc_buttonTilva.gameObject, Ring._target);
        host.TapKey(KeyCode.Space);
        Assert.True(game.RunUntil(() => C_KeyCursor.SdkOpen, 3), "the gate never opened");
        // The cursor reacts to the open screen on its next update, so one more frame runs before
        // the glove is checked.
        host.Step();
        Assert.False(Ring.mh_glove.enabled);
        Assert.False(host.KeyCursor.Visible);

        var pressesBefore = 0;
        foreach (var key in new[] { KeyCode.Tab, KeyCode.RightArrow, KeyCode.Space, KeyCode.Return, KeyCode.DownArrow })
        {
            host.Keyboard.Press(key);
            host.Step(10);
            // Looks at the pointer while the key is still down, and counts both a held pointer and
            // one that went down on this frame.
            pressesBefore += host.Pointer.Held || host.Pointer.WentDown ? 1 : 0;
            host.Keyboard.Release(key);
            host.Step();
        }
        Assert.Equal(0, pressesBefore);
        Assert.False(Ring.mh_glove.enabled);
        // The open screen also clears the target, so a key cannot act on the button chosen before.
        Assert.Null(Ring._target);
        Assert.DoesNotContain("kassa", game.Sdk.SubNames);
    }
}
