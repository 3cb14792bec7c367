/*
 * Animates the take-off run from the moment StartGame is called by the thrust lever. One coroutine
 * builds up _speed for the runway pieces and _stepX for the markings, moves them all, then wraps
 * the markings; the runway pieces are not wrapped.
 */
using System.Collections;

namespace Game.Contents.CabinaAircraft;

/// <summary>
/// The runway seen through the windshield: its pieces slide down ever faster and the side
/// markings stream outwards, wrapping back to the far end of the runway.
/// </summary>
public sealed class C_Road : MonoBehaviour
{
    private const float Rate = 0.05f;
    private const float Acceleration = 0.2f;
    private const float MarkingAcceleration = -0.006f;
    private const float WrapX = 2.3f;
    private static readonly Vector3 LeftRestart = new(0.497f, 0.96f, 9.95f);
    private static readonly Vector3 RightRestart = new(-0.497f, 0.96f, 9.95f);

    public Transform[] mh_road = new Transform[2];
    public Transform[] mh_polosaLeft = new Transform[7];
    public Transform[] mh_polosaRight = new Transform[7];
    public float _speed;
    /// <summary>
    /// Added to local x as it is on each step, while _speed is multiplied by the frame time; after
    /// one second it is -0.006.
    /// </summary>
    public float _stepX;

    public void StartGame()
    {
        _speed = 0f;
        _stepX = 0f;
        StartCoroutine(nameof(IERoadMuve));
    }

    private IEnumerator IERoadMuve()
    {
        yield return ProgressPhase.Forward(Rate, _ =>
        {
            var dt = Time.deltaTime;
            _speed += dt * Acceleration;
            _stepX += dt * MarkingAcceleration;
            foreach (var piece in mh_road) piece.Translate(new Vector3(0f, -_speed * dt, 0f));
            foreach (var marking in mh_polosaLeft) Step(marking);
            foreach (var marking in mh_polosaRight) Step(marking);
            // Wrapping comes after the moves and tests world x, so a marking that has just crossed
            // 2.3 goes back within the same frame.
            foreach (var marking in mh_polosaLeft)
                if (marking.position.X < -WrapX) marking.position = LeftRestart;
            foreach (var marking in mh_polosaRight)
                if (marking.position.X > WrapX) marking.position = RightRestart;
        });
    }

    /// <summary>
    /// Both sides get the same negative shift, so the right markings reach their positive world
    /// limit only under a parent that reverses local x.
    /// </summary>
    private void Step(Transform marking)
    {
        var p = marking.localPosition;
        marking.localPosition = new Vector3(p.X + _stepX, p.Y, 0f);
    }
}
