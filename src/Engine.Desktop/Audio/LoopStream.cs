using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// A clip looping gaplessly on the sound device, fed from the clip's own samples, converted to
/// 16-bit a buffer at a time: the device holds two short buffers, never a copy of the clip.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    /// <summary>Frames per device buffer: at 22 kHz about 0.19 s, so a slow frame does not starve the stream.</summary>
    public const int BufferFrames = 4096;

    private readonly AudioClip clip;
    private readonly AudioStream stream;
    private readonly short[] scratch;
    private int position;

    public LoopStream(AudioClip clip)
    {
        this.clip = clip;
        stream = Raylib.LoadAudioStream((uint)clip.frequency, 16, (uint)clip.channels);
        scratch = new short[BufferFrames * clip.channels];
    }

    public void Play(float volume, float pitch)
    {
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.SetAudioStreamPitch(stream, pitch);
        // Both device buffers are filled before it starts, so the first frames are never silent.
        Feed();
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    /// <summary>Refills whichever device buffer has been played.</summary>
    public void Update()
    {
        if (Raylib.IsAudioStreamProcessed(stream)) Feed();
    }

    public void Pause() => Raylib.PauseAudioStream(stream);

    public void Resume() => Raylib.ResumeAudioStream(stream);

    private void Feed()
    {
        var data = clip.Data;
        var channels = clip.channels;
        for (var frame = 0; frame < BufferFrames; frame++)
        {
            if (data.Length == 0)
            {
                for (var c = 0; c < channels; c++) scratch[frame * channels + c] = 0;
                continue;
            }
            for (var c = 0; c < channels; c++)
                scratch[frame * channels + c] = (short)(Math.Clamp(data[position + c], -1f, 1f) * short.MaxValue);
            position += channels;
            if (position >= data.Length) position = 0;
        }
        fixed (short* samples = scratch) Raylib.UpdateAudioStream(stream, samples, BufferFrames);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
