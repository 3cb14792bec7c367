using System.Collections;

namespace Game.Contents.CabinaAircraft;

/// <summary>
/// The cockpit: three repairs chosen from a sliding instrument panel (rag, bolts, screwdriver),
/// then a switch panel with eight switches, then the thrust lever that sends the aircraft down
/// the runway. Both panels are moved by the one progress value <see cref="_step"/>.
/// </summary>
public sealed class C_CabinaController : MonoBehaviour
{
    private const float HiddenX = -2.5f;
    private const float TumblerZ = -6f;
    private const float TumblerHiddenY = 2f;
    private static readonly float[] SelectionY = { 0.71f, 0.32f, -0.08f };

    /// <summary>Routines that bring the instrument panel in; the slide-out waits for them.</summary>
    private static readonly string[] SelectionIn = { nameof(IEActivGame), nameof(IENextInstrument), nameof(IEDoneWorkInstrument) };

    public C_GameMananger c_gameMananger = null!;
    public C_BorderAuto[] c_borderAuto = new C_BorderAuto[2];
    public C_InstrumentCabina[] c_instrumentCabina = new C_InstrumentCabina[3];
    public C_RegInstrumentCabina c_regInstrument = null!;
    public C_BoltInstrument c_boltInstrument = null!;
    public C_Screwdriver c_screwdriver = null!;
    public C_TumblerController c_tumblerController = null!;
    public C_Ruchag c_ruchag = null!;
    public C_Road c_road = null!;
    public GameObject[] mh_instrument = new GameObject[3];
    public Transform[] mh_instrumentSelection = new Transform[3];
    public AnimationCurve[] ac_moveSelection = new AnimationCurve[3];
    public Transform mh_tumblerTransform = null!;
    public AnimationCurve ac_tumblerMuved = AnimationCurve.Linear(0, TumblerHiddenY, 1, 0);
    public float _step;
    public int _idInstrument;

    /// <summary>The switch panel has come all the way in this visit; its slide-out waits for that.</summary>
    public bool m_tumblerShown;

    public void StartGame() { }

    public void ActivGame()
    {
        foreach (var border in c_borderAuto) border.StartGame();
        for (var i = 0; i < mh_instrumentSelection.Length; i++)
            mh_instrumentSelection[i].localPosition = new Vector3(HiddenX, SelectionY[i], 0f);
        mh_tumblerTransform.localPosition = new Vector3(0f, TumblerHiddenY, TumblerZ);
        m_tumblerShown = false;
        foreach (var instrument in mh_instrument) instrument.SetActive(false);
        c_tumblerController.StartGame();
        c_ruchag.StartGame();
        c_instrumentCabina[0].Activ();
        StartCoroutine(nameof(IEActivGame));
    }

    public void DiectivGame() => StopAllCoroutines();

    public void ActivInstrument(int id)
    {
        _idInstrument = id;
        StartCoroutine(nameof(IEActivInstrument));
    }

    public void NextInstrument()
    {
        c_instrumentCabina[_idInstrument].UsedInstrument();
        c_instrumentCabina[_idInstrument + 1].Activ();
        StartCoroutine(nameof(IENextInstrument));
    }

    public void DoneWorkInstrument()
    {
        c_instrumentCabina[_idInstrument].UsedInstrument();
        StartCoroutine(nameof(IEDoneWorkInstrument));
    }

    public void DiectivTumbler() => StartCoroutine(nameof(IEDiectivTumbler));

    public void DoneWorkCabina() => c_gameMananger.NextLevel((int)C_GameMananger.ScenaName.airCabina);

    private IEnumerator IEActivGame()
    {
        yield return Forward(1f, null);
        C_Audio.f_PlayOneShot(SoundIds.PanelMove);
        yield return Forward(1f, MoveSelection);
    }

    private IEnumerator IEActivInstrument()
    {
        mh_instrument[_idInstrument].SetActive(true);
        switch (_idInstrument)
        {
            case 2: c_screwdriver.StartGame(); break;
            case 1: c_boltInstrument.StartGame(); break;
            case 0: c_regInstrument.StartGame(); break;
        }
        // A button pressed while the panel still slides in: both would move _step the opposite way.
        yield return new WaitWhile(SelectionSlidingIn);
        yield return Backward(1f, MoveSelection);
    }

    private IEnumerator IENextInstrument()
    {
        yield return new WaitWhile(() => IsCoroutineRunning(nameof(IEActivInstrument)));
        yield return Forward(1f, MoveSelection);
    }

    private IEnumerator IEDoneWorkInstrument()
    {
        yield return new WaitWhile(() => IsCoroutineRunning(nameof(IEActivInstrument)));
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return Forward(1f, MoveSelection);
        yield return Forward(0.8f, null);
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return Backward(1f, MoveSelection);
        StartCoroutine(nameof(IETumblerActiv));
    }

    private IEnumerator IETumblerActiv()
    {
        C_Audio.f_PlayOneShot(SoundIds.PanelMove);
        yield return Forward(1f, MoveTumbler);
        m_tumblerShown = true;
        c_tumblerController.ShowArrows();
    }

    /// <summary>
    /// The slide-out waits until the panel is all the way in: a switch flipped during the
    /// slide-in, or a panel whose eight switches all started on, leaves only once it has arrived.
    /// </summary>
    private IEnumerator IEDiectivTumbler()
    {
        yield return new WaitUntil(() => m_tumblerShown);
        C_Audio.f_PlayOneShot(SoundIds.PanelMove);
        yield return Backward(1f, MoveTumbler);
        c_ruchag.ActivGame();
    }

    private bool SelectionSlidingIn() => SelectionIn.Any(IsCoroutineRunning);

    private void MoveSelection(float t)
    {
        for (var i = 0; i < mh_instrumentSelection.Length; i++)
            mh_instrumentSelection[i].localPosition = new Vector3(ac_moveSelection[i].Evaluate(t), SelectionY[i], 0f);
    }

    private void MoveTumbler(float t) => mh_tumblerTransform.localPosition = new Vector3(0f, ac_tumblerMuved.Evaluate(t), TumblerZ);

    private IEnumerator Forward(float rate, Action<float>? effect)
    {
        yield return ProgressPhase.Forward(rate, t =>
        {
            _step = t;
            effect?.Invoke(_step);
        });
    }

    private IEnumerator Backward(float rate, Action<float>? effect)
    {
        yield return ProgressPhase.Backward(rate, t =>
        {
            _step = t;
            effect?.Invoke(_step);
        });
    }
}
