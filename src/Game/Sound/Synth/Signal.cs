namespace Game.Sound.Synth;

/// <summary>
/// A mono buffer being built up: notes and other signals are mixed in, then filtered, echoed and
/// normalised. A looping signal is circular: whatever runs past its end continues at its start,
/// and filters and echoes are run round it twice, so the end joins the start without a click.
/// A signal may lie over the start of a longer buffer (<see cref="Over"/>): <see cref="Count"/> says
/// how many of <see cref="Samples"/> are its own.
/// </summary>
public sealed class Signal
{
    public const int DefaultRate = 22050;

    /// <summary>Peak level of -1 dBFS; nothing leaves the synthesizer louder.</summary>
    public const float MaxPeak = 0.89f;

    private const int SweepStep = 32;

    public Signal(float seconds, bool loop = false, int sampleRate = DefaultRate)
    {
        SampleRate = sampleRate;
        Loop = loop;
        Samples = new float[FrameCount(seconds, sampleRate)];
        Count = Samples.Length;
    }

    private Signal(float[] buffer, int count, bool loop, int sampleRate)
    {
        SampleRate = sampleRate;
        Loop = loop;
        Samples = buffer;
        Count = count;
    }

    /// <summary>
    /// A silent signal of <paramref name="count"/> samples over the start of a buffer (cleared here), so
    /// that long renders can reuse buffers for their parts in turn, and for one another.
    /// </summary>
    public static Signal Over(float[] buffer, int count, bool loop = false, int sampleRate = DefaultRate)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, buffer.Length);
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        Array.Clear(buffer, 0, count);
        return new Signal(buffer, count, loop, sampleRate);
    }

    /// <summary>The samples a signal of that many seconds holds (at least one): a clip's length is known without rendering it.</summary>
    public static int FrameCount(float seconds, int sampleRate = DefaultRate) => Math.Max(1, (int)MathF.Round(seconds * sampleRate));

    public float[] Samples { get; }

    /// <summary>The signal's samples: the first ones of <see cref="Samples"/>.</summary>
    public int Count { get; }

    public int SampleRate { get; }
    public bool Loop { get; }
    public float Length => (float)Count / SampleRate;

    public float Peak
    {
        get
        {
            var peak = 0f;
            for (var i = 0; i < Count; i++) peak = MathF.Max(peak, MathF.Abs(Samples[i]));
            return peak;
        }
    }

    public void AddAt(int index, float value)
    {
        if (Loop) index = Wrap(index);
        else if ((uint)index >= (uint)Count) return;
        Samples[index] += value;
    }

    public Signal Add(Tone tone, float at = 0f)
    {
        tone.RenderInto(this, at);
        return this;
    }

    public Signal Mix(Signal other, float at = 0f, float gain = 1f)
    {
        var start = (int)MathF.Round(at * SampleRate);
        for (var i = 0; i < other.Count; i++) AddAt(start + i, other.Samples[i] * gain);
        return this;
    }

    public Signal Gain(float gain)
    {
        for (var i = 0; i < Count; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>Multiplies by a gain that follows time in seconds (tremolo, swells, pulses).</summary>
    public Signal Shape(Func<float, float> gainAt)
    {
        for (var i = 0; i < Count; i++) Samples[i] *= gainAt((float)i / SampleRate);
        return this;
    }

    public Signal LowPass(float cutoff, float q = 0.707f) => Filter(_ => Biquad.LowPass(cutoff, q, SampleRate), false);
    public Signal HighPass(float cutoff, float q = 0.707f) => Filter(_ => Biquad.HighPass(cutoff, q, SampleRate), false);
    public Signal BandPass(float centre, float q) => Filter(_ => Biquad.BandPass(centre, q, SampleRate), false);

    /// <summary>Low-pass whose cutoff moves with time, for opening and closing sounds.</summary>
    public Signal LowPassSweep(Func<float, float> cutoffAt, float q = 0.707f) => Filter(t => Biquad.LowPass(cutoffAt(t), q, SampleRate), true);

    public Signal BandPassSweep(Func<float, float> centreAt, float q) => Filter(t => Biquad.BandPass(centreAt(t), q, SampleRate), true);

    /// <summary>The gentlest smoothing: a one-pole low-pass.</summary>
    public Signal Smooth(float cutoff)
    {
        var k = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        var y = 0f;
        var passes = Loop ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            var write = pass == passes - 1;
            for (var i = 0; i < Count; i++)
            {
                y += k * (Samples[i] - y);
                if (write) Samples[i] = y;
            }
        }
        return this;
    }

    /// <summary>
    /// Repeats that fade: each repeat comes after <paramref name="delay"/> seconds at <paramref name="feedback"/>
    /// of the last. The repeats are built in <paramref name="scratch"/> (at least as long as the signal) when it is given.
    /// </summary>
    public Signal Echo(float delay, float feedback, float wet, float[]? scratch = null)
    {
        var d = Math.Max(1, (int)(delay * SampleRate));
        // The dry signal stays in Samples until the echoes are added, so it needs no copy.
        var echoes = scratch ?? new float[Count];
        if (echoes.Length < Count) throw new ArgumentException("the scratch buffer is shorter than the signal", nameof(scratch));
        Array.Clear(echoes, 0, Count);
        var rounds = Loop ? 2 : 1;
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < Count; i++)
            {
                var j = i - d;
                if (j < 0 && !Loop) continue;
                j = Wrap(j);
                echoes[i] = Samples[j] + feedback * echoes[j];
            }
        }
        for (var i = 0; i < Count; i++) Samples[i] += wet * echoes[i];
        return this;
    }

    /// <summary>Soft saturation, for grit and rasp.</summary>
    public Signal Drive(float amount)
    {
        var norm = MathF.Tanh(amount);
        for (var i = 0; i < Count; i++) Samples[i] = MathF.Tanh(Samples[i] * amount) / norm;
        return this;
    }

    public Signal FadeIn(float seconds) => Shape(t => MathF.Min(1f, t / seconds));

    public Signal FadeOut(float seconds)
    {
        var end = Length;
        return Shape(t => MathF.Min(1f, (end - t) / seconds));
    }

    /// <summary>Scales to the given peak (below -1 dBFS at most); silence stays silence.</summary>
    public Signal Normalize(float peak = MaxPeak)
    {
        var current = Peak;
        if (current <= 0f) return this;
        return Gain(MathF.Min(peak, MaxPeak) / current);
    }

    public AudioClip ToClip(string name) => new(name, Samples.AsSpan(0, Count), 1, SampleRate);

    private int Wrap(int index)
    {
        var n = Count;
        index %= n;
        return index < 0 ? index + n : index;
    }

    private Signal Filter(Func<float, Biquad> design, bool sweeping)
    {
        var section = design(0f);
        var passes = Loop ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            var write = pass == passes - 1;
            for (var i = 0; i < Count; i++)
            {
                if (sweeping && i % SweepStep == 0) section.Retune(design((float)i / SampleRate));
                var y = section.Process(Samples[i]);
                if (write) Samples[i] = y;
            }
        }
        return this;
    }
}
