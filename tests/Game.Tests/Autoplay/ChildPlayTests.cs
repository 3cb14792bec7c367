namespace Game.Tests.Autoplay;

/// <summary>
/// The child, and the monkey then the child, play every station at every window shape: each run
/// must hand over exactly once, throw nothing and keep every hand rule. Each case has its own seed;
/// CHILD_SEEDS=N runs N more seeds per case (the stress run in the README).
/// </summary>
public sealed class ChildPlayTests
{
    public static TheoryData<string, string, int> Cases(int first)
    {
        var cases = new TheoryData<string, string, int>();
        var extra = int.TryParse(Environment.GetEnvironmentVariable("CHILD_SEEDS"), out var n) ? n : 0;
        foreach (var (name, _) in StationNames.All)
            foreach (var shape in WindowShapes.All)
                for (var k = 0; k <= extra; k++)
                    cases.Add(name, shape.Name, first + 1000 * k + StationNames.All.ToList().FindIndex(s => s.Name == name) * 5 + WindowShapes.All.ToList().IndexOf(shape));
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases), 1)]
    public void The_child_finishes_the_station_keeping_every_hand_rule(string station, string shape, int seed)
        => Check(new ChildRun { Station = station, Shape = shape, Seed = seed }.Play());

    [Theory]
    [MemberData(nameof(Cases), 500)]
    public void After_the_monkey_the_child_finishes_the_station_and_nothing_breaks(string station, string shape, int seed)
        => Check(new ChildRun { Station = station, Shape = shape, Seed = seed, Monkey = true }.Play());

    private static void Check(ChildRun run)
        => Assert.True(run.HandedOver && run.HandOvers == 1 && run.Failures.Count == 0 && run.Errors.Count == 0, run.Report());
}
