using Engine.Hosting;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Mirrors the engine's audio sources to raylib's sound device: each frame it plays what the game
/// asked for, follows volume and mute, feeds looping streams and forgets sounds that ended or whose
/// source is gone. With no device it says so once and the game runs silently.
/// </summary>
internal sealed class AudioDevice : IDisposable
{
    private readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> main = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> oneShots = new();
    private readonly List<AudioCommand> commands = new();
    private readonly List<AudioSource> scratch = new();
    private bool devicePaused;

    public AudioDevice(EngineHost host, bool enabled)
    {
        if (enabled)
        {
            Raylib.SetAudioStreamBufferSizeDefault(LoopStream.BufferFrames);
            Raylib.InitAudioDevice();
        }
        Ready = enabled && Raylib.IsAudioDeviceReady();
        host.Audio.HasDevice = Ready;
        if (!Ready) Debug.LogWarning(enabled ? "No sound device could be opened; the game runs silently" : "Sound is off; the game runs silently");
    }

    public bool Ready { get; }

    public void Update(EngineHost host)
    {
        if (!Ready) return;
        commands.Clear();
        host.Audio.Drain(commands);
        foreach (var command in commands) Apply(command);

        scratch.Clear();
        foreach (var (source, voice) in main)
        {
            if (source.IsDestroyed || !voice.Alive)
            {
                voice.Stop();
                scratch.Add(source);
                continue;
            }
            voice.Update(Level(source, source.volume));
        }
        foreach (var source in scratch) main.Remove(source);
        oneShots.RemoveAll(shot =>
        {
            if (!shot.Owner.IsDestroyed && shot.Alive) return false;
            shot.Stop();
            return true;
        });
    }

    /// <summary>Pauses or resumes everything sounding (the window lost or regained focus).</summary>
    public void SetPaused(bool paused)
    {
        if (!Ready || paused == devicePaused) return;
        devicePaused = paused;
        foreach (var voice in main.Values.Concat(oneShots))
            if (paused) voice.Pause();
            else voice.Resume();
    }

    private void Apply(AudioCommand command)
    {
        var source = command.Source;
        switch (command.Kind)
        {
            case AudioCommandKind.Play when command.Clip is { } clip:
                StopMain(source);
                var level = Level(source, command.Volume);
                main[source] = source.loop
                    ? Voice.Loop(source, clip, level, source.pitch)
                    : Voice.Sound(source, SoundsOf(clip).TakeSlot(), level, source.pitch);
                if (devicePaused) main[source].Pause();
                break;
            case AudioCommandKind.PlayOneShot when command.Clip is { } shot:
                oneShots.Add(Voice.Sound(source, SoundsOf(shot).TakeSlot(), Level(source, command.Volume), source.pitch));
                break;
            case AudioCommandKind.Stop:
                StopMain(source);
                oneShots.RemoveAll(shot =>
                {
                    if (shot.Owner != source) return false;
                    shot.Stop();
                    return true;
                });
                break;
            case AudioCommandKind.Pause:
                if (main.TryGetValue(source, out var paused)) paused.Pause();
                break;
            case AudioCommandKind.UnPause:
                if (main.TryGetValue(source, out var resumed) && !devicePaused) resumed.Resume();
                break;
        }
    }

    private static float Level(AudioSource source, float volume) => source.mute ? 0f : Math.Clamp(volume, 0f, 1f);

    private void StopMain(AudioSource source)
    {
        if (!main.Remove(source, out var voice)) return;
        voice.Stop();
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var sounds)) clips[clip] = sounds = new ClipSounds(clip);
        return sounds;
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var voice in main.Values) voice.Stop();
        foreach (var voice in oneShots) voice.Stop();
        foreach (var sounds in clips.Values) sounds.Dispose();
        Raylib.CloseAudioDevice();
    }
}
