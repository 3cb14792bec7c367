/*
 * Moves its object from left to right once per period, with height and tilt both read from one
 * curve over the progress t, which stays between 0 and 1.
 */
namespace App.Demo;

/// <summary>Flies across the view and back in, bobbing along a keyframed curve and nosing along its slope.</summary>
internal sealed class Flight : MonoBehaviour
{
    public AnimationCurve height = new(new Keyframe(0f, 0f), new Keyframe(0.25f, 0.12f, 0.4f, 0.4f), new Keyframe(0.5f, 0f), new Keyframe(0.75f, -0.1f), new Keyframe(1f, 0f));
    public float seconds = 8f;
    public float baseline = 0.35f;
    private float t;

    public override void Update()
    {
        t = Mathf.Repeat(t + Time.deltaTime / seconds, 1f);
        // Dividing by the parent's scale turns the camera's half width into local units, and the
        // extra 0.5 puts the wrap outside the view: 1.78 at scale 1 gives a run from -2.28 to
        // 2.28.
        var half = (Camera.main?.HalfWidth ?? 1.8f) / Mathf.Max(0.01f, transform.parent?.lossyScale.X ?? 1f) + 0.5f;
        var y = baseline + height.Evaluate(t);
        transform.localPosition = new Vector3(Mathf.Lerp(-half, half, t), y, transform.localPosition.Z);
        var slope = (height.Evaluate(Mathf.Min(1f, t + 0.01f)) - height.Evaluate(Mathf.Max(0f, t - 0.01f))) / (0.02f * 2f * half);
        transform.localEulerAngles = new Vector3(0f, 0f, Mathf.Rad2Deg * MathF.Atan(slope));
    }
}
