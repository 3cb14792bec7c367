using Tilva;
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
/// The game scene's start-up: waits for the SDK, then fades in and initialises the sound bank, the
/// level flow, the menu and every station exactly once, in a fixed order.
/// </summary>
public sealed class C_StartController : MonoBehaviour
{
    public C_UIController c_uiController = null!;
    public C_GameMananger c_gameMananger = null!;
    public C_AircraftSpawner c_aircraftSpawner = null!;
    public C_BorderAuto c_leftBouarder = null!;
    public C_BorderAuto c_rightBouarder = null!;
    public C_KassaController c_kassaController = null!;
    public C_TamognyController c_tamognyController = null!;
    public C_SortingController c_sortingController = null!;
    public C_RepairAircraftController c_repairAircraftController = null!;
    public C_WashingAircraft c_washingAircraft = null!;
    public C_AircraftCleaning c_aircraftCleaning = null!;
    public C_CabinaController c_cabinaController = null!;
    public C_BagageController c_bagageController = null!;
    public C_TaxiController c_taxiController = null!;
    public C_Arrows c_arrows = null!;
    public C_Audio mc_audio = null!;

    /// <summary>Where this load starts: the menu, or a station as if the trip had just reached it.</summary>
    public C_GameMananger.ScenaName m_startStation = C_GameMananger.ScenaName.menu;

    public override void Awake() => TilvaPreloader.IsTilva(OnTilvaCreate);

    public void OnTilvaCreate()
    {
        Fader._this!.StartingFrom50(() => DadidAza._this!.BannerShow());
        mc_audio.f_Init();
        c_gameMananger.StartGame();
        var atMenu = m_startStation == C_GameMananger.ScenaName.menu;
        if (atMenu) c_uiController.StartGame();
        c_arrows.StartGame();
        c_aircraftSpawner.RandomDirection();
        c_kassaController.StartGame();
        c_tamognyController.StartGame();
        c_sortingController.StartGame();
        c_repairAircraftController.StartGame();
        c_washingAircraft.StartGame();
        c_leftBouarder.StartGame();
        c_rightBouarder.StartGame();
        c_aircraftCleaning.StartGame();
        c_cabinaController.StartGame();
        c_bagageController.StartGame();
        c_taxiController.StartGame();
        if (atMenu) C_Audio.f_PlayMusic(SoundIds.TuneStart);
        else c_uiController.StartAtStation(m_startStation);
    }
}
