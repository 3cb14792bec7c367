/*
 * Builds a voice by summing sines at multiples of a gliding pitch, then adding filtered noise for
 * rasp and breath. Render sizes one buffer, mixes each syllable into it and low-passes the whole.
 * A single noise generator runs through all syllables, so their order and their use of noise
 * decide what later ones receive.
 */
namespace Game.Sound.Synth;

/// <summary>
/// Renders wordless phrases by additive synthesis: every harmonic of the sung pitch is weighted
/// by the vowel's resonances, so the pitch stays clear while the vowel and the timbre change.
/// </summary>
public static class VoiceRenderer
{
    private const int WeightStep = 64;
    private const int MaxHarmonics = 40;

    public static Signal Render(VoiceTimbre voice, IReadOnlyList<Syllable> syllables, uint seed)
    {
        // The list must not be empty: Max throws when there is nothing to measure.
        var output = new Signal(Seconds(syllables));
        var noise = new NoiseSource(seed);
        foreach (var syllable in syllables) RenderSyllable(output, voice, syllable, noise);
        return output.LowPass(voice.Cutoff);
    }

    /// <summary>How long a phrase's signal is: to the end of its last syllable and a little after.</summary>
    public static float Seconds(IReadOnlyList<Syllable> syllables) => syllables.Max(s => s.At + s.Length) + 0.05f;

    private static void RenderSyllable(Signal output, VoiceTimbre voice, Syllable syllable, NoiseSource noise)
    {
        var rate = output.SampleRate;
        var count = (int)(syllable.Length * rate);
        var start = (int)(syllable.At * rate);
        // Slot 0 stays unused, so the index is the harmonic number.
        var weights = new float[MaxHarmonics + 1];
        var breath = Biquad.BandPass(1800f * voice.FormantScale, 0.8f, rate);
        var rasp = Biquad.BandPass(1200f * voice.FormantScale, 0.7f, rate);
        // The release takes at most 40% of the syllable: 0.04 s of a 0.1 s one, 0.08 s from 0.2 s
        // upwards.
        var envelope = new Adsr(0.03f, 0.05f, 0.85f, MathF.Min(0.08f, syllable.Length * 0.4f));
        double phase = 0;
        var harmonics = 1;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / rate;
            // A scoop of 0.1 starts at 90% of the pitch and reaches about 96% after 0.04 s.
            var scoop = voice.Scoop > 0f ? 1f - voice.Scoop * MathF.Exp(-t / 0.04f) : 1f;
            var vibrato = 1f + voice.VibratoDepth * MathF.Sin(2f * MathF.PI * 5.5f * t);
            var f0 = voice.BasePitch * syllable.PitchAt(t) * scoop * vibrato;
            // Weights are costly, so they are refreshed every 64 samples; sample 0 qualifies,
            // which fills them before their first use.
            if (i % WeightStep == 0)
            {
                var vowel = Vowel.Lerp(syllable.From, syllable.To, t / syllable.Length);
                // Keeps harmonics below 45% of the rate: at 22050, a pitch of 440 gets 22, while
                // 220 would get 45 and is held to 40.
                harmonics = Math.Clamp((int)(rate * 0.45f / f0), 1, MaxHarmonics);
                for (var k = 1; k <= harmonics; k++) weights[k] = Weight(voice, vowel, k, f0);
            }
            var level = envelope.Level(t, syllable.Length) * syllable.Gain;
            var angle = 2.0 * Math.PI * phase;
            var voiced = 0f;
            for (var k = 1; k <= harmonics; k++) voiced += weights[k] * (float)Math.Sin(k * angle);
            var pulse = 0.5f + 0.5f * (float)Math.Cos(angle);
            var sample = voiced * level;
            if (voice.Rasp > 0f) sample += rasp.Process(noise.Next()) * pulse * voice.Rasp * level * 3f;
            if (syllable.Breath > 0f)
            {
                var onset = MathF.Exp(-t / 0.05f);
                // Breath bypasses the envelope, which is zero at the first sample, so it is heard
                // ahead of the voice.
                sample += breath.Process(noise.Next()) * syllable.Breath * onset * syllable.Gain * 2f;
            }
            output.AddAt(start + i, sample);
            // Accumulating phase keeps the wave continuous while the pitch moves.
            phase += f0 / rate;
        }
    }

    /// <summary>A harmonic's weight: a falling spectral tilt lifted near the vowel's resonances.</summary>
    private static float Weight(VoiceTimbre voice, Vowel vowel, int k, float f0)
    {
        var f = k * f0;
        var tilt = MathF.Pow(k, -voice.Rolloff);
        var resonance = 0.35f
            + Peak(f, vowel.F1 * voice.FormantScale, 120f)
            + 0.7f * Peak(f, vowel.F2 * voice.FormantScale, 180f)
            + voice.Brass * Peak(f, 2400f * voice.FormantScale, 500f);
        return tilt * resonance;
    }

    /// <summary>
    /// Gives 1 at the centre, 0.5 one width away and 0.2 at two.
    /// </summary>
    private static float Peak(float f, float centre, float width)
    {
        var x = (f - centre) / width;
        return 1f / (1f + x * x);
    }
}
