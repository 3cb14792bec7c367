/*
 * Handles picking up, dragging and judging one stamp. Pressing lifts it, and the verdict falls
 * either during the drag or on release, whichever comes first; _activ then turns true so that the
 * other path does nothing. A right stamp runs IEStamp, which marks the page, sends the stamp home
 * and reports to the controller, while a wrong one runs IEWrong and then flies home. _work stays
 * set after a right verdict until StartGame deals the stamp anew.
 */
using System.Collections;

namespace Game.Contents.Kassa;

/// <summary>
/// A rubber stamp: held over the page's spot named "Stamp" for two thirds of a second, or released
/// there, it stamps the page if it carries the chosen country, and shakes and flies home if not.
/// </summary>
public class C_Stamp : MonoBehaviour
{
    private const float DragDepth = 3f;
    private const float RayLength = 100f;
    private const int WrongStamp = 100;

    public SpriteRenderer mh_spriteRenderer = null!;
    private CarryOrder? carried;
    public C_KassaController c_kassaController = null!;
    public C_Pasport c_pasport = null!;
    public C_Particle c_particle = null!;
    public Collider mb_collider = null!;

    public AnimationCurve _scale = null!;
    public AnimationCurve _rotate = null!;
    public AnimationCurve ac_xPos = null!;
    public AnimationCurve ac_yPos = null!;

    public float _speed = 2.5f;
    /// <summary>
    /// The home place in local coordinates, which IEReturn steers to.
    /// </summary>
    public Vector3 _startPos;
    public Vector3 _pos;
    /// <summary>
    /// What is left of the hold over the spot, from 1 down to 0.
    /// </summary>
    public float _time = 1f;
    /// <summary>
    /// True while the stamp is at rest or already judged, false only while it is being carried.
    /// </summary>
    public bool _activ = true;
    /// <summary>
    /// Set once the stamp has been accepted; it blocks another pick-up although the collider comes
    /// back on.
    /// </summary>
    public bool _work;
    public int _id = WrongStamp;

    public void StartGame(int id, Sprite setSprite)
    {
        StopCoroutine(nameof(IEStamp));
        _activ = true;
        _work = false;
        _id = id;
        _time = 1f;
        mh_spriteRenderer.sprite = setSprite;
    }

    public override void OnMouseDown()
    {
        if (!_activ || _work) return;
        C_Audio.f_PlayOneShot(SoundIds.PrittingDown);
        _time = 1f;
        _activ = false;
        // The stamp can be caught on its way home; the flight must stop, or it would pull against
        // the drag.
        StopAllCoroutines();
        // Off during the drag, because OverSpot looks only at the first thing the ray hits and the
        // stamp itself could be in the way.
        mb_collider.enabled = false;
        carried = CarryOrder.Lift(gameObject);
    }

    public override void OnMouseDrag()
    {
        if (_activ) return;
        var camera = Camera.main;
        if (camera is null) return;
        var point = camera.ScreenToWorldPoint(Input.mousePosition);
        _pos = new Vector3(point.X, point.Y, DragDepth);
        transform.position = _pos;
        if (!OverSpot(camera)) return;
        // Falls by 1.5 a second, so 1 lasts about 0.67 seconds, or some 40 frames at 60 a second.
        // Leaving the spot only pauses the countdown; the next pick-up resets it.
        _time -= Time.deltaTime * 1.5f;
        if (_time >= 0f) return;
        if (IsRight)
        {
            StartCoroutine(nameof(IEStamp));
            _activ = true;
            _work = true;
        }
        else
        {
            // Ends the drag. The collider stays off until IEReturn, so the stamp cannot be grabbed
            // while it shakes.
            _activ = true;
            StartCoroutine(nameof(IEWrong));
        }
    }

    public override void OnMouseUp()
    {
        carried?.Drop();
        carried = null;
        // Already judged during the drag, or never picked up: nothing is left to decide.
        if (_activ) return;
        var camera = Camera.main;
        // A release over the spot is judged at once, however much of the hold is left; anywhere
        // else the stamp just goes home.
        if (camera is null || !OverSpot(camera))
        {
            StartCoroutine(nameof(IEReturn));
        }
        else if (IsRight)
        {
            StartCoroutine(nameof(IEStamp));
            _work = true;
        }
        else
        {
            StartCoroutine(nameof(IEWrong));
        }
        _time = 1f;
        _activ = true;
    }

    private bool IsRight => _id == c_kassaController._idCountry;

    private static bool OverSpot(Camera camera)
        => Physics.Raycast(camera.ScreenPointToRay(Input.mousePosition), out var hit, RayLength)
           && hit.collider.gameObject.name == "Stamp";

    public void Return()
    {
        StopCoroutine(nameof(IEReturn));
        StopCoroutine(nameof(IEWrong));
        StartCoroutine(nameof(IEReturn));
    }

    private IEnumerator IEReturn()
    {
        C_Audio.f_PlayOneShot(SoundIds.PrittingDown);
        mb_collider.enabled = true;
        var at = transform.localPosition;
        transform.localPosition = new Vector3(at.X, at.Y, _startPos.Z);
        // Each step covers a share of the way still left, not of the whole way, so the stamp slows
        // down as it nears home.
        yield return ProgressPhase.Forward(_speed, p => transform.localPosition = Vector3.Lerp(transform.localPosition, _startPos, Mathf.ShareOfWay(10f, Time.deltaTime)));
    }

    private IEnumerator IEStamp()
    {
        var from = transform.localPosition;
        // The first keys move to where the stamp is now, so it glides from the hand to the place
        // set by the later keys instead of jumping.
        ac_yPos.MoveKey(0, new Keyframe(0f, from.Y));
        ac_xPos.MoveKey(0, new Keyframe(0f, from.X));
        c_pasport.DiectivStamp();
        var thumped = false;
        yield return ProgressPhase.Forward(_speed, p =>
        {
            // The callback runs many times past 0.4, so the flag lets the thump sound only once.
            if (!thumped && p > 0.4f)
            {
                thumped = true;
                C_Audio.f_PlayOneShot(SoundIds.PrittingOk);
            }
            var s = _scale.Evaluate(p);
            transform.localScale = new Vector3(s, s, 1f);
            var z = transform.localPosition.Z;
            transform.localPosition = new Vector3(ac_xPos.Evaluate(p), ac_yPos.Evaluate(p), z);
        });
        var at = transform.position;
        c_particle.ActivParticle(at, 0.1f);
        c_pasport.ActivStamp();
        // The flight home runs beside this coroutine, which waits one more phase before the
        // controller clears the page away.
        Return();
        yield return ProgressPhase.Forward(_speed);
        c_kassaController.DiectivPrinting();
    }

    private IEnumerator IEWrong()
    {
        C_Audio.f_PlayOneShot(SoundIds.PrittingNot);
        yield return ProgressPhase.Forward(_speed, p => transform.localRotation = new Quaternion(0f, 0f, _rotate.Evaluate(p), 1f));
        Return();
    }
}
