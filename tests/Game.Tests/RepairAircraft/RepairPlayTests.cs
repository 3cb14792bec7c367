/*
 * Plays the repair station through taps and scripted tool use, and reads the controller's state to
 * see which aircraft and instrument are active, how much work is done and when the flow moves on.
 * The aircraft must be chosen before an instrument is opened, and each instrument must leave
 * before the next is used. The last test follows the station through its handover to washing.
 */
using Game.Contents.RepairAircraft;
namespace Game.Tests.RepairAircraft;

/// <summary>Aircraft repair played to its end through the pointer, in different instrument orders.</summary>
public sealed class RepairPlayTests : IDisposable
{
    private readonly RepairGame repair = new();

    public void Dispose() => repair.Dispose();

    [Fact]
    public void Only_the_first_aircraft_tapped_is_chosen()
    {
        var controller = repair.Controller;
        // The wait is written out because ChooseAircraft taps once and then waits for the tray,
        // while this test needs extra taps in between.
        Assert.True(repair.RunUntil(() => controller.c_selectionAircraft[3].mh_boxCollider.enabled
            && MathF.Abs(controller.mh_choeseAircraft.localPosition.Y) < 0.01f, 10));
        repair.Game.Tap(controller.c_selectionAircraft[3]);
        repair.Game.Tap(controller.c_selectionAircraft[3]);
        Assert.True(repair.RunUntil(() => controller.mh_aircraft.activeSelf, 2));
        repair.Game.Host.Step(10);
        // Taps another aircraft ten frames after the chosen one appears; id and sprite must both
        // stay at 3.
        repair.Game.Tap(controller.c_selectionAircraft[0]);
        Assert.True(repair.RunUntil(() => controller.c_iconMoved._step >= 1f, 5));
        Assert.Equal(3, controller.idAircraftUsed);
        Assert.Same(controller.ms_aircraftSprite[3], controller.mh_aircraftSpriteRenderer.sprite);
    }

    /// <summary>
    /// The last number is how many frames after the first instrument is opened the second icon is
    /// tapped, from 2 up to 60.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(0, 1, 30)]
    [InlineData(3, 2, 60)]
    public void One_instrument_at_a_time_even_when_a_second_icon_is_tapped_as_the_tray_slides_out(int first, int second, int framesLater)
    {
        var controller = repair.Controller;
        repair.ChooseAircraft(0);
        repair.OpenInstrument(first);
        repair.Game.Host.Step(framesLater);
        var icon = controller.c_instrument[second];
        repair.Game.Host.TapWorld(icon.transform.position);
        repair.Game.Host.Step(2);

        Assert.True(controller.mh_instrument[first].activeSelf);
        Assert.False(controller.mh_instrument[second].activeSelf, "a second instrument came out");
        Assert.Equal(first, controller._idInstrument);
        Assert.True(icon.mh_instrument.activeSelf, "the second icon was used up by a press that did nothing");

        var c = controller;
        // The cases start only with instrument 0 or 3, so two scripts are enough here.
        repair.Play(first == 0 ? RepairAircraftScript.Scan(repair.Pointer, c.c_scanerInstrument)
            : RepairAircraftScript.Fuel(repair.Pointer, c.c_fouelInstrument, c.mh_triggerFuel));
        Assert.True(repair.RunUntil(() => !controller.mh_instrument[first].activeSelf, 10));
        // Using the second instrument in the normal way shows that the ignored tap did not spend
        // its icon.
        repair.Use(second);
        Assert.Equal(2, controller._idWork);
    }

    [Theory]
    [InlineData(2, new[] { 0, 1, 2, 3 })]
    [InlineData(1, new[] { 3, 2, 1, 0 })]
    public void All_four_instruments_in_any_order_and_the_station_hands_over_to_washing_exactly_once(int aircraft, int[] order)
    {
        var controller = repair.Controller;
        var flow = repair.Game.Flow;
        repair.ChooseAircraft(aircraft);
        Assert.Equal(aircraft, controller.idAircraftUsed);
        Assert.Same(controller.ms_aircraftSprite[aircraft], controller.mh_aircraftSpriteRenderer.sprite);

        for (var k = 0; k < order.Length; k++)
        {
            repair.Use(order[k]);
            Assert.Equal(k + 1, controller._idWork);
            // The flow's level stays at 3 after each instrument, even the fourth; it becomes 4
            // only once the tray is leaving.
            Assert.Equal(3, flow._indexLevel);
            // The tray comes back after every instrument, the fourth included.
            Assert.True(repair.RunUntil(() => controller.c_iconMoved._step >= 1f, 3), "the tray did not come back");
        }
        Assert.All(controller.c_instrument, icon => Assert.False(icon.mh_boxCollider.enabled));

        // The tray leaves again as the station hands over.
        Assert.True(repair.RunUntil(() => controller.c_iconMoved.IsCoroutineRunning("IEDiectivIcons"), 4), "the tray never left");
        Assert.Equal(4, flow._indexLevel);
        Assert.True(repair.RunUntil(() => flow.mh_washingAircraft.activeSelf, 10), "washing never opened");
        Assert.False(flow.mh_repairObgect.activeSelf);
        // Two more seconds give a repeated handover time to show in the count.
        repair.Game.Host.RunSeconds(2);
        Assert.Equal(1, repair.Washing);
        Assert.Equal(aircraft, controller.idAircraftUsed);
        // Washing shows the aircraft that was repaired.
        Assert.Equal(aircraft, repair.Game.Flow.c_washingAircraft._idAircraft);
    }
}
