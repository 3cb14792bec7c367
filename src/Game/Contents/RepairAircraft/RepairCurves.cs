/*
 * Supplies the animation curves of the repair station, with the resting x and y offsets its tools
 * slide to. Each curve runs over a time of 0 to 1, so the component that plays it sets the real
 * duration. The scene and tool builders call these methods once per object and store the result on
 * a component, which does the sampling. Several curves pass their final value shortly before the
 * end and settle back, which gives the bounce.
 */
namespace Game.Contents.RepairAircraft;

/// <summary>The repair station's motions, authored with its scene.</summary>
internal static class RepairCurves
{
    public const float TrayRate = 1.5f;
    public const float ScanerRestX = 0.6f;
    public const float ScanerRestY = 0.15f;
    public const float TorchRestX = 0.95f;
    public const float PumpRestX = 0.95f;
    public const float NozzleRestX = 0.45f;
    /// <summary>
    /// Start x for SlideIn, measured like the rest values from the tool's parent.
    /// </summary>
    private const float OffLeft = -0.9f;

    /// <summary>Drops from above with a little bounce and stays.</summary>
    public static AnimationCurve ChoicePanel() => new(
        new Keyframe(0, RepairLayout.PanelHiddenY), new Keyframe(0.7f, -0.06f), new Keyframe(0.85f, 0.03f), new Keyframe(1, 0));

    public static AnimationCurve AircraftScale() => new(new Keyframe(0, 0), new Keyframe(0.7f, 1.08f), new Keyframe(1, 1));

    public static AnimationCurve CheckPop() => new(new Keyframe(0, 0), new Keyframe(0.6f, 1.3f), new Keyframe(1, 1));

    /// <summary>Each tray icon slides in a little after the one above it.</summary>
    public static AnimationCurve TrayIcon(int index)
    {
        // Index 3 waits until 0.3, reaches -0.30 at 0.9 and settles at -0.27 at 1. The Math.Min
        // only takes effect from index 5, where 0.5 + 0.6 would pass the end of the curve.
        var start = 0.1f * index;
        return new AnimationCurve(new Keyframe(0, RepairLayout.TrayOutX), new Keyframe(start, RepairLayout.TrayOutX),
            new Keyframe(Math.Min(1f, start + 0.6f), RepairLayout.TrayInX - 0.03f), new Keyframe(1, RepairLayout.TrayInX));
    }

    /// <summary>
    /// With a rest of 0.95 the x runs from -0.9 to 1.0 at time 0.75, then back to 0.95.
    /// </summary>
    public static AnimationCurve SlideIn(float rest) => new(new Keyframe(0, OffLeft), new Keyframe(0.75f, rest + 0.05f), new Keyframe(1, rest));

    public static AnimationCurve GrowIn() => new(new Keyframe(0, 0.6f), new Keyframe(0.7f, 1.1f), new Keyframe(1, 1));

    /// <summary>
    /// The values rise with time despite the name, from 0.4 through 1.05 to 1, so it shrinks only
    /// when read from 1 back to 0.
    /// </summary>
    public static AnimationCurve ShrinkOut() => new(new Keyframe(0, 0.4f), new Keyframe(0.6f, 1.05f), new Keyframe(1, 1));

    /// <summary>A two-key path whose keys the tool rewrites as it goes.</summary>
    public static AnimationCurve ReturnPath() => AnimationCurve.EaseInOut(0, 0, 1, 0);

    public static AnimationCurve Constant(float value) => AnimationCurve.Constant(0, 1, value);

    public static AnimationCurve BigOpen() => new(new Keyframe(0, 0.3f), new Keyframe(0.7f, 1.05f), new Keyframe(1, 1));

    public static AnimationCurve BigClose() => AnimationCurve.EaseInOut(0, 0, 1, 1);

    public static AnimationCurve SmallBack() => new(new Keyframe(0, 0.2f), new Keyframe(0.7f, 1.1f), new Keyframe(1, 1));

    /// <summary>
    /// Ends on its starting value, so a repeat shows no jump; MarkerAlpha and LightScale keep the
    /// same rule.
    /// </summary>
    public static AnimationCurve GlowAlpha() => new(new Keyframe(0, 0.2f), new Keyframe(0.5f, 1f), new Keyframe(1, 0.2f));

    public static AnimationCurve MarkerAlpha() => new(new Keyframe(0, 0.7f), new Keyframe(0.5f, 1f), new Keyframe(1, 0.7f));

    public static AnimationCurve LightScale() => new(new Keyframe(0, 0.8f), new Keyframe(0.5f, 1.25f), new Keyframe(1, 0.8f));

    /// <summary>The scanner rocks left and right while it scans and ends straight.</summary>
    public static AnimationCurve RotateScan() => new(
        new Keyframe(0, 0), new Keyframe(0.25f, 0.12f), new Keyframe(0.5f, -0.12f), new Keyframe(0.75f, 0.08f), new Keyframe(1, 0));

    public static AnimationCurve WirePulse() => new(
        new Keyframe(0, 1), new Keyframe(0.25f, 1.35f), new Keyframe(0.5f, 1), new Keyframe(0.75f, 1.35f), new Keyframe(1, 1));

    /// <summary>The crack narrows to nothing while it is welded.</summary>
    public static AnimationCurve CrackFade() => new(new Keyframe(0, 1), new Keyframe(0.2f, 0.95f), new Keyframe(1, 0));
}
