/*
 * Times the rendering of sound clips, as a whole bank and by group. Each benchmark returns the
 * summed sample count, which keeps the rendering from being discarded as unused work.
 */
using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Sound;

namespace Game.Bench.Sound;

/// <summary>Synthesizing the whole sound bank: one thread, and spread over the cores as the start-up warm-up does.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
[MemoryDiagnoser]
public class SynthesisBenchmarks
{
    /// <summary>
    /// Relies on the order of SoundPaths.Clips: the tunes come first, and the effects are whatever
    /// follows them.
    /// </summary>
    private static readonly string[] Tunes = SoundPaths.Clips.Take(SoundPaths.TuneCount).ToArray();
    private static readonly string[] Effects = SoundPaths.Clips.Skip(SoundPaths.TuneCount).ToArray();

    [Benchmark(Description = "all 114 clips, one thread")]
    public int AllSequential() => SoundBank.AllPaths.Sum(p => SoundBank.Render(p).Samples.Length);

    /// <summary>
    /// Load balancing hands out clips on demand, so a thread that finishes short clips takes more
    /// instead of idling beside one with long clips.
    /// </summary>
    [Benchmark(Description = "all 114 clips, parallel")]
    public int AllParallel() => Partitioner.Create(SoundBank.AllPaths.ToArray(), loadBalance: true).AsParallel().Sum(p => SoundBank.Render(p).Samples.Length);

    [Benchmark(Description = "10 tunes, one thread")]
    public int TunesSequential() => Tunes.Sum(p => SoundBank.Render(p).Samples.Length);

    [Benchmark(Description = "68 effects, one thread")]
    public int EffectsSequential() => Effects.Sum(p => SoundBank.Render(p).Samples.Length);

    [Benchmark(Description = "36 voices, one thread")]
    public int VoicesSequential() => SoundPaths.Voices.Sum(p => SoundBank.Render(p).Samples.Length);
}
