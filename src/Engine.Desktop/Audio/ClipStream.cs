using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// A clip playing on the sound device, once or looping gaplessly, fed from the clip's own 16-bit
/// samples a buffer at a time: the device holds two short buffers, never a copy of the clip (a
/// raylib sound would keep the whole clip converted to the device's format, 32-bit float stereo at
/// its rate: about nine times the clip's own samples). The samples array is held while it plays,
/// so a clip that lets its samples go never cuts a sound off.
/// </summary>
internal sealed unsafe class ClipStream : IDisposable
{
    /// <summary>Frames per device buffer: at 22 kHz about 0.19 s, so a slow frame does not starve the stream.</summary>
    public const int BufferFrames = 4096;

    /// <summary>One buffer's samples on their way to the device; every stream is fed on the main thread.</summary>
    private static short[] scratch = Array.Empty<short>();

    private readonly short[] pcm;
    private readonly int channels;
    private readonly bool loop;
    private readonly AudioStream stream;
    private readonly int buffersToPlay;
    private int position;
    private int played;

    public ClipStream(short[] pcm, int channels, int frequency, bool loop)
    {
        this.pcm = pcm;
        this.channels = channels;
        this.loop = loop;
        var perBuffer = BufferFrames * channels;
        buffersToPlay = Math.Max(1, (pcm.Length + perBuffer - 1) / perBuffer);
        if (scratch.Length < perBuffer) scratch = new short[perBuffer];
        stream = Raylib.LoadAudioStream((uint)frequency, 16, (uint)channels);
    }

    /// <summary>True once a clip played once has been heard to its end.</summary>
    public bool Finished => !loop && played >= buffersToPlay;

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

    /// <summary>Refills whichever device buffers have been played (both, after a long frame).</summary>
    public void Update()
    {
        while (!Finished && Raylib.IsAudioStreamProcessed(stream))
        {
            if (!loop) played++;
            if (!Finished) Feed();
        }
    }

    public void Pause() => Raylib.PauseAudioStream(stream);

    public void Resume() => Raylib.ResumeAudioStream(stream);

    private void Feed()
    {
        var buffer = scratch.AsSpan(0, BufferFrames * channels);
        if (pcm.Length == 0) buffer.Clear();
        else
        {
            // Copied in runs up to the clip's end, then on from its start (looping) or silence.
            for (var filled = 0; filled < buffer.Length;)
            {
                if (position == pcm.Length && !loop)
                {
                    buffer[filled..].Clear();
                    break;
                }
                var run = Math.Min(buffer.Length - filled, pcm.Length - position);
                pcm.AsSpan(position, run).CopyTo(buffer[filled..]);
                filled += run;
                position += run;
                if (loop) position %= pcm.Length;
            }
        }
        fixed (short* samples = buffer) Raylib.UpdateAudioStream(stream, samples, BufferFrames);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
