namespace Game.Contents.AircraftCleaning;

/// <summary>The cabin's authored curves (the behaviours evaluate them over t in 0..1).</summary>
internal static class CabinCurves
{
    /// <summary>Bin 0 comes in from the left, bin 1 from the right, each with a little overshoot.</summary>
    public static AnimationCurve Bucket(int index)
    {
        var side = index == 0 ? -1f : 1f;
        return new AnimationCurve(
            new Keyframe(0f, side * CabinLayout.BucketOffX),
            new Keyframe(0.75f, side * (CabinLayout.BucketX - 0.06f)),
            new Keyframe(1f, side * CabinLayout.BucketX));
    }

    /// <summary>The garbage's idle pulse: a soft swell and back.</summary>
    public static AnimationCurve GarbagePulse() => new(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.08f), new Keyframe(1f, 1f));

    /// <summary>The shake after a wrong bin: the z part of the turn, a few swings that die out.</summary>
    public static AnimationCurve GarbageWrong() => new(
        new Keyframe(0f, 0f), new Keyframe(0.15f, 0.18f), new Keyframe(0.35f, -0.15f),
        new Keyframe(0.55f, 0.1f), new Keyframe(0.75f, -0.05f), new Keyframe(1f, 0f));

    /// <summary>The slide to the bin's middle, over its opening (key 0 is set at run time).</summary>
    public static AnimationCurve DoneMoveX() => AnimationCurve.EaseInOut(0f, 0f, 1f, 0f);

    public static AnimationCurve DoneMoveY() => AnimationCurve.EaseInOut(0f, 0f, 1f, CabinLayout.BucketRimY + 0.12f);

    /// <summary>The drop into the bin, behind its front.</summary>
    public static AnimationCurve DoneDrop() => new(
        new Keyframe(0f, CabinLayout.BucketRimY + 0.12f), new Keyframe(0.3f, CabinLayout.BucketRimY + 0.16f),
        new Keyframe(1f, CabinLayout.BucketInsideY));

    // ---- instruments ----

    public static AnimationCurve InstrumentX(float startX, float homeX) => AnimationCurve.EaseInOut(0f, startX, 1f, homeX);

    public static AnimationCurve InstrumentScaleStart(float startScale) => AnimationCurve.EaseInOut(0f, startScale, 1f, 1f);

    public static AnimationCurve InstrumentScaleDone() => AnimationCurve.EaseInOut(0f, 0.5f, 1f, 1f);

    /// <summary>The way home: both keys are overwritten at run time.</summary>
    public static AnimationCurve Return() => AnimationCurve.EaseInOut(0f, 0f, 1f, 0f);

    public static AnimationCurve IconX(int index)
    {
        // The icons come in one after another, the first leading.
        var lead = 0.12f * index;
        return new AnimationCurve(
            new Keyframe(0f, CabinLayout.IconOutX), new Keyframe(Mathf.Min(0.4f + lead, 0.8f), CabinLayout.IconOutX - 0.05f),
            new Keyframe(1f, CabinLayout.IconInX));
    }

    public static AnimationCurve IconCheck() => new(new Keyframe(0f, 0f), new Keyframe(0.6f, 1.25f), new Keyframe(1f, 1f));

    // ---- boarding ----

    public static AnimationCurve Door() => AnimationCurve.EaseInOut(0f, 0f, 1f, CabinLayout.DoorOpenX);

    public static AnimationCurve Ticket() => new(
        new Keyframe(0f, C_ActivPlayer.TicketHidden.Y), new Keyframe(0.8f, CabinLayout.TicketShownY + 0.05f),
        new Keyframe(1f, CabinLayout.TicketShownY));
}
