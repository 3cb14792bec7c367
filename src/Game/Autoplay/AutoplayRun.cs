using Engine.Hosting;

namespace Game;

/// <summary>The whole game played by the scripted player on a headless host, for the app's --headless --autoplay.</summary>
public static class AutoplayRun
{
    /// <summary>
    /// Loads the first scene of the host's build list and plays the given number of trips as fast
    /// as the host steps, or at <paramref name="speed"/> game seconds per real second; 0 when they
    /// all ended with the game scene's reload, 1 when time ran out.
    /// </summary>
    public static int Play(HeadlessHost host, int trips, float maxSecondsPerTrip = 900f, float? speed = null)
    {
        var player = new ScriptedPlayer(host, trips);
        host.LoadScene(0);
        var frames = (int)MathF.Ceiling(maxSecondsPerTrip * trips / host.StepSeconds);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames && !player.Finished && !host.App.QuitRequested; i++)
        {
            if (speed is { } pace)
            {
                var ahead = i * host.StepSeconds / pace - clock.Elapsed.TotalSeconds;
                if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
            player.Tick();
            host.Step();
            // The SDK's start-up waits on its platform bridge, which answers from another thread.
            if (SceneManager.GetActiveScene().buildIndex != GameScene.BuildIndex) Thread.Sleep(1);
        }
        if (player.Finished) return 0;
        if (host.App.QuitRequested)
        {
            Debug.Log($"Autoplay: stopped after {player.TripsCompleted} of {trips} trips because the app was asked to quit");
            return 1;
        }
        Debug.LogError($"Autoplay: {player.TripsCompleted} of {trips} trips finished in the time allowed");
        return 1;
    }
}
