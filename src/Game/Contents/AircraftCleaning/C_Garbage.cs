using System.Collections;
using Game.Contents.WashingAircraft;

namespace Game.Contents.AircraftCleaning;

/// <summary>
/// A piece of garbage in the cabin. It pulses until the first piece is picked up, follows the
/// finger while carried, and on release slides into its own bin (tag <see cref="name"/>) or goes
/// home, with a shake when dropped on the other bin (tag <see cref="nameWrong"/>).
/// </summary>
public sealed class C_Garbage : MonoBehaviour
{
    private const float CarryZ = 7.5f;
    private const float ReleaseRayLength = 100f;
    private const float CarryGrow = 0.5f;
    private const float DoneScale = 0.5f;
    private const float DropZ = -0.1f;
    private const float ReturnAhead = 0.05f;
    private const float ReturnStep = 0.002f;

    public C_AircraftCleaning c_aircraftCleaning = null!;
    public C_Particle c_particle = null!;
    public C_Arrows c_arrows = null!;
    public BoxCollider mh_boxCollider = null!;
    public GameObject mh_arrowParent = null!;

    /// <summary>Where a hint arrow hangs over this piece while it waits.</summary>
    public GameObject mh_hintParent = null!;

    /// <summary>The piece's picture, drawn in front of everything while carried, and of the other pieces while it shakes its way home.</summary>
    public SpriteRenderer mh_spriteRenderer = null!;
    public int m_orderLying;
    public int m_orderCarried;

    /// <summary>While it shakes and slides home: over the pieces lying, under the one being carried.</summary>
    public int m_orderReturning;

    /// <summary>The touch area where the piece lies, a little larger than its drawing.</summary>
    private Vector3? m_touchSize;
    public AnimationCurve ac_size = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve ac_wrong = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve ac_doneMove_x = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_doneMove = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_doneMove_0 = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_xPos = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_yPos = AnimationCurve.Linear(0, 0, 1, 0);
    public Keyframe x_0 = new(0, 0);
    public Keyframe y_0 = new(0, 0);
    public Keyframe x_1 = new(1, 0);
    public Keyframe y_1 = new(1, 0);
    public Vector3 startPos;
    public float _scale = 1f;
    public bool _activ;
    public bool _wrong;
    public Vector3 _pos;

    /// <summary>The tag of the bin this piece belongs in (the game's own field, apart from the object's name).</summary>
    public new string name = "";
    public string nameWrong = "";

    public void StartGame(Transform parent)
    {
        transform.SetParent(parent, false);
        transform.localPosition = startPos;
        _scale = transform.localScale.X;
        x_1.value = startPos.X;
        y_1.value = startPos.Y;
        ac_xPos = new AnimationCurve(x_0, x_1);
        ac_yPos = new AnimationCurve(y_0, y_1);
        _activ = false;
        _wrong = false;
        transform.localScale = Vector3.One;
        if (m_touchSize is { } rest) mh_boxCollider.size = rest;
        mh_boxCollider.enabled = true;
        SizeScaler();
    }

    public void SizeScaler() => StartCoroutine(nameof(IEStartGame));

    public void SizeScallerStop() => StopCoroutine(nameof(IEStartGame));

    public override void OnMouseDown()
    {
        StopAllCoroutines();
        c_aircraftCleaning.ActivGarbage();
        _activ = true;
        _wrong = false;
        mh_boxCollider.enabled = false;
        SetScale(_scale + CarryGrow);
        mh_spriteRenderer.sortingOrder = m_orderCarried;
        c_arrows.ActivArrow(mh_arrowParent);
        C_Audio.f_PlayOneShot(SoundIds.ToyDown);
    }

    public override void Update()
    {
        if (!_activ) return;
        if (Input.GetMouseButton(0))
        {
            _pos = InstrumentMotion.Finger(CarryZ);
            transform.position = _pos;
        }
        if (Input.GetMouseButtonUp(0)) Drop();
    }

