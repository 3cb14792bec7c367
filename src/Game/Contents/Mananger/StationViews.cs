using Game.Contents.AircraftCleaning;
using Game.Contents.Bagage;
using Game.Contents.CabinaAircraft;
using Game.Contents.Kassa;
using Game.Contents.RepairAircraft;
using Game.Contents.Sorting;
using Game.Contents.Tamogny;
using Game.Contents.Taxi;
using Game.Contents.WashingAircraft;

namespace Game;

/// <summary>What each screen declares must stay in view, read by the window-shape rule (<see cref="ViewFit"/>).</summary>
public static class StationViews
{
    /// <summary>The menu's couples, the play button and the space between the edge buttons.</summary>
    public static readonly Vector2 Menu = new(1.45f, 1f);

    public static Vector2 For(C_GameMananger.ScenaName screen) => screen switch
    {
        C_GameMananger.ScenaName.kassa => KassaLayout.Visible,
        C_GameMananger.ScenaName.tamozna => TamognyLayout.Visible,
        C_GameMananger.ScenaName.sortirovka => SortingLayout.Visible,
        C_GameMananger.ScenaName.repair => RepairLayout.Visible,
        C_GameMananger.ScenaName.washing => WashingLayout.Visible,
        C_GameMananger.ScenaName.airClearing => CabinLayout.Visible,
        C_GameMananger.ScenaName.airCabina => CabinaLayout.Visible,
        C_GameMananger.ScenaName.airPortEnd => BagageLayout.Visible,
        C_GameMananger.ScenaName.taxi => TaxiLayout.Visible,
        _ => Menu,
    };
}
