using System.Collections;
using Game.Contents.WashingAircraft;

namespace Game.Contents.AircraftCleaning;

/// <summary>
/// The life cycle shared by the cabin's instruments (and the cockpit's, which work the same way):
/// slide in along the home line, follow the finger at world z 7 while held, and on release go home
/// along the two return curves; when the goal is reached the return goes on into the slide out, at
/// whose end the instrument switches its own scene object off.
/// Each instrument adds its work (ray or overlap), its arrows and its done effects.
/// </summary>
public abstract class C_CabinInstrument : MonoBehaviour
{
    public const int NoSound = -1;

    /// <summary>World depth of a held instrument: in front of the dirt it works on.</summary>
    public const float DragZ = 7f;

    public C_Particle c_particle = null!;
    public Collider mc_collider = null!;
    public AnimationCurve ac_xPosStart = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve ac_scaleStart = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve ac_scaleDone = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    public float _step;
    public int _count;

    /// <summary>Local y of the home line.</summary>
    protected abstract float HomeY { get; }

    /// <summary>Pieces of work after which the instrument is done.</summary>
    protected abstract int Goal { get; }

    /// <summary>Sound of the slide in; none by default.</summary>
    protected virtual int SlideInSound => NoSound;

    /// <summary>Sound as the way home starts.</summary>
    protected virtual int ReturnSound => SoundIds.StartPasport;

    /// <summary>Hint arrows over the work still left, once the instrument has slid in and whenever it is home again.</summary>
    protected abstract void ShowArrows();

    /// <summary>The instrument's own steps after each move of the finger.</summary>
    protected virtual void Dragged() { }

    /// <summary>The instrument's own steps as the finger lifts, before the way home.</summary>
    protected virtual void Released() { }

    /// <summary>The done effects and the report to the station, as the slide out begins.</summary>
    protected abstract void Done();

    /// <summary>Collider off, start place and scale, then the slide in.</summary>
    protected void BeginInstrument(Vector3 startLocal, float startScale)
    {
        mc_collider.enabled = false;
        InstrumentMotion.PlaceStart(transform, startLocal, startScale);
        StartCoroutine(IEActivInstrument());
    }

    public override void OnMouseDrag()
    {
        InstrumentMotion.FollowFinger(transform, DragZ);
        Dragged();
    }

    public override void OnMouseUp()
    {
        Released();
        StartCoroutine(IEReturn());
    }

    protected IEnumerator IEActivInstrument()
    {
        if (SlideInSound != NoSound) C_Audio.f_PlayOneShot(SlideInSound);
        yield return ProgressPhase.Forward(1f, t =>
        {
            _step = t;
            PlaceOnHomeLine(ac_scaleStart);
        });
        InstrumentMotion.SetReturnEnd(transform, ac_returnX, ac_returnY);
        mc_collider.enabled = true;
        ShowArrows();
    }

    protected IEnumerator IEReturn()
    {
        mc_collider.enabled = false;
        if (ReturnSound != NoSound) C_Audio.f_PlayOneShot(ReturnSound);
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        if (_count != Goal)
        {
            mc_collider.enabled = true;
            // A press hid the hints; home again with work left, they show what is still to do.
            ShowArrows();
            yield break;
        }
        Done();
        yield return ProgressPhase.Backward(0.8f, t =>
        {
            _step = t;
            PlaceOnHomeLine(ac_scaleDone);
        });
        mc_collider.enabled = true;
        gameObject.SetActive(false);
    }

    /// <summary>Switches a working effect (foam, dust cloud) on or off; it starts emitting as it comes on.</summary>
    protected static void SwitchEffect(ParticleSystem effect, bool on)
    {
        var go = effect.gameObject;
        if (on == go.activeSelf) return;
        go.SetActive(on);
        if (on) effect.Play();
    }

    private void PlaceOnHomeLine(AnimationCurve scale)
    {
        transform.localPosition = new Vector3(ac_xPosStart.Evaluate(_step), HomeY, InstrumentMotion.HomeZ);
        var s = scale.Evaluate(_step);
        transform.localScale = new Vector3(s, s, 1f);
    }
}