    private void Drop()
    {
        c_arrows.DiectivArrow();
        SetScale(_scale);
        // Another piece lying, shaking or sliding under the finger does not stand in the way of the bin below it.
        var under = InstrumentMotion.RaysFromFinger(ReleaseRayLength).Select(h => h.collider).FirstOrDefault(c => c.GetComponent<C_Garbage>() is null);
        if (under is not null && under.CompareTag(name))
        {
            transform.SetParent(under.transform, true);
            StartCoroutine(nameof(IEDone));
            _activ = false;
            return;
        }
        _wrong = under is not null && under.CompareTag(nameWrong);
        if (_wrong) C_Audio.f_PlayOneShot(SoundIds.WrongBox);
        mh_spriteRenderer.sortingOrder = m_orderReturning;
        // On its way home it passes over the other pieces, drawn over them: it takes presses only where
        // it is drawn, and there before them (just in front of where they lie, each piece at its own
        // depth, so of two sliding home at once the one drawn on top is the one pressed).
        m_touchSize ??= mh_boxCollider.size;
        mh_boxCollider.size = new Vector3(mh_spriteRenderer.size.X, mh_spriteRenderer.size.Y, m_touchSize.Value.Z);
        transform.localPosition = transform.localPosition with { Z = startPos.Z - ReturnAhead - ReturnStep * transform.GetSiblingIndex() };
        StartCoroutine(nameof(IEReturn));
        mh_boxCollider.enabled = true;
        _activ = false;
    }

    private IEnumerator IEStartGame()
    {
        yield return ProgressPhase.Forward(1f, t => SetScale(ac_size.Evaluate(t)));
        SizeScaler();
    }

    private IEnumerator IEReturn()
    {
        C_Audio.f_PlayOneShot(SoundIds.ToyDown);
        if (_wrong)
            yield return ProgressPhase.Forward(1f, t => transform.localRotation = new Quaternion(0f, 0f, ac_wrong.Evaluate(t), 1f));
        var local = transform.localPosition;
        x_0.value = local.X;
        y_0.value = local.Y;
        ac_xPos.MoveKey(0, x_0);
        ac_yPos.MoveKey(0, y_0);
        yield return ProgressPhase.Forward(2f, t =>
            transform.localPosition = new Vector3(ac_xPos.Evaluate(t), ac_yPos.Evaluate(t), transform.localPosition.Z));
        transform.localPosition = startPos;
        mh_spriteRenderer.sortingOrder = m_orderLying;
        if (m_touchSize is { } rest) mh_boxCollider.size = rest;
        c_aircraftCleaning.f_HintGarbage();
    }

    private IEnumerator IEDone()
    {
        // Into its own bin the piece passes behind the bin's front wall.
        mh_spriteRenderer.sortingOrder = m_orderLying;
        var local = transform.localPosition;
        ac_doneMove_x.MoveKey(0, new Keyframe(0, local.X));
        ac_doneMove.MoveKey(0, new Keyframe(0, local.Y));
        C_Audio.f_PlayOneShot(SoundIds.ToyDrop);
        var target = new Vector3(DoneScale, DoneScale, 1f);
        yield return ProgressPhase.Forward(2f, t =>
        {
            transform.localPosition = new Vector3(ac_doneMove_x.Evaluate(t), ac_doneMove.Evaluate(t), transform.localPosition.Z);
            transform.localScale = Vector3.Lerp(transform.localScale, target, Mathf.ShareOfWay(1f, Time.deltaTime));
        });
        yield return ProgressPhase.Forward(2f, t =>
            transform.localPosition = new Vector3(transform.localPosition.X, ac_doneMove_0.Evaluate(t), DropZ));
        C_Audio.f_PlayOneShot(SoundIds.RepairScaner);
        c_particle.ActivParticle(transform.position, -0.5f);
        if (C_AircraftCleaning.mc_this.mc_progress.f_AddValue(1)) C_AircraftCleaning.mc_this.f_IEDiactivKorzina();
        gameObject.SetActive(false);
        c_aircraftCleaning.f_HintGarbage();
    }

    private void SetScale(float s) => transform.localScale = new Vector3(s, s, 1f);
}
