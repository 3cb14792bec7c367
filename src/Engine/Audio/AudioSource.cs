namespace Engine;

public enum AudioCommandKind
{
    Play,
    Stop,
    PlayOneShot,
    Pause,
    UnPause,
}

/// <summary>A change of a source that the sound device mirrors.</summary>
public readonly record struct AudioCommand(AudioSource Source, AudioCommandKind Kind, AudioClip? Clip, float Volume);

/// <summary>
/// Plays clips in game time: its playing state follows the game clock, so the model runs the same
/// with or without a sound device. The backend drains its commands to play them for real.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(AudioClip clip, float started)> oneShots = new();
    private float startedAt;
    private bool playing;
    private bool paused;
    private float pausedAt;

    public AudioClip? clip { get; set; }
    public float volume { get; set; } = 1f;
    public float pitch { get; set; } = 1f;
    public bool loop { get; set; }
    public bool mute { get; set; }
    public bool playOnAwake { get; set; }
    public bool enabled { get; set; } = true;

    private static float Now => Hosting.EngineHost.Current?.Time.Time ?? 0f;

    public bool isPlaying
    {
        get
        {
            if (!playing || clip is null) return false;
            if (paused || loop) return true;
            return Now - startedAt < clip.length;
        }
    }

    /// <summary>Playback position in seconds.</summary>
    public float time
    {
        get
        {
            if (!playing || clip is null || clip.length <= 0) return 0f;
            var elapsed = (paused ? pausedAt : Now) - startedAt;
            return loop ? elapsed % clip.length : MathF.Min(elapsed, clip.length);
        }
    }

    /// <summary>One-shots still sounding.</summary>
    public int activeOneShots
    {
        get
        {
            var now = Now;
            oneShots.RemoveAll(s => now - s.started >= s.clip.length);
            return oneShots.Count;
        }
    }

    public void Play()
    {
        if (clip is null)
        {
            playing = false;
            return;
        }
        playing = true;
        paused = false;
        startedAt = Now;
        Send(AudioCommandKind.Play, clip, volume);
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        paused = false;
        Send(AudioCommandKind.Stop, clip, volume);
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        pausedAt = Now;
        Send(AudioCommandKind.Pause, clip, volume);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        startedAt += Now - pausedAt;
        Send(AudioCommandKind.UnPause, clip, volume);
    }

    /// <summary>Plays a clip over whatever is playing; one-shots overlap each other. A null clip is silence.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null) return;
        oneShots.Add((shot, Now));
        Send(AudioCommandKind.PlayOneShot, shot, volume * volumeScale);
    }

    private void Send(AudioCommandKind kind, AudioClip? sound, float level)
    {
        if (!IsDestroyed && gameObject.World is { } && Hosting.EngineHost.Current is { } host)
            host.Audio.Post(new AudioCommand(this, kind, sound, level));
    }

    internal override void ResetAfterCopy()
    {
        playing = false;
        paused = false;
    }
}

/// <summary>The queue of audio commands the sound device has not played yet.</summary>
public sealed class AudioBus
{
    private readonly List<AudioCommand> pending = new();

    /// <summary>False on hosts without a sound device: commands are dropped each frame.</summary>
    public bool HasDevice { get; set; }

    internal void Post(AudioCommand command) => pending.Add(command);

    /// <summary>Hands the commands posted since the last drain to the backend.</summary>
    public void Drain(List<AudioCommand> into)
    {
        into.AddRange(pending);
        pending.Clear();
    }

    internal void Discard() => pending.Clear();
}
