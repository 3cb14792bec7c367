/*
 * Runs the scanner's round as a chain of coroutines guarded by _used and two colliders:
 * mh_boxCollider for the drag, mh_boxColliderChek for finding the fault. StartGame slides the
 * scanner in, contact with the fault in OnTriggerStay starts IEActivScan, and that opens the wire
 * view and begins the SiseWire pulse loop. The C_WireButton ends report their joins to Detect,
 * whose third join starts IEReturnScan. That coroutine either places the next fault and frees the
 * scanner or, after the last one, reports to the controller and switches the object off. StartGame
 * has to come first, since it fills the lists that the random draws use up.
 */
using System.Collections;
using Game.Contents.WashingAircraft;

namespace Game.Contents.RepairAircraft;

/// <summary>
/// The scanner: dragged over the aircraft it shows the X-ray picture with a pulsing fault light;
/// resting on the fault opens the big view with three cut wires to join. Three faults finish it.
/// Let go, it slides home; a press on it on the way (or as it settles) takes it up again, as a
/// child who changed their mind expects.
/// </summary>
public sealed class C_ScanerInstrument : MonoBehaviour, IOwnPlaces
{
    private const float LineZ = -3.1f;
    private const float DragZ = 7f;
    private const int Faults = 3;
    private const int Wires = 3;
    private static readonly Vector3 XrayPosition = new(0.2f, 0.05f, 7.5f);
    private static readonly Vector2 DropRest = new(0.6f, 0.15f);

    public C_RepairAircraftController c_repairAircraftController = null!;
    /// <summary>
    /// Entries 2a and 2a + 1 are the two ends of pair a, so pair 1 is entries 2 and 3; SiseWire and
    /// RepairAircraftScript.Scan both rely on this order.
    /// </summary>
    public C_WireButton[] c_wileButton = new C_WireButton[6];
    public C_Particle c_particle = null!;
    public GameObject mh_scanerBig = null!;
    public GameObject mh_scanerSaml = null!;
    public GameObject[] mh_line = new GameObject[3];
    public Transform mh_aircraftTransform = null!;
    public Transform[] mh_light = new Transform[2];

    /// <summary>The fault light's marker, where the scanner is held to scan.</summary>
    public IReadOnlyList<GameObject> _places => new[] { mh_light[1].gameObject };
    public Transform[] mh_wireParent = new Transform[3];
    public BoxCollider mh_boxCollider = null!;
    public BoxCollider mh_boxColliderChek = null!;
    public C_Arrows c_arrows = null!;

    /// <summary>Where the hint that says "take me" hangs while the scanner waits at rest (the fault itself is the child's to find).</summary>
    public GameObject mh_arrowPoint = null!;
    public SpriteRenderer mh_aircraftImage = null!;
    public SpriteRenderer[] mh_lightImage = new SpriteRenderer[2];
    public Sprite[] ms_aircraftScan = new Sprite[4];
    public AnimationCurve ac_startPosX = AnimationCurve.Linear(0, -1, 1, 0.6f);
    public AnimationCurve ac_startPosY = AnimationCurve.Constant(0, 1, 0.15f);
    public AnimationCurve ac_startScale = AnimationCurve.Linear(0, 0.5f, 1, 1);
    public AnimationCurve ac_doneScale = AnimationCurve.Linear(0, 0.5f, 1, 1);
    public AnimationCurve _scaleCurve = AnimationCurve.Linear(0, 0.3f, 1, 1);
    public AnimationCurve ac_bigScanerDoneScale = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve ac_smalScanerDoneScale = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve ac_scaleLightCurve_0 = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve ac_scaleLightCurve_1 = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve ac_lightScale = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve ac_rotateScan = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    public List<float> l_posWireY = new();
    /// <summary>
    /// Numbers of the pairs still to be joined; SiseWire draws from it and Detect shortens it.
    /// </summary>
    public List<int> l_countWile = new(3);
    public List<Vector3> l_lightPos = new();
    /// <summary>
    /// True from the start of a scan until the big view has shrunk away; it ends the light's pulse
    /// loop and, through Free, blocks the finger.
    /// </summary>
    public bool _used;
    public float _time;
    public int _count;
    public int _countWire;
    /// <summary>
    /// A round draws three of these without putting them back, so at least three are needed.
    /// </summary>
    public Vector3[] lightPos = Array.Empty<Vector3>();
    /// <summary>
    /// Drawn without putting back, so there must be at least as many heights as mh_wireParent has
    /// entries.
    /// </summary>
    public float[] _posYWire = Array.Empty<float>();

