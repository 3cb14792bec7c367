using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// A clip looping gaplessly on the sound device, fed from the clip's own 16-bit samples a buffer
/// at a time: the device holds two short buffers, never a copy of the clip.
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
        var data = clip.Pcm;
        if (data.Length == 0) Array.Clear(scratch);
        else
        {
            // Copied in runs up to the clip's end, then on from its start.
            for (var filled = 0; filled < scratch.Length;)
            {
                var run = Math.Min(scratch.Length - filled, data.Length - position);
                data.AsSpan(position, run).CopyTo(scratch.AsSpan(filled));
                filled += run;
                position = (position + run) % data.Length;
            }
        }
        fixed (short* samples = scratch) Raylib.UpdateAudioStream(stream, samples, BufferFrames);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
