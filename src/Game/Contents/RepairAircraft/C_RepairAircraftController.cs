using System.Collections;

namespace Game.Contents.RepairAircraft;

/// <summary>
/// The aircraft repair station: the child picks the family's aircraft from a panel, then uses the
/// four instruments of the tray on it in any order; after the fourth the station hands over to
/// washing. Keeps the chosen aircraft (<see cref="idAircraftUsed"/>) for the stations after it.
/// </summary>
public sealed class C_RepairAircraftController : MonoBehaviour
{
    private const float PanelZ = -7f;

    private static readonly HostLocal<C_RepairAircraftController?> mc_this_host = new();
    private static C_RepairAircraftController? mc_this { get => mc_this_host.Value; set => mc_this_host.Value = value; }

    public static C_RepairAircraftController _this => mc_this!;

    public C_GameMananger c_gameMananger = null!;
    public C_SelectionAircraft[] c_selectionAircraft = new C_SelectionAircraft[4];
    public C_Instrument[] c_instrument = new C_Instrument[4];
    public C_ScanerInstrument c_scanerInstrument = null!;
    public C_WeldingInstrument c_weldingInstrument = null!;
    public C_PumpInstrument c_pumpInstrument = null!;
    public C_FouelInstrument c_fouelInstrument = null!;
    public C_BorderAuto c_borderAuto = null!;
    public C_Crack[] c_crack = new C_Crack[3];
    public C_IconMoved c_iconMoved = null!;
    public C_Arrows c_arrows = null!;

    /// <summary>Where the arrow hangs that shows an icon still to be chosen, one per icon.</summary>
    public GameObject[] mh_iconArrow = new GameObject[4];
    public C_Particle c_particle = null!;
    public GameObject[] mh_instrument = new GameObject[4];
    public GameObject mh_aircraft = null!;
    public GameObject[] mh_crack = new GameObject[3];
    public Transform mh_choeseAircraft = null!;
    public Transform mh_triggerFuel = null!;
    public SpriteRenderer mh_aircraftSpriteRenderer = null!;
    public Sprite[] ms_aircraftSprite = new Sprite[4];
    public AnimationCurve _choeseAircraftCurve = AnimationCurve.Linear(0, 3, 1, 0);
    public AnimationCurve ac_aircraftScale = AnimationCurve.Linear(0, 0, 1, 1);
    public int _idInstrument;
    public int _idWork;
    public GameObject mh_bakTransform = null!;
    public Vector3[] triggerPos = new Vector3[4];
    public Vector3[] bakPos = new Vector3[4];
    public int idAircraftUsed;

    /// <summary>The wheel the pump docks on, and where it stands under each aircraft's drawing.</summary>
    public Transform mh_whell = null!;
    public Vector3[] whellPos = new Vector3[4];

    /// <summary>Per aircraft, each crack's places: every drawing has its windows and doors elsewhere.</summary>
    public Vector3[][][] crackPos = Array.Empty<Vector3[][]>();

    public void StartGame()
    {
        mc_this ??= this;
        mh_choeseAircraft.localPosition = new Vector3(0, 3, PanelZ);
        mh_aircraft.transform.localScale = new Vector3(0, 0, 1);
        mh_aircraft.SetActive(false);
        _idWork = 0;
        foreach (var instrument in mh_instrument) instrument.SetActive(false);
        foreach (var aircraft in c_selectionAircraft) aircraft.StartGame(true);
    }

    public void ActivGame()
    {
        foreach (var aircraft in c_selectionAircraft) aircraft.StartGame(true);
        c_borderAuto.StartGame();
        c_iconMoved.StartGame();
        for (var i = 0; i < c_crack.Length; i++)
        {
            mh_crack[i].SetActive(true);
            c_crack[i].StartGame();
        }
        StartCoroutine(nameof(IEActivGame));
    }

    public void DiectivGame() => StopAllCoroutines();

