using Game.Tests.Support;
using static Game.C_GameMananger;

namespace Game.Tests.Flow;

/// <summary>
/// Each station played by the scripted player at 30, 144 and 480 frames a second ends as it does
/// at 60: handed over once, in about the same game time. What is left of the difference is each
/// step ending on a frame boundary (half a frame per step on average: 17 ms at 30 frames a second).
/// </summary>
public sealed class FrameRateTests
{
    public static IEnumerable<object[]> Stations => new[]
    {
        ScenaName.kassa, ScenaName.tamozna, ScenaName.sortirovka, ScenaName.repair, ScenaName.washing,
        ScenaName.airClearing, ScenaName.airCabina, ScenaName.airPortEnd, ScenaName.taxi,
    }.Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(Stations))]
    public void A_station_takes_the_same_game_time_and_hands_over_once_at_any_frame_rate(ScenaName station)
    {
        var nominal = Play(station, 60);
        foreach (var rate in new[] { 30, 144, 480 })
        {
            var played = Play(station, rate);
            Assert.Equal(1, played.HandOvers);
            var allowed = MathF.Max(1f, 0.06f * nominal.Seconds);
            Assert.True(MathF.Abs(played.Seconds - nominal.Seconds) <= allowed,
                $"{station} took {played.Seconds:0.00} s at {rate} frames a second and {nominal.Seconds:0.00} s at 60");
        }
        Assert.Equal(1, nominal.HandOvers);
    }

    private static (float Seconds, int HandOvers) Play(ScenaName station, int rate)
    {
        using var game = GameHarness.Start(5, station);
        game.Host.StepSeconds = 1f / rate;
        var player = new ScriptedPlayer(game.Host);
        var next = station == ScenaName.taxi ? null : ((ScenaName)(station + 1)).ToString();
        bool HandedOver() => next is null ? game.GameSceneLoads > 1 : game.Sdk.SubNames.Contains(next);
        float? start = null;
        for (var frame = 0; frame < rate * 300 && !HandedOver(); frame++)
        {
            player.Tick();
            game.Host.Step();
            if (start is null && game.Opened(station)) start = Time.time;
        }
        Assert.True(HandedOver(), $"{station} never handed over at {rate} frames a second");
        var seconds = Time.time - start!.Value;
        // A moment more, to see that the hand-over happens once.
        game.Host.RunSeconds(1f);
        var handOvers = next is null ? game.GameSceneLoads - 1 : game.Sdk.SubNames.Count(s => s == next);
        return (seconds, handOvers);
    }
}
