using System.Collections;

namespace Game.Contents.WashingAircraft;

/// <summary>
/// The second washing instrument: rubbed over the aircraft it leaves a foam bubble on every frame;
/// at the fortieth the mud layer is gone, and a release past it finishes the washcloth.
/// </summary>
public sealed class C_WashclothInstrument : MonoBehaviour
{
    private const float Period = 1.85f;
    private const float HomeY = 0.13f;
    private const float RayLength = 20f;
    private const int MudGone = 40;
    private static readonly Vector3 StartPosition = new(0.23f, HomeY, InstrumentMotion.HomeZ);

    /// <summary>The current washcloth; its bubbles read their curves here.</summary>
    private static readonly HostLocal<C_WashclothInstrument> mc_this_host = new();
    public static C_WashclothInstrument mc_this { get => mc_this_host.Value; set => mc_this_host.Value = value; }

    public C_WashingAircraft c_washingAircraft = null!;
    public C_Particle c_particle = null!;
    public C_Arrows c_arrows = null!;

    /// <summary>Where the hint arrows hang: along the top of the muddy fuselage.</summary>
    public GameObject[] mh_arrowParent = Array.Empty<GameObject>();
    public C_Buble[] c_bubles = Array.Empty<C_Buble>();
    public GameObject mh_mud = null!;
    public Collider mh_aircraftCollider = null!;
    public Collider mh_collider = null!;
    public Sprite[] ms_sprite = Array.Empty<Sprite>();
    public AnimationCurve ac_xPosStart = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_scaleStart = AnimationCurve.Linear(0, 0.6f, 1, 1);
    public AnimationCurve ac_scaleDone = AnimationCurve.Linear(0, 0.6f, 1, 1);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_scaleCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public AnimationCurve ac_scaleWork = AnimationCurve.Constant(0, 1, 1);
    public Vector3 _pos;
    public bool _used;
    public bool _activ;
    public int _index;

    /// <summary>Rubbing time not yet turned into bubbles, and whether the last frame rubbed the aircraft.</summary>
    private float m_bubleClock;
    private bool m_rubbing;
    public bool m_poolFull;

    public void StartGame()
    {
        C_Audio.f_SetPeriod(SoundIds.Washcloth, Period);
        mc_this = this;
        mh_aircraftCollider.enabled = false;
        InstrumentMotion.PlaceStart(transform, StartPosition, 0.6f);
        foreach (var buble in c_bubles) buble.StartGame();
        _used = false;
        _activ = false;
        _index = 0;
        m_poolFull = false;
        StartCoroutine(nameof(IEActivInstrument));
    }

    public override void OnMouseDown()
    {
        if (!mh_collider.enabled) return;
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        c_arrows.DiectivArrow();
        _used = true;
        mh_collider.enabled = false;
    }

    public override void Update()
    {
        if (!_activ || !_used) return;
        if (Input.GetMouseButtonDown(0)) C_Audio.f_SetPeriod(SoundIds.Washcloth, Period);
        if (Input.GetMouseButton(0)) Rub();
        if (!Input.GetMouseButtonUp(0)) return;
        _used = false;
        C_Audio.f_StopPeriod();
        if (_index > MudGone)
        {
            _activ = false;
            StartCoroutine(nameof(IEDoneWork));
        }
        else
        {
            StartCoroutine(nameof(IEReturn));
        }
    }

    private void Rub()
    {
        var from = _pos;
        _pos = InstrumentMotion.FollowFinger(transform, WashingDepth.DragZ);
        if (!InstrumentMotion.RayFromFinger(RayLength, out var hit) || hit.collider.gameObject.name != "Aircraft")
        {
            m_rubbing = false;
            m_bubleClock = 0f;
            return;
        }
        C_Audio.f_PlayPeriod();
        if (!m_rubbing) from = _pos;
        m_rubbing = true;
        // A bubble for every sixtieth of a second of rubbing, spread along this frame's stroke: as
        // much foam per second of rubbing at any frame rate.
        m_bubleClock += Time.deltaTime;
        var count = (int)((m_bubleClock + 1e-4f) / WipeStep.NominalFrame);
        m_bubleClock = MathF.Max(0f, m_bubleClock - count * WipeStep.NominalFrame);
        for (var k = 1; k <= count; k++) PlaceBuble(Vector3.Lerp(from, _pos, (float)k / count));
    }

    private void PlaceBuble(Vector3 at)
    {
        c_bubles[_index].ActivBuble(new Vector3(at.X, at.Y, WashingDepth.BubleZ), ms_sprite[Random.Range(0, ms_sprite.Length)]);
        if (_index < c_bubles.Length - 1) _index += 1;
        else m_poolFull = true;
        if (_index != MudGone) return;
        c_particle.NextPlayer();
        C_Audio.f_PlayOneShot(SoundIds.Done);
        mh_mud.SetActive(false);
    }

    /// <summary>
    /// Bubbles left on the aircraft for the shower: the index, and the pool's last entry once the
    /// index has stopped on it and it has been placed.
    /// </summary>
    public int f_BubleCount() => _index + (m_poolFull ? 1 : 0);

    private IEnumerator IEActivInstrument()
    {
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return InstrumentMotion.SlideIn(transform, ac_xPosStart, ac_scaleStart, HomeY, ac_returnX, ac_returnY);
        mh_aircraftCollider.enabled = true;
        mh_collider.enabled = true;
        _activ = true;
        ShowArrows();
    }

    private IEnumerator IEReturn()
    {
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        mh_collider.enabled = true;
        ShowArrows();
    }

    /// <summary>Hint arrows over the fuselage, while it still wants rubbing.</summary>
    private void ShowArrows() => c_arrows.ActivArrow(mh_arrowParent);

    private IEnumerator IEDoneWork()
    {
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        c_washingAircraft.NextInstrument();
        yield return InstrumentMotion.SlideOut(transform, ac_xPosStart, ac_scaleDone, HomeY);
        gameObject.SetActive(false);
    }
}
