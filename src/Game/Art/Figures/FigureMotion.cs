/*
 * Turns a motion and a time in seconds into a FigurePose of offsets from rest, keeping no state
 * between calls. FigureClip reports Length as its duration and hands its motion to
 * FigureRig.Apply, which samples At and blends the result with the pose shown before. The gestures
 * are shaped by envelopes that fall to zero at their end, so a duration and the curve built on it
 * have to change together.
 */
namespace Game;

/// <summary>What a figure is doing; each is one animator state.</summary>
public enum FigureMotion
{
    Default,
    Walk,
    Wave,
    Jump,
    Laugh,
}

/// <summary>
/// The poses of every motion over time: a breathing default pose, a walk cycle, and three idle
/// gestures (a wave, a jump, a laugh) that start and end at rest so they hand back to the default
/// pose smoothly.
/// </summary>
public static class FigureMotions
{
    public const float DefaultCycle = 3f;
    public const float WalkCycle = 0.6f;

    /// <summary>Seconds of the idle gestures "Iddle_0", "Iddle_1", "Iddle_2".</summary>
    public static readonly float[] GestureSeconds = { 1.6f, 1.2f, 1.4f };

    /// <summary>Animator state name of each motion.</summary>
    public static string StateName(FigureMotion motion) => motion switch
    {
        FigureMotion.Walk => "Walk",
        FigureMotion.Wave => "Iddle_0",
        FigureMotion.Jump => "Iddle_1",
        FigureMotion.Laugh => "Iddle_2",
        _ => "Default",
    };

    public static float Length(FigureMotion motion) => motion switch
    {
        FigureMotion.Walk => WalkCycle,
        FigureMotion.Wave => GestureSeconds[0],
        FigureMotion.Jump => GestureSeconds[1],
        FigureMotion.Laugh => GestureSeconds[2],
        _ => DefaultCycle,
    };

    public static FigurePose At(FigureMotion motion, float time) => motion switch
    {
        FigureMotion.Walk => Walk(time),
        FigureMotion.Wave => Wave(time),
        FigureMotion.Jump => Jump(time),
        FigureMotion.Laugh => Laugh(time),
        _ => Breathe(time),
    };

    private static FigurePose Breathe(float t)
    {
        // One full sine per DefaultCycle, so the pose at 3 s equals the pose at 0 s. At 0.75 s the
        // sine is 1: the torso is 1.2 units up and both arms are turned 1.5 degrees outwards.
        var s = MathF.Sin(2 * MathF.PI * t / DefaultCycle);
        return FigurePose.Rest with { TorsoBob = 1.2f * s, HeadAngle = 1.5f * s, ArmLeft = -1.5f * s, ArmRight = 1.5f * s };
    }

    private static FigurePose Walk(float t)
    {
        var phase = 2 * MathF.PI * t / WalkCycle;
        var s = MathF.Sin(phase);
        // Arms and legs take opposite signs so they swing against each other. The absolute value
        // makes the torso bob twice per cycle, once per step, and the clipped sines lift one leg
        // at a time: at 0.15 s only the left, at 0.45 s only the right.
        return FigurePose.Rest with
        {
            TorsoBob = 3f * MathF.Abs(s),
            TorsoAngle = 3f * s,
            HeadAngle = -2f * s,
            ArmLeft = 18f * s,
            ArmRight = 18f * s,
            LegLeft = -12f * s,
            LegRight = -12f * s,
            LegLeftLift = 5f * MathF.Max(0, s),
            LegRightLift = 5f * MathF.Max(0, -s),
        };
    }

    private static FigurePose Wave(float t)
    {
        var length = GestureSeconds[0];
        // Rises over the first 0.25 s and falls over the last 0.3 s. Every offset is multiplied by
        // it, which brings the figure back to rest at 1.6 s.
        var raise = Smooth(t / 0.25f) * (1 - Smooth((t - (length - 0.3f)) / 0.3f));
        // The swing fades in from 0.2 s, when the arm is nearly up. At 0.9 s both factors are 1
        // and the arm stands at 140 + 20 = 160 degrees.
        var wave = MathF.Sin(2 * MathF.PI * 2.5f * t) * Smooth((t - 0.2f) / 0.2f);
        return FigurePose.Rest with
        {
            ArmRight = raise * (140f + 20f * wave),
            HeadAngle = raise * -6f,
            TorsoAngle = raise * -2f,
            TorsoBob = raise * 1.5f,
        };
    }

    private static FigurePose Jump(float t)
    {
        const float crouchEnd = 0.25f, airEnd = 0.7f, landEnd = 0.85f;
        // Full squash at 0.125 s gives 1.07 width and 0.9 height; the landing repeats it at 80
        // percent. It is zero in the air.
        var squash = t < crouchEnd ? Hump(t / crouchEnd)
            : t < airEnd ? 0f
            : t < landEnd ? Hump((t - airEnd) / (landEnd - airEnd)) * 0.8f
            : 0f;
        var air = t is > crouchEnd and < airEnd ? MathF.Sin(MathF.PI * (t - crouchEnd) / (airEnd - crouchEnd)) : 0f;
        // The arms are up by take-off and sink from touchdown until the gesture ends.
        var arms = Smooth(t / crouchEnd) * (1 - Smooth((t - airEnd) / (GestureSeconds[1] - airEnd)));
        return FigurePose.Rest with
        {
            Lift = new Vector2(0, 28f * air),
            Squash = new Vector2(1 + 0.07f * squash, 1 - 0.1f * squash),
            ArmLeft = -130f * arms,
            ArmRight = 130f * arms,
            LegLeft = -10f * air,
            LegRight = 10f * air,
        };
    }

    private static FigurePose Laugh(float t)
    {
        // Half a sine over the gesture, zero at both ends; the clamp holds it there for times
        // outside the range.
        var envelope = MathF.Sin(MathF.PI * Math.Clamp(t / GestureSeconds[2], 0, 1));
        var shake = MathF.Sin(2 * MathF.PI * 4f * t);
        return FigurePose.Rest with
        {
            HeadAngle = envelope * (10f + 5f * shake),
            TorsoBob = envelope * 2.5f * MathF.Abs(shake),
            TorsoAngle = envelope * 3f,
            ArmLeft = envelope * 28f,
            ArmRight = envelope * -28f,
            Squash = new Vector2(1 + 0.03f * envelope * MathF.Abs(shake), 1 - 0.03f * envelope * MathF.Abs(shake)),
        };
    }

    private static float Smooth(float x)
    {
        // Clamping lets callers pass times before or after a ramp and get exactly 0 or 1. The
        // cubic is flat at both ends, so ramps start and stop without a jerk.
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3 - 2 * x);
    }

    /// <summary>0 at both ends, 1 in the middle.</summary>
    private static float Hump(float x) => MathF.Sin(MathF.PI * Math.Clamp(x, 0f, 1f));
}
