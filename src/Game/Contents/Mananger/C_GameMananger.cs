using System.Collections;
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
/// The level flow: shows the menu, runs the nine stations in their fixed order with a fade to black
/// and back between them, reports each station to analytics, changes the music, asks for an
/// interstitial after some stations and reloads the game scene after the taxi.
/// </summary>
public sealed class C_GameMananger : MonoBehaviour
{
    /// <summary>The menu and the stations in the order of play; the text is the analytics sub-name.</summary>
    public enum ScenaName
    {
        menu = 0,
        kassa = 1,
        tamozna = 2,
        sortirovka = 3,
        repair = 4,
        washing = 5,
        airClearing = 6,
        airCabina = 7,
        airPortEnd = 8,
        taxi = 9,
    }

    private const int GameSceneIndex = 1;

    // Interstitials follow levels 1, 3, 5 and 7.
    private const int InterstitialLevels = 0xAA;

    public C_AircraftSpawner c_aircraftSpawner = null!;
    public C_KassaController c_kassaController = null!;
    public C_TamognyController c_tamognyController = null!;
    public C_SortingController c_sortingController = null!;
    public C_RepairAircraftController c_repairAircraftController = null!;
    public C_WashingAircraft c_washingAircraft = null!;
    public C_AircraftCleaning c_aircraftCleaning = null!;
    public C_CabinaController c_cabinaController = null!;
    public C_BagageController c_bagageController = null!;
    public C_TaxiController c_taxiController = null!;
    public C_Player c_player = null!;

    /// <summary>The camera's window-shape rule, told which screen is showing.</summary>
    public ViewFit c_viewFit = null!;

    public GameObject mh_aircraftSpawner = null!;
    public GameObject mh_maskObject = null!;
    public GameObject mh_menyObgect = null!;
    public GameObject mh_registrationObgect = null!;
    public GameObject mh_tamognyObgect = null!;
    public GameObject mh_sortingObgect = null!;
    public GameObject mh_repairObgect = null!;
    public GameObject mh_washingAircraft = null!;
    public GameObject mh_aircraftCleaning = null!;
    public GameObject mh_cabinaAircraft = null!;
    public GameObject mh_bagage = null!;
    public GameObject mh_taxi = null!;
    public Transform mh_players = null!;
    public SpriteRenderer mh_maskaSpriteRenderer = null!;
    public AnimationCurve _colorCurveMaska = AnimationCurve.Linear(0, 0, 1, 1);
    public float[] _colorMaska = new float[4];

    public int _indexLevel;
    public int _idPlayer;

    private GameObject[] StationRoots => new[]
    {
        mh_registrationObgect, mh_tamognyObgect, mh_sortingObgect, mh_repairObgect, mh_washingAircraft,
        mh_aircraftCleaning, mh_cabinaAircraft, mh_bagage, mh_taxi,
    };

    public void StartGame()
    {
        TilvaCenter._this!.AddEvents("Game", nameof(ScenaName.menu), "Input", Time.time);
        StopCoroutine(nameof(StartPreloader));
        c_player.DiectivPlayer();
        mh_aircraftSpawner.SetActive(true);
        // The mask covered the scene while it was built; from here the fader fades it in and the mask only keeps presses off.
        SetMask(0f);
        mh_maskObject.SetActive(true);
        mh_menyObgect.SetActive(true);
        foreach (var root in StationRoots) root.SetActive(false);
        mh_aircraftSpawner.transform.localPosition = new Vector3(0, 0.15f, 5);
        c_viewFit.Show(StationViews.For(ScenaName.menu));
        StartCoroutine(nameof(IEWaitStart));
    }

    public void StartPlay(int id)
    {
        StopCoroutine(nameof(StartPreloader));
        c_player.StartGame(id);
        _indexLevel = 0;
        _idPlayer = id;
        StartCoroutine(nameof(StartPreloader));
    }

    public void NextLevel(int id)
    {
        StopCoroutine(nameof(StartPreloader));
        _indexLevel = id;
        if (id > 1)
        {
            c_aircraftSpawner.StopSpawn();
            mh_aircraftSpawner.SetActive(false);
        }
        StartCoroutine(nameof(StartPreloader));
    }

    /// <summary>
    /// Starts the trip at <paramref name="station"/> with family <paramref name="id"/>, as if the
    /// trip had just reached it: the family is set up behind a black screen for as long as the fade
    /// into a station takes, what earlier stations leave behind is set as they leave it, and the
    /// station fades in. The trip then goes on as usual.
    /// </summary>
    public void StartStation(ScenaName station, int id)
    {
        if (station is < ScenaName.kassa or > ScenaName.taxi) return;
        StopCoroutine(nameof(StartPreloader));
        StopCoroutine(nameof(IEWaitStart));
        StopCoroutine(nameof(IEStartStation));
        c_player.StartGame(id);
        _indexLevel = (int)station - 1;
        _idPlayer = id;
        if (station > ScenaName.tamozna)
        {
            c_aircraftSpawner.StopSpawn();
            mh_aircraftSpawner.SetActive(false);
        }
        if (station > ScenaName.repair)
            c_repairAircraftController.idAircraftUsed = Random.Range(0, c_repairAircraftController.ms_aircraftSprite.Length);
        SetMask(1f);
        mh_maskObject.SetActive(true);
        StartCoroutine(nameof(IEStartStation));
    }

