/*
 * Checks the synthesized sound bank: its paths, levels, loop joins, lengths, reuse of samples and
 * replacement by files on disk. Tests that only measure read the clips of the shared RenderedBank,
 * which are already rendered. Tests about loading start their own HeadlessHost and call
 * SoundBank.Register before Resources.Load, so that the paths resolve to the bank.
 */
using Game.Sound;

namespace Game.Tests.Sound;

/// <summary>
/// Membership of the collection makes xUnit hand in one RenderedBank for all its tests, so a test
/// must not change the clips it reads from it.
/// </summary>
[Collection(RenderedBankCollection.Name)]
public sealed class SoundBankTests(RenderedBank bank)
{
    [Fact]
    public void EveryPathOfBothTablesLoadsAsANonEmptyClipOfSensibleLength()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        SoundBank.Register();
        Assert.Equal(78, SoundPaths.Clips.Count);
        Assert.Equal(36, SoundPaths.Voices.Count);
        // 78 + 36 = 114 distinct paths, so no path may appear twice, within a table or across
        // both.
        Assert.Equal(114, SoundBank.AllPaths.Distinct().Count());
        var wrong = new List<string>();
        for (var i = 0; i < SoundBank.AllPaths.Count; i++)
        {
            var path = SoundBank.AllPaths[i];
            var clip = Resources.Load<AudioClip>(path);
            // The limits in seconds depend on the order of AllPaths: tunes first, then the other
            // clips up to index 77, then the voices from 78 on.
            var (min, max) = i < SoundPaths.TuneCount ? (20f, 40f) : i < SoundPaths.Clips.Count ? (0.05f, 20f) : (0.3f, 2.5f);
            if (clip is null || clip.samples == 0 || clip.length < min || clip.length > max || Rms(clip) < 0.01f)
                wrong.Add($"{path}: {clip?.length}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void NoClipPeaksAboveMinusOneDbfs()
    {
        // -1 dBFS as a linear level is 10^(-1/20), about 0.8913.
        var loud = bank.Clips.Where(c => ClipMeasure.Peak(c.Value.ToFloats()) > 0.8913f).Select(c => c.Key);
        Assert.Empty(loud);
    }

    [Fact]
    public void MusicIsQuieterThanTheCelebrations()
    {
        // The quieter of the two celebrations sets the limit, so each tune must lie below both.
        var done = Math.Min(Rms(bank.Effect(13)), Rms(bank.Effect(14)));
        for (var id = 0; id < SoundPaths.TuneCount; id++)
        {
            Assert.True(ClipMeasure.Peak(bank.Effect(id).ToFloats()) < 0.6f, $"tune {id} peak");
            Assert.True(Rms(bank.Effect(id)) < done, $"tune {id} level");
        }
    }

    /// <summary>Tunes, the walking and belt loops, and every held tool's periodic clip replay back to back.</summary>
    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    [InlineData(5), InlineData(6), InlineData(7), InlineData(8), InlineData(9)]
    [InlineData(12), InlineData(40), InlineData(72)]
    [InlineData(48), InlineData(49), InlineData(50), InlineData(51), InlineData(52), InlineData(53)]
    [InlineData(54), InlineData(55), InlineData(59), InlineData(60), InlineData(61), InlineData(65)]
    public void LoopsJoinTheirEndToTheirStartWithoutAClick(int id)
    {
        var (join, typical) = ClipMeasure.LoopJoin(bank.Effect(id).ToFloats());
        // The jump at the join may be as large as the clip's own 99.9th percentile step. The floor
        // of 0.005 keeps very smooth clips from failing on an inaudible jump: 0.004 passes even
        // where the typical step is 0.001.
        Assert.True(join <= Math.Max(typical, 0.005f), $"join step {join:F4}, typical step {typical:F4}");
    }

    /// <summary>A held tool replays its clip once per period, so the clip must last the period to sound unbroken.</summary>
    [Theory]
    [InlineData(48, 1.67f), InlineData(49, 2.49f), InlineData(50, 14.9f), InlineData(51, 1.3f)]
    [InlineData(52, 0.68f), InlineData(53, 1.85f), InlineData(54, 11.3f), InlineData(55, 0.55f)]
    [InlineData(59, 13f), InlineData(60, 0.84f), InlineData(61, 3.2f), InlineData(65, 3.21f)]
    [InlineData(74, 7f)]
    public void HeldToolClipsLastTheirPeriod(int id, float period)
        => Assert.InRange(bank.Effect(id).length, period - 0.01f, period + 1.5f);

    [Fact]
    public void ClipsAreRenderedOnceAndKept()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        SoundBank.Register();
        var clip = Resources.Load<AudioClip>(SoundPaths.Clips[13])!;
        Assert.Same(clip, Resources.Load<AudioClip>(SoundPaths.Clips[13]));
        // Reading the samples twice must give the same array, so the second read did not render
        // again.
        Assert.Same(clip.Pcm, clip.Pcm);
    }

    /// <summary>The bank renders tunes one after another in two shared buffers as long as the longest tune: nothing of one may reach the next.</summary>
    [Fact]
    public void TunesRenderedInTheSharedBuffersAreTheSamplesOfAFreshRender()
    {
        // The bank's tunes were rendered together with all other clips, the fresh one by itself.
        // The comparison is exact, so a single sample left over from another tune puts the id on
        // the list.
        var differ = Enumerable.Range(0, SoundPaths.TuneCount)
            .Where(id => !bank.Effect(id).Pcm.AsSpan().SequenceEqual(SoundBank.Render(SoundPaths.Clips[id]).ToClip("fresh").Pcm))
            .ToArray();
        Assert.Empty(differ);
    }

    /// <summary>Without a sound device a clip is never rendered, so the length the game waits on must be the rendered one before any render.</summary>
    [Fact]
    public void EveryClipIsAsLongBeforeItIsRenderedAsItsSamplesAndAskingKeepsNothing()
    {
        var wrong = new List<string>();
        foreach (var path in SoundBank.AllPaths)
        {
            var fresh = SoundBank.Create(path);
            // The length is asked first and TryGetPcm afterwards, as the point is that asking for
            // it leaves no samples behind. Reading Pcm on the fresh clip instead would defeat the
            // check.
            var frames = fresh.samples;
            if (fresh.TryGetPcm(out _)) wrong.Add($"{path}: kept samples after its length was asked");
            if (frames != bank.Clips[path].Pcm.Length) wrong.Add($"{path}: {frames} frames before rendering, {bank.Clips[path].Pcm.Length} rendered");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void AFileInTheAssetsFolderReplacesTheBuiltIn()
    {
        // A new folder name per run keeps parallel or aborted runs from meeting each other's
        // files.
        var root = Path.Combine(Path.GetTempPath(), "sound-override-" + Guid.NewGuid().ToString("N"));
        var path = SoundPaths.Clips[10];
        var file = Path.Combine(root, path + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // 4410 mono samples at 44100 Hz last 0.1 seconds; this rate and length identify the
        // recording after loading.
        var recording = new AudioClip("recording", Enumerable.Range(0, 4410).Select(i => 0.25f * MathF.Sin(i * 0.1f)).ToArray(), 1, 44100);
        File.WriteAllBytes(file, WavCodec.Encode16(recording));
        try
        {
            // The host's scope ends with the try block, so it is disposed before finally deletes
            // the folder it reads from.
            using var host = new Engine.Hosting.HeadlessHost { AssetsRoot = root };
            SoundBank.Register();
            var loaded = Resources.Load<AudioClip>(path);
            Assert.NotNull(loaded);
            Assert.Equal(44100, loaded.frequency);
            Assert.Equal(0.1f, loaded.length, 3);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static float Rms(AudioClip clip) => ClipMeasure.Rms(clip.ToFloats());
}
