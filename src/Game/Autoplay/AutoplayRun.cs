using Engine.Hosting;

namespace Game;

/// <summary>The whole game played by the scripted player on a headless host, for the app's --headless --autoplay.</summary>
public static class AutoplayRun
{
    /// <summary>Plays the given number of trips; 0 when they all ended with the game scene's reload, 1 when time ran out.</summary>
    public static int Headless(int trips, int seed = 1, float maxSecondsPerTrip = 600f, Action<HeadlessHost>? configure = null)
    {
        using var host = new HeadlessHost();
        host.Seed(seed);
        configure?.Invoke(host);
        host.BuildList.AddRange(GameApp.Register());
        var player = new ScriptedPlayer(host, trips);
        host.LoadScene(0);
        var frames = (int)MathF.Ceiling(maxSecondsPerTrip * trips / host.StepSeconds);
        for (var i = 0; i < frames && !player.Finished; i++)
        {
            player.Tick();
            host.Step();
        }
        if (player.Finished) return 0;
        Debug.LogError($"Autoplay: {player.TripsCompleted} of {trips} trips finished in the time allowed");
        return 1;
    }
}
