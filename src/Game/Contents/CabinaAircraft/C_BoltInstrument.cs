/*
 * Runs the bolt repair as a loop of drag, overlap and reload. StartGame slides the instrument in,
 * then turns on its collider, the arrows and dragging. Holding it over a bolt place fills _time
 * until SetBolt is called on that place, which calls back into Count. Count sends the instrument
 * back to reload, and the fifth bolt makes the controller bring in the next instrument instead.
 */
using System.Collections;
using Game.Contents.WashingAircraft;

namespace Game.Contents.CabinaAircraft;

/// <summary>
/// Carries one bolt at a time to a free bolt place; a second of overlap sets it, and the
/// instrument jumps back and slides in with the next bolt until all five are set.
/// </summary>
public sealed class C_BoltInstrument : MonoBehaviour
{
    private const float HomeY = 0.16f;
    private const float DragZ = 7f;
    private const int Goal = 5;
    private static readonly Vector3 ReloadStart = new(-1f, 0f, 0f);

    public C_CabinaController c_cabinaController = null!;
    public C_Bolt[] c_bolt = new C_Bolt[Goal];
    public C_Arrows c_arrows = null!;
    public C_Particle c_particle = null!;
    public GameObject[] mh_bolt = new GameObject[Goal];
    public Collider mc_collider = null!;
    public AnimationCurve ac_move = AnimationCurve.Linear(0, -1, 1, 0.23f);
    public AnimationCurve ac_xPosStart = AnimationCurve.Linear(0, -1, 1, 0.23f);
    public AnimationCurve ac_scaleStart = AnimationCurve.Constant(0, 1, 0.7f);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    /// <summary>
    /// The places still without a bolt; the hint arrows are built from this list, so Count must
    /// remove a place before the reload shows them again.
    /// </summary>
    public List<GameObject> l_arrowParen = new();
    public float _time;
    public int _count;
    /// <summary>
    /// Lets the finger move the instrument and a release send it home; off during the slide in, the
    /// return and the reload.
    /// </summary>
    public bool _activ;

    public void StartGame()
    {
        // With the collider off, the instrument can be neither grabbed nor held over a bolt while
        // it slides in.
        mc_collider.enabled = false;
        transform.localPosition = ReloadStart;
        _time = 0f;
        _activ = false;
        l_arrowParen.AddRange(mh_bolt);
        StartCoroutine(nameof(IEActivGame));
    }

    public override void OnMouseDown()
    {
        _time = 0f;
        C_Audio.f_PlayOneShot(SoundIds.Bolt);
        StopCoroutine(nameof(IEReturn));
    }

    public override void OnMouseDrag()
    {
        if (_activ) transform.position = InstrumentMotion.Finger(DragZ);
    }

    public override void OnMouseUp()
    {
        if (_activ) StartCoroutine(nameof(IEReturn));
    }

    public override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Bolt")) return;
        _time += Time.deltaTime;
        // Overlap time adds up frame by frame and starts again on leaving a place or on a new
        // press, so two half-second touches with a gap between them set nothing.
        if (_time > 1f) other.GetComponent<C_Bolt>()?.SetBolt();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Bolt")) _time = 0f;
    }

    public void Count(GameObject obj)
    {
        c_arrows.DiectivArrow();
        l_arrowParen.Remove(obj);
        // The burst has to come before the jump to ReloadStart, because it uses the place where
        // the bolt was just set.
        c_particle.ActivParticle(transform.position, 0.1f);
        _count++;
        _activ = false;
        // Ends a slide or return still running, which would otherwise go on writing the position
        // against the reload.
        StopAllCoroutines();
        transform.localPosition = ReloadStart;
        StartCoroutine(nameof(IEReloadet));
    }

    private IEnumerator IEActivGame()
    {
        yield return InstrumentMotion.SlideIn(transform, ac_xPosStart, ac_scaleStart, HomeY, ac_returnX, ac_returnY, 0.8f);
        mc_collider.enabled = true;
        c_arrows.ActivArrow(l_arrowParen.Select(b => b.GetComponent<C_Bolt>()!.mh_arrowPoint).ToArray());
        _activ = true;
    }

    private IEnumerator IEReloadet()
    {
        _activ = false;
        yield return ProgressPhase.Forward(1f, t => transform.localPosition = new Vector3(ac_move.Evaluate(t), HomeY, 0f));
        // After bolts one to four dragging and arrows come back; at five the routine goes on to
        // hand over.
        if (_count != Goal)
        {
            _activ = true;
            c_arrows.ActivArrow(l_arrowParen.Select(b => b.GetComponent<C_Bolt>()!.mh_arrowPoint).ToArray());
            yield break;
        }
        // The controller is told before the slide out, so the selection panel can come in while
        // this instrument leaves; the object is switched off only after it has gone.
        c_cabinaController.NextInstrument();
        yield return InstrumentMotion.SlideOut(transform, ac_xPosStart, ac_scaleStart, HomeY);
        gameObject.SetActive(false);
    }

    private IEnumerator IEReturn()
    {
        // Without the collider the instrument cannot set a bolt it happens to pass on its way
        // home.
        mc_collider.enabled = false;
        C_Audio.f_PlayOneShot(SoundIds.Bolt);
        _activ = false;
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        mc_collider.enabled = true;
        _activ = true;
    }
}
