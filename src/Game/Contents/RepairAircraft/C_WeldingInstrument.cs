/*
 * Lets the finger aim the torch and takes over once it has pointed at a crack long enough.
 * OnMouseDrag casts a ray from the nozzle, stores the crack and the docking point, and starts
 * IEUsed, which moves the torch there and plays the weld. Both a weld and a release without one
 * end in IEDroped, the way home; there _count decides between another try and IEDone. _used keeps
 * the finger off the torch during a weld, and mc_collider does so while it slides.
 */
using System.Collections;
using Game.Contents.WashingAircraft;

namespace Game.Contents.RepairAircraft;

/// <summary>
/// The welding torch: aimed with its nozzle at a crack for half a second, it moves there and
/// welds it with flame and sparks; three welded cracks finish it.
/// </summary>
public sealed class C_WeldingInstrument : MonoBehaviour, IWorkPoint
{
    private const float SvarkaPeriod = 2.49f;
    private const float RayLength = 20f;
    private const float DragZ = 7f;
    private const float ArrivalRate = 1f;
    private const float Y0 = 0f;
    private const int Cracks = 3;

    public C_RepairAircraftController c_repairAircraftController = null!;
    public C_Arrows c_arrows = null!;
    public C_Particle c_particle = null!;
    public GameObject mh_fire = null!;
    public GameObject[] mh_arrowParent = Array.Empty<GameObject>();
    public Transform mh_ray = null!;

    /// <summary>The flame's ray starts at the nozzle.</summary>
    public Vector3 _workPoint => mh_ray.position;
    public BoxCollider mc_collider = null!;
    public SpriteRenderer mh_fairSpriteRenderer = null!;
    public Sprite[] ms_fairSprite = Array.Empty<Sprite>();
    public SpriteRenderer mh_iscraSpriteRenderer = null!;
    public Sprite[] ms_iscraSprite = Array.Empty<Sprite>();
    public AnimationCurve ac_scaleStart = AnimationCurve.Linear(0, 0.6f, 1, 1);
    public AnimationCurve ac_scaleDone = AnimationCurve.Linear(0, 0.6f, 1, 1);
    public AnimationCurve ac_xPosStart = AnimationCurve.Linear(0, -1, 1, 0);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    /// <summary>
    /// The crack being welded: set by OnMouseDrag before IEUsed starts, and null again when the
    /// weld is over.
    /// </summary>
    public C_Crack? c_crack;
    public Vector3 _posUsed;
    public bool _used;
    public int _count;
    public float _time;

    public void StartGame()
    {
        transform.localPosition = new Vector3(0.32f, 0, -3.1f);
        transform.localScale = new Vector3(0.6f, 0.6f, 1);
        StartCoroutine(nameof(IEActivInstrument));
        mh_fire.SetActive(false);
        _used = false;
        mc_collider.enabled = false;
    }

    public override void OnMouseDown()
    {
        StopCoroutine(nameof(IEDroped));
        // Aiming starts from zero at a new press, so time gathered in an earlier drag does not
        // count.
        _time = 0;
        c_arrows.DiectivArrow();
        C_Audio.f_PlayOneShot(SoundIds.Korzina2);
    }

    public override void OnMouseDrag()
    {
        if (_used) return;
        InstrumentMotion.FollowFinger(transform, DragZ);
        var direction = transform.forward;
        // A zero vector has no direction and normalizing it would give NaN, so it is passed on as
        // zero.
        direction = direction.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(direction);
        if (!Physics.Raycast(mh_ray.position, direction, out var hit, RayLength))
        {
            // Aiming at nothing loses the time gathered so far; hitting something that is not a
            // crack only pauses it.
            _time = 0;
            return;
        }
        if (!hit.collider.CompareTag("Crack")) return;
        _time += 2f * ContactTime.Step(_time);
        if (_time <= 1f) return;
        c_crack = hit.collider.GetComponent<C_Crack>();
        var crack = hit.collider.transform.position;
        // Docks the torch to the right of and below the crack at its own depth: a crack at (0.1,
        // 0.2) gives (0.9, -0.18).
        _posUsed = new Vector3(crack.X + 0.8f, crack.Y - 0.38f, transform.position.Z);
        StartCoroutine(nameof(IEUsed));
    }

