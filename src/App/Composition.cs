using App.Demo;
using Engine.Hosting;

namespace App;

/// <summary>
/// The one place that decides what the app runs on a host, windowed or headless: it fills the
/// host's build list (scene 0 is loaded first) and hands over the options meant for the game.
/// </summary>
internal static class Composition
{
    public static void Register(EngineHost host, GameOptions options)
    {
        if (options.Autoplay || options.Gallery || options.CheckAssets || options.ConfigFile is not null)
            host.Log.Write(LogLevel.Warning, "--autoplay, --trips, --gallery, --check-assets and --config are read by the game; the test scene ignores them");
        TestScene.Register(host);
    }
}
