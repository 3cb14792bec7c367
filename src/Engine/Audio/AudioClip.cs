namespace Engine;

/// <summary>
/// PCM sound, kept once as interleaved 16-bit samples: the format the sound device is fed, so
/// playing or streaming a clip needs no converted copy of it (and it takes half the memory of floats).
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        this.name = name;
        Pcm = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A clip from float samples in -1..1 (louder ones are clipped; one that is not a number is kept as silence and <see cref="HasInvalidSamples"/> is set).</summary>
    public AudioClip(string name, ReadOnlySpan<float> data, int channels, int frequency)
        : this(name, new short[data.Length], channels, frequency)
    {
        for (var i = 0; i < data.Length; i++)
        {
            if (float.IsNaN(data[i])) HasInvalidSamples = true;
            Pcm[i] = ToSample(data[i]);
        }
    }

    public string name { get; }

    /// <summary>Interleaved 16-bit samples.</summary>
    public short[] Pcm { get; }

    public int channels { get; }
    public int frequency { get; }

    /// <summary>True when the float samples it was made from held values that are not numbers.</summary>
    public bool HasInvalidSamples { get; }

    /// <summary>Frames per channel.</summary>
    public int samples => Pcm.Length / channels;

    public float length => (float)samples / frequency;

    /// <summary>The samples as floats in -1..1: a new copy, for measuring a clip.</summary>
    public float[] ToFloats()
    {
        var data = new float[Pcm.Length];
        for (var i = 0; i < data.Length; i++) data[i] = Pcm[i] / 32767f;
        return data;
    }

    /// <summary>A float sample in -1..1 as a 16-bit one, rounded and clipped; not-a-number is silence.</summary>
    public static short ToSample(float value)
        => float.IsNaN(value) ? (short)0 : (short)Math.Clamp(MathF.Round(value * 32767f), -32768f, 32767f);

    public override string ToString() => name;
}