    /// <summary>
    /// During a weld nothing happens here, because IEUsed starts the way home itself when it is
    /// done.
    /// </summary>
    public override void OnMouseUp()
    {
        if (!_used) StartCoroutine(nameof(IEDroped));
    }

    private IEnumerator IEActivInstrument()
    {
        C_Audio.f_PlayOneShot(SoundIds.KassaMove);
        yield return InstrumentMotion.SlideIn(transform, ac_xPosStart, ac_scaleStart, Y0, ac_returnX, ac_returnY, ArrivalRate);
        mc_collider.enabled = true;
        _used = false;
        c_arrows.ActivArrow(mh_arrowParent);
    }

    private IEnumerator IEUsed()
    {
        // Set before the first wait, so further drags neither pull the torch away nor start a
        // second weld.
        _used = true;
        yield return ProgressPhase.Forward(1f, _ => transform.position = RepairPhase.Toward(transform.position, _posUsed, 3f));
        mh_fire.SetActive(true);
        c_crack!.Clear();
        C_Audio.f_SetPeriod(SoundIds.Svarka, SvarkaPeriod);
        var f = 0f;
        // The weld creeps 0.2 to the left of the docking point, for example from x = 0.9 towards
        // 0.7.
        var along = new Vector3(_posUsed.X - 0.2f, _posUsed.Y, _posUsed.Z);
        yield return ProgressPhase.Forward(0.3f, _ =>
        {
            C_Audio.f_PlayPeriod();
            transform.position = RepairPhase.Toward(transform.position, along, 0.8f);
            f += 8f * Time.deltaTime;
            // Runs at 8 pictures a second and wraps at the flame's length: with 4 pictures, 3.9
            // shows number 3 and 4 goes back to 0. The sparks use the same index, so they need at
            // least as many pictures.
            if (f >= ms_fairSprite.Length) f = 0;
            mh_fairSpriteRenderer.sprite = ms_fairSprite[(int)f];
            mh_iscraSpriteRenderer.sprite = ms_iscraSprite[(int)f];
        });
        C_Audio.f_StopPeriod();
        mh_fire.SetActive(false);
        c_crack = null;
        _count++;
        _time = 0;
        C_Audio.f_PlayOneShot(SoundIds.Done);
        if (_count < Cracks) c_particle.ActivParticle(transform.position, 0.1f);
        else c_particle.NextPlayer();
        StartCoroutine(nameof(IEDroped));
    }

    /// <summary>
    /// Reached after a release and after a weld alike. The collider is off on the way so that the
    /// torch cannot be grabbed while it slides.
    /// </summary>
    private IEnumerator IEDroped()
    {
        mc_collider.enabled = false;
        C_Audio.f_PlayOneShot(SoundIds.Korzina2);
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        mc_collider.enabled = true;
        _used = false;
        if (_count != Cracks)
        {
            // Home with cracks left: hint them again (the welded ones' arrows stay hidden with their crack).
            c_arrows.ActivArrow(mh_arrowParent);
            yield break;
        }
        // Both are locked again after the last crack, so the torch cannot be taken while IEDone
        // slides it out.
        _used = true;
        mc_collider.enabled = false;
        StartCoroutine(nameof(IEDone));
    }

    private IEnumerator IEDone()
    {
        C_Audio.f_PlayOneShot(SoundIds.DoneLevel);
        // 1 is the torch's index among the station's instruments, the same one
        // RepairAircraftScript uses for it.
        c_repairAircraftController.DoneWorkInstrument(1);
        yield return InstrumentMotion.SlideOut(transform, ac_xPosStart, ac_scaleDone, Y0);
        gameObject.SetActive(false);
    }
}
