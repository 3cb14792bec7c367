using Engine.Hosting;

namespace Game;

/// <summary>The whole game played by a scripted player on a headless host, for the app's --headless --autoplay.</summary>
public static class AutoplayRun
{
    /// <summary>
    /// Loads the first scene of the host's build list and plays the given number of trips as fast
    /// as the host steps, or at <paramref name="speed"/> game seconds per real second; 0 when they
    /// all ended with the game scene's reload (and, for the child and the monkey, no hand rule
    /// broke), 1 otherwise.
    /// </summary>
    public static int Play(HeadlessHost host, int trips, float maxSecondsPerTrip = 900f, AutoplayMode mode = AutoplayMode.Script, int seed = 0,
        float? speed = null)
    {
        var driver = AutoplayDriver.Create(host, trips, mode, seed);
        host.LoadScene(0);
        var frames = (int)MathF.Ceiling(maxSecondsPerTrip * trips / host.StepSeconds);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames && !driver.Finished && !host.App.QuitRequested; i++)
        {
            if (speed is { } pace)
            {
                var ahead = i * host.StepSeconds / pace - clock.Elapsed.TotalSeconds;
                if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
            driver.Tick();
            host.Step();
            // The SDK's start-up waits on its platform bridge, which answers from another thread.
            if (SceneManager.GetActiveScene().buildIndex != GameScene.BuildIndex) Thread.Sleep(1);
        }
        if (!driver.Finished && host.App.QuitRequested)
        {
            Debug.Log($"Autoplay: stopped after {driver.TripsCompleted} of {trips} trips because the app was asked to quit");
            return 1;
        }
        return driver.Report();
    }
}

/// <summary>One of the scripted players behind one interface, for the app's window and headless runs.</summary>
public sealed class AutoplayDriver
{
    private readonly ScriptedPlayer? script;
    private readonly ChildPlayer? child;
    private readonly int trips;

    private AutoplayDriver(ScriptedPlayer? script, ChildPlayer? child, int trips)
    {
        this.script = script;
        this.child = child;
        this.trips = trips;
    }

    /// <summary>
    /// The switch player's scan pace: quick, so a run stays short, yet long enough for the tools
    /// that work after a second on their place.
    /// </summary>
    public const float SwitchPace = 1.5f;

    public static AutoplayDriver Create(EngineHost host, int trips, AutoplayMode mode, int seed)
    {
        if (mode == AutoplayMode.Script) return new AutoplayDriver(new ScriptedPlayer(host, trips), null, trips);
        if (mode is AutoplayMode.Keyboard or AutoplayMode.Switch)
        {
            Debug.Log($"Autoplay: {mode.ToString().ToLowerInvariant()} player");
            host.MakeCurrent();
            // Scanning as the run needs it, whatever the parents stored; their settings are not written.
            SwitchScanning.ForThisRun(mode == AutoplayMode.Switch, SwitchPace);
            AutoplayPointer hands = mode == AutoplayMode.Keyboard ? new KeyPointer(host) : new SwitchPointer(host);
            return new AutoplayDriver(new ScriptedPlayer(host, trips, hands), null, trips);
        }
        Debug.Log($"Autoplay: {mode.ToString().ToLowerInvariant()} player, seed {seed}");
        return new AutoplayDriver(null, new ChildPlayer(host, seed, trips, monkey: mode == AutoplayMode.Monkey), trips);
    }

    public bool Finished => script?.Finished ?? child!.Finished;

    public int TripsCompleted => script?.TripsCompleted ?? child!.TripsCompleted;

    public void Tick()
    {
        if (script is not null) script.Tick();
        else child!.Tick();
    }

    /// <summary>Logs how the run went; 0 when every trip finished and no hand rule broke.</summary>
    public int Report()
    {
        var completed = TripsCompleted;
        var failures = child?.Rules.Failures ?? new List<HandRuleFailure>();
        if (completed < trips) Debug.LogError($"Autoplay: {completed} of {trips} trips finished in the time allowed");
        foreach (var failure in failures) Debug.LogError("Autoplay: " + failure);
        if (child is not null) Debug.Log($"Autoplay: {child.Rules.Step} steps, {failures.Count} hand rule(s) broken");
        return completed >= trips && failures.Count == 0 ? 0 : 1;
    }
}
