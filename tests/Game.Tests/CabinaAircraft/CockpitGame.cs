using Game.Tests.Support;
using Game.Contents.CabinaAircraft;

namespace Game.Tests.CabinaAircraft;

/// <summary>
/// The game started as the app starts it and taken to the cockpit as the trip takes it there;
/// the scripted player's cockpit script or a test's own finger plays it through the pointer.
/// </summary>
public sealed class CockpitGame(int seed = 7) : StationGame(C_GameMananger.ScenaName.airCabina, seed)
{
    public C_CabinaController Controller => Game.Flow.c_cabinaController;
    public C_TumblerController Switches => Controller.c_tumblerController;
    public C_Ruchag Lever => Controller.c_ruchag;
    public C_Road Road => Controller.c_road;

    /// <summary>How often the cockpit has handed over to baggage claim.</summary>
    public int ToClaim => HandOvers(C_GameMananger.ScenaName.airPortEnd);
}
