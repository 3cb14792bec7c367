namespace Game.Sound.Synth;

/// <summary>
/// One sung syllable of a wordless phrase: a vowel glided into another, a pitch contour as
/// factors of the speaker's base pitch (start, middle, end), a breathy "h" at its onset.
/// </summary>
public sealed record Syllable(float At, float Length, Vowel From, Vowel To, float PitchStart, float PitchMiddle, float PitchEnd)
{
    public float Gain { get; init; } = 1f;
    public float Breath { get; init; }

    public float PitchAt(float t)
    {
        var x = Math.Clamp(t / Length, 0f, 1f);
        return x < 0.5f
            ? PitchStart + (PitchMiddle - PitchStart) * Smooth(x * 2f)
            : PitchMiddle + (PitchEnd - PitchMiddle) * Smooth(x * 2f - 1f);
    }

    private static float Smooth(float x) => x * x * (3f - 2f * x);
}
