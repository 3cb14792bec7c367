using Game.Tests.Support;

namespace Game.Tests.Autoplay;

/// <summary>
/// One station played by the child (or the monkey, then the child) at one window shape from one
/// seed: entered as the trip reaches it, played until it hands over to the next station.
/// </summary>
public sealed class ChildRun
{
    private const float StationSeconds = 300f;

    public required string Station { get; init; }
    public required string Shape { get; init; }
    public required int Seed { get; init; }
    public bool Monkey { get; init; }

    public List<HandRuleFailure> Failures { get; } = new();
    public List<string> Errors { get; } = new();
    public bool HandedOver { get; private set; }
    public int HandOvers { get; private set; }
    public float Seconds { get; private set; }

    public ChildRun Play()
    {
        if (!StationNames.TryParse(Station, out var station)) throw new ArgumentException($"no station {Station}");
        using var game = GameHarness.Start(Seed, station);
        var (_, width, height) = WindowShapes.All.First(s => s.Name == Shape);
        game.Host.SetScreenSize(width, height);
        Assert.True(game.RunUntil(() => game.Opened(station), 15), $"{station} never opened");
        var index = (int)station;
        var next = ((C_GameMananger.ScenaName)((index + 1) % 10)).ToString();
        var events = game.Sdk.Events.Count;
        var child = new ChildPlayer(game.Host, Seed, monkey: Monkey, monkeySeconds: 10f);
        var start = game.Host.Time.Time;
        var frames = (int)(StationSeconds / game.Host.StepSeconds);
        for (var i = 0; i < frames && !HandedOver; i++)
        {
            child.Tick();
            game.Host.Step();
            HandedOver = game.Opened((C_GameMananger.ScenaName)((index + 1) % 10)) || game.GameSceneLoads > 1;
        }
        Seconds = game.Host.Time.Time - start;
        HandOvers = game.Sdk.Events.Skip(events).Count(e => e.SubName == next && e.Extra == "Input");
        Failures.AddRange(child.Rules.Failures);
        Errors.AddRange(game.Host.Recorder.Errors.Where(e => e.Contains("Exception", StringComparison.Ordinal)));
        return this;
    }

    public override string ToString() => $"{(Monkey ? "monkey" : "child")} at {Station}, {Shape}, seed {Seed}";

    public string Report()
    {
        var lines = new List<string> { $"{this}: {(HandedOver ? "handed over" : "never handed over")} after {Seconds:0} s, {HandOvers} hand-over(s)" };
        lines.AddRange(Failures.Select(f => "  " + f));
        lines.AddRange(Errors.Select(e => "  error: " + e));
        return string.Join("\n", lines);
    }
}
