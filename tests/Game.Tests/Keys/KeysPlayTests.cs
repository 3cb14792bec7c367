namespace Game.Tests.Keys;

/// <summary>
/// The keyboard player (arrows, Tab and Space) and the switch player (one switch with scanning)
/// finish every station at a wide and a square-ish window: each run hands over exactly once, every
/// press comes from the key cursor, nothing throws and the parents' stored settings are left as
/// they were. One seed per case; KEYS_SEEDS=N plays N more seeds per case.
/// </summary>
public sealed class KeysPlayTests
{
    private static readonly string[] Shapes = { "16:9", "4:3" };

    public static TheoryData<string, string, int> Cases(int first)
    {
        var cases = new TheoryData<string, string, int>();
        var extra = int.TryParse(Environment.GetEnvironmentVariable("KEYS_SEEDS"), out var n) ? n : 0;
        var stations = StationNames.All.Select(s => s.Name).ToList();
        foreach (var name in stations)
            foreach (var shape in Shapes)
                for (var k = 0; k <= extra; k++)
                    cases.Add(name, shape, first + 1000 * k + stations.IndexOf(name) * 2 + Array.IndexOf(Shapes, shape));
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases), 11)]
    public void The_keyboard_player_finishes_the_station(string station, string shape, int seed)
        => Check(new KeysRun { Station = station, Shape = shape, Seed = seed, Mode = AutoplayMode.Keyboard }.Play());

    [Theory]
    [MemberData(nameof(Cases), 600)]
    public void The_switch_player_finishes_the_station(string station, string shape, int seed)
        => Check(new KeysRun { Station = station, Shape = shape, Seed = seed, Mode = AutoplayMode.Switch }.Play());

    private static void Check(KeysRun run)
    {
        Assert.True(run.HandedOver && run.HandOvers == 1 && run.MousePresses == 0 && run.Errors.Count == 0 && !run.StoredScanning, run.Report());
    }
}
