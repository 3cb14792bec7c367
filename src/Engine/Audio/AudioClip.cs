namespace Engine;

/// <summary>PCM sound: interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] data, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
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
