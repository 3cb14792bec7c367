using System.Collections;
using Game.Contents.WashingAircraft;

namespace Game.Contents.RepairAircraft;

/// <summary>
/// The tyre pump: dragged onto the wheel for a second it docks there; holding it then turns the
/// pressure needle and inflates the tyre in three stages, and on release when full it leaves.
/// </summary>
public sealed class C_PumpInstrument : MonoBehaviour
{
    private const float PumpPeriod = 14.9f;
    private const float DragZ = 7f;
    private const float ArrivalRate = 0.8f;
    private const float Y0 = -0.23f;
    private const float NeedleStart = -0.7f;
    private const float NeedleFull = 0.6f;
    private const float DegreesPerSecond = 30f;
    private static readonly Vector3 Docked = new(0.79f, -0.006f, -1.55f);

    public C_RepairAircraftController c_repairAircraftController = null!;
    public C_Arrows c_arrows = null!;
    public C_Particle c_particle = null!;
    public Transform mh_whell = null!;
    /// <summary>Where the hint arrow hangs from: placed so that it points down at the tyre, not at the fuselage above it.</summary>
    public Transform mh_arrowPlace = null!;
    public Transform mh_parent = null!;
    public Transform mh_arrow = null!;
    public BoxCollider mc_collider = null!;
    public SpriteRenderer mh_wheelSpriteRenderer = null!;
    public Sprite[] ms_wheelSprite = new Sprite[3];
    public AnimationCurve ac_xPosStart = AnimationCurve.Linear(0, -1, 1, 0);
    public AnimationCurve ac_scaleStart = AnimationCurve.Linear(0, 0.5f, 1, 1);
    public AnimationCurve ac_scaleDone = AnimationCurve.Linear(0, 0.5f, 1, 1);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    public int _count;
    public bool _activ;
    public bool _used;
    public float _time;
    private bool _held;

    /// <summary>The needle as read back: the z part of its normalised rotation.</summary>
    public float Needle => mh_arrow.localRotation.Z;

    public void StartGame()
    {
        mc_collider.enabled = false;
        _held = false;
        transform.SetParent(mh_parent, false);
        transform.localPosition = new Vector3(0.25f, Y0, -3.1f);
        transform.localScale = new Vector3(0.5f, 0.5f, 1);
        mh_arrow.localRotation = RepairPhase.Needle(NeedleStart);
        _count = 0;
        _activ = true;
        _used = false;
        _time = 0;
        mh_wheelSpriteRenderer.sprite = ms_wheelSprite[0];
        StartCoroutine(nameof(IEActivInstrument));
    }

    public override void OnMouseDown()
    {
        _held = true;
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        C_Audio.f_SetPeriod(SoundIds.PumpWork, PumpPeriod);
    }

    public override void OnMouseDrag()
    {
        if (!_used && !_activ) InstrumentMotion.FollowFinger(transform, DragZ);
        if (!_used || _activ) return;
        C_Audio.f_PlayPeriod();
        _time += Time.deltaTime;
        if (_time <= 1f) return;
        if (Needle < NeedleFull)
        {
            mh_arrow.Rotate(new Vector3(0, 0, DegreesPerSecond * Time.deltaTime));
            _count = Stage(Needle, _count);
            mh_wheelSpriteRenderer.sprite = ms_wheelSprite[_count];
            return;
        }
        C_Audio.f_StopPeriod();
        Invoke(nameof(f_PlaySountParticle), 0.13f);
        _activ = true;
        c_particle.ActivParticle(mh_whell.position, -0.5f);
    }

    public override void OnMouseUp()
    {
        _held = false;
        C_Audio.f_StopPeriod();
        if (_used && _activ) StartCoroutine(nameof(IEDone));
        else if (!_used && !_activ) StartCoroutine(nameof(IEDropped));
    }

    public override void OnTriggerStay(Collider other)
    {
        // Only a pump the child holds there counts: one resting or flying home near the wheel must not dock itself.
        if (_used || _activ || !_held || !other.CompareTag("Aircraft")) return;
        _time += ContactTime.Step(_time);
        if (_time <= 1f) return;
        StartCoroutine(nameof(IEUsed));
        _used = true;
    }

    public void f_PlaySountParticle() => C_Audio.f_PlayOneShot(SoundIds.Done);

    /// <summary>The tyre stage for a needle reading: set inside three bands, kept between them.</summary>
    public static int Stage(float needle, int current) => needle switch
    {
        > -0.5f and < -0.4f => 0,
        > -0.1f and < 0f => 1,
        > 0.4f and < 0.6f => 2,
        _ => current,
    };

    private IEnumerator IEActivInstrument()
    {
        yield return InstrumentMotion.SlideIn(transform, ac_xPosStart, ac_scaleStart, Y0, ac_returnX, ac_returnY, ArrivalRate);
        mc_collider.enabled = true;
        _activ = false;
        c_arrows.ActivArrow(mh_arrowPlace.gameObject);
    }

    private IEnumerator IEUsed()
    {
        c_arrows.DiectivArrow();
        transform.SetParent(mh_whell);
        C_Audio.f_PlayOneShot(SoundIds.BaggageOk);
        yield return ProgressPhase.Forward(2f, _ => transform.localPosition = RepairPhase.Toward(transform.localPosition, Docked, 4f));
    }

    private IEnumerator IEDropped()
    {
        mc_collider.enabled = false;
        C_Audio.f_PlayOneShot(SoundIds.Korzina);
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        mc_collider.enabled = true;
    }

    private IEnumerator IEDone()
    {
        // Full: a second press and release must not report the pump twice.
        mc_collider.enabled = false;
        c_particle.NextPlayer();
        transform.SetParent(mh_parent);
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        c_repairAircraftController.DoneWorkInstrument(2);
        yield return InstrumentMotion.SlideOut(transform, ac_xPosStart, ac_scaleDone, Y0);
        gameObject.SetActive(false);
    }
}
