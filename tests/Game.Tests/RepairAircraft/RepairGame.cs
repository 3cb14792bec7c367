using Game.Tests.Support;
using static Game.C_GameMananger;
using Game.Contents.RepairAircraft;

namespace Game.Tests.RepairAircraft;

/// <summary>
/// The game started as the app starts it and handed on station by station to aircraft repair;
/// a child's finger (the scripted player's repair steps, or single drags) does the rest.
/// </summary>
public sealed class RepairGame : IDisposable
{
    public RepairGame(int seed = 7)
    {
        Game = GameHarness.Start(seed);
        Game.PressPlay();
        Assert.True(Game.RunUntil(() => Open(Game.Flow.mh_registrationObgect), 15), "the ticket desk never opened");
        Skip(ScenaName.kassa, Game.Flow.mh_tamognyObgect);
        Skip(ScenaName.tamozna, Game.Flow.mh_sortingObgect);
        Skip(ScenaName.sortirovka, Game.Flow.mh_repairObgect);
        // Customs, skipped here, would have walked the family off the stage.
        Game.Player.DiectivPlayer();
        Pointer = new AutoplayPointer(Game.Host);
    }

    public GameHarness Game { get; }
    public AutoplayPointer Pointer { get; }
    public C_RepairAircraftController Controller => Game.Flow.c_repairAircraftController;

    public int Washing => Game.Sdk.SubNames.Count(s => s == "washing");

    public void Dispose() => Game.Dispose();

    public bool RunUntil(Func<bool> condition, float seconds = 30) => Game.RunUntil(condition, seconds);

    /// <summary>Runs a list of pointer steps frame by frame until it ends.</summary>
    public void Play(System.Collections.IEnumerator steps, float seconds = 60, Action? everyFrame = null)
    {
        var flat = Flatten(steps);
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (!flat.MoveNext()) return;
            Game.Host.Step();
            everyFrame?.Invoke();
        }
        Assert.Fail($"the pointer steps did not finish in {seconds} s (at {Time.time:0.0} s)");
    }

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
        Play(RepairAircraftScript.OpenInstrument(Pointer, Controller, id), 10);
    }

    /// <summary>Opens the instrument and uses it to its end, as the scripted player does.</summary>
    public void Use(int id)
    {
        OpenInstrument(id);
        var c = Controller;
        Play(id switch
        {
            0 => RepairAircraftScript.Scan(Pointer, c.c_scanerInstrument),
            1 => RepairAircraftScript.Weld(Pointer, c.c_weldingInstrument, c.c_crack),
            2 => RepairAircraftScript.Pump(Pointer, c.c_pumpInstrument),
            _ => RepairAircraftScript.Fuel(Pointer, c.c_fouelInstrument, c.mh_triggerFuel),
        });
        var tool = c.mh_instrument[id];
        Assert.True(RunUntil(() => !tool.activeSelf, 10), $"instrument {id} never left");
    }

    private bool Open(GameObject root) => root.activeSelf && !Game.Flow.mh_maskObject.activeSelf;

    private void Skip(ScenaName done, GameObject next)
    {
        Game.Flow.NextLevel((int)done);
        Assert.True(RunUntil(() => Open(next), 15), $"{next.name} never opened");
    }

    private static System.Collections.IEnumerator Flatten(System.Collections.IEnumerator root)
    {
        var stack = new Stack<System.Collections.IEnumerator>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top.Current is System.Collections.IEnumerator nested) stack.Push(nested);
            else yield return null;
        }
    }
}
