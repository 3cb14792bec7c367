/*
 * Takes the power screwdriver through a loop of pick up, aim, screw and return. Update reads the
 * mouse while _activ is set: PickUp takes the tool, Probe carries it and times the tip over a
 * bolt, and Work hands it to IEWork. DoneWork must then be called for each bolt, since it counts
 * the bolt and starts the return that makes the tool ready again. When the count reaches Goal,
 * IEReturn tells the controller and slides the tool out.
 */
using System.Collections;
using Game.Contents.WashingAircraft;

namespace Game.Contents.CabinaAircraft;

/// <summary>
/// The power screwdriver: picked up by a press on it, its tip held a second over a set bolt
/// makes it move onto the bolt and screw it in; after the fifth bolt it goes back and leaves.
/// </summary>
public sealed class C_Screwdriver : MonoBehaviour, IWorkPoint
{
    private const float HomeY = -0.08f;
    private const float DragZ = 7f;
    private const float WorkZ = -0.5f;
    private const float RayLength = 100f;
    private const int Goal = 5;
    private const float BitFrameRate = 8f;
    private const float BitFrames = 2f;

    public C_CabinaController c_cabinaController = null!;
    public C_Bolt[] c_bolt = new C_Bolt[Goal];
    public C_Arrows c_arrows = null!;
    public C_Particle c_particle = null!;
    public GameObject[] mh_bolt = new GameObject[Goal];
    public Transform mh_startParent = null!;
    public Transform mh_workParent = null!;
    public Transform mh_luch = null!;

    /// <summary>The tip looks for the bolt.</summary>
    public Vector3 _workPoint => mh_luch.position;
    public BoxCollider mh_boxCollider = null!;
    public SpriteRenderer mh_cverloSpriteRenderer = null!;
    public Sprite[] ms_cverloSprite = new Sprite[2];
    public AnimationCurve ac_moveStart = AnimationCurve.Linear(0, -1, 1, 0.23f);
    public AnimationCurve ac_startScale = AnimationCurve.Constant(0, 1, 0.7f);
    public AnimationCurve ac_scaleDone = AnimationCurve.Constant(0, 1, 0.7f);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_workX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_workY = AnimationCurve.Linear(0, 0, 1, 0);
    public Keyframe _startX = new(0f, 1f);
    public Keyframe _startY = new(0f, 1f);
    public Keyframe _donetX = new(1f, 1f);
    public Keyframe _donetY = new(1f, 1f);
    public C_Bolt? _bolt;
    public float _time;
    /// <summary>
    /// Gates all input in Update; it is off during the slide-in, the work on a bolt and the return
    /// after a release.
    /// </summary>
    public bool _activ;
    /// <summary>
    /// True only while the tool is held, so a press that missed it does not drag it along.
    /// </summary>
    public bool _used;
    public int _count;

    public void StartGame()
    {
        mh_boxCollider.enabled = false;
        transform.SetParent(mh_startParent, false);
        InstrumentMotion.PlaceStart(transform, new Vector3(0.23f, HomeY, InstrumentMotion.HomeZ), 0.7f);
        _activ = false;
        _time = 0f;
        _count = 0;
        foreach (var bolt in c_bolt) bolt.ActivBolt();
        mh_boxCollider.size = new Vector3(0.65f, 0.5f, 0.1f);
        mh_boxCollider.center = new Vector3(-0.1f, 0.1f, 0f);
        StartCoroutine(nameof(IEActivGame));
    }

    public override void Update()
    {
        if (!_activ) return;
        if (Input.GetMouseButtonDown(0) && _count <= Goal - 1) PickUp();
        if (Input.GetMouseButton(0) && _count <= Goal - 1 && _used) Probe();
        // _activ is tested again because Probe may have called Work in this same frame, and a
        // return must not start then. A release after a missed press also lands here, and IEReturn
        // brings back the hint arrows that PickUp removed.
        if (Input.GetMouseButtonUp(0) && _count <= Goal - 1 && _activ)
        {
            _activ = false;
            _used = false;
            StartCoroutine(nameof(IEReturn));
        }
    }

