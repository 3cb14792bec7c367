using System.Collections;

namespace Game.Contents.WashingAircraft;

/// <summary>
/// The third washing instrument: its spray rinses the foam bubbles away and water drops appear
/// step by step. It slides out when a return ends with no bubble left, or, if the last bubble is
/// still shrinking when the shower is home, as soon as that bubble is gone.
/// </summary>
public sealed class C_ShowerInstrument : MonoBehaviour, IWorkPoint
{
    private const float Period = 11.3f;
    private const float HomeY = -0.3f;
    private const float FrameRate = 6f;
    private static readonly Vector3 StartPosition = new(0.2f, HomeY, InstrumentMotion.HomeZ);

    public C_WashingAircraft c_washingAircraft = null!;
    public C_Particle c_particle = null!;
    public C_Arrows c_arrows = null!;
    public C_WashclothInstrument c_washclothInstrument = null!;
    public GameObject mh_water = null!;

    /// <summary>The spray is what touches the bubbles.</summary>
    public Vector3 _workPoint => mh_water.transform.position;
    public SpriteRenderer mh_waterSpriteRenderer = null!;
    public Sprite[] ms_water = new Sprite[3];
    public GameObject[] mh_dropClear = new GameObject[9];
    public Collider mc_collider = null!;
    public AnimationCurve ac_xPosStart = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_scaleStart = AnimationCurve.Linear(0, 0.6f, 1, 1);
    public AnimationCurve ac_scaleDone = AnimationCurve.Linear(0, 0.6f, 1, 1);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    public Vector3 _pos;
    public int _index;
    public float _time;
    public int countBuble;

    /// <summary>Bubbles the washcloth left: the first entries of its pool.</summary>
    public int countBubleStart;
    public bool _activ;

    /// <summary>The finger is on the shower.</summary>
    public bool m_held;

    public void StartGame()
    {
        C_Audio.f_SetPeriod(SoundIds.Shower, Period);
        InstrumentMotion.PlaceStart(transform, StartPosition, 0.6f);
        mh_water.SetActive(false);
        _index = 0;
        _time = 0f;
        _activ = false;
        m_held = false;
        foreach (var drop in mh_dropClear) drop.SetActive(false);
        countBuble = c_washclothInstrument.f_BubleCount();
        countBubleStart = countBuble;
        StartCoroutine(nameof(IEActivInstrument));
    }

    public override void OnMouseDown()
    {
        if (!_activ) return;
        m_held = true;
        c_arrows.DiectivArrow();
        C_Audio.f_SetPeriod(SoundIds.Shower, Period);
    }

    public override void OnMouseDrag()
    {
        if (!_activ) return;
        C_Audio.f_PlayPeriod();
        mh_water.SetActive(true);
        _time += Time.deltaTime * FrameRate;
        if (_time > 1f)
        {
            _index = (_index + 1) % ms_water.Length;
            mh_waterSpriteRenderer.sprite = ms_water[_index];
            _time = 0f;
        }
        _pos = InstrumentMotion.FollowFinger(transform, WashingDepth.DragZ);
    }

    public override void OnMouseUp()
    {
        m_held = false;
        if (_activ)
        {
            mh_water.SetActive(false);
            StartCoroutine(nameof(IEDropped));
        }
        C_Audio.f_StopPeriod();
    }

    /// <summary>One bubble has been rinsed; every fifth shows more water drops, the last the final two.</summary>
    public void AddCount()
    {
        var before = countBuble--;
        switch (before)
        {
            case 31: Show(0); break;
            case 26: Show(1); break;
            case 21: Show(2); break;
            case 16: Show(3); break;
            case 11: Show(4); break;
            case 6: Show(5, 6); break;
            case 1:
                Show(7, 8);
                c_particle.NextPlayer();
                break;
        }
        if (countBuble > 0) return;
        _activ = true;
        if (AtHome) Finish();
    }

    /// <summary>Resting on its home place: not held, not on its way back, not sliding.</summary>
    private bool AtHome => !m_held && mc_collider.enabled && !IsCoroutineRunning(nameof(IEDropped));

    private void Finish()
    {
        mc_collider.enabled = false;
        _activ = false;
        StartCoroutine(nameof(IEDiectivInstrument));
    }

    private void Show(params int[] drops)
    {
        foreach (var drop in drops) mh_dropClear[drop].SetActive(true);
    }

    private IEnumerator IEActivInstrument()
    {
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return InstrumentMotion.SlideIn(transform, ac_xPosStart, ac_scaleStart, HomeY, ac_returnX, ac_returnY);
        mc_collider.enabled = true;
        _activ = true;
        ShowArrows();
    }

    private IEnumerator IEDropped()
    {
        mc_collider.enabled = false;
        _activ = false;
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        if (countBuble <= 0)
        {
            Finish();
            yield break;
        }
        mc_collider.enabled = true;
        _activ = true;
        ShowArrows();
    }

    /// <summary>Hint arrows over bubbles the water has not reached yet: the leftmost, one in the middle and the rightmost.</summary>
    private void ShowArrows()
    {
        var waiting = c_washclothInstrument.c_bubles.Take(countBubleStart).Where(b => b.IsWaiting)
            .OrderBy(b => b.transform.position.X).ToArray();
        var picked = waiting.Length == 0 ? Array.Empty<C_Buble>() : new[] { waiting[0], waiting[waiting.Length / 2], waiting[^1] }.Distinct();
        c_arrows.ActivArrow(picked.Select(b => b.mh_arrowParent).ToArray());
    }

    private IEnumerator IEDiectivInstrument()
    {
        c_washingAircraft.NextInstrument();
        C_Audio.f_PlayOneShot(SoundIds.Done);
        yield return InstrumentMotion.SlideOut(transform, ac_xPosStart, ac_scaleDone, HomeY);
        gameObject.SetActive(false);
    }
}
