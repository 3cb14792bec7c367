namespace Game.Contents.CabinaAircraft;

/// <summary>The cockpit's authored curves, all over t in 0..1.</summary>
internal static class CabinaCurves
{
    /// <summary>Instrument home x under the holder: the place every slide-in ends at.</summary>
    public const float RagHomeX = 0.235f;
    public const float ToolHomeX = 0.23f;
    private const float OffScreenX = -1.1f;
    private const float ToolScale = 0.7f;

    /// <summary>The button slots ease in one after the other with a small overshoot.</summary>
    public static AnimationCurve MoveSelection(int slot) => new(
        new Keyframe(0f, CabinaLayout.ButtonHiddenX),
        new Keyframe(0.2f + 0.15f * slot, CabinaLayout.ButtonHiddenX),
        new Keyframe(0.65f + 0.12f * slot, CabinaLayout.ButtonShownX + 0.06f),
        new Keyframe(1f, CabinaLayout.ButtonShownX));

    /// <summary>The switch panel drops in from above and settles with a little bounce.</summary>
    public static AnimationCurve TumblerMuved() => new(
        new Keyframe(0f, 2f), new Keyframe(0.7f, 0.3f), new Keyframe(0.85f, 0.4f), new Keyframe(1f, 0.36f));

    public static AnimationCurve ScaleIcon() => new(
        new Keyframe(0f, 0f), new Keyframe(0.5f, 1.3f), new Keyframe(0.75f, 0.9f), new Keyframe(1f, 1f));

    /// <summary>The lever's knob from idle down to full thrust.</summary>
    public static AnimationCurve RuchagMove() => new(new Keyframe(0f, 0.28f), new Keyframe(0.8f, -0.22f), new Keyframe(1f, -0.18f));

    public static AnimationCurve XPosStart(float home) => new(new Keyframe(0f, OffScreenX), new Keyframe(0.75f, home + 0.05f), new Keyframe(1f, home));

    public static AnimationCurve ScaleStart() => new(new Keyframe(0f, 0.4f), new Keyframe(0.75f, ToolScale * 1.1f), new Keyframe(1f, ToolScale));

    /// <summary>Sliding out runs t from 1 down: it swells a little, then shrinks away.</summary>
    public static AnimationCurve ScaleDone() => new(new Keyframe(0f, 0.3f), new Keyframe(0.7f, ToolScale * 1.1f), new Keyframe(1f, ToolScale));

    /// <summary>Two keys whose values are set when the instrument arrives and when it is let go.</summary>
    public static AnimationCurve ReturnPath() => new(new Keyframe(0f, 0f), new Keyframe(1f, 0f));

    /// <summary>The next bolt comes in from the left and ends at the bolt instrument's home.</summary>
    public static AnimationCurve BoltReload() => new(new Keyframe(0f, -1f), new Keyframe(0.8f, ToolHomeX + 0.04f), new Keyframe(1f, ToolHomeX));

    /// <summary>A set bolt wobbles into its hole (z of the unnormalised turn).</summary>
    public static AnimationCurve SetBolt() => new(
        new Keyframe(0f, 0.5f), new Keyframe(0.3f, -0.3f), new Keyframe(0.6f, 0.15f), new Keyframe(1f, 0f));

    /// <summary>A screwed bolt turns back and forth a quarter turn, as a ratchet does.</summary>
    public static AnimationCurve WorkBolt() => new(
        new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(0.21f, 0f), new Keyframe(0.4f, 1f), new Keyframe(0.41f, 0f),
        new Keyframe(0.6f, 1f), new Keyframe(0.61f, 0f), new Keyframe(0.8f, 1f), new Keyframe(0.81f, 0f), new Keyframe(1f, 0f));

    public static AnimationCurve BoltScale() => new(new Keyframe(0f, 1.3f), new Keyframe(0.8f, 0.95f), new Keyframe(1f, 1f));
}
