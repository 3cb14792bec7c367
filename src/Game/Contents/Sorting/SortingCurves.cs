namespace Game.Contents.Sorting;

/// <summary>The sorting station's motions and speeds, authored with its scene.</summary>
internal static class SortingCurves
{
    public const float ControllerSpeed = 1f;
    public const float MechanismSpeed = 2.5f;

    /// <summary>Belt units per second: about 0.4 of the view's height per second on screen.</summary>
    public const float ConveyorSpeed = 0.75f;

    /// <summary>Suitcases per segment until five are sorted.</summary>
    public const int BagagePerSegment = 2;

    public static AnimationCurve BarPos() => AnimationCurve.EaseInOut(0f, SortingLayout.BarHiddenX, 1f, SortingLayout.BarShownX);

    public static AnimationCurve BarAdd() => AnimationCurve.Linear(0f, 0f, 1f, 0.1f);

    public static AnimationCurve BasketY() => new(
        new Keyframe(0f, 2f), new Keyframe(0.8f, SortingLayout.BasketShownY - 0.04f), new Keyframe(1f, SortingLayout.BasketShownY));

    public static AnimationCurve MechanismY() => new(
        new Keyframe(0f, -2f), new Keyframe(0.8f, SortingLayout.MechanismShownY + 0.04f), new Keyframe(1f, SortingLayout.MechanismShownY));

    /// <summary>The shot: fast off the rest, easing out past the belt's far side.</summary>
    public static AnimationCurve Move() => new(new Keyframe(0f, 0.4f, 0f, 1.6f), new Keyframe(1f, 0.95f));

    /// <summary>The "wrong" move: knocked back and wobbling to rest.</summary>
    public static AnimationCurve MoveWrong() => new(
        new Keyframe(0f, 0.52f), new Keyframe(0.25f, 0.34f), new Keyframe(0.5f, 0.47f), new Keyframe(0.75f, 0.37f), new Keyframe(1f, 0.4f));

    /// <summary>From the belt's size, lifted a little, down into the basket.</summary>
    public static AnimationCurve SizeScaler() => new(
        new Keyframe(0f, SortingLayout.BeltScale), new Keyframe(0.35f, 0.62f), new Keyframe(1f, 0.42f));
}
