using System.Collections;

namespace Game.Contents.Sorting;

/// <summary>
/// One mechanism beside the belt: a tap on its button shoots the plunger across the belt and
/// back; the plunger's trigger is live only on the way out, until it passes the far side. On
/// every step out the trigger stretches back over the way the head came since the step before
/// (up to the far side), so what the head passed is touched however long a frame lasts. While the
/// plunger is out (shot or knocked back) the machine takes no press, so its body collider is off
/// and a child's taps then are not mistaken for presses on something that answers.
/// </summary>
public sealed class C_Mechanism : MonoBehaviour
{
    private const float ReachY = 0.7f;
    public static readonly Vector3 PlungerRest = new(-0.03f, 0.4f, 0.05f);

    public Transform mh_mechanism = null!;
    /// <summary>The plunger's rod, drawn from inside the housing up to the head.</summary>
    public Transform mh_rod = null!;
    public BoxCollider mh_bodyCollider = null!;
    public BoxCollider mh_boxCollider = null!;
    public SpriteRenderer mh_buttonSpriteRenderer = null!;
    public Sprite[] ms_sprite = new Sprite[2];
    public AnimationCurve _move = AnimationCurve.Constant(0, 1, 0.4f);
    public AnimationCurve _moveWrong = AnimationCurve.Constant(0, 1, 0.4f);
    public float _speed = 1f;
    public bool _activ;
    public bool _done;
    private Vector3 _headCenter;
    private Vector3 _headSize;
    private bool _headKnown;

    public void StartGame()
    {
        if (!_headKnown)
        {
            _headCenter = mh_boxCollider.center;
            _headSize = mh_boxCollider.size;
            _headKnown = true;
        }
        // A tap while the machine came in may have begun a shot; the machine starts its work at rest.
        StopCoroutine(nameof(IEActiv));
        StopCoroutine(nameof(IEWrongeBagage));
        ResetHead();
        mh_mechanism.localPosition = PlungerRest;
        FitRod();
        mh_buttonSpriteRenderer.sprite = ms_sprite[0];
        mh_boxCollider.enabled = false;
        mh_bodyCollider.enabled = true;
        _activ = false;
        _done = false;
    }

    public override void OnMouseDown()
    {
        if (_activ || _done) return;
        StopCoroutine(nameof(IEActiv));
        StopCoroutine(nameof(IEWrongeBagage));
        mh_buttonSpriteRenderer.sprite = ms_sprite[1];
        _activ = true;
        mh_bodyCollider.enabled = false;
        mh_boxCollider.enabled = true;
        StartCoroutine(nameof(IEActiv));
    }

    public void WrongBagage()
    {
        StopCoroutine(nameof(IEActiv));
        StopCoroutine(nameof(IEWrongeBagage));
        StartCoroutine(nameof(IEWrongeBagage));
    }

    private IEnumerator IEActiv()
    {
        C_Audio.f_PlayOneShot(SoundIds.Mehanizm);
        yield return ProgressPhase.Forward(_speed, t =>
        {
            var from = mh_mechanism.localPosition.Y;
            SetPlungerY(_move.Evaluate(t));
            if (from > ReachY) mh_boxCollider.enabled = false;
            else if (mh_boxCollider.enabled) Sweep(from, mh_mechanism.localPosition.Y);
        });
        C_Audio.f_PlayOneShot(SoundIds.MehanizmReturn);
        mh_boxCollider.enabled = false;
        ResetHead();
        yield return ProgressPhase.Backward(_speed, t => SetPlungerY(_move.Evaluate(t)));
        Idle();
    }

    private IEnumerator IEWrongeBagage()
    {
        mh_boxCollider.enabled = false;
        ResetHead();
        yield return ProgressPhase.Forward(_speed, t => SetPlungerY(_moveWrong.Evaluate(t)));
        Idle();
    }

    /// <summary>The trigger covers the head from where it was to where it is, cut at the belt's far side.</summary>
    private void Sweep(float from, float to)
    {
        var far = Mathf.Min(to, ReachY);
        var length = Mathf.Max(0f, far - from);
        mh_boxCollider.center = _headCenter with { Y = _headCenter.Y + (from + far) / 2f - to };
        mh_boxCollider.size = _headSize with { Y = _headSize.Y + length };
    }

    private void ResetHead()
    {
        mh_boxCollider.center = _headCenter;
        mh_boxCollider.size = _headSize;
    }

    private void SetPlungerY(float y)
    {
        var p = mh_mechanism.localPosition;
        mh_mechanism.localPosition = new Vector3(p.X, y, p.Z);
        FitRod();
    }

    /// <summary>The rod reaches from its foot inside the housing to the head, however far out the head is.</summary>
    private void FitRod()
    {
        var length = mh_mechanism.localPosition.Y - mh_rod.localPosition.Y;
        mh_rod.localScale = new Vector3(1f, length / SortingLayout.RodPicture.Y, 1f);
    }

    private void Idle()
    {
        _activ = false;
        mh_bodyCollider.enabled = true;
        mh_buttonSpriteRenderer.sprite = ms_sprite[0];
    }
}
