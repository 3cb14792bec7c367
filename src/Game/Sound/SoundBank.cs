using System.Collections.Concurrent;
using Game.Sound.Music;
using Game.Sound.Recipes;
using Game.Sound.Synth;

namespace Game.Sound;

/// <summary>
/// Registers every clip of the sound bank as a built-in resource under its path. Each clip is
/// synthesized once, on first load or by <see cref="WarmUp"/> in the background, and kept; a
/// file at assets/&lt;path&gt;.wav or .ogg replaces it (the resource loader looks for files first).
/// </summary>
public static class SoundBank
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Rendered = new();

    /// <summary>Every path of both tables: the 78 general clips in id order, then the 36 voices.</summary>
    public static IReadOnlyList<string> AllPaths => Paths;

    private static readonly string[] Paths = SoundPaths.Clips.Concat(SoundPaths.Voices).ToArray();

    public static void Register()
    {
        foreach (var path in AllPaths) Resources.RegisterBuiltIn(path, () => Clip(path));
    }

    /// <summary>
    /// Synthesizes every clip on worker threads so that the first loads find them ready; a load
    /// that comes first renders its clip itself, and the worker then takes the finished one.
    /// Four workers at most: each tune's synthesis holds tens of megabytes of scratch signal, so more
    /// at once would raise the app's peak memory more than it shortens the warm-up.
    /// </summary>
    public static Task WarmUp() => Task.Run(() => Parallel.ForEach(Partitioner.Create(Paths, loadBalance: true),
        new ParallelOptions { MaxDegreeOfParallelism = Math.Min(4, Environment.ProcessorCount) }, path => Clip(path)));

    /// <summary>The built-in clip of a path, synthesized on the first call.</summary>
    public static AudioClip Clip(string path) =>
        Rendered.GetOrAdd(path, p => new Lazy<AudioClip>(() => Render(p).ToClip(ClipName(p)))).Value;

    /// <summary>Renders a path's recipe afresh (the benchmark measures this).</summary>
    public static Signal Render(string path)
    {
        var id = IndexOf(SoundPaths.Clips, path);
        if (id >= 0) return id < SoundPaths.TuneCount ? TuneBook.Render(id) : EffectRecipes.Render(id);
        var voice = IndexOf(SoundPaths.Voices, path);
        if (voice < 0) throw new ArgumentException($"no sound recipe for {path}", nameof(path));
        return VoiceRecipes.Render((AnimalType)(voice / 12), (AnimalPol)(voice % 12 / 3), voice % 3);
    }

    private static string ClipName(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static int IndexOf(IReadOnlyList<string> paths, string path)
    {
        for (var i = 0; i < paths.Count; i++)
            if (paths[i] == path) return i;
        return -1;
    }
}
