using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// One clip played as a sound on the device: made from its PCM the first time it is played (a
/// clip only ever looped never becomes one; it streams), with a few aliases so one-shots of the
/// same clip overlap.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    private const int MaxVoices = 8;
    private readonly Sound source;
    private readonly List<Slot> slots = new();
    private long claims;

    public ClipSounds(AudioClip clip)
    {
        // The device takes the clip's own 16-bit samples (pinned for the call) into its sound buffer.
        short silence = 0;
        fixed (short* data = clip.Pcm)
        {
            // An empty clip still hands the device a valid pointer.
            var wave = new Wave { SampleCount = (uint)clip.samples, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = (uint)clip.channels, Data = data == null ? &silence : data };
            source = Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>A sound voice that is free now; the oldest is taken over when all are busy.</summary>
    public Slot TakeSlot()
    {
        foreach (var slot in slots)
            if (!slot.Busy) return slot.Claim(++claims);
        if (slots.Count < MaxVoices)
        {
            var slot = new Slot(slots.Count == 0 ? source : Raylib.LoadSoundAlias(source));
            slots.Add(slot);
            return slot.Claim(++claims);
        }
        var oldest = slots.MinBy(s => s.Claimed)!;
        Raylib.StopSound(oldest.Sound);
        return oldest.Claim(++claims);
    }

    public void Dispose()
    {
        foreach (var slot in slots.Skip(1)) Raylib.UnloadSoundAlias(slot.Sound);
        Raylib.UnloadSound(source);
    }

    internal sealed class Slot(Sound sound)
    {
        public Sound Sound { get; } = sound;
        public bool Paused { get; set; }
        public long Claimed { get; private set; }
        public bool Busy => Paused || Raylib.IsSoundPlaying(Sound);

        /// <summary>Takes the slot over; the stamp, rising per clip, tells the oldest claim and a voice whose slot was taken.</summary>
        public Slot Claim(long stamp)
        {
            Claimed = stamp;
            Paused = false;
            return this;
        }
    }
}
