using System.Collections.Concurrent;
using Game.Sound.Music;
using Game.Sound.Recipes;
using Game.Sound.Synth;

namespace Game.Sound;

/// <summary>
/// Registers every clip of the sound bank as a built-in resource under its path; a file at
/// assets/&lt;path&gt;.wav or .ogg replaces it (the resource loader looks for files first). A clip
/// knows its length at once and is synthesized only when the sound device first asks for its
/// samples, so without a device nothing is rendered. With one, <see cref="WarmUp"/> renders the
/// menu tune, the effects and the voices in the background, and they are kept; of the ten tunes
/// (most of the bank) only the one asked for last and the next one of the trip are kept
/// (<see cref="KeepTunes"/>).
/// </summary>
public static class SoundBank
{
    /// <summary>Every path of both tables: the 78 general clips in id order, then the 36 voices.</summary>
    public static IReadOnlyList<string> AllPaths => Paths;

    private static readonly string[] Paths = SoundPaths.Clips.Concat(SoundPaths.Voices).ToArray();

    /// <summary>Registers the bank with the current host: each host makes (and renders) its own clips.</summary>
    public static void Register()
    {
        foreach (var path in AllPaths) Resources.RegisterBuiltIn(path, () => Create(path));
    }

    /// <summary>
    /// Renders, on one worker thread, the current host's menu tune, every effect and voice, then the
    /// first station's tune, so that the first plays find them ready (a play that comes first has its
    /// clip rendered on a worker at once, and the warm-up takes the finished one). One worker: the
    /// menu tune is needed half a second after the menu starts, the first effect not before a press,
    /// and more at once would raise the start-up peak memory by their scratch signals.
    /// </summary>
    public static Task WarmUp()
    {
        var order = Paths.Skip(SoundPaths.TuneCount).Prepend(Paths[SoundIds.TuneStart]).Append(Paths[SoundIds.TuneRegistration]);
        var clips = order.Select(Resources.Load<AudioClip>).OfType<AudioClip>().ToArray();
        return Task.Run(() =>
        {
            foreach (var clip in clips) _ = clip.Pcm;
        });
    }

    /// <summary>Renders every clip of the current host, tunes included, and keeps them (the asset check).</summary>
    public static void RenderAll() => Render(AllPaths.Select(Resources.Load<AudioClip>).OfType<AudioClip>().ToArray());

    /// <summary>Renders the clips on four workers and keeps them.</summary>
    public static void Render(IReadOnlyCollection<AudioClip> clips) => Parallel.ForEach(Partitioner.Create(clips, EnumerablePartitionerOptions.NoBuffering),
        new ParallelOptions { MaxDegreeOfParallelism = Math.Min(4, Environment.ProcessorCount) }, clip => _ = clip.Pcm);

    /// <summary>
    /// A tune is asked for: where a sound device plays it, it and the tune after it in the trip
    /// (each station's follows the one before, the menu's follows the last) are rendered on a worker
    /// if they are not kept, so that neither starts late (the fade out of the tune before lasts longer
    /// than a render); every other tune lets its samples go. A tune still sounding keeps playing from
    /// the samples its sound holds. Without a device nothing is rendered.
    /// </summary>
    public static void KeepTunes(IReadOnlyList<AudioClip?> tunes, int musicId)
    {
        if (Engine.Hosting.EngineHost.Current?.Audio.HasDevice != true) return;
        var next = (musicId + 1) % SoundPaths.TuneCount;
        for (var id = 0; id < SoundPaths.TuneCount && id < tunes.Count; id++)
        {
            if (tunes[id] is not { } tune) continue;
            if (id == musicId || id == next) _ = tune.Prepare();
            else tune.Release();
        }
    }

    /// <summary>A new clip of a path's recipe: its length known at once, its samples rendered when first asked for.</summary>
    public static AudioClip Create(string path)
    {
        if (IndexOf(SoundPaths.Clips, path) < 0 && IndexOf(SoundPaths.Voices, path) < 0)
            throw new ArgumentException($"no sound recipe for {path}", nameof(path));
        var name = ClipName(path);
        var id = IndexOf(SoundPaths.Clips, path);
        return AudioClip.Synthesized(name, 1, Signal.DefaultRate,
            id is >= 0 and < SoundPaths.TuneCount ? () => TuneBook.RenderClip(id, name) : () => Render(path).ToClip(name), FrameCount(path));
    }

    /// <summary>Renders a path's recipe afresh (the benchmark measures this).</summary>
    public static Signal Render(string path)
    {
        var id = IndexOf(SoundPaths.Clips, path);
        if (id >= 0) return id < SoundPaths.TuneCount ? TuneBook.Render(id) : EffectRecipes.Render(id);
        var voice = IndexOf(SoundPaths.Voices, path);
        if (voice < 0) throw new ArgumentException($"no sound recipe for {path}", nameof(path));
        return VoiceRecipes.Render((AnimalType)(voice / 12), (AnimalPol)(voice % 12 / 3), voice % 3);
    }

    /// <summary>The length of the tunes and voices without rendering them; an effect's is measured if it is ever asked for before it is rendered.</summary>
    private static Func<int>? FrameCount(string path)
    {
        var id = IndexOf(SoundPaths.Clips, path);
        if (id >= 0) return id < SoundPaths.TuneCount ? () => TuneBook.FrameCount(id) : null;
        var voice = IndexOf(SoundPaths.Voices, path);
        return () => VoiceRecipes.FrameCount(voice % 3);
    }

    private static string ClipName(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static int IndexOf(IReadOnlyList<string> paths, string path)
    {
        for (var i = 0; i < paths.Count; i++)
            if (paths[i] == path) return i;
        return -1;
    }
}
