/*
 * Checks the sample conversion of clips, the WAV codec and the life of synthesized clips. The
 * conversion tests go from floats or hand-built bytes to the stored 16-bit values. The synthesized
 * ones count or hold up the render function to show when it runs, who shares its result and what
 * Release drops.
 */
using System.Buffers.Binary;

namespace Engine.Tests;

/// <summary>Clips are kept once, as 16-bit samples: what floats become, and what WAV files keep.</summary>
public sealed class AudioClipTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(2.5f, 32767)]
    [InlineData(-7f, -32768)]
    [InlineData(float.NaN, 0)]
    public void A_float_sample_becomes_the_nearest_16_bit_one_clipped_and_not_a_number_is_silence(float value, short expected)
    {
        // The scale is 32767 both ways: 0.5 gives 16383.5 and rounds to 16384, and -1 gives
        // -32767. Only input beyond -1, such as -7, reaches -32768.
        var clip = new AudioClip("c", new[] { value }, 1, 22050);

        Assert.Equal(expected, clip.Pcm[0]);
        Assert.Equal(float.IsNaN(value), clip.HasInvalidSamples);
    }

    [Fact]
    public void A_16_bit_wav_is_kept_sample_for_sample_and_written_back_the_same()
    {
        var pcm = new short[] { 0, 1, -1, 12345, -32768, 32767, 7, -7 };
        var clip = new AudioClip("stereo", pcm, 2, 44100);

        var bytes = WavCodec.Encode16(clip);
        var read = WavCodec.Decode("read", bytes)!;

        Assert.Equal(pcm, read.Pcm);
        Assert.Equal(2, read.channels);
        // The eight stored values are interleaved over two channels, so samples counts 8 / 2 = 4
        // for each channel.
        Assert.Equal(4, read.samples);
        Assert.Equal(bytes, WavCodec.Encode16(read));
    }

    [Fact]
    public void A_float_wav_is_read_into_16_bit_samples()
    {
        var floats = new[] { 0.25f, -0.5f, 1f };
        // A 44-byte header and three 4-byte floats make 56 bytes.
        var bytes = new byte[44 + floats.Length * 4];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the tag and the size field itself: 56 - 8 = 48.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        // Format 3 marks IEEE float samples in a WAV header; plain integer PCM would be 1.
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 3);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), 8000);
        // Bytes per second follow from the other fields: 8000 samples × 1 channel × 4 bytes =
        // 32000.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), 32000);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 4);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 32);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), floats.Length * 4);
        for (var i = 0; i < floats.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(44 + i * 4), floats[i]);

        var clip = WavCodec.Decode("float", bytes)!;

        Assert.Equal(new short[] { 8192, -16384, 32767 }, clip.Pcm);
        // One 16-bit step is about 3e-5, so the rounding error stays within 1e-4.
        Assert.Equal(floats, clip.ToFloats(), (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public async Task A_synthesized_clip_renders_once_for_everyone_who_asks_and_keeps_its_samples_until_released()
    {
        var renders = 0;
        var clip = AudioClip.Synthesized("tone", 1, 8000, () =>
        {
            // The render may run on a pool thread, so the count is raised atomically.
            Interlocked.Increment(ref renders);
            return new AudioClip("made", new[] { 0.5f, -0.5f, 0.25f }, 1, 8000);
        }, () => 3);

        Assert.Equal(3, clip.samples);
        // The sample count above came from the second function, so asking for it has not rendered
        // anything.
        Assert.False(clip.TryGetPcm(out _));
        // Eight Prepare calls and one blocking read of Pcm compete for the same render; all nine
        // must get the same array.
        var asked = Enumerable.Range(0, 8).Select(_ => clip.Prepare()).Append(Task.Run(() => clip.Pcm)).ToArray();
        var results = await Task.WhenAll(asked);

        Assert.Equal(1, renders);
        Assert.All(results, result => Assert.Same(results[0], result));
        Assert.True(clip.TryGetPcm(out var kept));
        Assert.Equal(new short[] { 16384, -16384, 8192 }, kept);

        clip.Release();
        Assert.False(clip.TryGetPcm(out _));
        // Release drops the samples but not the recipe: the next read renders again, which makes
        // the second render.
        Assert.Equal(kept, clip.Pcm);
        Assert.Equal(2, renders);
    }

    [Fact]
    public async Task A_clip_released_while_it_renders_hands_the_samples_to_whoever_waits_and_keeps_nothing()
    {
        // The two events fix the order: Release is called after the render has begun and before it
        // can return.
        using var rendering = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        var clip = AudioClip.Synthesized("tune", 1, 8000, () =>
        {
            rendering.Set();
            finish.Wait();
            return new AudioClip("made", new[] { 0.5f }, 1, 8000);
        }, () => 1);

        var waiting = clip.Prepare();
        Assert.True(rendering.Wait(TimeSpan.FromSeconds(10)));
        clip.Release();
        finish.Set();

        Assert.Equal(new short[] { 16384 }, await waiting);
        Assert.False(clip.TryGetPcm(out _));
    }
}
