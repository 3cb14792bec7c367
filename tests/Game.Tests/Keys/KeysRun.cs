using Game.Tests.Support;

namespace Game.Tests.Keys;

/// <summary>One station played by the keyboard player or the switch player, every press from the keys.</summary>
public sealed class KeysRun : StationRun
{
    public required AutoplayMode Mode { get; init; }

    /// <summary>Pointer presses that did not come from the key cursor (there must be none).</summary>
    public int MousePresses { get; private set; }

    /// <summary>Whether the parents' stored settings say scanning is on after the run (the players never write them).</summary>
    public bool StoredScanning { get; private set; }

    protected override float StationSeconds => 700f;

    public KeysRun Play()
    {
        PlayStation();
        return this;
    }

    protected override Action StartPlayer(GameHarness game) => AutoplayDriver.Create(game.Host, 1, Mode, Seed).Tick;

    protected override void AfterStep(GameHarness game)
    {
        if (game.Host.Pointer.WentDown && !game.Host.KeyCursor.FingerDown) MousePresses++;
    }

    protected override void Finish(GameHarness game) => StoredScanning = Tilva.TilvaCenter._this!.GetSwitchScan();

    public override string ToString() => $"{Mode.ToString().ToLowerInvariant()} player at {Station}, {Shape}, seed {Seed}";

    public string Report()
    {
        var lines = new List<string> { $"{Outcome}, {MousePresses} press(es) not from the keys{(StoredScanning ? ", scanning stored as on" : "")}" };
        lines.AddRange(Errors.Select(e => "  error: " + e));
        return string.Join("\n", lines);
    }
}
