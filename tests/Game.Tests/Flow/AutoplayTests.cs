using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>The scripted player plays whole trips through the pointer alone.</summary>
public sealed class AutoplayTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_scripted_trips_end_with_two_reloads()
    {
        var player = new ScriptedPlayer(game.Host, trips: 2);
        // The harness has already loaded the game scene once; the player counts from the next load.
        // Each trip gets the same game-time budget as the whole-trip tests.
        var frames = 0;
        while (game.GameSceneLoads < 3 && frames++ < 60 * 900 * 2)
        {
            player.Tick();
            game.Host.Step();
        }

        Assert.Equal(3, game.GameSceneLoads);
        Assert.Equal(2, game.Sdk.SubNames.Count(s => s == "taxi"));
        Assert.Equal(3, game.Sdk.SubNames.Count(s => s == "menu"));
    }

    [Fact]
    public void The_headless_autoplay_run_finishes_its_trips_with_exit_code_zero()
    {
        game.Dispose();
        var folder = Directory.CreateTempSubdirectory("autoplay-").FullName;
        try
        {
            using var host = new Engine.Hosting.HeadlessHost(prefsPath: Path.Combine(folder, "prefs.json"));
            host.App.PersistentDataPath = folder;
            var sdk = new SdkProbe(host);
            host.BuildList.AddRange(GameApp.Register());
            TestClips.Register();

            Assert.Equal(0, AutoplayRun.Play(host, trips: 2));
            Assert.Equal(2, sdk.SubNames.Count(s => s == "taxi"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
