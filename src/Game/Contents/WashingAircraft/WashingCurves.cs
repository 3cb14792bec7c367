namespace Game.Contents.WashingAircraft;

/// <summary>The washing station's authored curves (each over t in 0..1).</summary>
internal static class WashingCurves
{
    /// <summary>An instrument's x on its home line: from behind the left edge to its rest, a little past and back.</summary>
    public static AnimationCurve XPosStart() => new(new Keyframe(0, -0.35f), new Keyframe(0.75f, 0.3f), new Keyframe(1, 0.26f));

    public static AnimationCurve ScaleStart() => new(new Keyframe(0, 0.6f), new Keyframe(0.7f, 1.08f), new Keyframe(1, 1f));

    public static AnimationCurve ScaleDone() => new(new Keyframe(0, 0.5f), new Keyframe(0.6f, 0.9f), new Keyframe(1, 1f));

    /// <summary>The way home: two keys whose values are set each time it is used.</summary>
    public static AnimationCurve Return() => new(new Keyframe(0, 0), new Keyframe(1, 0));

    public static AnimationCurve ScaleIcon() => new(new Keyframe(0, 0), new Keyframe(0.6f, 1.3f), new Keyframe(1, 1));

    /// <summary>Mud opacity over scrubbing progress: holds a moment, then fades out before 0.95.</summary>
    public static AnimationCurve SpotProgress() => new(new Keyframe(0, 1), new Keyframe(0.2f, 0.9f), new Keyframe(0.9f, 0.05f), new Keyframe(1, 0));

    public static AnimationCurve BubleScale() => new(new Keyframe(0, 0), new Keyframe(0.7f, 1.15f), new Keyframe(1, 1));

    public static AnimationCurve BubleWork() => new(new Keyframe(0, 1), new Keyframe(0.5f, 1.08f), new Keyframe(1, 1));

    /// <summary>The icon panel's x per row: hidden behind the left edge at 0, in view at 1.</summary>
    public static AnimationCurve Icon(int row)
    {
        // Lower rows start a little later, so the panel ripples in.
        var lag = 0.02f + 0.08f * row;
        return new AnimationCurve(new Keyframe(0, WashingLayout.IconHiddenX), new Keyframe(lag, WashingLayout.IconHiddenX),
            new Keyframe(0.8f, WashingLayout.IconShownX + 0.03f), new Keyframe(1, WashingLayout.IconShownX));
    }
}
