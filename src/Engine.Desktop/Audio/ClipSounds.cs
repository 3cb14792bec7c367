using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// One clip on the sound device: a sound made from its PCM and a few aliases of it, so one-shots of
/// the same clip overlap; and, for looping sources, the clip as in-memory WAV to stream gaplessly.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    private const int MaxVoices = 8;
    private readonly AudioClip clip;
    private readonly Sound source;
    private readonly List<Slot> slots = new();
    private byte* wav;
    private int wavLength;
    private long claims;

    public ClipSounds(AudioClip clip)
    {
        this.clip = clip;
        var samples = (float*)NativeMemory.Alloc((nuint)Math.Max(1, clip.Data.Length), sizeof(float));
        try
        {
            clip.Data.AsSpan().CopyTo(new Span<float>(samples, clip.Data.Length));
            var wave = new Wave { SampleCount = (uint)clip.samples, SampleRate = (uint)clip.frequency, SampleSize = 32, Channels = (uint)clip.channels, Data = samples };
            source = Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(samples);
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

    /// <summary>A fresh looping stream of the clip; the caller unloads it.</summary>
    public Music LoopingStream()
    {
        if (wav == null)
        {
            var bytes = WavCodec.Encode16(clip);
            wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(wav, bytes.Length));
            wavLength = bytes.Length;
        }
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(type, wav, wavLength);
        music.Looping = true;
        return music;
    }

    public void Dispose()
    {
        foreach (var slot in slots.Skip(1)) Raylib.UnloadSoundAlias(slot.Sound);
        Raylib.UnloadSound(source);
        if (wav != null) NativeMemory.Free(wav);
        wav = null;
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
