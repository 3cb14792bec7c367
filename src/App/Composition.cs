using Engine.Hosting;
using Game;
using Game.Sound;
using Tilva;

namespace App;

/// <summary>
/// The one place that decides what the app runs on a host, windowed or headless: it fills the
/// host's build list (scene 0 is loaded first) and hands over the options meant for the game.
/// </summary>
internal static class Composition
{
    public static void Register(EngineHost host, GameOptions options)
    {
        if (options.Gallery)
        {
            host.BuildList.Add(new SceneDefinition("Gallery", GalleryScene.Build));
            return;
        }
        TilvaSettings.Use(TilvaSettings.Load(options.ConfigFile));
        host.BuildList.AddRange(GameApp.Register(options.Station));
        // Where a sound device will play them, the menu tune, the effects and the voices are synthesized
        // on a worker while the SDK starts, so the menu's first frame never waits for them.
        var warmUp = host.Audio.HasDevice ? SoundBank.WarmUp() : Task.CompletedTask;
        var collecting = false;
        host.SceneLoaded += scene =>
        {
            if (collecting || scene.buildIndex != GameScene.BuildIndex) return;
            if (GameObject.Find("GameSceneLoader")?.GetComponent<GameSceneLoader>() is not { } loader) return;
            collecting = true;
            loader.Loaded += () => _ = warmUp.ContinueWith(_ => CollectScratch(), TaskScheduler.Default);
        };
    }

    /// <summary>
    /// Start-up leaves garbage on the large-object heap (with a sound device, the synthesis' scratch
    /// signals, some megabytes), which the collector would otherwise keep for a long while: one full
    /// collection gives it back. It stops
    /// every thread for a moment, so it waits for the game scene to be built (not the menu's first
    /// frame) as well as for the sound bank, and runs once.
    /// </summary>
    private static void CollectScratch() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>
    /// The game's quit path, on the main thread: the SDK ends the session (the last analytics
    /// batch and session report) and asks the host to quit, which saves the store.
    /// </summary>
    public static void Quit(EngineHost host)
    {
        host.MakeCurrent();
        host.Log.Write(LogLevel.Info, "Quitting: the system asked");
        if (TilvaCenter._this is { } sdk) sdk.AppQuit();
        else host.RequestQuit();
    }

    /// <summary>Gives the SDK a moment to deliver the session's last report.</summary>
    public static void Finish() => NetTransport.WaitForInFlight(TimeSpan.FromSeconds(TilvaSettings._current.quitSendSeconds));
}
