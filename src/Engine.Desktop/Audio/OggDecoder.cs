/*
 * Lets `.ogg` resources load as clips: raylib decodes the bytes into native buffers, which are
 * freed once the clip is built.
 */
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>Decodes OGG Vorbis files (and any other format raylib reads) into engine clips.</summary>
public static class OggDecoder
{
    public static void Register() => Resources.RegisterDecoder<AudioClip>(".ogg", (name, bytes) => Decode(name, bytes, ".ogg"));

    public static unsafe AudioClip? Decode(string name, byte[] bytes, string fileType)
    {
        var wave = Raylib.LoadWaveFromMemory(fileType, bytes);
        try
        {
            if (!Raylib.IsWaveValid(wave)) return null;
            var samples = Raylib.LoadWaveSamples(wave);
            try
            {
                // SampleCount is per channel: 44100 stereo frames give 88200 interleaved floats.
                // An oversized product throws instead of wrapping.
                var count = checked((int)(wave.SampleCount * wave.Channels));
                // The span views native memory freed just below, so the constructor must finish
                // reading it.
                return new AudioClip(name, new ReadOnlySpan<float>(samples, count), (int)wave.Channels, (int)wave.SampleRate);
            }
            finally
            {
                Raylib.UnloadWaveSamples(samples);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