    /// <summary>
    /// The drag collider stays off until IEActivInstrument has finished the slide-in, so the
    /// scanner cannot be caught on its way in. The id must be a valid index into ms_aircraftScan.
    /// </summary>
    public void StartGame(int id)
    {
        transform.localPosition = new Vector3(0.23f, 0.47f, LineZ);
        mh_boxCollider.enabled = false;
        mh_boxColliderChek.enabled = true;
        _used = false;
        _time = 0;
        ResetWires();
        mh_scanerBig.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        l_posWireY.Clear();
        l_posWireY.AddRange(_posYWire);
        mh_scanerBig.SetActive(false);
        _count = 0;
        _countWire = 0;
        mh_aircraftImage.sprite = ms_aircraftScan[id];
        // RepairArt.Xray divides the drawing's width by a stretch factor: at 1.9 the 1.8 wide
        // aircraft is drawn about 0.95 wide and this scale widens it back, so the two numbers must
        // change together.
        mh_aircraftTransform.localScale = new Vector3(1.9f, 1, 1);
        l_lightPos.AddRange(lightPos);
        StartCoroutine(nameof(IEActivInstrument));
    }

    /// <summary>
    /// IEUsedLight calls this again after a pulse, so the light goes on until _used turns true;
    /// once _used is cleared, a new call is needed to start it again.
    /// </summary>
    public void ActivLight()
    {
        if (!_used) StartCoroutine(nameof(IEUsedLight));
    }

    /// <summary>
    /// Pulses one randomly drawn open pair, then IESiseWire waits and calls back for the next draw.
    /// The list must not be empty here, which Detect ensures by stopping the loop at the last join.
    /// </summary>
    public void SiseWire()
    {
        var a = l_countWile[Random.Range(0, l_countWile.Count)];
        c_wileButton[2 * a].Activ();
        c_wileButton[2 * a + 1].Activ();
        StartCoroutine(nameof(IESiseWire));
    }

    /// <summary>
    /// Called by C_WireButton when an end lands on its partner. The id is the pair number, 0 to 2,
    /// and also picks the line to show. Taking it out of l_countWile keeps a joined pair from being
    /// pulsed again.
    /// </summary>
    public void Detect(int id)
    {
        mh_line[id].SetActive(true);
        _countWire++;
        l_countWile.Remove(id);
        if (_countWire < Wires) return;
        StopCoroutine(nameof(IESiseWire));
        StartCoroutine(nameof(IEReturnScan));
        _countWire = 0;
        _count++;
    }

    public override void Update() => HoldXray();

    // Presses that land on the fault trigger while the drag collider is off are not for the scanner.
    private bool Free => !_used && mh_boxCollider.enabled;

    public override void OnMouseDown()
    {
        if (!Free) return;
        StopCoroutine(nameof(IEReturn));
        c_arrows.DiectivArrow();
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
    }

    public override void OnMouseDrag()
    {
        if (!Free) return;
        InstrumentMotion.FollowFinger(transform, DragZ);
    }

    /// <summary>
    /// Once a scan has begun under the finger, Free is false, so letting go does not send the
    /// scanner home in the middle of it.
    /// </summary>
    public override void OnMouseUp()
    {
        if (Free) StartCoroutine(nameof(IEReturn));
    }

