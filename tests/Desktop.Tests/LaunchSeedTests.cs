/*
 * Starts the app headless for short runs and reads the seed back from its log. Two launches
 * without a seed have to log different ones, and a seed given on the command line has to appear
 * unchanged.
 */
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>Every launch plays a fresh game, and the seed it logs replays it.</summary>
public sealed class LaunchSeedTests
{
    private static int? LoggedSeed(string log)
    {
        // Takes the first match, negative numbers included; a log without a seed gives null, which
        // the test rejects before comparing.
        var match = Regex.Match(log, @"\bseed (-?\d+)\b");
        return match.Success ? int.Parse(match.Groups[1].Value) : null;
    }

    [Fact]
    public void Two_headless_launches_without_a_seed_log_different_seeds_and_a_given_seed_is_kept()
    {
        var seeds = new List<int?>();
        for (var launch = 0; launch < 2; launch++)
        {
            using var app = new AppProcess();
            var (code, _, error) = app.Run("--headless", "--quit-after", "0.5");
            Assert.True(code == 0, error);
            seeds.Add(LoggedSeed(app.LogText));
        }
        using var given = new AppProcess();
        given.Run("--headless", "--quit-after", "0.5", "--seed", "4242");

        Assert.All(seeds, s => Assert.NotNull(s));
        Assert.NotEqual(seeds[0], seeds[1]);
        Assert.Equal(4242, LoggedSeed(given.LogText));
    }
}
