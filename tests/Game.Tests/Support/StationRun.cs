namespace Game.Tests.Support;

/// <summary>
/// One station played by a scripted player at one window shape from one seed: entered as the trip
/// reaches it, played until it hands over to the next station or its time runs out.
/// </summary>
public abstract class StationRun
{
    public required string Station { get; init; }
    public required string Shape { get; init; }
    public required int Seed { get; init; }

    public List<string> Errors { get; } = new();
    public bool HandedOver { get; private set; }
    public int HandOvers { get; private set; }
    public float Seconds { get; private set; }

    /// <summary>Game time the player has for the station.</summary>
    protected abstract float StationSeconds { get; }

    /// <summary>Makes the player once the station is open; returns what it does before each frame.</summary>
    protected abstract Action StartPlayer(GameHarness game);

    /// <summary>Looks at the frame just stepped.</summary>
    protected virtual void AfterStep(GameHarness game) { }

    /// <summary>Takes what the player found before the game closes.</summary>
    protected virtual void Finish(GameHarness game) { }

    protected void PlayStation()
    {
        if (!StationNames.TryParse(Station, out var station)) throw new ArgumentException($"no station {Station}");
        using var game = GameHarness.Start(Seed, station);
        var (_, width, height) = WindowShapes.All.First(s => s.Name == Shape);
        game.Host.SetScreenSize(width, height);
        Assert.True(game.RunUntil(() => game.Opened(station), 15), $"{station} never opened");
        var next = (C_GameMananger.ScenaName)(((int)station + 1) % 10);
        var events = game.Sdk.Events.Count;
        var tick = StartPlayer(game);
        var start = game.Host.Time.Time;
        var frames = (int)(StationSeconds / game.Host.StepSeconds);
        for (var i = 0; i < frames && !HandedOver; i++)
        {
            tick();
            game.Host.Step();
            AfterStep(game);
            HandedOver = game.Opened(next) || game.GameSceneLoads > 1;
        }
        Seconds = game.Host.Time.Time - start;
        HandOvers = game.Sdk.Events.Skip(events).Count(e => e.SubName == next.ToString() && e.Extra == "Input");
        Finish(game);
        Errors.AddRange(game.Host.Recorder.Errors.Where(e => e.Contains("Exception", StringComparison.Ordinal)));
    }

    /// <summary>The run's first report line: who played where, and how it ended.</summary>
    protected string Outcome => $"{this}: {(HandedOver ? "handed over" : "never handed over")} after {Seconds:0} s, {HandOvers} hand-over(s)";
}
