using Game.Tests.Support;

namespace Game.Tests.Keys;

/// <summary>
/// One station played by the keyboard player or the switch player at one window shape from one
/// seed: entered as the trip reaches it, played until it hands over to the next station.
/// </summary>
public sealed class KeysRun
{
    private const float StationSeconds = 700f;

    public required string Station { get; init; }
    public required string Shape { get; init; }
    public required int Seed { get; init; }
    public required AutoplayMode Mode { get; init; }

    public List<string> Errors { get; } = new();
    public bool HandedOver { get; private set; }
    public int HandOvers { get; private set; }
    public float Seconds { get; private set; }

    /// <summary>Pointer presses that did not come from the key cursor (there must be none).</summary>
    public int MousePresses { get; private set; }

    /// <summary>Whether the parents' stored settings say scanning is on after the run (the players never write them).</summary>
    public bool StoredScanning { get; private set; }

    public KeysRun Play()
    {
        if (!StationNames.TryParse(Station, out var station)) throw new ArgumentException($"no station {Station}");
        using var game = GameHarness.Start(Seed, station);
        var (_, width, height) = WindowShapes.All.First(s => s.Name == Shape);
        game.Host.SetScreenSize(width, height);
        Assert.True(game.RunUntil(() => game.Opened(station), 15), $"{station} never opened");
        var index = (int)station;
        var next = (C_GameMananger.ScenaName)((index + 1) % 10);
        var events = game.Sdk.Events.Count;
        var driver = AutoplayDriver.Create(game.Host, 1, Mode, Seed);
        var start = game.Host.Time.Time;
        var frames = (int)(StationSeconds / game.Host.StepSeconds);
        for (var i = 0; i < frames && !HandedOver; i++)
        {
            driver.Tick();
            game.Host.Step();
            if (game.Host.Pointer.WentDown && !game.Host.KeyCursor.FingerDown) MousePresses++;
            HandedOver = game.Opened(next) || game.GameSceneLoads > 1;
        }
        Seconds = game.Host.Time.Time - start;
        StoredScanning = Tilva.TilvaCenter._this!.GetSwitchScan();
        HandOvers = game.Sdk.Events.Skip(events).Count(e => e.SubName == next.ToString() && e.Extra == "Input");
        Errors.AddRange(game.Host.Recorder.Errors.Where(e => e.Contains("Exception", StringComparison.Ordinal)));
        return this;
    }

    public override string ToString() => $"{Mode.ToString().ToLowerInvariant()} player at {Station}, {Shape}, seed {Seed}";

    public string Report()
    {
        var lines = new List<string> { $"{this}: {(HandedOver ? "handed over" : "never handed over")} after {Seconds:0} s, {HandOvers} hand-over(s), {MousePresses} press(es) not from the keys{(StoredScanning ? ", scanning stored as on" : "")}" };
        lines.AddRange(Errors.Select(e => "  error: " + e));
        return string.Join("\n", lines);
    }
}
