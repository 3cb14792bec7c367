/*
 * Plays the pump's part of the aircraft repair with a simulated pointer and checks where the pump
 * may and may not dock. PumpReady starts a game for one window size and aircraft and returns once
 * the pump can be dragged; the test then owns that game and disposes it. Targets are worked out
 * from the live scene, so they follow the layout of each window and aircraft, and the pump's _used
 * flag is read as the sign that it has docked.
 */
using Game.Contents.RepairAircraft;
namespace Game.Tests.RepairAircraft;

/// <summary>The pump's hint and docking as a child meets them, at a wide and at a squarer window.</summary>
public sealed class RepairPumpTests
{
    private static (RepairGame, C_PumpInstrument) PumpReady(int width, int height, int aircraft)
    {
        var repair = new RepairGame(width: width, height: height);
        repair.ChooseAircraft(aircraft);
        repair.OpenInstrument(2);
        var pump = repair.Controller.c_pumpInstrument;
        // Both conditions are needed before a drag: the collider has to take presses and _activ
        // has to be off.
        Assert.True(repair.RunUntil(() => pump.mc_collider.enabled && !pump._activ, 5), "the pump never arrived");
        return (repair, pump);
    }

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1024, 768, 0)]
    [InlineData(1024, 768, 2)]
    [InlineData(1024, 768, 3)]
    public void A_pump_left_at_rest_or_dropped_short_of_the_wheel_never_docks_by_itself(int width, int height, int aircraft)
    {
        var (repair, pump) = PumpReady(width, height, aircraft);
        using var _ = repair;
        repair.Game.Host.RunSeconds(3);
        Assert.False(pump._used, "the pump docked at its resting place");

        var host = repair.Game.Host;
        // The drop lands 0.7 above the wheel's centre, a near miss that must not count as docking.
        host.DragWorld(AutoplayPointer.ColliderCentre(pump), pump.mh_whell.position with { Y = pump.mh_whell.position.Y + 0.7f, Z = 7f });
        repair.Game.Host.RunSeconds(3);
        Assert.False(pump._used, "the pump docked after a missed drop");
    }

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 3)]
    [InlineData(1024, 768, 1)]
    public void The_hint_arrow_points_down_at_the_tyre_and_a_drop_where_it_points_docks(int width, int height, int aircraft)
    {
        var (repair, pump) = PumpReady(width, height, aircraft);
        using var _ = repair;
        var arrow = repair.Game.Host.FindComponent<C_Arrows>()!.mh_arrow[0];
        var arrowArt = arrow.GetComponent<SpriteRenderer>()!.bounds;
        // The arrow's tip is the middle of the lower edge of its drawn bounds.
        var tip = arrowArt.center with { Y = arrowArt.center.Y - arrowArt.size.Y / 2 };
        var tyre = pump.mh_wheelSpriteRenderer.bounds;
        var tyreTop = tyre.center.Y + tyre.size.Y / 2;
        Assert.InRange(tip.X, tyre.center.X - tyre.size.X / 2, tyre.center.X + tyre.size.X / 2);
        Assert.InRange(tip.Y, tyreTop, tyreTop + 0.15f);

        var host = repair.Game.Host;
        // The pointer stays down after the drag, because docking needs time on the wheel; 1.3
        // seconds covers the one second required.
        host.DragWorld(AutoplayPointer.ColliderCentre(pump), tip with { Z = 7f }, release: false);
        host.RunSeconds(1.3f);
        Assert.True(pump._used, "a pump dropped where the arrow points did not dock");
        host.Release();
        host.Step();
    }
}
