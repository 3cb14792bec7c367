using Game.Sound.Synth;

namespace Game.Sound.Recipes;

/// <summary>Building blocks the effect recipes share, so clicks, thuds and chimes sound alike everywhere.</summary>
internal static class Kit
{
    /// <summary>Equal-tempered pitch of a MIDI note number (69 = 440 Hz).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>The nearest frequency that fits a whole number of cycles into a loop, so a held tone joins itself.</summary>
    public static float LoopHz(float frequency, float loopLength) => MathF.Max(1f, MathF.Round(frequency * loopLength)) / loopLength;

    /// <summary>A held tone for a looping signal: full length, no envelope edges, whole cycles only.</summary>
    public static Tone Drone(Wave wave, float frequency, float loopLength, float gain)
        => new(wave, LoopHz(frequency, loopLength), loopLength, Adsr.Soft(0f, 0f), gain);

    /// <summary>Steady noise filling a whole loop.</summary>
    public static Signal NoiseLoop(float length, uint seed)
        => new Signal(length, loop: true).Add(new Tone(Wave.Noise, 1f, length, Adsr.Soft(0f, 0f)) { Seed = seed });

    /// <summary>A short, soft tick: a falling sine blip over a breath of filtered noise.</summary>
    public static Signal Click(Signal s, float at, float frequency, float gain = 1f, float length = 0.05f)
    {
        s.Add(new Tone(Wave.Sine, frequency, frequency * 0.7f, length, Adsr.Pluck(length * 0.8f), gain), at);
        var tick = Noise(0.012f, Adsr.Pluck(0.01f), 9, 0.25f * gain).BandPass(frequency * 2f, 1.2f);
        return s.Mix(tick, at);
    }

    /// <summary>Filtered noise of a given length and envelope, not yet shaped by any filter.</summary>
    public static Signal Noise(float length, Adsr envelope, uint seed, float gain = 1f)
        => new Signal(length).Add(new Tone(Wave.Noise, 1f, length, envelope, gain) { Seed = seed });

    /// <summary>A low, round bump: a sine falling in pitch with a little noise on the front.</summary>
    public static Signal Thud(Signal s, float at, float from, float to, float length, float gain = 1f)
    {
        s.Add(new Tone(Wave.Sine, from, to, length, Adsr.Pluck(length * 0.9f), gain), at);
        var knock = Noise(0.04f, Adsr.Pluck(0.035f), 21, 0.35f * gain).LowPass(from * 6f);
        return s.Mix(knock, at);
    }

    /// <summary>A rush of air whose colour glides between two centres, swelling and fading.</summary>
    public static Signal Whoosh(float length, float fromHz, float toHz, float q, uint seed, float gain = 1f)
    {
        var air = Noise(length, new Adsr(length * 0.45f, 0f, 1f, length * 0.55f), seed, gain);
        var ratio = toHz / fromHz;
        return air.BandPassSweep(t => fromHz * MathF.Pow(ratio, t / length), q);
    }

    /// <summary>A small bell: a few inharmonic sine partials that die away at different speeds.</summary>
    public static Signal Bell(Signal s, float at, float frequency, float length, float gain = 1f)
    {
        s.Add(new Tone(Wave.Sine, frequency, length, Adsr.Pluck(length), gain), at);
        s.Add(new Tone(Wave.Sine, frequency * 2.01f, length * 0.6f, Adsr.Pluck(length * 0.6f), gain * 0.35f), at);
        s.Add(new Tone(Wave.Sine, frequency * 3.98f, length * 0.3f, Adsr.Pluck(length * 0.3f), gain * 0.12f), at);
        return s;
    }

    /// <summary>Notes one after another, each ringing a little past the next one.</summary>
    public static Signal Arpeggio(Signal s, float at, float step, float ring, Wave wave, float gain, params float[] midi)
    {
        for (var i = 0; i < midi.Length; i++)
            s.Add(new Tone(wave, Hz(midi[i]), ring, new Adsr(0.005f, ring * 0.4f, 0.4f, ring * 0.5f), gain) { Duty = 0.25f }, at + i * step);
        return s;
    }

    /// <summary>The gentle "uh-uh" of a wrong move: two soft, low, falling hums, never a buzzer.</summary>
    public static Signal UhUh(float baseMidi)
    {
        var s = new Signal(0.62f);
        var first = Hz(baseMidi + 3);
        var second = Hz(baseMidi);
        s.Add(new Tone(Wave.Triangle, first, first * 0.94f, 0.2f, new Adsr(0.03f, 0.05f, 0.8f, 0.08f)), 0f);
        s.Add(new Tone(Wave.Triangle, second, second * 0.9f, 0.3f, new Adsr(0.03f, 0.08f, 0.7f, 0.14f)), 0.26f);
        s.Add(new Tone(Wave.Sine, first / 2f, first * 0.47f, 0.2f, new Adsr(0.03f, 0.05f, 0.8f, 0.08f), 0.5f), 0f);
        s.Add(new Tone(Wave.Sine, second / 2f, second * 0.45f, 0.3f, new Adsr(0.03f, 0.08f, 0.7f, 0.14f), 0.5f), 0.26f);
        return s.LowPass(900f).Normalize(0.6f);
    }

    /// <summary>A quick rising "bloop" of picking something up.</summary>
    public static Signal Pop(Signal s, float at, float from, float to, float length, float gain = 1f)
        => s.Add(new Tone(Wave.Sine, from, to, length, new Adsr(0.003f, length * 0.7f, 0.2f, length * 0.25f), gain) { SweepShape = 0.6f }, at);

    /// <summary>A looping mechanical pulse: evenly spaced bursts that fill exactly one loop.</summary>
    public static Signal Pulses(float length, int count, Func<int, float, Signal> burst)
    {
        var s = new Signal(length, loop: true);
        var step = length / count;
        for (var i = 0; i < count; i++) s.Mix(burst(i, step), i * step);
        return s;
    }
}
