namespace Game.Sound.Synth;

/// <summary>
/// One oscillator note: a wave gliding from one frequency to another over its length
/// (exponentially, so the glide sounds even), shaped by an envelope, with optional vibrato.
/// </summary>
public sealed record Tone(Wave Wave, float From, float To, float Length, Adsr Envelope, float Gain = 1f)
{
    public float Duty { get; init; } = 0.5f;
    public float VibratoRate { get; init; }
    public float VibratoDepth { get; init; }

    /// <summary>Glide curve exponent: 1 even, above 1 the glide comes late, below 1 early.</summary>
    public float SweepShape { get; init; } = 1f;

    public uint Seed { get; init; } = 1;

    public Tone(Wave wave, float frequency, float length, Adsr envelope, float gain = 1f)
        : this(wave, frequency, frequency, length, envelope, gain) { }

    public void RenderInto(Signal target, float at)
    {
        var rate = target.SampleRate;
        var count = (int)(Length * rate);
        var start = (int)MathF.Round(at * rate);
        var noise = new NoiseSource(Seed);
        var ratio = To / From;
        double phase = 0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / rate;
            var progress = MathF.Pow(t / Length, SweepShape);
            var frequency = From * MathF.Pow(ratio, progress);
            if (VibratoDepth > 0f) frequency *= 1f + VibratoDepth * MathF.Sin(2f * MathF.PI * VibratoRate * t);
            var value = Oscillator.Sample(Wave, phase, Duty, noise) * Envelope.Level(t, Length) * Gain;
            target.AddAt(start + i, value);
            phase += frequency / rate;
        }
    }
}
