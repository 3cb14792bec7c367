/*
 * Checks the locks on the instrument buttons and the timing of the panel's slides. Coroutine names
 * tell the tests which phase the controller is in: IEActivGame for the opening, IENextInstrument
 * for the panel's return, IEActivInstrument for its departure. The second test relies on the
 * scripted player to reach the return slide, then taps by itself while that slide is running.
 */
namespace Game.Tests.CabinaAircraft;

/// <summary>The instrument panel: buttons unlock in order, and a press mid-slide lets the panel arrive first.</summary>
public sealed class CockpitPanelTests : IDisposable
{
    private readonly CockpitGame cockpit = new();

    public void Dispose() => cockpit.Dispose();

    [Fact]
    public void Only_the_first_button_is_unlocked_and_locked_buttons_ignore_presses()
    {
        var controller = cockpit.Controller;
        // Buttons are read only after the opening coroutine has ended, when their starting state
        // is settled.
        Assert.True(cockpit.RunUntil(() => !controller.IsCoroutineRunning("IEActivGame"), 3));
        var buttons = controller.c_instrumentCabina;
        Assert.True(buttons[0].mh_boxCollider.enabled);
        Assert.False(buttons[0].mh_close.activeSelf);
        for (var id = 1; id < 3; id++)
        {
            Assert.False(buttons[id].mh_boxCollider.enabled);
            Assert.True(buttons[id].mh_close.activeSelf);
            // Taps the spot on the screen, so a press that should be ignored goes through the real
            // hit test.
            cockpit.Game.Host.TapWorld(buttons[id].transform.position);
        }
        Assert.All(controller.mh_instrument, instrument => Assert.False(instrument.activeSelf));
    }

    [Fact]
    public void A_button_pressed_while_the_panel_slides_back_in_starts_its_instrument_and_the_panel_leaves_once_it_has_arrived()
    {
        var controller = cockpit.Controller;
        var slot = controller.mh_instrumentSelection[1];
        // The scripted player wipes the stains; the panel comes back with the bolt button unlocked.
        Assert.True(cockpit.PlayUntil(() => controller.IsCoroutineRunning("IENextInstrument") && slot.localPosition.X > 0f, 60),
            "the panel never came back after the rag");
        cockpit.Game.Tap(controller.c_instrumentCabina[1]);
        // The instrument opens at once, while the panel is still on its way in; only the panel's
        // departure has to wait.
        Assert.True(controller.mh_instrument[1].activeSelf);
        Assert.True(controller.IsCoroutineRunning("IENextInstrument"), "the tap came after the slide-in");

        while (controller.IsCoroutineRunning("IENextInstrument")) cockpit.Game.Host.Step();
        // The curve's end, at 1, is the panel's resting place and its start, at 0, the place it
        // leaves to. Reaching the end first shows that the press did not cut the slide short.
        Assert.Equal(controller.ac_moveSelection[1].Evaluate(1f), slot.localPosition.X, 2);
        Assert.True(cockpit.RunUntil(() => !controller.IsCoroutineRunning("IEActivInstrument"), 2));
        Assert.Equal(controller.ac_moveSelection[1].Evaluate(0f), slot.localPosition.X, 2);
    }
}