    public void SelectionAircraft(int id)
    {
        StopCoroutine(nameof(IEActivGame));
        // One choice per visit: a second aircraft tapped while the panel leaves must not restart it.
        foreach (var aircraft in c_selectionAircraft) aircraft.StartGame(false);
        idAircraftUsed = id;
        mh_aircraft.SetActive(true);
        mh_aircraftSpriteRenderer.sprite = ms_aircraftSprite[id];
        mh_triggerFuel.localPosition = triggerPos[id];
        mh_bakTransform.SetActive(true);
        mh_bakTransform.transform.localPosition = bakPos[id];
        mh_whell.localPosition = whellPos[id];
        if (id < crackPos.Length)
        {
            for (var i = 0; i < c_crack.Length; i++)
            {
                c_crack[i]._pos = crackPos[id][i];
                c_crack[i].StartGame();
            }
        }
        StartCoroutine(nameof(IESelectionAircraft));
    }

    public void SelectionInstrument(int id)
    {
        _idInstrument = id;
        // One instrument at a time: the other icons stay shut while the tray slides out and until it is done.
        foreach (var icon in c_instrument) icon.mh_boxCollider.enabled = false;
        c_arrows.DiectivArrow();
        c_iconMoved.DiectivIcons();
        mh_instrument[id].SetActive(true);
        switch (id)
        {
            case 0: c_scanerInstrument.StartGame(idAircraftUsed); break;
            case 1: c_weldingInstrument.StartGame(); break;
            case 2: c_pumpInstrument.StartGame(); break;
            case 3: c_fouelInstrument.StartGame(); break;
        }
    }

    public void DoneWorkInstrument(int id)
    {
        _idWork++;
        c_iconMoved.ActivIcons();
        foreach (var icon in c_instrument)
            if (icon.mh_instrument.activeSelf && !icon.mh_iconsDone.activeSelf) icon.mh_boxCollider.enabled = true;
        c_instrument[id].UsedInstrument();
        if (_idWork == 4) StartCoroutine(nameof(IEDoneWork));
        else StartCoroutine(nameof(IEPointAtIconsLeft), id);
    }

    public void f_PanelMove() => C_Audio.f_PlayOneShot(SoundIds.KassaMove);

    public void f_AirBusShowing() => C_Audio.f_PlayOneShot(SoundIds.Korzina2);

    private IEnumerator IEActivGame()
    {
        yield return ProgressPhase.Backward(0.5f);
        foreach (var aircraft in c_selectionAircraft) aircraft.StartGame(true);
        foreach (var icon in c_instrument) icon.StartGame();
        Invoke(nameof(f_PanelMove), 0.21f);
        yield return ProgressPhase.Forward(1f, PlacePanel);
    }

    private IEnumerator IESelectionAircraft()
    {
        yield return ProgressPhase.Backward(1f, PlacePanel);
        Invoke(nameof(f_AirBusShowing), 0.233f);
        yield return ProgressPhase.Forward(1f, t =>
        {
            var c = ac_aircraftScale.Evaluate(t);
            mh_aircraft.transform.localScale = new Vector3(c, c, 1);
        });
        c_iconMoved.ActivIcons();
        StartCoroutine(nameof(IEPointAtIconsLeft), -1);
    }

    private bool IconsComing() => c_iconMoved.IsCoroutineRunning("IEActivIcons");

    /// <summary>Once the tray has come in (and no instrument was chosen meanwhile), arrows over the icons still to use.</summary>
    private IEnumerator IEPointAtIconsLeft(int justDone)
    {
        if (IconsComing()) yield return new WaitWhile(IconsComing);
        if (c_instrument.All(i => !i.mh_boxCollider.enabled)) yield break;
        PointAtIconsLeft(justDone);
    }

    /// <summary>Arrows over the icons whose instruments are still to be used (<paramref name="justDone"/> is marked done a moment later).</summary>
    private void PointAtIconsLeft(int justDone)
        => c_arrows.ActivArrow(Enumerable.Range(0, c_instrument.Length)
            .Where(i => i != justDone && !c_instrument[i].mh_iconsDone.activeSelf)
            .Select(i => mh_iconArrow[i]).ToArray());

    private IEnumerator IEDoneWork()
    {
        yield return ProgressPhase.Backward(0.5f);
        c_iconMoved.DiectivIcons();
        c_particle.DoneLevel();
        C_Audio.f_PlayOneShot(SoundIds.DoneLevel);
        c_gameMananger.NextLevel((int)C_GameMananger.ScenaName.repair);
    }

    private void PlacePanel(float t) => mh_choeseAircraft.localPosition = new Vector3(0, _choeseAircraftCurve.Evaluate(t), PanelZ);
}
