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

/// <summary>
/// What each screen declares must stay in view, read by the window-shape rule (<see cref="ViewFit"/>),
/// and the colours that continue its background above and below what a 16:9 window shows.
/// </summary>
public static class StationViews
{
    /// <summary>The menu's couples, the play button and the space between the edge buttons.</summary>
    public static readonly Vector2 MenuVisible = new(1.45f, 1f);

    public static ViewFit.ScreenView For(C_GameMananger.ScenaName screen) => screen switch
    {
        C_GameMananger.ScenaName.kassa => new(KassaLayout.Visible, Color.Hex("#9ed7f4"), Color.Hex("#f3d9a4")),
        C_GameMananger.ScenaName.tamozna => new(TamognyLayout.Visible, Color.Hex("#f1e9dc"), Color.Hex("#d8c8ad")),
        C_GameMananger.ScenaName.sortirovka => new(SortingLayout.Visible, Color.Hex("#d8c8ad"), Color.Hex("#d8c8ad")),
        C_GameMananger.ScenaName.repair => new(RepairLayout.Visible, Palette.SkyPale, Color.Hex("#d8c8ad")),
        C_GameMananger.ScenaName.washing => new(WashingLayout.Visible, Palette.SkyLight, Color.Hex("#7d8794")),
        C_GameMananger.ScenaName.airClearing => new(CabinLayout.Visible, Color.Hex("#c9dde6"), Color.Hex("#b9a78a")),
        C_GameMananger.ScenaName.airCabina => new(CabinaLayout.Visible, Palette.Outline, Color.Hex("#435063")),
        C_GameMananger.ScenaName.airPortEnd => new(BagageLayout.Visible, Color.Hex("#f1e9dc"), Color.Hex("#d8c8ad")),
        C_GameMananger.ScenaName.taxi => new(TaxiLayout.Visible, Palette.SkyLight, Color.Hex("#7d8794")),
        _ => new(MenuVisible, Palette.Sky, Palette.Grass),
    };
}
