/*
 * Plays chosen stations, window shapes and seeds in one go and writes a report of each run to a
 * text file. The choice comes from environment variables holding comma-separated lists. With none
 * set it makes 9 × 5 × 1 = 45 runs without the monkey.
 */
namespace Game.Tests.Autoplay;

public sealed class ProbeTests
{
    [Fact]
    public void Probe()
    {
        var stations = (Environment.GetEnvironmentVariable("PROBE_STATIONS") ?? "desk,customs,sorting,repair,washing,cabin,cockpit,claim,taxi").Split(',');
        var shapes = (Environment.GetEnvironmentVariable("PROBE_SHAPES") ?? "16:9,16:10,4:3,1:1,9:16").Split(',');
        var seeds = (Environment.GetEnvironmentVariable("PROBE_SEEDS") ?? "1").Split(',').Select(int.Parse);
        var monkey = Environment.GetEnvironmentVariable("PROBE_MONKEY") == "1";
        var output = Environment.GetEnvironmentVariable("PROBE_OUT") ?? "/work/shots/child/probe.txt";
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        File.WriteAllText(output, "");
        foreach (var seed in seeds)
            foreach (var station in stations)
                foreach (var shape in shapes)
                {
                    var clock = System.Diagnostics.Stopwatch.StartNew();
                    var run = new ChildRun { Station = station, Shape = shape, Seed = seed, Monkey = monkey }.Play();
                    // Appends after each run, so the reports so far can be read while later runs
                    // are still going.
                    File.AppendAllText(output, run.Report() + $"\n  ({clock.Elapsed.TotalSeconds:0.0} s real)\n");
                }
    }
}
