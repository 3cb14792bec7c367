using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>One sound playing for a source: a pooled sound, or a looping stream the voice owns.</summary>
internal sealed class Voice
{
    private readonly ClipSounds.Slot? slot;
    private readonly LoopStream? music;
    private readonly long claim;
    private bool paused;

    private Voice(AudioSource owner, ClipSounds.Slot? slot, LoopStream? music)
    {
        Owner = owner;
        this.slot = slot;
        this.music = music;
        claim = slot?.Claimed ?? 0;
    }

    public AudioSource Owner { get; }

    public static Voice Sound(AudioSource owner, ClipSounds.Slot slot, float volume, float pitch)
    {
        Raylib.SetSoundVolume(slot.Sound, volume);
        Raylib.SetSoundPitch(slot.Sound, pitch);
        Raylib.PlaySound(slot.Sound);
        return new Voice(owner, slot, null);
    }

    public static Voice Loop(AudioSource owner, AudioClip clip, float volume, float pitch)
    {
        var music = new LoopStream(clip);
        music.Play(volume, pitch);
        return new Voice(owner, null, music);
    }

    /// <summary>False once a sound has ended, or its pooled sound was handed to a newer voice.</summary>
    public bool Alive => music is not null || (slot!.Claimed == claim && (paused || Raylib.IsSoundPlaying(slot.Sound)));

    /// <summary>Feeds a stream and follows the source's volume (mute included).</summary>
    public void Update(float volume)
    {
        if (music is { } m)
        {
            m.SetVolume(volume);
            if (!paused) m.Update();
        }
    }

    public void Pause()
    {
        if (paused || !Alive) return;
        paused = true;
        if (music is { } m) m.Pause();
        else
        {
            slot!.Paused = true;
            Raylib.PauseSound(slot.Sound);
        }
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        if (music is { } m) m.Resume();
        else if (slot!.Claimed == claim)
        {
            slot.Paused = false;
            Raylib.ResumeSound(slot.Sound);
        }
    }

    public void Stop()
    {
        if (music is { } m) m.Dispose();
        else if (slot!.Claimed == claim)
        {
            slot.Paused = false;
            Raylib.StopSound(slot.Sound);
        }
        paused = false;
    }
}
