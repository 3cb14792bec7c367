using Game.Tests.Support;
using static Game.C_GameMananger;
using Game.Contents.RepairAircraft;

namespace Game.Tests.RepairAircraft;

/// <summary>
/// The game started as the app starts it and handed on station by station to aircraft repair;
/// a child's finger (the scripted player's repair steps, or single drags) does the rest.
/// </summary>
public sealed class RepairGame(int seed = 7, int width = 1280, int height = 720) : StationGame(ScenaName.repair, seed, width: width, height: height)
{
    public C_RepairAircraftController Controller => Game.Flow.c_repairAircraftController;

    public int Washing => HandOvers(ScenaName.washing);

    /// <summary>Runs a list of pointer steps frame by frame until it ends.</summary>
    public void Steps(System.Collections.IEnumerator steps, float seconds = 60, Action? everyFrame = null)
        => Assert.True(Play(steps, seconds, everyFrame), $"the pointer steps did not finish in {seconds} s (at {Time.time:0.0} s)");

    /// <summary>Waits for the panel to stop and taps aircraft id.</summary>
    public void ChooseAircraft(int id)
    {
        var aircraft = Controller.c_selectionAircraft[id];
        Assert.True(RunUntil(() => aircraft.mh_boxCollider.enabled && MathF.Abs(Controller.mh_choeseAircraft.localPosition.Y) < 0.01f
            && !Controller.IsCoroutineRunning("IEActivGame"), 10), "the aircraft panel never came");
        Game.Tap(aircraft);
        Assert.True(RunUntil(() => Controller.mh_aircraft.activeSelf && Controller.c_iconMoved._step >= 1f, 10), "the tray never came");
    }

    /// <summary>Waits until the icon can be tapped with the tray at rest, and taps it.</summary>
    public void OpenInstrument(int id)
    {
        Steps(RepairAircraftScript.OpenInstrument(Pointer, Controller, id), 10);
    }

    /// <summary>Opens the instrument and uses it to its end, as the scripted player does.</summary>
    public void Use(int id)
    {
        OpenInstrument(id);
        var c = Controller;
        Steps(id switch
        {
            0 => RepairAircraftScript.Scan(Pointer, c.c_scanerInstrument),
            1 => RepairAircraftScript.Weld(Pointer, c.c_weldingInstrument, c.c_crack),
            2 => RepairAircraftScript.Pump(Pointer, c.c_pumpInstrument),
            _ => RepairAircraftScript.Fuel(Pointer, c.c_fouelInstrument, c.mh_triggerFuel),
        });
        var tool = c.mh_instrument[id];
        Assert.True(RunUntil(() => !tool.activeSelf, 10), $"instrument {id} never left");
    }
}
