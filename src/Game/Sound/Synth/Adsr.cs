namespace Game.Sound.Synth;

/// <summary>
/// Attack-decay-sustain-release envelope over a note of known length: the release starts at the
/// note's end minus the release time, so the note is silent exactly at its end.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short tap: quick rise, fall to silence.</summary>
    public static Adsr Pluck(float decay) => new(0.004f, decay, 0f, 0.01f);

    /// <summary>A held tone with soft edges.</summary>
    public static Adsr Soft(float attack, float release) => new(attack, 0f, 1f, release);

    public float Level(float t, float length)
    {
        if (t < 0f || t >= length) return 0f;
        var releaseStart = MathF.Max(0f, length - Release);
        var held = HeldLevel(t);
        if (t < releaseStart || Release <= 0f) return held;
        return HeldLevel(releaseStart) * (1f - (t - releaseStart) / (length - releaseStart));
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f + (Sustain - 1f) * (t / Decay);
        return Sustain;
    }
}
