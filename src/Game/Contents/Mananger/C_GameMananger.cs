using System.Collections;
using Tilva;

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
        mh_maskObject.SetActive(true);
        mh_menyObgect.SetActive(true);
        foreach (var root in StationRoots) root.SetActive(false);
        mh_aircraftSpawner.transform.localPosition = new Vector3(0, 0.15f, 5);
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

    public void SwitchScene(int _indexLevel)
    {
        switch (_indexLevel)
        {
            case 0:
                mh_menyObgect.SetActive(false);
                mh_registrationObgect.SetActive(true);
                mh_aircraftSpawner.transform.localPosition = new Vector3(0, 0.35f, 5);
                mh_players.localPosition = new Vector3(0, 0, 7);
                c_kassaController.ActivRegistration(_idPlayer);
                break;
            case 1:
                c_kassaController.DiectivGame();
                mh_registrationObgect.SetActive(false);
                mh_tamognyObgect.SetActive(true);
                mh_aircraftSpawner.transform.localPosition = new Vector3(0, 0.25f, 5);
                c_tamognyController.ActivTamogny();
                break;
            case 2:
                c_tamognyController.DiectivGame();
                mh_tamognyObgect.SetActive(false);
                mh_sortingObgect.SetActive(true);
                c_sortingController.ActivGame();
                break;
            case 3:
                c_sortingController.DiectivGame();
                mh_sortingObgect.SetActive(false);
                mh_repairObgect.SetActive(true);
                c_repairAircraftController.ActivGame();
                break;
            case 4:
                c_repairAircraftController.DiectivGame();
                mh_repairObgect.SetActive(false);
                mh_washingAircraft.SetActive(true);
                c_washingAircraft.ActivGame();
                break;
            case 5:
                c_washingAircraft.DiectivGame();
                mh_washingAircraft.SetActive(false);
                mh_aircraftCleaning.SetActive(true);
                c_aircraftCleaning.ActivGame();
                break;
            case 6:
                c_player.DiectivPlayer();
                c_aircraftCleaning.DiectivGame();
                mh_aircraftCleaning.SetActive(false);
                mh_cabinaAircraft.SetActive(true);
                c_cabinaController.ActivGame();
                break;
            case 7:
                c_cabinaController.DiectivGame();
                c_player.DiectivPlayer();
                mh_cabinaAircraft.SetActive(false);
                mh_bagage.SetActive(true);
                c_bagageController.ActivGame();
                break;
            case 8:
                C_Audio.f_StopLoop();
                mh_players.localPosition = new Vector3(0, 0, 7);
                c_player.DiectivPlayer();
                c_bagageController.DiectivGame();
                mh_bagage.SetActive(false);
                mh_taxi.SetActive(true);
                c_taxiController.ActivGame();
                break;
            case 9:
                c_taxiController.DiectivGame();
                c_player.DiectivPlayer();
                mh_taxi.SetActive(false);
                mh_menyObgect.SetActive(true);
                break;
        }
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
        var timer = 0f;
        while (timer < 1f)
        {
            timer += Time.deltaTime;
            yield return null;
        }
        SetMask(0f);
        mh_maskObject.SetActive(true);
        var p = 0f;
        while (p < 1f)
        {
            p += Time.deltaTime * 0.5f;
            SetMask(_colorCurveMaska.Evaluate(p));
            yield return null;
        }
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
        var p = 1f;
        SetMask(1f);
        while (p > 0f)
        {
            p -= Time.deltaTime * 0.5f;
            SetMask(_colorCurveMaska.Evaluate(p));
            yield return null;
        }
        mh_maskObject.SetActive(false);
        if (_indexLevel == (int)ScenaName.taxi) SceneManager.LoadScene(GameSceneIndex);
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