    /// <summary>
    /// Contact adds 3 per second, so about a third of a second on the fault starts the scan: a step
    /// of 0.02 seconds adds 0.06, and the 17th brings the sum to 1.02. Breaking contact does not
    /// clear the sum.
    /// </summary>
    public override void OnTriggerStay(Collider other)
    {
        if (!mh_boxColliderChek.enabled || !other.CompareTag("Red")) return;
        _time += 3f * Time.deltaTime;
        if (_time <= 1f) return;
        C_Audio.f_PlayOneShot(SoundIds.ScanerWork);
        // A release in this same frame started the way home; the scan wins, or its end would free the scanner mid-scan.
        StopCoroutine(nameof(IEReturn));
        // With both off, the finger cannot move the scanner and this method cannot start a second
        // scan; IEReturnScan turns them on again if a fault is left.
        mh_boxCollider.enabled = false;
        mh_boxColliderChek.enabled = false;
        _time = 0;
        var small = mh_scanerSaml.transform.localPosition;
        mh_scanerBig.transform.localPosition = small + new Vector3(0, 0.32f, 0);
        ResetWires();
        StartCoroutine(nameof(IEActivScan));
        _used = true;
    }

    private void ResetWires()
    {
        l_countWile.Clear();
        l_countWile.AddRange(new[] { 0, 1, 2 });
        foreach (var line in mh_line) line.SetActive(false);
    }

    /// <summary>
    /// Writes the world position every frame, so the movement of a parent cannot carry the picture
    /// along.
    /// </summary>
    private void HoldXray() => mh_aircraftTransform.position = XrayPosition;

    /// <summary>
    /// Both lights share one drawn position, which then leaves the list so that the same entry does
    /// not come up twice.
    /// </summary>
    private void PlaceNextFault()
    {
        var at = l_lightPos[Random.Range(0, l_lightPos.Count)];
        foreach (var light in mh_light) light.localPosition = at;
        l_lightPos.Remove(at);
    }

    private IEnumerator IEActivInstrument()
    {
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return ProgressPhase.Forward(1f, t =>
        {
            var s = ac_startScale.Evaluate(t);
            transform.localPosition = new Vector3(ac_startPosX.Evaluate(t), ac_startPosY.Evaluate(t), LineZ);
            transform.localScale = new Vector3(s, s, 1);
        });
        PlaceNextFault();
        InstrumentMotion.SetReturnStart(transform, ac_returnX, ac_returnY);
        ActivLight();
        mh_boxCollider.enabled = true;
        c_arrows.ActivArrow(mh_arrowPoint);
    }

    private IEnumerator IEUsedLight()
    {
        var color0 = mh_lightImage[0].color;
        var color1 = mh_lightImage[1].color;
        yield return ProgressPhase.Forward(0.5f, t =>
        {
            mh_lightImage[0].color = color0 with { a = ac_scaleLightCurve_0.Evaluate(t) };
            mh_lightImage[1].color = color1 with { a = ac_scaleLightCurve_1.Evaluate(t) };
            var s = ac_lightScale.Evaluate(t);
            foreach (var light in mh_light) light.localScale = new Vector3(s, s, 1);
        });
        ActivLight();
    }

    /// <summary>
    /// Straight line from the point of release to DropRest at the scanner's own depth: let go at x
    /// = -0.4, it passes x = 0.1 halfway. It is stopped by name elsewhere, so it has to be started
    /// by name too.
    /// </summary>
    private IEnumerator IEReturn()
    {
        var from = transform.localPosition;
        var x = AnimationCurve.Linear(0, from.X, 1, DropRest.X);
        var y = AnimationCurve.Linear(0, from.Y, 1, DropRest.Y);
        yield return ProgressPhase.Forward(2f, t => transform.localPosition = new Vector3(x.Evaluate(t), y.Evaluate(t), from.Z));
        c_arrows.ActivArrow(mh_arrowPoint);
    }

