/*
 * Carries the rag through slide-in, press, rub, release and return, looping until the drops have
 * faded. Coroutines move the rag between states, while Update polls the mouse during a drag and
 * passes each held frame to Rub. The rag's collider doubles as the ready flag: it is on only while
 * the rag rests at home, so a press during a slide or return is ignored. The alpha in _color is
 * the wiping progress, which Rub lowers and IEDropped reads after the return to choose between
 * another round and the exit.
 */
using System.Collections;

namespace Game.Contents.WashingAircraft;

/// <summary>
/// The fourth washing instrument: a rag rubbed to and fro over the aircraft fades the water drops,
/// a tenth for every third of a second in which it has moved; when a return ends with the drops
/// gone it slides out.
/// </summary>
public sealed class C_RegInstrument : MonoBehaviour
{
    private const float Period = 0.55f;
    private const float HomeY = -0.77f;
    private const float RayLength = 100f;
    /// <summary>
    /// Scales seconds so that _time passes 1 after a third of a second: at 60 frames a second each
    /// frame adds 0.05, giving a step about every 21 frames.
    /// </summary>
    private const float SampleRate = 3f;
    private const float WipeStep = 0.1f;
    private static readonly Vector3 StartPosition = new(0.23f, HomeY, InstrumentMotion.HomeZ);

    public C_WashingAircraft c_washingAircraft = null!;
    public C_Particle c_particle = null!;
    public C_Arrows c_arrows = null!;

    /// <summary>Where the hint arrows hang: over some of the water drops.</summary>
    public GameObject[] mh_arrowParent = Array.Empty<GameObject>();
    public Collider mh_regCollider = null!;
    public Collider mh_aircraftCollider = null!;
    public GameObject mh_drops = null!;
    public SpriteRenderer[] mh_dropSpriteRenderer = Array.Empty<SpriteRenderer>();
    public AnimationCurve ac_xPosStart = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_scaleStart = AnimationCurve.Linear(0, 0.6f, 1, 1);
    public AnimationCurve ac_scaleDone = AnimationCurve.Linear(0, 0.6f, 1, 1);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    public Vector3 _pos;
    public Color _color = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// Local position at the press or at the last counted wipe; the next wipe counts only if X
    /// differs from it.
    /// </summary>
    public Vector3 _usedPos;
    public bool _activ;
    public bool _used;
    public float _time;

    public void StartGame()
    {
        mh_regCollider.enabled = false;
        C_Audio.f_SetPeriod(SoundIds.WashingReg, Period);
        InstrumentMotion.PlaceStart(transform, StartPosition, 0.6f);
        _activ = true;
        _used = false;
        _color = new Color(1f, 1f, 1f, 1f);
        Tint();
        StartCoroutine(nameof(IEActivInstrument));
    }

    public override void OnMouseDown()
    {
        if (!mh_regCollider.enabled) return;
        StopAllCoroutines();
        c_arrows.DiectivArrow();
        _usedPos = transform.localPosition;
        _used = true;
        _time = 0f;
        // With the rag's own collider off, the finger's ray can reach the aircraft behind it;
        // Update therefore follows the drag by polling the mouse.
        mh_regCollider.enabled = false;
        C_Audio.f_SetPeriod(SoundIds.WashingReg, Period);
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
    }

    public override void Update()
    {
        if (!_activ || !_used) return;
        if (Input.GetMouseButton(0)) Rub();
        if (!Input.GetMouseButtonUp(0)) return;
        C_Audio.f_StopPeriod();
        _used = false;
        StartCoroutine(nameof(IEDropped));
    }

    private void Rub()
    {
        _pos = InstrumentMotion.FollowFinger(transform, WashingDepth.DragZ);
        // Off the aircraft the rag still follows the finger, but _time is kept rather than
        // cleared, so wiping resumes where it paused.
        if (!InstrumentMotion.RayFromFinger(RayLength, out var hit) || hit.collider.gameObject.name != "Aircraft")
        {
            C_Audio.f_StopPeriod();
            return;
        }
        C_Audio.f_PlayPeriod();
        _time += Time.deltaTime * SampleRate;
        if (_time <= 1f) return;
        var local = transform.localPosition;
        // Once the drops are gone, more rubbing changes nothing: the stars came when they went.
        if (local.X != _usedPos.X && _color.a > 0f)
        {
            _usedPos = local;
            // Ten counted steps take alpha from 1 to just below 0 through float rounding, and the
            // tenth hides the drops instead of tinting them.
            _color = _color with { a = _color.a - WipeStep };
            if (_color.a > 0f)
            {
                Tint();
            }
            else
            {
                c_particle.NextPlayer();
                mh_drops.SetActive(false);
            }
        }
        // Cleared even when X has not changed, so holding still or moving only vertically uses up
        // the interval without fading anything.
        _time = 0f;
    }

    private void Tint()
    {
        foreach (var drop in mh_dropSpriteRenderer) drop.color = _color;
    }

    private IEnumerator IEActivInstrument()
    {
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return InstrumentMotion.SlideIn(transform, ac_xPosStart, ac_scaleStart, HomeY, ac_returnX, ac_returnY);
        mh_regCollider.enabled = true;
        // Rub's ray needs this collider on to find the aircraft.
        mh_aircraftCollider.enabled = true;
        c_arrows.ActivArrow(mh_arrowParent);
    }

    private IEnumerator IEDropped()
    {
        mh_regCollider.enabled = false;
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        mh_regCollider.enabled = true;
        // Completion is checked only here, so drops that vanish in mid-rub do not end the turn
        // until the rag is released and home.
        if (_color.a <= 0f) StartCoroutine(nameof(IEDiectivGame));
        else c_arrows.ActivArrow(mh_arrowParent);
    }

    private IEnumerator IEDiectivGame()
    {
        mh_regCollider.enabled = false;
        c_washingAircraft.NextInstrument();
        C_Audio.f_PlayOneShot(SoundIds.Done);
        yield return InstrumentMotion.SlideOut(transform, ac_xPosStart, ac_scaleDone, HomeY);
        // Comes last because deactivating the object also stops the coroutines running on it,
        // which would cut the slide short.
        gameObject.SetActive(false);
    }
}
