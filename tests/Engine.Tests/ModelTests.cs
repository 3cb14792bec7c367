/*
 * Exercises the engine's components and services one at a time: audio sources, resources,
 * animator, particles, rich text, random numbers and opening web addresses. Most tests build an
 * object in a headless host, let game time pass with RunSeconds and read the state that results.
 * The resource tests also write files into a temporary folder set as the host's AssetsRoot.
 */
using Engine.Hosting;

namespace Engine.Tests;

public sealed class ModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string assets = Directory.CreateTempSubdirectory("assets-test").FullName;

    public void Dispose() => Directory.Delete(assets, true);

    /// <summary>
    /// At 1000 samples a second the array length sets the duration: 0.5 s gives 500 samples. They
    /// are silent, as these tests look at length and name only.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    [Fact]
    public void Audio_source_playing_state_follows_game_time_and_one_shots_overlap()
    {
        var host = new HeadlessHost();
        AudioSource source = null!;
        host.Build(() => source = new GameObject("s").AddComponent<AudioSource>());
        source.clip = Tone("half", 0.5f);
        source.Play();
        Assert.True(source.isPlaying);
        host.RunSeconds(0.6f);
        Assert.False(source.isPlaying);
        source.loop = true;
        source.Play();
        // Two seconds are four times the clip's length, so without the loop it would have ended
        // long before.
        host.RunSeconds(2f);
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.False(source.isPlaying);

        source.PlayOneShot(Tone("a", 1f));
        source.PlayOneShot(Tone("b", 1f));
        // A null clip is ignored: it neither throws nor counts as a third sound.
        source.PlayOneShot(null);
        Assert.Equal(2, source.activeOneShots);
        host.RunSeconds(1.1f);
        Assert.Equal(0, source.activeOneShots);
    }

    [Fact]
    public void A_file_under_assets_replaces_a_built_in_and_missing_gives_null_with_a_log_line()
    {
        var host = new HeadlessHost { AssetsRoot = assets };
        Resources.RegisterBuiltIn("Test/beep", () => Tone("built-in", 0.1f));
        Assert.Equal("built-in", Resources.Load<AudioClip>("Test/beep")!.name);

        // The first Load has cached the built-in clip, which would otherwise be returned again
        // instead of the file.
        Resources.ClearCache();
        Directory.CreateDirectory(Path.Combine(assets, "Test"));
        File.WriteAllBytes(Path.Combine(assets, "Test", "beep.wav"), WavCodec.Encode16(Tone("file", 0.25f)));
        var loaded = Resources.Load<AudioClip>("Test/beep")!;
        // The length tells the two apart: 0.25 s comes from the file, 0.1 s from the built-in.
        Assert.Equal(0.25f, loaded.length, 3);

        Assert.Null(Resources.Load<AudioClip>("Test/none"));
        Assert.True(host.Recorder.Contains("Resource not found: Test/none"));
    }

    [Fact]
    public void Registering_a_built_in_again_replaces_what_was_made_from_the_old_one()
    {
        using var host = new HeadlessHost { AssetsRoot = assets };
        Resources.RegisterBuiltIn("Test/swap", () => Tone("old", 0.1f));
        Assert.Equal("old", Resources.Load<AudioClip>("Test/swap")!.name);
        // ClearCache is not called here, so registering must itself drop the clip already made
        // under this path.
        Resources.RegisterBuiltIn("Test/swap", () => Tone("new", 0.1f));
        Assert.Equal("new", Resources.Load<AudioClip>("Test/swap")!.name);
    }

    [Fact]
    public void A_broken_asset_file_falls_back_to_the_built_in()
    {
        var host = new HeadlessHost { AssetsRoot = assets };
        Resources.RegisterBuiltIn("Test/broken", () => Tone("built-in", 0.1f));
        Directory.CreateDirectory(Path.Combine(assets, "Test"));
        // The text has no RIFF header, so decoding fails. The failure is logged as an error, and
        // Load goes on to the built-in.
        File.WriteAllText(Path.Combine(assets, "Test", "broken.wav"), "not a wave");
        Assert.Equal("built-in", Resources.Load<AudioClip>("Test/broken")!.name);
        Assert.NotEmpty(host.Recorder.Errors);
    }

    [Fact]
    public void Animator_switches_state_on_named_triggers_and_returns_after_a_gesture()
    {
        var host = new HeadlessHost();
        Animator animator = null!;
        var sampled = new List<string>();
        host.Build(() =>
        {
            animator = new GameObject("figure").AddComponent<Animator>();
            animator.AddState("Default", new PoseClip(1f, _ => sampled.Add("Default")));
            // This state plays once for 0.5 s and then passes to Default, so the 0.6 s run below
            // sees it return.
            animator.AddState("Iddle_0", new PoseClip(0.5f, _ => sampled.Add("Iddle_0")), loop: false, next: "Default");
            animator.AddTransition(null, "Iddle_0", "Iddle_0");
            animator.AddTransition(null, "Default", "Default");
        });
        animator.SetTrigger("Iddle_0");
        Assert.Equal("Iddle_0", animator.currentStateName);
        host.RunSeconds(0.6f);
        Assert.Equal("Default", animator.currentStateName);
        // Taking the transition uses up the trigger; left set, it could start the gesture again.
        Assert.False(animator.IsTriggerSet("Iddle_0"));
    }

    [Fact]
    public void Particles_burst_fall_and_die_with_their_lifetime()
    {
        var host = new HeadlessHost();
        ParticleSystem particles = null!;
        host.Build(() =>
        {
            particles = new GameObject("stars").AddComponent<ParticleSystem>();
            particles.burstCount = 12;
            // Lifetime and speed have equal components, so the burst does not depend on chance:
            // each particle lives 0.5 s and starts at rest.
            particles.startLifetime = new Vector2(0.5f, 0.5f);
            particles.startSpeed = new Vector2(0, 0);
            particles.gravity = new Vector3(0, -4, 0);
        });
        particles.Play();
        Assert.Equal(12, particles.particleCount);
        host.RunSeconds(0.25f);
        // Falling from rest for 0.25 s gives about ½ × 4 × 0.25² = 0.125; the looser bound leaves
        // room for stepping in frames.
        Assert.True(particles.Particles[0].position.Y < -0.05f);
        host.RunSeconds(0.3f);
        // By now 0.55 s have passed, more than the lifetime of 0.5 s.
        Assert.Equal(0, particles.particleCount);
    }

    [Fact]
    public void Rich_text_wraps_at_its_width_and_measures_its_height()
    {
        var host = new HeadlessHost();
        RichTextLabel label = null!;
        host.Build(() => label = new GameObject("t").AddComponent<RichTextLabel>());
        label.fontSize = 100;
        label.characterSize = 0.1f;
        label.width = 1.2f;
        label.text = "<b>one</b> two three four five six";
        Assert.True(label.Lines.Count > 1);
        // A line may be wider than the label only if it has no space to break at, that is, if it
        // is a single long word.
        Assert.All(label.Lines, l => Assert.True(label.MeasureWidth(l) <= 1.2f || !l.Contains(' ')));
        Assert.Equal(label.Lines.Count * label.LineHeight, label.preferredHeight, 5);
        Assert.DoesNotContain("<b>", string.Concat(label.Lines));
    }

    [Fact]
    public void Random_is_reproducible_from_a_seed_and_ranges_hold()
    {
        var host = new HeadlessHost();
        host.Seed(7);
        var first = Enumerable.Range(0, 20).Select(_ => Random.Range(0, 10)).ToArray();
        host.Seed(7);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Random.Range(0, 10)).ToArray());
        // The upper bound of a whole-number range is left out, so Range(3, 6) gives 3, 4 or 5.
        Assert.All(Enumerable.Range(0, 1000).Select(_ => Random.Range(3, 6)), v => Assert.InRange(v, 3, 5));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => Random.Range(-1f, 1f)), v => Assert.InRange(v, -1f, 1f));
        // An empty range gives its lower bound and does not throw.
        Assert.Equal(4, Random.Range(4, 4));
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        var host = new HeadlessHost();
        Application.OpenURL("https://example.org/a b");
        Application.OpenURL("market://details?id=x");
        Application.OpenURL("file:///etc/passwd");
        // The market and file addresses are dropped, and the space in the web address is escaped
        // as %20 before it is opened.
        Assert.Equal(new[] { "https://example.org/a%20b" }, host.App.OpenedUrls);
    }
}