    public void Work(float x, float y)
    {
        StopAllCoroutines();
        mh_boxCollider.enabled = false;
        _activ = false;
        _used = false;
        // The parent changes before localPosition is read, so the start keys and the target are
        // both in the work parent's space. Reading it earlier would make the tool jump at the
        // start of the move.
        transform.SetParent(mh_workParent);
        var p = transform.localPosition;
        _startX = new Keyframe(0f, p.X);
        _startY = new Keyframe(0f, p.Y);
        _donetX = new Keyframe(1f, x);
        _donetY = new Keyframe(1f, y);
        ac_workX = new AnimationCurve(_startX, _donetX);
        ac_workY = new AnimationCurve(_startY, _donetY);
        StartCoroutine(nameof(IEWork));
    }

    public void DoneWork()
    {
        // Counted before IEReturn starts, because that coroutine compares _count with Goal to
        // choose between another bolt and leaving. At 5 the checks in Update also shut out further
        // input, although _activ is set.
        _count++;
        transform.SetParent(mh_startParent);
        _activ = true;
        mh_boxCollider.enabled = true;
        StartCoroutine(nameof(IEReturn));
    }

    private void PickUp()
    {
        c_arrows.DiectivArrow();
        StopAllCoroutines();
        if (!InstrumentMotion.RayFromFinger(RayLength, out var hit) || !C_PressArea.Hits(hit, mh_boxCollider)) return;
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        _used = true;
        // A disabled collider is not hit by raycasts, so the tool cannot block the ray that Probe
        // sends from its tip.
        mh_boxCollider.enabled = false;
    }

    private void Probe()
    {
        transform.position = InstrumentMotion.Finger(DragZ);
        // Only a ray that hits nothing clears the timer; another collider merely pauses it. With
        // 0.6 s on a bolt, a moment over something else and 0.5 s on the bolt again, the total of
        // 1.1 s starts the work.
        if (!Physics.Raycast(mh_luch.position, mh_luch.forward, out var hit, RayLength))
        {
            _time = 0f;
            return;
        }
        if (!hit.collider.CompareTag("Bolt")) return;
        _time += Time.deltaTime;
        if (_time <= 1f) return;
        _bolt = hit.collider.GetComponent<C_Bolt>();
        if (_bolt is null) return;
        var bolt = _bolt.transform.localPosition;
        // The offset sets the tool's origin beside the bolt: a bolt at (0.2, 0.1) gives the target
        // (0.65, 0.07). The bolt's local position is used in the work parent's space, so the two
        // spaces must agree.
        Work(bolt.X + 0.45f, bolt.Y - 0.03f);
        _time = 0f;
    }

    private IEnumerator IEActivGame()
    {
        yield return InstrumentMotion.SlideIn(transform, ac_moveStart, ac_startScale, HomeY, ac_returnX, ac_returnY);
        mh_boxCollider.enabled = true;
        _activ = true;
        c_arrows.ActivArrow(c_bolt.Select(b => b.mh_arrowPoint).ToArray());
    }

    private IEnumerator IEWork()
    {
        _bolt?.UsedBolt();
        var frame = 0f;
        yield return ProgressPhase.Forward(1f, t =>
        {
            transform.localPosition = new Vector3(ac_workX.Evaluate(t), ac_workY.Evaluate(t), WorkZ);
            frame += Time.deltaTime * BitFrameRate;
            if (frame > BitFrames) frame = 0f;
            // At 8 frames a second each sprite shows for about 1/8 s: 0 to 1 picks the first, 1 to
            // 2 the second. A frame of exactly 2 is not reset above, so Min keeps the index in the
            // array.
            mh_cverloSpriteRenderer.sprite = ms_cverloSprite[Math.Min((int)frame, ms_cverloSprite.Length - 1)];
        });
    }

    private IEnumerator IEReturn()
    {
        mh_boxCollider.enabled = false;
        var back = InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return back;
        // With bolts left, the tool is armed again only once it is home, and the arrows skip the
        // bolts already screwed in.
        if (_count != Goal)
        {
            mh_boxCollider.enabled = true;
            _activ = true;
            c_arrows.ActivArrow(c_bolt.Where(b => !b.IsScrewed).Select(b => b.mh_arrowPoint).ToArray());
            yield break;
        }
        C_Audio.f_PlayOneShot(SoundIds.Done);
        c_particle.NextPlayer();
        // The controller is told before the slide-out, so its next step does not wait for the tool
        // to leave.
        c_cabinaController.DoneWorkInstrument();
        yield return InstrumentMotion.SlideOut(transform, ac_moveStart, ac_scaleDone, HomeY);
        gameObject.SetActive(false);
        // These lines still run after the object is switched off; StartGame clears both flags
        // again before the next slide-in.
        mh_boxCollider.enabled = true;
        _activ = true;
    }
}
