using System.Collections;

namespace Game.Contents.WashingAircraft;

/// <summary>
/// The moves every station instrument is made of: the slide in along its home
/// line, following the finger, the way home along its two return curves and the slide out.
/// Curves are passed in, so each instrument keeps its own curve fields.
/// </summary>
public static class InstrumentMotion
{
    /// <summary>Local z of an instrument on its home line, in front of the station.</summary>
    public const float HomeZ = -3.1f;

    /// <summary>Puts the instrument at its start place with a uniform start scale.</summary>
    public static void PlaceStart(Transform instrument, Vector3 localPosition, float scale)
    {
        instrument.localPosition = localPosition;
        instrument.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Along the home line at y; at the end the return curves' key 1 becomes the place reached.</summary>
    public static IEnumerator SlideIn(Transform instrument, AnimationCurve xPos, AnimationCurve scale, float homeY,
        AnimationCurve returnX, AnimationCurve returnY, float rate = 1f)
    {
        yield return ProgressPhase.Forward(rate, t => Place(instrument, xPos, scale, homeY, t));
        SetReturnEnd(instrument, returnX, returnY);
    }

    /// <summary>Back along the home line (t from 1 down); the caller switches the instrument off afterwards.</summary>
    public static IEnumerator SlideOut(Transform instrument, AnimationCurve xPos, AnimationCurve scale, float homeY, float rate = 0.8f)
        => ProgressPhase.Backward(rate, t => Place(instrument, xPos, scale, homeY, t));

    /// <summary>From where the instrument is now to key 1 of the return curves, at local z 0.</summary>
    public static IEnumerator Return(Transform instrument, AnimationCurve returnX, AnimationCurve returnY, float rate = 2f)
    {
        SetReturnStart(instrument, returnX, returnY);
        return ProgressPhase.Forward(rate, t => instrument.localPosition = new Vector3(returnX.Evaluate(t), returnY.Evaluate(t), 0f));
    }

    public static void SetReturnStart(Transform instrument, AnimationCurve returnX, AnimationCurve returnY) => SetKey(instrument, returnX, returnY, 0);

    public static void SetReturnEnd(Transform instrument, AnimationCurve returnX, AnimationCurve returnY) => SetKey(instrument, returnX, returnY, 1);

    /// <summary>The finger's point in the world at the given depth (the main camera's view).</summary>
    public static Vector3 Finger(float worldZ)
    {
        var camera = Camera.main;
        if (camera is null) return new Vector3(0f, 0f, worldZ);
        var point = camera.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(point.X, point.Y, worldZ);
    }

    /// <summary>Moves the instrument under the finger at the given depth; returns that point.</summary>
    public static Vector3 FollowFinger(Transform instrument, float worldZ)
    {
        var pos = Finger(worldZ);
        instrument.position = pos;
        return pos;
    }

    /// <summary>The ray from the main camera through the finger; false without a camera or a hit.</summary>
    public static bool RayFromFinger(float length, out RaycastHit hit)
    {
        hit = default;
        var camera = Camera.main;
        return camera is not null && Physics.Raycast(camera.ScreenPointToRay(Input.mousePosition), out hit, length);
    }

    /// <summary>Everything on the ray from the main camera through the finger, nearest first; empty without a camera.</summary>
    public static RaycastHit[] RaysFromFinger(float length)
    {
        var camera = Camera.main;
        return camera is null ? Array.Empty<RaycastHit>() : Physics.RaycastAll(camera.ScreenPointToRay(Input.mousePosition), length);
    }

    private static void Place(Transform instrument, AnimationCurve xPos, AnimationCurve scale, float homeY, float t)
    {
        instrument.localPosition = new Vector3(xPos.Evaluate(t), homeY, HomeZ);
        var s = scale.Evaluate(t);
        instrument.localScale = new Vector3(s, s, 1f);
    }

    private static void SetKey(Transform instrument, AnimationCurve returnX, AnimationCurve returnY, int index)
    {
        var local = instrument.localPosition;
        returnX.MoveKey(index, new Keyframe(index, local.X));
        returnY.MoveKey(index, new Keyframe(index, local.Y));
    }
}
