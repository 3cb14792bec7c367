/*
 * Handles the drag of one wire end and checks on release what lies under the finger. The scanner
 * calls StartGame for a fresh view and Activ to pulse an open pair; a correct join goes back to it
 * through Detect with the pair's id.
 */
using System.Collections;
using Game.Contents.WashingAircraft;

namespace Game.Contents.RepairAircraft;

/// <summary>One cut end of a wire in the big scanner view: dragged onto its partner end, the wire is joined.</summary>
public sealed class C_WireButton : MonoBehaviour
{
    private const float WirePeriod = 1.67f;
    private const float SparkZ = 2f;
    private const float RayLength = 100f;

    public C_ScanerInstrument c_scanerInstrument = null!;
    public SpriteRenderer mh_spriteRenderer = null!;
    public Sprite[] ms_sprite = Array.Empty<Sprite>();
    public BoxCollider mh_boxCollider = null!;
    public AnimationCurve _scaleCurve = AnimationCurve.Constant(0, 1, 1);
    public GameObject mh_particle = null!;
    public int id;
    public bool _used;

    /// <summary>The scene object name of the partner end.</summary>
    public new string name = "";

    public void StartGame()
    {
        _used = false;
        mh_spriteRenderer.enabled = true;
        mh_spriteRenderer.sprite = ms_sprite[Random.Range(0, ms_sprite.Length)];
        mh_boxCollider.enabled = true;
        mh_particle.SetActive(false);
    }

    /// <summary>
    /// The running pulse is stopped first, so two of them never write the scale at once.
    /// </summary>
    public void Activ()
    {
        if (_used) return;
        StopCoroutine(nameof(IEActiv));
        mh_particle.SetActive(false);
        StartCoroutine(nameof(IEActiv));
    }

    public void Wrong()
    {
        _used = false;
        mh_boxCollider.enabled = true;
    }

    public override void OnMouseDown()
    {
        mh_particle.SetActive(true);
        C_Audio.f_SetPeriod(SoundIds.Wire, WirePeriod);
    }

    public override void OnMouseDrag()
    {
        mh_particle.transform.position = InstrumentMotion.Finger(SparkZ);
        C_Audio.f_PlayPeriod();
        // Switched on again at every drag step, because Activ turns the sparks off when it pulses
        // an end that is being held.
        mh_particle.SetActive(true);
    }

    /// <summary>
    /// A release over nothing leaves the end as it was, and one over any other object, its own end
    /// included, goes to Wrong. A match hides both ends and turns off both colliders, so the pair
    /// is reported once.
    /// </summary>
    public override void OnMouseUp()
    {
        C_Audio.f_StopPeriod();
        mh_particle.SetActive(false);
        if (!InstrumentMotion.RayFromFinger(RayLength, out var hit)) return;
        if (hit.collider.gameObject.name != name)
        {
            Wrong();
            return;
        }
        var partner = hit.collider.GetComponent<C_WireButton>();
        hit.collider.enabled = false;
        if (partner is not null) partner.mh_spriteRenderer.enabled = false;
        mh_spriteRenderer.enabled = false;
        mh_boxCollider.enabled = false;
        c_scanerInstrument.Detect(id);
        _used = true;
    }

    private IEnumerator IEActiv()
    {
        yield return ProgressPhase.Forward(0.5f, t =>
        {
            var s = _scaleCurve.Evaluate(t);
            transform.localScale = new Vector3(s, s, 1);
        });
    }
}
