namespace Game.Sound.Synth;

/// <summary>
/// How a speaker sounds: the base pitch, the size of the "mouth" (formant scale), roll-off,
/// rasp, a brassy edge and the scoop into each syllable.
/// </summary>
public sealed record VoiceTimbre(float BasePitch, float FormantScale)
{
    /// <summary>Harmonic k is weighted 1 / k^Rolloff: higher is rounder and darker.</summary>
    public float Rolloff { get; init; } = 0.8f;

    /// <summary>Noise pulsed with the voice, for a raspy throat.</summary>
    public float Rasp { get; init; }

    /// <summary>An extra resonance high up that gives a trumpet-like edge.</summary>
    public float Brass { get; init; }

    /// <summary>How far below its pitch each syllable starts and slides up (trumpet-like attack).</summary>
    public float Scoop { get; init; }

    public float VibratoDepth { get; init; } = 0.01f;
    public float Cutoff { get; init; } = 5000f;
}
