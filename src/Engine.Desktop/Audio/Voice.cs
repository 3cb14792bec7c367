namespace Engine.Desktop.Audio;

/// <summary>
/// One clip sounding for a source: a stream of its samples, once or looping. A clip whose samples
/// are not made yet starts as soon as they are (rendered on a worker meanwhile).
/// </summary>
internal sealed class Voice : IDisposable
{
    private readonly bool loop;
    private readonly float pitch;
    private Task<short[]>? pending;
    private ClipStream? stream;
    private float volume;
    private bool paused;
    private bool stopped;

    private Voice(AudioSource owner, AudioClip clip, bool loop, float volume, float pitch, long order)
    {
        Owner = owner;
        Clip = clip;
        Order = order;
        this.loop = loop;
        this.volume = volume;
        this.pitch = pitch;
    }

    public AudioSource Owner { get; }
    public AudioClip Clip { get; }
    public bool Loops => loop;

    /// <summary>Rises with every voice started: the smallest is the oldest.</summary>
    public long Order { get; }

    public static Voice Start(AudioSource owner, AudioClip clip, bool loop, float volume, float pitch, long order)
    {
        var voice = new Voice(owner, clip, loop, volume, pitch, order);
        if (clip.TryGetPcm(out var pcm)) voice.Begin(pcm);
        else voice.pending = clip.Prepare();
        return voice;
    }

    /// <summary>False once a clip played once has ended, the voice was stopped, or its samples could not be made.</summary>
    public bool Alive => !stopped && (stream is { } s ? !s.Finished : pending is not null);

    /// <summary>Starts a voice whose samples have arrived, feeds the stream and lets a loop follow the source's volume (mute included).</summary>
    public void Update(float sourceLevel)
    {
        if (pending is { IsCompleted: true } done)
        {
            pending = null;
            if (done.IsCompletedSuccessfully) Begin(done.Result);
            else Debug.LogError($"Sound {Clip.name} could not be made: {done.Exception?.GetBaseException().Message}");
        }
        if (stream is not { } s) return;
        if (loop && sourceLevel != volume)
        {
            volume = sourceLevel;
            s.SetVolume(volume);
        }
        if (!paused) s.Update();
    }

    public void Pause()
    {
        if (paused || !Alive) return;
        paused = true;
        stream?.Pause();
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        stream?.Resume();
    }

    public void Stop()
    {
        stopped = true;
        pending = null;
        stream?.Dispose();
        stream = null;
    }

    public void Dispose() => Stop();

    private void Begin(short[] pcm)
    {
        stream = new ClipStream(pcm, Clip.channels, Clip.frequency, loop);
        stream.Play(volume, pitch);
        if (paused) stream.Pause();
    }
}
