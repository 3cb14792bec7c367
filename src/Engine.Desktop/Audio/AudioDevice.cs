/*
 * Plays the engine's sound commands on the raylib device. Update drains the frame's commands into
 * Apply, which starts, stops or pauses voices, then refreshes the living voices and drops the
 * rest. A source has at most one main voice, kept by source, and any number of one-shots, kept in
 * a list. SetPaused works across both, and a voice started during a pause is held too. Without a
 * device, Update, SetPaused and Dispose return at once.
 */
using Engine.Hosting;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Mirrors the engine's audio sources to raylib's sound device: each frame it plays what the game
/// asked for, follows volume and mute, feeds every sound's stream and forgets sounds that ended or
/// whose source is gone. With no device it says so once and the game runs silently (and no clip is
/// ever asked for its samples).
/// </summary>
internal sealed class AudioDevice : IDisposable
{
    /// <summary>Sounds of one clip at once, one-shots and plays together; a further one takes over the oldest.</summary>
    private const int MaxVoicesPerClip = 8;

    /// <summary>
    /// Keyed by reference, so two sources never share an entry, whatever their equality says.
    /// </summary>
    private readonly Dictionary<AudioSource, Voice> main = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> oneShots = new();
    private readonly List<AudioCommand> commands = new();
    private readonly List<AudioSource> scratch = new();
    private bool devicePaused;
    /// <summary>
    /// Counts voices started. Each takes the next number as its Order, by which MakeRoomFor finds
    /// the oldest.
    /// </summary>
    private long started;

    public AudioDevice(EngineHost host, bool enabled)
    {
        if (enabled)
        {
            // The default buffer size applies to streams created afterwards, so it is set before
            // any voice exists.
            Raylib.SetAudioStreamBufferSizeDefault(ClipStream.BufferFrames);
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
                // Ended and orphaned voices are stopped here, but their entries are removed only
                // after the loop over the dictionary.
                voice.Stop();
                scratch.Add(source);
                continue;
            }
            voice.Update(Level(source, source.volume));
        }
        foreach (var source in scratch) main.Remove(source);
        // The predicate does work as well as choose: it refreshes the one-shots it keeps and stops
        // those it removes.
        oneShots.RemoveAll(shot =>
        {
            if (!shot.Owner.IsDestroyed && shot.Alive)
            {
                shot.Update(Level(shot.Owner, shot.Owner.volume));
                return false;
            }
            shot.Stop();
            return true;
        });
    }

    /// <summary>Pauses or resumes everything sounding (the window lost or regained focus).</summary>
    public void SetPaused(bool paused)
    {
        // Repeated calls with the same state do nothing, so voices are paused or resumed only on a
        // change.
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
            // A Play without a clip matches no case and leaves the current sound running.
            case AudioCommandKind.Play when command.Clip is { } clip:
                // The old voice is stopped first, since overwriting its entry would leave it
                // sounding with nothing to stop it. It also no longer sits in main when room for
                // the new one is counted.
                StopMain(source);
                main[source] = Start(source, clip, source.loop, command.Volume);
                break;
            case AudioCommandKind.PlayOneShot when command.Clip is { } shot:
                oneShots.Add(Start(source, shot, false, command.Volume));
                break;
            case AudioCommandKind.Stop:
                StopMain(source);
                // Stop ends the source's one-shots as well as its main sound, while Pause and
                // UnPause touch only the main one.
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
                // During a device pause this does nothing; SetPaused(false) later resumes each
                // main voice.
                if (main.TryGetValue(source, out var resumed) && !devicePaused) resumed.Resume();
                break;
        }
    }

    /// <summary>
    /// Mute wins over volume, and volume is held between 0 and 1, so 1.4 plays as 1.
    /// </summary>
    private static float Level(AudioSource source, float volume) => source.mute ? 0f : Math.Clamp(volume, 0f, 1f);

    private void StopMain(AudioSource source)
    {
        if (!main.Remove(source, out var voice)) return;
        voice.Stop();
    }

    private Voice Start(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        // Looping sounds neither make room nor count towards the limit, so a hum is never cut off
        // by a burst of short sounds.
        if (!loop) MakeRoomFor(clip);
        var voice = Voice.Start(source, clip, loop, Level(source, volume), source.pitch, ++started);
        if (devicePaused) voice.Pause();
        return voice;
    }

    private void MakeRoomFor(AudioClip clip)
    {
        Voice? oldest = null;
        var count = 0;
        foreach (var voice in main.Values.Concat(oneShots))
        {
            if (voice.Loops || voice.Clip != clip || !voice.Alive) continue;
            count++;
            if (oldest is null || voice.Order < oldest.Order) oldest = voice;
        }
        // With eight voices of the clip alive, the one with the lowest Order stops and the new one
        // becomes the eighth. Oldest cannot be null here, because a count above zero means one was
        // found.
        if (count >= MaxVoicesPerClip) oldest!.Stop();
    }

    public void Dispose()
    {
        if (!Ready) return;
        // Voices are stopped before the device they play on is closed.
        foreach (var voice in main.Values) voice.Stop();
        foreach (var voice in oneShots) voice.Stop();
        Raylib.CloseAudioDevice();
    }
}
