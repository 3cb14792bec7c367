using Game.Tests.Support;
using Game.Contents.CabinaAircraft;

namespace Game.Tests.CabinaAircraft;

/// <summary>
/// The game started as the app starts it and taken to the cockpit as the trip takes it there;
/// the scripted player's cockpit script or a test's own finger plays it through the pointer.
/// </summary>
public sealed class CockpitGame : IDisposable
{
    public CockpitGame(int seed = 7)
    {
        Game = GameHarness.Start(seed);
        Game.EnterStation(C_GameMananger.ScenaName.airCabina);
        Script = new ScriptedPlayer(Game.Host);
    }

    public GameHarness Game { get; }
    public ScriptedPlayer Script { get; }
    public C_CabinaController Controller => Game.Flow.c_cabinaController;
    public C_TumblerController Switches => Controller.c_tumblerController;
    public C_Ruchag Lever => Controller.c_ruchag;
    public C_Road Road => Controller.c_road;

    /// <summary>How often the cockpit has handed over to baggage claim.</summary>
    public int HandOvers => Game.Sdk.SubNames.Count(s => s == "airPortEnd");

    public void Dispose() => Game.Dispose();

    public bool RunUntil(Func<bool> condition, float seconds = 30) => Game.RunUntil(condition, seconds);

    /// <summary>Steps with the scripted player at the controls until the condition holds.</summary>
    public bool PlayUntil(Func<bool> condition, float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            if (condition()) return true;
            Script.Tick();
            Game.Host.Step();
        }
        return condition();
    }

    public static Vector3 Aim(Component target) => target.GetComponent<Collider>()!.bounds.center;
}