    private IEnumerator IEActivScan()
    {
        yield return ProgressPhase.Forward(0.8f, t =>
        {
            transform.localRotation = RepairPhase.Needle(ac_rotateScan.Evaluate(t));
            // Set in the same step as the scanner's rotation, so the picture stays upright and in
            // place while the scanner swings.
            mh_aircraftTransform.position = XrayPosition;
            mh_aircraftTransform.rotation = Quaternion.Identity;
        });
        mh_scanerSaml.SetActive(false);
        mh_scanerBig.SetActive(true);
        // Refilled for this scan, because the draw below takes the heights out one by one.
        l_posWireY.Clear();
        l_posWireY.AddRange(_posYWire);
        foreach (var carrier in mh_wireParent)
        {
            var h = l_posWireY[Random.Range(0, l_posWireY.Count)];
            l_posWireY.Remove(h);
            carrier.localPosition = new Vector3(0, h, 0);
        }
        foreach (var end in c_wileButton) end.StartGame();
        C_Audio.f_PlayOneShot(SoundIds.RepairScaner);
        var big = mh_scanerBig.transform;
        yield return ProgressPhase.Forward(0.8f, t =>
        {
            var p = big.position;
            big.position = RepairPhase.Toward(p, new Vector3(0, 0.2f, p.Z), 2f);
            var s = _scaleCurve.Evaluate(t);
            big.localScale = new Vector3(s, s, 1);
        });
        SiseWire();
    }

    /// <summary>
    /// The wait between two pulses. RepairAircraftScript looks for this coroutine by name to tell
    /// that wires can be joined, so a rename must be made there as well.
    /// </summary>
    private IEnumerator IESiseWire()
    {
        yield return ProgressPhase.Forward(0.5f);
        SiseWire();
    }

    private IEnumerator IEReturnScan()
    {
        C_Audio.f_PlayOneShot(SoundIds.RepairScaner);
        c_particle.ActivParticle(new Vector3(0, 0, transform.position.Z), -0.1f);
        yield return ProgressPhase.Backward(0.8f);
        InstrumentMotion.SetReturnEnd(transform, ac_returnX, ac_returnY);
        var big = mh_scanerBig.transform;
        yield return ProgressPhase.Backward(0.8f, t =>
        {
            transform.localPosition = new Vector3(ac_returnX.Evaluate(t), ac_returnY.Evaluate(t), 0);
            var s = ac_bigScanerDoneScale.Evaluate(t);
            big.localScale = new Vector3(s, s, 1);
            big.localPosition = RepairPhase.Toward(big.localPosition, new Vector3(0, 0.32f, 0), 2f);
        });
        // Cleared before ActivLight is called below, which would otherwise do nothing; Free still
        // stays false until the drag collider is back on.
        _used = false;
        mh_scanerSaml.SetActive(true);
        mh_scanerBig.SetActive(false);
        C_Audio.f_PlayOneShot(SoundIds.RepairScaner);
        var small = mh_scanerSaml.transform;
        yield return ProgressPhase.Forward(0.8f, t =>
        {
            var s = ac_smalScanerDoneScale.Evaluate(t);
            small.localScale = new Vector3(s, s, 1);
        });
        // At a count of 1 or 2 another fault follows; at 3 both colliders stay off and the scanner
        // leaves.
        if (_count < Faults)
        {
            mh_boxCollider.enabled = true;
            mh_boxColliderChek.enabled = true;
            PlaceNextFault();
            ActivLight();
            yield break;
        }
        c_particle.NextPlayer();
        c_repairAircraftController.DoneWorkInstrument(0);
        C_Audio.f_PlayOneShot(SoundIds.RepairScaner);
        yield return ProgressPhase.Backward(0.8f, t =>
        {
            var s = ac_doneScale.Evaluate(t);
            transform.localPosition = new Vector3(ac_startPosX.Evaluate(t), ac_startPosY.Evaluate(t), LineZ);
            transform.localScale = new Vector3(s, s, 1);
        });
        // Comes last, as RepairAircraftScript takes the inactive object as the sign that this
        // instrument is finished.
        gameObject.SetActive(false);
    }
}
