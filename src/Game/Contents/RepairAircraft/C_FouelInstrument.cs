/*
 * Runs the nozzle as a small state machine on three flags: `_activ` while it is carried, `_used`
 * once it is docked, `_done` when the tank is full. `StartGame` clears them and slides the nozzle
 * in; a press starts the carry, and `Update` then sends each frame to `Carry` or `Pour`.
 * Coroutines do the moves between states, and colliders stay off during them so that a press
 * cannot interrupt. `IEDone` finally reports instrument 3 to the station controller.
 */
using System.Collections;
using Game.Contents.WashingAircraft;

namespace Game.Contents.RepairAircraft;

/// <summary>
/// The fuel nozzle: carried to the aircraft's filler and held there for a second it docks; a
/// finger held on it then pours fuel until the gauge needle passes the bottom, and on release it leaves.
/// </summary>
public sealed class C_FouelInstrument : MonoBehaviour
{
    private const float FuelPeriod = 1.3f;
    private const float DragZ = 7f;
    private const float ArrivalRate = 0.8f;
    private const float Y0 = -0.67f;
    private const float NeedleStart = 0.8f;
    /// <summary>
    /// The needle value at which pouring is finished: `_fuel` counts down, so passing below this
    /// means the tank is full.
    /// </summary>
    private const float Empty = -0.9f;
    private const float RayLength = 100f;
    private const string Filler = "TriggerFuel";
    private const string Nozzle = "FuelInstrument";

    public C_RepairAircraftController c_repairAircraftController = null!;
    public C_Arrows c_arrows = null!;
    public C_Particle c_particle = null!;
    public GameObject mh_fuel = null!;
    public GameObject mh_bak = null!;
    public Transform mh_triggerFuel = null!;
    public Transform mh_triggerStart = null!;
    /// <summary>Where the hint arrow hangs from: over the filler, where the nozzle docks.</summary>
    public Transform mh_arrowPlace = null!;
    public Transform mh_arrow = null!;
    public BoxCollider mh_boxCollider = null!;
    public BoxCollider mh_trigger = null!;
    public SpriteRenderer mh_fuelSpriteRenderer = null!;
    public Sprite[] ms_fuelSprite = Array.Empty<Sprite>();
    public AnimationCurve ac_xPosStart = AnimationCurve.Linear(0, -1, 1, 0);
    public AnimationCurve ac_scaleStart = AnimationCurve.Linear(0, 0.5f, 1, 1);
    public AnimationCurve ac_scaleDone = AnimationCurve.Linear(0, 0.5f, 1, 1);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    public Vector3 _pos;
    public bool _activ;
    public bool _done;
    public bool _used;
    /// <summary>
    /// Seconds of contact with the filler still needed before docking. It is set to 1 on each press
    /// and runs down only while the pointer is on the filler, so 0.6 s and later 0.4 s in one carry
    /// add up.
    /// </summary>
    public float _time;
    public float _fuel;
    public float _fuelSpriteId;

    /// <summary>Where the arrow hangs that asks for a finger held on the docked nozzle.</summary>
    public GameObject mh_holdArrowPlace = null!;
    private bool _holdHinted;

    /// <summary>
    /// The object must be active before this call, since a coroutine cannot start on an inactive
    /// one; the controller switches it on first.
    /// </summary>
    public void StartGame()
    {
        transform.localPosition = new Vector3(0.2f, Y0, -3.1f);
        transform.localScale = new Vector3(0.5f, 0.5f, 1);
        mh_arrow.localRotation = RepairPhase.Needle(NeedleStart);
        mh_fuel.SetActive(false);
        _activ = false;
        _done = false;
        _used = false;
        mh_boxCollider.enabled = false;
        mh_trigger.enabled = false;
        _holdHinted = false;
        _fuel = 0;
        _fuelSpriteId = 0;
        StartCoroutine(nameof(IEActivInstrument));
    }

    public override void OnMouseDown()
    {
        if (_activ || _used) return;
        _time = 1;
        _activ = true;
        // Takes the starting level from the needle's actual rotation, replacing the 0 set in
        // `StartGame`.
        _fuel = mh_arrow.localRotation.Z;
        // Off during the carry, so this collider cannot catch the ray that has to land on the
        // filler.
        mh_boxCollider.enabled = false;
        C_Audio.f_PlayOneShot(SoundIds.Korzina2);
    }

    public override void Update()
    {
        if (_activ && !_used) Carry();
        else if (_used && !_done) Pour();
    }

    private void Carry()
    {
        // Carrying works only below local height 1; at or above it the nozzle is dropped and flies
        // home even if the finger is still down.
        if (transform.localPosition.Y < 1f)
        {
            _pos = InstrumentMotion.FollowFinger(transform, DragZ);
        }
        else
        {
            _activ = false;
            StartCoroutine(nameof(IEDroped));
            return;
        }
        if (Input.GetMouseButtonUp(0))
        {
            mh_fuel.SetActive(false);
            _activ = false;
            StartCoroutine(_done ? nameof(IEDone) : nameof(IEDroped));
            return;
        }
        if (!PointerOn(Filler)) return;
        _time -= Time.deltaTime;
        if (_time >= 0) return;
        C_Audio.f_SetPeriod(SoundIds.FuelWork, FuelPeriod);
        // The coroutine runs up to its first yield at once, so `_used` is already true when
        // `Update` next chooses, and docking starts only once.
        StartCoroutine(nameof(IEUsed));
    }

