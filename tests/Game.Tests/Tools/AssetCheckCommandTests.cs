/*
 * Runs AssetCheckCommand against an empty temporary assets folder and checks its exit code and
 * printed lines. Check captures the output of a run, and Drop puts a file into the folder before
 * it, where it takes the place of the built-in resource of the same path. The constructor creates
 * the folder and the host that points to it, for each test anew.
 */
using Engine.Hosting;
using Game;
using Game.Sound;

namespace Game.Tests.Tools;

public sealed class AssetCheckCommandTests : IDisposable
{
    /// <summary>
    /// The random part gives each test its own folder, so dropped files cannot leak from one into
    /// another.
    /// </summary>
    private readonly string assets = Path.Combine(Path.GetTempPath(), "assetcheck-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public AssetCheckCommandTests()
    {
        Directory.CreateDirectory(assets);
        host = new HeadlessHost { AssetsRoot = assets };
    }

    public void Dispose()
    {
        // The host goes first, so that it is finished with the folder before the folder is
        // deleted.
        host.Dispose();
        Directory.Delete(assets, recursive: true);
    }

    private (int Code, string[] Lines) Check(Func<TextWriter, int> run)
    {
        var output = new StringWriter();
        var code = run(output);
        // Trimming removes the carriage return that the writer's line ends contain on Windows, so
        // lines can be compared exactly.
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    private void Drop(string path, byte[] bytes)
    {
        var file = Path.Combine(assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    [Fact]
    public void Everything_built_in_passes_with_a_summary_of_both_tables_and_all_sprites()
    {
        var (code, lines) = Check(AssetCheckCommand.Run);
        Assert.Equal(0, code);
        // A clean run prints the summary and nothing else; each faulty path would add a line of
        // its own.
        var summary = Assert.Single(lines);
        Assert.Contains($"{SoundBank.AllPaths.Count} clips", summary);
        // Union counts a path once even if it is both built in and listed in the catalogue.
        var sprites = Resources.BuiltInPaths<Sprite>().Union(ArtCatalog.AllSpritePaths).Count();
        Assert.Contains($"{sprites} sprites", summary);
        Assert.EndsWith("0 missing or invalid", summary);
    }

    [Fact]
    public void A_required_path_without_a_resource_is_named_and_fails_the_check()
    {
        var (code, lines) = Check(output => AssetCheckCommand.Run(output,
            SoundBank.AllPaths.Append("Saund/1_Other/99_Nothing"), ArtCatalog.AllSpritePaths.Append("Art/Effects/nothing")));
        Assert.Equal(1, code);
        Assert.Contains("clip   Saund/1_Other/99_Nothing: missing", lines);
        Assert.Contains("sprite Art/Effects/nothing: missing", lines);
        Assert.EndsWith("2 missing or invalid", lines[^1]);
    }

    [Theory]
    [InlineData("Art/Effects/star.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><g></svg")]
    [InlineData("Art/Effects/star.svg", "a note, not a drawing")]
    [InlineData("Art/Aircraft/aircraft_0.png", "not an image")]
    [InlineData("Saund/1_Other/0_Button.wav", "RIFF....WAVEjunk")]
    [InlineData("Saund/0_Bg/1_Start.ogg", "not a recording")]
    public void A_broken_file_dropped_into_assets_is_named_and_fails_the_check(string file, string content)
    {
        Drop(file, System.Text.Encoding.UTF8.GetBytes(content));
        var (code, lines) = Check(AssetCheckCommand.Run);
        Assert.Equal(1, code);
        // Resources are named without their extension: Art/Effects/star.svg is reported as
        // Art/Effects/star.
        var path = file[..file.LastIndexOf('.')];
        // The colon ends the path, so a longer path that merely begins the same does not match.
        var line = Assert.Single(lines, l => l.Contains(path + ":", StringComparison.Ordinal));
        Assert.Contains(Path.Combine(assets, file), line);
        Assert.EndsWith("1 missing or invalid", lines[^1]);
    }

    [Fact]
    public void A_good_recording_dropped_into_assets_passes()
    {
        var samples = Enumerable.Range(0, 4410).Select(i => 0.5f * MathF.Sin(i * 0.06f)).ToArray();
        Drop("Saund/1_Other/0_Button.wav", WavCodec.Encode16(new AudioClip("button", samples, 1, 44100)));
        var (code, lines) = Check(AssetCheckCommand.Run);
        Assert.Equal(0, code);
        Assert.Single(lines);
        // 4410 samples at 44100 a second last 0.1 s, which shows that the dropped recording was
        // loaded and not the built-in clip.
        Assert.Equal(0.1f, Resources.Load<AudioClip>("Saund/1_Other/0_Button")!.length, 3);
    }
}
