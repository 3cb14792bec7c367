/*
 * Runs one banknote through its round, with _activ as the gate that lets the child grab it. Activ
 * resets the note and starts IEMove, which flies it in, stores the landing point as the end of the
 * return curves and opens the gate. Releasing a dragged note casts a ray under the finger and
 * starts either IEDone, which files the note and reports to c_kassa, or IEReturn, which flies it
 * back and opens the gate again.
 */
using System.Collections;

namespace Game.Contents.Kassa;

/// <summary>
/// One banknote: flies in to its resting place, is dragged by the child and either settles in the
/// compartment named <see cref="nameBanknotes"/> or flies back to where it landed.
/// </summary>
public class C_Banknotes : MonoBehaviour
{
    /// <summary>
    /// World z of the note while it is carried.
    /// </summary>
    private const float DragDepth = 2f;
    private const float RayLength = 20f;

    public C_Kassa c_kassa = null!;
    public Transform mh_parent = null!;
    public Transform mh_usedParent = null!;
    public BoxCollider mb_boxCollider = null!;

    public AnimationCurve ac_startMove = null!;
    public AnimationCurve ac_returnX = null!;
    public AnimationCurve ac_returnY = null!;
    public AnimationCurve ac_sizeScaler = null!;
    public AnimationCurve ac_rotate = null!;

    public float m_up;
    public bool _activ;
    public Vector3 _startPos;
    public string nameBanknotes = "";
    private CarryOrder? carried;

    /// <summary>
    /// Reparenting comes first because the scale, rotation and position below are local; it also
    /// takes back a note filed under mh_usedParent.
    /// </summary>
    public void StartGame()
    {
        StopAllCoroutines();
        transform.SetParent(mh_parent);
        mb_boxCollider.enabled = true;
        transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        // A slight random tilt: with w at 1, z is the tangent of half the angle, so 0.13 is about
        // 15 degrees either way.
        transform.localRotation = new Quaternion(0f, 0f, Random.Range(-0.13f, 0.13f), 1f);
        transform.localPosition = new Vector3(0.85f, 2.5f, 0f);
        _activ = false;
    }

    /// <summary>
    /// Here yPos becomes the local z, not the height; the height comes from ac_startMove.
    /// </summary>
    public void Activ(float xPos, float yPos)
    {
        StartGame();
        _startPos = new Vector3(xPos, 0f, yPos);
        StartCoroutine(nameof(IEMove));
    }

    private IEnumerator IEMove()
    {
        yield return ProgressPhase.Forward(1.5f, p => transform.localPosition = new Vector3(_startPos.X, ac_startMove.Evaluate(p) + m_up, _startPos.Z));
        var landed = transform.localPosition;
        // Key 1 is the end of the way home; key 0 is set at each release.
        ac_returnX.MoveKey(1, new Keyframe(1f, landed.X));
        ac_returnY.MoveKey(1, new Keyframe(1f, landed.Y));
        _activ = true;
    }

    public override void OnMouseDown()
    {
        // Presses are ignored while the note flies in, flies back or is filed.
        if (!_activ) return;
        C_Audio.f_PlayOneShot(SoundIds.Bancnotes);
        StopAllCoroutines();
        carried = CarryOrder.Lift(gameObject);
    }

    public override void OnMouseDrag()
    {
        if (!_activ) return;
        var point = PointerWorld();
        transform.position = new Vector3(point.X, point.Y, DragDepth);
        transform.localScale = new Vector3(1.2f, 1.2f, 1f);
    }

    public override void OnMouseUp()
    {
        // Comes before the gate check, so a lifted note gives up its carry order even if it was
        // reset in the middle of a drag.
        carried?.Drop();
        carried = null;
        if (!_activ) return;
        transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        // Takes the note's own box out of the way, or the ray below would stop at it instead of
        // the compartment behind.
        mb_boxCollider.enabled = false;
        var camera = Camera.main;
        var onCompartment = camera is not null
                            && Physics.Raycast(camera.ScreenPointToRay(Input.mousePosition), out var hit, RayLength)
                            && hit.collider.gameObject.name == nameBanknotes;
        // A miss, a different object or no camera all lead to the return flight.
        StartCoroutine(onCompartment ? nameof(IEDone) : nameof(IEReturn));
    }

    private IEnumerator IEReturn()
    {
        C_Audio.f_PlayOneShot(SoundIds.BancnotesBack);
        _activ = false;
        var from = transform.localPosition;
        ac_returnX.MoveKey(0, new Keyframe(0f, from.X));
        ac_returnY.MoveKey(0, new Keyframe(0f, from.Y));
        yield return ProgressPhase.Forward(2f, p =>
        {
            var z = transform.localPosition.Z;
            transform.localPosition = new Vector3(ac_returnX.Evaluate(p), ac_returnY.Evaluate(p) + m_up, z);
        });
        var at = transform.localPosition;
        transform.localPosition = new Vector3(at.X, at.Y + m_up, _startPos.Z);
        _activ = true;
        mb_boxCollider.enabled = true;
    }

    private IEnumerator IEDone()
    {
        C_Audio.f_PlayOneShot(SoundIds.BancnotesMove);
        _activ = false;
        mb_boxCollider.enabled = false;
        transform.SetParent(mh_usedParent);
        transform.localPosition = new Vector3(0f, 0f, -0.2f);
        // Starts the turn from the note's present tilt, so it does not jump.
        ac_rotate.MoveKey(0, new Keyframe(0f, transform.localRotation.Z));
        yield return ProgressPhase.Forward(1f, p =>
        {
            var s = ac_sizeScaler.Evaluate(p);
            transform.localScale = new Vector3(s, s, 1f);
            transform.localRotation = new Quaternion(0f, 0f, ac_rotate.Evaluate(p), 1f);
        });
        transform.localPosition = new Vector3(0f, 0f, -0.04f);
        // Reported only after the one-second animation; the note then stays locked until
        // StartGame.
        c_kassa.Count();
    }

    private static Vector3 PointerWorld()
    {
        var camera = Camera.main;
        return camera is null ? Vector3.Zero : camera.ScreenToWorldPoint(Input.mousePosition);
    }
}
