namespace Game.Contents.Tamogny;

/// <summary>The customs station's motions, authored with its scene.</summary>
internal static class TamognyCurves
{
    public const float ControllerSpeed = 1f;

    /// <summary>
    /// The suitcase rides in and leaves at this rate; slow enough that the leave's easing toward
    /// y -2 carries it below the view before it is put back at scale 0.7.
    /// </summary>
    public const float BaggageSpeed = 0.3f;

    public const float ButtonSpeed = 1.6f;

    public const float KorzinaHiddenY = -1.5f;
    public const float KorzinaShownY = -0.65f;

    public static AnimationCurve KorzinaUp() => new(
        new Keyframe(0f, KorzinaHiddenY), new Keyframe(0.75f, KorzinaShownY + 0.05f), new Keyframe(1f, KorzinaShownY));

    public static AnimationCurve KorzinaRight() => AnimationCurve.EaseInOut(0f, 0f, 1f, TamognyLayout.KorzinaRightX);

    public static AnimationCurve KorzinaLeft() => AnimationCurve.EaseInOut(0f, TamognyLayout.KorzinaRightX, 1f, TamognyLayout.KorzinaLeftX);

    public static AnimationCurve KorzinaStop() => AnimationCurve.EaseInOut(0f, TamognyLayout.KorzinaLeftX, 1f, 0f);

    /// <summary>Rolls in from the right and stops in the scanner's mouth well before the phase ends.</summary>
    public static AnimationCurve BaggageX() => new(
        new Keyframe(0f, 2f), new Keyframe(0.7f, TamognyLayout.XrayX - 0.02f), new Keyframe(1f, TamognyLayout.XrayX));

    /// <summary>Into the scanner: up and smaller until the machine's top and its screen hide it.</summary>
    public static AnimationCurve BaggageY() => AnimationCurve.EaseInOut(0f, 0f, 1f, 0.8f);

    public static AnimationCurve BaggageScanScale() => AnimationCurve.EaseInOut(0f, 0.7f, 1f, 0.25f);

    /// <summary>Gone within the scanner before the leave carries it down past the mouth.</summary>
    public static AnimationCurve BaggageLeaveScale() => new(new Keyframe(0f, 0.25f), new Keyframe(0.12f, 0f), new Keyframe(1f, 0f));

    public static AnimationCurve ItemAlpha() => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The item pops a little larger and settles at its waiting size.</summary>
    public static AnimationCurve ItemSize() => new(
        new Keyframe(0f, 0.3f), new Keyframe(0.65f, TamognyLayout.ItemScale.X * 1.08f), new Keyframe(1f, TamognyLayout.ItemScale.X));

    /// <summary>Depth in the basket: from the drag depth (world 3, local -0.5) to the depth handed out.</summary>
    public static AnimationCurve ItemZDone() => new(new Keyframe(0f, -0.5f), new Keyframe(1f, -0.01f));

    /// <summary>Height in the basket: from where it was dropped down onto the heap, each slot at its own height.</summary>
    public static AnimationCurve ItemYDone(int slot) => new(new Keyframe(0f, 0.3f), new Keyframe(1f, TamognyLayout.ItemRestY[slot]));

    /// <summary>The body scanner's sweep: from the top of the opening down to the floor.</summary>
    public static AnimationCurve Sweep() => AnimationCurve.EaseInOut(0f, 0.5f, 1f, -0.16f);

    public static AnimationCurve ButtonInY() => new(
        new Keyframe(0f, TamognyLayout.ButtonOutY), new Keyframe(0.7f, TamognyLayout.ButtonInY - 0.06f), new Keyframe(1f, TamognyLayout.ButtonInY));

    public static AnimationCurve ButtonOutY() => new(
        new Keyframe(0f, TamognyLayout.ButtonInY), new Keyframe(0.25f, TamognyLayout.ButtonInY - 0.06f), new Keyframe(1f, TamognyLayout.ButtonOutY));

    public static AnimationCurve ButtonX() => AnimationCurve.Constant(0f, 1f, TamognyLayout.ButtonX);

    /// <summary>The member walks in from the left to the frame and, after the scan, on to the right.</summary>
    public static AnimationCurve MemberIn() => AnimationCurve.EaseInOut(0f, -2.4f, 1f, TamognyLayout.FrameX);

    public static AnimationCurve MemberOut() => AnimationCurve.EaseInOut(0f, TamognyLayout.FrameX, 1f, 2.4f);
}
