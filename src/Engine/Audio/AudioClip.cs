namespace Engine;

/// <summary>PCM sound: interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] data, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        this.name = name;
        Data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }
    public float[] Data { get; }
    public int channels { get; }
    public int frequency { get; }

    /// <summary>Frames per channel.</summary>
    public int samples => Data.Length / channels;

    public float length => (float)samples / frequency;

    public override string ToString() => name;
}