    public void SwitchScene(int _indexLevel)
    {
        switch (_indexLevel)
        {
            case 0:
                mh_menyObgect.SetActive(false);
                break;
            case 1:
                c_kassaController.DiectivGame();
                mh_registrationObgect.SetActive(false);
                break;
            case 2:
                c_tamognyController.DiectivGame();
                mh_tamognyObgect.SetActive(false);
                break;
            case 3:
                c_sortingController.DiectivGame();
                mh_sortingObgect.SetActive(false);
                break;
            case 4:
                c_repairAircraftController.DiectivGame();
                mh_repairObgect.SetActive(false);
                break;
            case 5:
                c_washingAircraft.DiectivGame();
                mh_washingAircraft.SetActive(false);
                break;
            case 6:
                c_player.DiectivPlayer();
                c_aircraftCleaning.DiectivGame();
                mh_aircraftCleaning.SetActive(false);
                break;
            case 7:
                c_cabinaController.DiectivGame();
                c_player.DiectivPlayer();
                mh_cabinaAircraft.SetActive(false);
                break;
            case 8:
                C_Audio.f_StopLoop();
                mh_players.localPosition = new Vector3(0, 0, 7);
                c_player.DiectivPlayer();
                c_bagageController.DiectivGame();
                mh_bagage.SetActive(false);
                break;
            case 9:
                c_taxiController.DiectivGame();
                c_player.DiectivPlayer();
                mh_taxi.SetActive(false);
                // Reloaded while the screen is black: the new scene's start-up fades its full menu in, once.
                SceneManager.LoadScene(GameSceneIndex);
                return;
        }
        EnterStation(_indexLevel + 1);
        StartCoroutine(nameof(ContinuePreloader));
    }

    /// <summary>The entering half of a switch: the station's root on, its placements, its activation.</summary>
    private void EnterStation(int station)
    {
        c_viewFit.Show(StationViews.For((ScenaName)station));
        switch (station)
        {
            case 1:
                mh_registrationObgect.SetActive(true);
                mh_aircraftSpawner.transform.localPosition = new Vector3(0, 0.35f, 5);
                mh_players.localPosition = new Vector3(0, 0, 7);
                c_kassaController.ActivRegistration(_idPlayer);
                break;
            case 2:
                mh_tamognyObgect.SetActive(true);
                mh_aircraftSpawner.transform.localPosition = new Vector3(0, 0.25f, 5);
                c_tamognyController.ActivTamogny();
                break;
            case 3:
                mh_sortingObgect.SetActive(true);
                c_sortingController.ActivGame();
                break;
            case 4:
                mh_repairObgect.SetActive(true);
                c_repairAircraftController.ActivGame();
                break;
            case 5:
                mh_washingAircraft.SetActive(true);
                c_washingAircraft.ActivGame();
                break;
            case 6:
                mh_aircraftCleaning.SetActive(true);
                c_aircraftCleaning.ActivGame();
                break;
            case 7:
                mh_cabinaAircraft.SetActive(true);
                c_cabinaController.ActivGame();
                break;
            case 8:
                mh_bagage.SetActive(true);
                c_bagageController.ActivGame();
                break;
            case 9:
                mh_taxi.SetActive(true);
                c_taxiController.ActivGame();
                break;
        }
    }

    private IEnumerator IEStartStation()
    {
        var station = _indexLevel + 1;
        TilvaCenter._this!.AddEvents("Game", ((ScenaName)station).ToString(), "Input", Time.time);
        C_Audio.f_PlayMusic(station);
        // As long as the wait and the fade to black before a station: the family is ready by then.
        yield return new WaitForSeconds(3f);
        mh_menyObgect.SetActive(false);
        mh_players.localPosition = new Vector3(0, 0, 7);
        EnterStation(station);
        StartCoroutine(nameof(ContinuePreloader));
    }

    private IEnumerator IEWaitStart()
    {
        yield return new WaitForSeconds(2f);
        mh_maskObject.SetActive(false);
    }

    private IEnumerator StartPreloader()
    {
        if (_indexLevel <= 8)
        {
            TilvaCenter._this!.AddEvents("Game", ((ScenaName)(_indexLevel + 1)).ToString(), "Input", Time.time);
            C_Audio.f_PlayMusic(_indexLevel + 1);
            // The next station's pictures are made ready while this one fades out.
            Drawings.Prepare(StationRoots[_indexLevel]);
        }
        yield return ProgressPhase.Forward(1f);
        SetMask(0f);
        mh_maskObject.SetActive(true);
        yield return ProgressPhase.Forward(0.5f, p => SetMask(_colorCurveMaska.Evaluate(p)));
        if (_indexLevel is >= 0 and <= 7 && ((InterstitialLevels >> _indexLevel) & 1) == 1)
        {
            TilvaCenter._this!.AddEvents("Game", "DadidAza", "InterShow", Time.time);
            DadidAza._this!.InterstitialShow(OnInterstitialBeforeShowing, OnInterstitialClosed);
        }
        else
        {
            SwitchScene(_indexLevel);
        }
    }

    private IEnumerator ContinuePreloader()
    {
        SetMask(1f);
        yield return ProgressPhase.Backward(0.5f, p => SetMask(_colorCurveMaska.Evaluate(p)));
        mh_maskObject.SetActive(false);
    }

    private static void OnInterstitialBeforeShowing(bool _isBeforeShowing)
    {
        if (_isBeforeShowing) C_Audio.MusicVolumePause();
        else C_Audio.MusicVolumeRePlay();
    }

    private void OnInterstitialClosed(EAdUnitStatus _status) => SwitchScene(_indexLevel);

    private void SetMask(float alpha)
    {
        _colorMaska[0] = 0f;
        _colorMaska[1] = 0f;
        _colorMaska[2] = 0f;
        _colorMaska[3] = alpha;
        mh_maskaSpriteRenderer.color = new Color(0, 0, 0, alpha);
    }
}
