/*
 * Tests the link between the switch count and the panel's slides. IETumblerActiv brings the panel
 * in, IEDiectivTumbler takes it out once eight switches are on, and the lever's collider is
 * enabled only after that. The tests flip the switches at three moments: with the panel at rest,
 * during its slide in, and long before it comes. In all three the panel must be seen fully in
 * before it leaves.
 */
namespace Game.Tests.CabinaAircraft;

/// <summary>The switch panel: how many switches the child flips, and when the panel leaves.</summary>
public sealed class CockpitSwitchTests
{
    /// <summary>
    /// The panel's local Y at rest in view; HiddenY is where it waits outside, so it slides down to
    /// appear.
    /// </summary>
    private const float ShownY = 0.36f;
    private const float HiddenY = 2f;

    /// <summary>The scripted player does the repairs; the test's finger takes over at the switches.</summary>
    private static CockpitGame AtSwitchPanel(int seed)
    {
        // Returns as soon as the slide-in starts, not when it ends, so callers can act during it.
        // The caller owns the game and must dispose it.
        var cockpit = new CockpitGame(seed);
        Assert.True(cockpit.PlayUntil(() => cockpit.Controller.IsCoroutineRunning("IETumblerActiv"), 150), "the switch panel never came");
        return cockpit;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_panel_leaves_exactly_when_the_eighth_switch_is_on(int seed)
    {
        using var cockpit = AtSwitchPanel(seed);
        var controller = cockpit.Controller;
        Assert.True(cockpit.RunUntil(() => controller.m_tumblerShown, 2));
        Assert.Equal(ShownY, controller.mh_tumblerTransform.localPosition.Y, 2);

        // A snapshot taken before any tap. A lazy query would come back empty after the loop, when
        // a flipped switch is needed again.
        var off = cockpit.Switches.c_tumbler.Where(t => !t._activ).ToArray();
        // Switches that start on are already counted: with five off, the count begins at 3. The
        // seeds vary how many there are.
        Assert.Equal(8 - off.Length, cockpit.Switches._count);
        foreach (var tumbler in off)
        {
            // Checked before each tap, so a panel leaving at the seventh switch or earlier would
            // be caught.
            Assert.False(controller.IsCoroutineRunning("IEDiectivTumbler"));
            cockpit.Game.Tap(tumbler);
            Assert.True(tumbler._activ);
            Assert.Same(tumbler.ms_sprite[1], tumbler.mh_spriteRenderer.sprite);
        }
        Assert.Equal(8, cockpit.Switches._count);
        Assert.True(controller.IsCoroutineRunning("IEDiectivTumbler"));
        // The lever stays dead while the panel is still leaving, although the count is already
        // complete.
        Assert.False(cockpit.Lever.mh_boxCollider.enabled);

        // A switch that is on ignores presses: the count stays.
        cockpit.Game.Tap(off.Length > 0 ? off[0] : cockpit.Switches.c_tumbler[0]);
        Assert.Equal(8, cockpit.Switches._count);

        Assert.True(cockpit.RunUntil(() => cockpit.Lever.mh_boxCollider.enabled, 2), "the lever was never armed");
        Assert.Equal(HiddenY, controller.mh_tumblerTransform.localPosition.Y, 1);
    }

    [Fact]
    public void Switches_flipped_while_the_panel_slides_in_send_it_out_only_after_it_has_arrived()
    {
        using var cockpit = AtSwitchPanel(5);
        var controller = cockpit.Controller;
        var panel = controller.mh_tumblerTransform;
        // 0.9 lies between hidden (2) and shown (0.36), so the panel is on its way in and the
        // switches can be reached.
        Assert.True(cockpit.RunUntil(() => panel.localPosition.Y < 0.9f, 1));
        Assert.True(controller.IsCoroutineRunning("IETumblerActiv"));
        foreach (var tumbler in cockpit.Switches.c_tumbler.Where(t => !t._activ)) cockpit.Game.Tap(tumbler);
        Assert.Equal(8, cockpit.Switches._count);
        Assert.True(controller.IsCoroutineRunning("IETumblerActiv"), "the taps took longer than the slide-in");

        // Follows the panel's lowest point and whether it was ever at rest in view. Looking only
        // at the end state would miss a panel that turned round halfway.
        var lowest = panel.localPosition.Y;
        var arrivedFirst = false;
        for (var frame = 0; frame < 180 && !cockpit.Lever.mh_boxCollider.enabled; frame++)
        {
            cockpit.Game.Host.Step();
            lowest = MathF.Min(lowest, panel.localPosition.Y);
            arrivedFirst |= controller.m_tumblerShown && !controller.IsCoroutineRunning("IETumblerActiv");
        }
        Assert.True(arrivedFirst);
        // Reaching at most 0.37 proves the panel arrived; the lower bound leaves room for a small
        // dip below its resting place.
        Assert.InRange(lowest, 0.29f, 0.37f);
        Assert.True(cockpit.Lever.mh_boxCollider.enabled, "the lever was never armed");
        Assert.Equal(HiddenY, panel.localPosition.Y, 1);
    }

    [Fact]
    public void When_all_eight_are_on_before_the_switch_stage_the_panel_still_comes_shows_them_and_leaves()
    {
        using var cockpit = new CockpitGame(6);
        var controller = cockpit.Controller;
        // As if every switch had started on: the eighth count comes long before the panel.
        foreach (var tumbler in cockpit.Switches.c_tumbler.Where(t => !t._activ)) tumbler.OnMouseDown();
        Assert.Equal(8, cockpit.Switches._count);
        // The leaving coroutine starts with the eighth switch even though the panel is not in yet,
        // and has to hold until it is.
        Assert.True(controller.IsCoroutineRunning("IEDiectivTumbler"));

        Assert.True(cockpit.PlayUntil(() => controller.c_screwdriver._count == 5, 150), "the repairs were never finished");
        // Still hidden after all the repairs: the waiting coroutine has neither moved the panel
        // nor armed the lever.
        Assert.Equal(HiddenY, controller.mh_tumblerTransform.localPosition.Y, 3);
        Assert.False(cockpit.Lever.mh_boxCollider.enabled);

        // The panel comes in even though no switch is left to flip, and the trip must still go on
        // to a single hand-over.
        Assert.True(cockpit.PlayUntil(() => controller.m_tumblerShown, 10), "the switch panel never came");
        Assert.True(cockpit.PlayUntil(() => cockpit.ToClaim > 0, 20), "the cockpit never finished");
        cockpit.PlayUntil(() => false, 2);
        Assert.Equal(1, cockpit.ToClaim);
    }
}