    private void Pour()
    {
        var pouring = Input.GetMouseButton(0) && PointerOn(Nozzle);
        // Docked and waiting, the nozzle shows where to hold; the arrow goes while the finger pours.
        if (mh_boxCollider.enabled && pouring == _holdHinted)
        {
            _holdHinted = !pouring;
            if (_holdHinted) c_arrows.ActivArrow(mh_holdArrowPlace);
            else c_arrows.DiectivArrow();
        }
        if (pouring)
        {
            C_Audio.f_PlayPeriod();
            var before = _fuel;
            // Falls by 0.2 per second, so a level of 0.6 would need (0.6 + 0.9) / 0.2 = 7.5 s of
            // holding to reach the end.
            _fuel -= 0.2f * Time.deltaTime;
            if (_fuel > Empty)
            {
                mh_arrow.localRotation = RepairPhase.Needle(_fuel);
                mh_fuel.SetActive(true);
                _fuelSpriteId += 8f * Time.deltaTime;
                // Wrapping at 2 keeps the index at 0 or 1, two drawings shown for an eighth of a
                // second each.
                if (_fuelSpriteId >= 2f) _fuelSpriteId = 0;
                mh_fuelSpriteRenderer.sprite = ms_fuelSprite[(int)_fuelSpriteId];
            }
            else if (before > Empty)
            {
                // Once, on the frame the needle passes the bottom, not on every frame held after it.
                Fill();
            }
        }
        if (!Input.GetMouseButtonUp(0)) return;
        C_Audio.f_StopPeriod();
        mh_fuel.SetActive(false);
        // Released too early, the nozzle stays docked and `_fuel` keeps its value, so the next
        // hold goes on from there.
        if (_fuel >= Empty) return;
        // Stops `Update` from calling `Pour` again while the nozzle leaves.
        _done = true;
        _holdHinted = false;
        c_arrows.DiectivArrow();
        Fill();
        StartCoroutine(nameof(IEDone));
    }

    /// <summary>The tank is full: the nozzle goes back to its own parent and the tank bursts with stars.</summary>
    private void Fill()
    {
        C_Audio.f_StopPeriod();
        // Reparenting this way keeps the world position, so the return move starts from where the
        // nozzle is now.
        transform.SetParent(mh_triggerStart);
        c_particle.ActivParticle(mh_bak.transform.position, -0.5f);
        mh_fuel.SetActive(false);
    }

    /// <summary>
    /// Compares the hit object's name, so renaming the filler or nozzle object in the scene without
    /// changing the constants breaks docking or pouring.
    /// </summary>
    private static bool PointerOn(string objectName)
        => InstrumentMotion.RayFromFinger(RayLength, out var hit) && hit.collider.gameObject.name == objectName;

    private IEnumerator IEActivInstrument()
    {
        C_Audio.f_PlayOneShot(SoundIds.RepairScaner);
        yield return InstrumentMotion.SlideIn(transform, ac_xPosStart, ac_scaleStart, Y0, ac_returnX, ac_returnY, ArrivalRate);
        mh_boxCollider.enabled = true;
        mh_trigger.enabled = true;
        c_arrows.ActivArrow(mh_arrowPlace.gameObject);
    }

    private IEnumerator IEUsed()
    {
        // Has to come before the first yield, otherwise `Carry` would run again next frame and
        // dock a second time.
        _used = true;
        c_arrows.DiectivArrow();
        transform.SetParent(mh_triggerFuel);
        yield return ProgressPhase.Forward(1.8f, _ =>
        {
            var p = transform.localPosition;
            // Eases x and y toward the docking point in the filler's space and leaves the depth as
            // it was.
            transform.localPosition = RepairPhase.Toward(p, new Vector3(0.01f, -0.145f, p.Z), 4f);
        });
        mh_boxCollider.enabled = true;
    }

    private IEnumerator IEDroped()
    {
        C_Audio.f_PlayOneShot(SoundIds.KassaMove);
        mh_fuel.SetActive(false);
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        mh_fuel.SetActive(false);
        // Grabbing is possible again only after the flight home, so a press cannot fight the
        // return move.
        mh_boxCollider.enabled = true;
    }

    private IEnumerator IEDone()
    {
        _done = true;
        mh_fuel.SetActive(false);
        c_repairAircraftController.mh_bakTransform.SetActive(false);
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        // Reported before the slide out, so the tray can come back while the nozzle is leaving.
        // The 3 is this instrument's index in the controller's arrays.
        c_repairAircraftController.DoneWorkInstrument(3);
        C_Audio.f_PlayOneShot(SoundIds.RepairScaner);
        yield return InstrumentMotion.SlideOut(transform, ac_xPosStart, ac_scaleDone, Y0);
        // Comes last because deactivating the object stops its coroutines.
        gameObject.SetActive(false);
    }
}
