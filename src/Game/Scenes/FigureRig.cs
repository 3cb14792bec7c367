/*
 * Assembles a figure from solid blocks under a Pose child and gives it an animator whose clips are
 * computed from sine waves. Every clip goes through the Pose method, which moves only that child,
 * so the figure's own transform stays free for whoever places it.
 */
namespace Game;

/// <summary>
/// Builds one family figure whose animator answers the triggers "Default", "Walk", "Iddle_0",
/// "Iddle_1" and "Iddle_2". The figure's origin is at its feet.
/// </summary>
public static class FigureRig
{
    /// <summary>
    /// Paired by index with GestureSeconds, so keep both in the same order.
    /// </summary>
    public static readonly string[] Gestures = { "Iddle_0", "Iddle_1", "Iddle_2" };

    /// <summary>How long each idle gesture lasts, in seconds.</summary>
    public static readonly float[] GestureSeconds = { 1.2f, 1.0f, 1.4f };

    public static GameObject Build(AnimalType type, AnimalPol pol, Transform parent)
    {
        var figure = new GameObject($"{type}_{pol}", parent);
        var pose = new GameObject("Pose", figure.transform);
        var height = FigureLayout.Height(type, pol);
        var width = FigureLayout.Width(pol);
        var colour = Palette.Species(type);

        // Centred at 0.33 of the height and 0.66 tall, the body stands exactly on the origin. The
        // head spans 0.62 to 0.98, overlapping the body slightly so no gap shows.
        var body = SceneArt.Child("Body", pose.transform, new Vector3(0, height * 0.33f, 0));
        SceneArt.Solid(body, new Vector2(width, height * 0.66f), colour, SortingOrders.Family);
        var head = SceneArt.Child("Head", pose.transform, new Vector3(0, height * 0.8f, 0));
        SceneArt.Solid(head, new Vector2(width * 0.8f, height * 0.36f), colour, SortingOrders.Family + 1);
        var eye = SceneArt.Child("Eye", head.transform, new Vector3(width * 0.18f, height * 0.04f, 0));
        SceneArt.Solid(eye, new Vector2(width * 0.12f, width * 0.12f), Palette.Outline, SortingOrders.Family + 2);
        var mark = SceneArt.Child("Mark", body.transform, Vector3.Zero);
        SceneArt.Solid(mark, new Vector2(width * 0.7f, height * 0.12f), MemberColour(pol), SortingOrders.Family + 2);

        AddAnimator(figure, pose.transform);
        return figure;
    }

    private static Color MemberColour(AnimalPol pol) => pol switch
    {
        AnimalPol.Father => Palette.SkyDeep,
        AnimalPol.Mother => Color.Hex("#ff7eb0"),
        AnimalPol.Son => Palette.TouchOrange,
        _ => Palette.TouchYellow,
    };

    private static void AddAnimator(GameObject figure, Transform pose)
    {
        var animator = figure.AddComponent<Animator>();
        animator.AddState("Default", new PoseClip(2f, t => Pose(pose, 0, 0.02f * Mathf.Sin(t * Mathf.PI), 0)));
        // Over the 0.5 s clip the lift makes one hop, peaking at 0.25 s, while the tilt swings
        // once to each side; both end at zero, so the loop is seamless.
        animator.AddState("Walk", new PoseClip(0.5f, t => Pose(pose, 0.03f * Mathf.Abs(Mathf.Sin(t * 2 * Mathf.PI)), 0, 4 * Mathf.Sin(t * 4 * Mathf.PI))));
        // Dividing by the clip length fits the wave to it, so changing GestureSeconds still ends
        // the gesture in the neutral pose.
        animator.AddState(Gestures[0], new PoseClip(GestureSeconds[0], t => Pose(pose, 0.08f * Mathf.Sin(t / GestureSeconds[0] * Mathf.PI), 0, 0)), false, "Default");
        animator.AddState(Gestures[1], new PoseClip(GestureSeconds[1], t => Pose(pose, 0, 0, 10 * Mathf.Sin(t / GestureSeconds[1] * 2 * Mathf.PI))), false, "Default");
        animator.AddState(Gestures[2], new PoseClip(GestureSeconds[2], t => Pose(pose, 0, 0.12f * Mathf.Sin(t / GestureSeconds[2] * 2 * Mathf.PI), 0)), false, "Default");
        // Each state's name doubles as its trigger; a state left out of this list gets no
        // transition.
        foreach (var state in new[] { "Default", "Walk" }.Concat(Gestures)) animator.AddTransition(null, state, state);
    }

    /// <summary>
    /// Sets position, scale and rotation together, so nothing lingers from the previous clip. Sign
    /// keeps a mirrored figure mirrored: with x scale -1 and squash 0.02 the scale becomes (-1.02,
    /// 0.98).
    /// </summary>
    private static void Pose(Transform pose, float lift, float squash, float tilt)
    {
        pose.localPosition = new Vector3(0, lift, 0);
        pose.localScale = new Vector3(Mathf.Sign(pose.localScale.X) * (1 + squash), 1 - squash, 1);
        pose.localEulerAngles = new Vector3(0, 0, tilt);
    }
}
