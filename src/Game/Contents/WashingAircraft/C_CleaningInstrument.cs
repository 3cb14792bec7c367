using System.Collections;

namespace Game.Contents.WashingAircraft;

/// <summary>
/// The first washing instrument: a scrubber whose probe, just above its tip, fades the mud spot
/// under it; after five spots and a release it returns home, celebrates and slides out.
/// </summary>
public sealed class C_CleaningInstrument : MonoBehaviour, IWorkPoint
{
    private const float Period = 0.68f;
    private const float HomeY = 0.4f;
    private const float ProbeLift = 0.21f;

    /// <summary>The probe looks for mud just above the finger.</summary>
    public Vector3 _workPoint => transform.position + new Vector3(0f, ProbeLift, 0f);

    /// <summary>
    /// Where the drawn brush scrubs, from the finger: the bristles' tips first, then down the
    /// bristles and the head, across their width. A child rubs with whatever part covers the mud.
    /// </summary>
    private static readonly Vector2[] Probes = new[] { ProbeLift, 0.15f, 0.1f, 0.05f }
        .SelectMany(y => new[] { 0f, -0.07f, 0.07f }.Select(x => new Vector2(x, y))).ToArray();

    private const float ProbeLength = 15f;
    private const int Goal = 5;
    private static readonly Vector3 StartPosition = new(0.23f, HomeY, InstrumentMotion.HomeZ);

    public C_WashingAircraft c_washingAircraft = null!;
    public C_Arrows c_arrows = null!;
    public C_Particle c_particle = null!;
    public GameObject[] mh_mud = Array.Empty<GameObject>();
    public AnimationCurve ac_xPosStart = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_scaleStart = AnimationCurve.Linear(0, 0.6f, 1, 1);
    public AnimationCurve ac_scaleDone = AnimationCurve.Linear(0, 0.6f, 1, 1);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve mac_SpotProgress = AnimationCurve.Linear(0, 1, 0.95f, 0);
    public BoxCollider mh_boxCollider = null!;
    public Vector3 _pos;
    public int _count;
    public RaycastHit m_hit;

    public void StartGame()
    {
        C_Audio.f_SetPeriod(SoundIds.CleaningWork, Period);
        InstrumentMotion.PlaceStart(transform, StartPosition, 0.6f);
        _count = 0;
        StartCoroutine(nameof(IEActivInstrument));
    }

    public override void OnMouseDown()
    {
        if (!mh_boxCollider.enabled) return;
        mh_boxCollider.enabled = false;
        c_arrows.DiectivArrow();
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        C_Audio.f_SetPeriod(SoundIds.CleaningWork, Period);
    }

    public override void OnMouseDrag()
    {
        _pos = InstrumentMotion.FollowFinger(transform, WashingDepth.DragZ);
        if (!ProbeMud()) return;
        C_Audio.f_PlayPeriod();
        var spot = m_hit.collider.GetComponent<C_Spots>();
        if (spot is null || !spot.f_SetProgress(mac_SpotProgress)) return;
        C_Audio.f_StopPeriod();
        Clear();
        spot.gameObject.SetActive(false);
    }

    /// <summary>Casts from each scrubbing point in turn; the first that reaches a mud spot is the hit.</summary>
    private bool ProbeMud()
    {
        var cameraZ = Camera.main?.transform.position.Z ?? 0f;
        var scale = transform.lossyScale;
        foreach (var probe in Probes)
        {
            var origin = new Vector3(_pos.X + probe.X * scale.X, _pos.Y + probe.Y * scale.Y, cameraZ);
            if (Physics.Raycast(origin, Vector3.UnitZ, out m_hit, ProbeLength) && m_hit.collider.CompareTag("Water")) return true;
        }
        return false;
    }

    public override void OnMouseUp() => StartCoroutine(nameof(IEReturn));

    public void Clear()
    {
        _count += 1;
        var at = transform.position;
        c_particle.ActivParticle(new Vector3(at.X, at.Y + 0.2f, at.Z), 0.1f);
    }

    private IEnumerator IEActivInstrument()
    {
        yield return InstrumentMotion.SlideIn(transform, ac_xPosStart, ac_scaleStart, HomeY, ac_returnX, ac_returnY);
        mh_boxCollider.enabled = true;
        ShowArrows();
    }

    /// <summary>Hint arrows over the spots still on the aircraft.</summary>
    private void ShowArrows() => c_arrows.ActivArrow(mh_mud.Where(anchor => anchor.activeInHierarchy).ToArray());

    private IEnumerator IEReturn()
    {
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        mh_boxCollider.enabled = true;
        if (_count != Goal)
        {
            ShowArrows();
            yield break;
        }
        C_Audio.f_PlayOneShot(SoundIds.Done);
        c_particle.NextPlayer();
        StartCoroutine(nameof(IEDone));
    }

    private IEnumerator IEDone()
    {
        mh_boxCollider.enabled = false;
        c_washingAircraft.NextInstrument();
        yield return InstrumentMotion.SlideOut(transform, ac_xPosStart, ac_scaleDone, HomeY);
        gameObject.SetActive(false);
    }
}
