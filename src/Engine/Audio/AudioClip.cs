using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// PCM sound as interleaved 16-bit samples: the format the sound device is fed, so playing or
/// streaming a clip needs no converted copy of it (and it takes half the memory of floats).
/// A clip read from a file keeps its samples. A synthesized clip knows its length at once and
/// renders its samples only when they are asked for (<see cref="Pcm"/>, <see cref="Prepare"/>);
/// it keeps them until <see cref="Release"/>, and renders the same samples again if asked later.
/// Without a sound device nobody asks, so nothing is rendered and nothing is kept.
/// </summary>
public sealed class AudioClip
{
    private readonly object gate = new();
    private readonly Func<AudioClip>? render;
    private readonly Func<int>? frameCount;
    private short[]? pcm;
    private Task<short[]>? rendering;
    private int releases;
    private int frames = -1;
    private bool invalid;

    public AudioClip(string name, short[] samples, int channels, int frequency)
        : this(name, channels, frequency)
    {
        pcm = samples;
        frames = samples.Length / channels;
    }

    /// <summary>A clip from float samples in -1..1 (louder ones are clipped; one that is not a number is kept as silence and <see cref="HasInvalidSamples"/> is set).</summary>
    public AudioClip(string name, ReadOnlySpan<float> data, int channels, int frequency)
        : this(name, channels, frequency)
    {
        pcm = Convert(data, out invalid);
        frames = pcm.Length / channels;
    }

    private AudioClip(string name, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>
    /// A clip whose samples <paramref name="render"/> makes on demand, as a clip with samples of its
    /// own, of the same channels and frequency (the same samples every time). <paramref name="frameCount"/>
    /// gives its length in frames without rendering; without it, the first question about the length
    /// renders once to measure it and keeps nothing.
    /// </summary>
    public static AudioClip Synthesized(string name, int channels, int frequency, Func<AudioClip> render, Func<int>? frameCount = null)
        => new(name, channels, frequency, render, frameCount);

    private AudioClip(string name, int channels, int frequency, Func<AudioClip> render, Func<int>? frameCount)
        : this(name, channels, frequency)
    {
        this.render = render;
        this.frameCount = frameCount;
    }

    public string name { get; }

    /// <summary>The interleaved 16-bit samples, rendered on this thread if they are not kept (or waited for while another thread renders them).</summary>
    public short[] Pcm => Ensure(onThisThread: true).GetAwaiter().GetResult();

    public int channels { get; }
    public int frequency { get; }

    /// <summary>True when the float samples it was made from held values that are not numbers (known once they are made).</summary>
    public bool HasInvalidSamples => Volatile.Read(ref invalid);

    /// <summary>Frames per channel.</summary>
    public int samples
    {
        get
        {
            var known = Volatile.Read(ref frames);
            if (known >= 0) return known;
            known = frameCount is { } count ? count() : MeasureByRendering();
            Volatile.Write(ref frames, known);
            return known;
        }
    }

    public float length => (float)samples / frequency;

    /// <summary>The samples if they are kept now; never renders.</summary>
    public bool TryGetPcm([MaybeNullWhen(false)] out short[] kept)
    {
        lock (gate) kept = pcm;
        return kept is not null;
    }

    /// <summary>Starts rendering the samples on a worker thread if they are not kept; the task gives them.</summary>
    public Task<short[]> Prepare() => Ensure(onThisThread: false);

    /// <summary>
    /// Forgets the kept samples of a synthesized clip (a clip from a file keeps them); a render under
    /// way still hands its samples to whoever waits for them but keeps nothing. Whoever holds them (a
    /// sound playing) keeps its array; a later play renders the same samples again.
    /// </summary>
    public void Release()
    {
        if (render is null) return;
        lock (gate)
        {
            pcm = null;
            rendering = null;
            releases++;
        }
    }

    /// <summary>The samples as floats in -1..1: a new copy, for measuring a clip.</summary>
    public float[] ToFloats()
    {
        var data = Pcm;
        var floats = new float[data.Length];
        for (var i = 0; i < floats.Length; i++) floats[i] = data[i] / 32767f;
        return floats;
    }

    /// <summary>A float sample in -1..1 as a 16-bit one, rounded and clipped; not-a-number is silence.</summary>
    public static short ToSample(float value)
        => float.IsNaN(value) ? (short)0 : (short)Math.Clamp(MathF.Round(value * 32767f), -32768f, 32767f);

    public override string ToString() => name;

    private static short[] Convert(ReadOnlySpan<float> data, out bool hasNaN)
    {
        hasNaN = false;
        var result = new short[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            if (float.IsNaN(data[i])) hasNaN = true;
            result[i] = ToSample(data[i]);
        }
        return result;
    }

    private Task<short[]> Ensure(bool onThisThread)
    {
        TaskCompletionSource<short[]> mine;
        int release;
        lock (gate)
        {
            if (pcm is { } kept) return Task.FromResult(kept);
            if (rendering is { } running) return running;
            mine = new TaskCompletionSource<short[]>(TaskCreationOptions.RunContinuationsAsynchronously);
            rendering = mine.Task;
            release = releases;
        }
        if (onThisThread) RenderInto(mine, release);
        else ThreadPool.QueueUserWorkItem(_ => RenderInto(mine, release));
        return mine.Task;
    }

    /// <summary>Renders and keeps the samples unless the clip let them go meanwhile.</summary>
    private void RenderInto(TaskCompletionSource<short[]> result, int release)
    {
        try
        {
            var clip = render!();
            if (clip.channels != channels || clip.frequency != frequency || clip.render is not null)
                throw new InvalidOperationException($"{name}: a render must make a clip with samples of its own, of the same format");
            var made = clip.pcm!;
            var hasNaN = clip.invalid;
            lock (gate)
            {
                if (release == releases)
                {
                    pcm = made;
                    rendering = null;
                }
                invalid = hasNaN;
                // A declared length stays what it is, with or without samples, whatever a render made.
                if (frameCount is null && frames < 0) frames = made.Length / channels;
            }
            result.SetResult(made);
        }
        catch (Exception e)
        {
            lock (gate)
                if (release == releases) rendering = null;
            result.SetException(e);
        }
    }

    private int MeasureByRendering()
    {
        if (TryGetPcm(out var kept)) return kept.Length / channels;
        return render!().samples;
    }
}
