using Game.Tests.Support;
using static Game.C_GameMananger;

namespace Game.Tests.Flow;

/// <summary>
/// Each station played by the scripted player at 30, 144 and 480 frames a second ends as it does
/// at 60: handed over once, in the same game time within <see cref="Allowed"/>.
/// Timed steps are counted in ticks of 1/60 s and hand their overrun on, and a press made between
/// frames carries its lateness, so chains of steps last the same at any rate. What is left comes
/// from hand-overs that cost one frame of the rate: game code that watches another routine's state
/// goes on in the frame after the change (a tick at 60 a second, an eighth of one at 480), and a
/// check of where a moving thing is sees it arrive sooner at a finer rate. Measured: at most
/// 0.2 s (repair and customs at 30 a second, the cabin at 480), five of nine stations within 0.1 s
/// at every rate.
/// </summary>
public sealed class FrameRateTests
{
    private const float Allowed = 0.3f;
    private static readonly int[] Rates = { 60, 30, 144, 480 };

    public static IEnumerable<object[]> Stations => new[]
    {
        ScenaName.kassa, ScenaName.tamozna, ScenaName.sortirovka, ScenaName.repair, ScenaName.washing,
        ScenaName.airClearing, ScenaName.airCabina, ScenaName.airPortEnd, ScenaName.taxi,
    }.Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(Stations))]
    public void A_station_takes_the_same_game_time_and_hands_over_once_at_any_frame_rate(ScenaName station)
    {
        // Each rate plays on its own host, so the four runs share nothing and go side by side.
        var played = new (float? Seconds, int HandOvers)[Rates.Length];
        Parallel.For(0, Rates.Length, i => played[i] = Play(station, Rates[i]));
        var nominal = played[0].Seconds;
        for (var i = 0; i < Rates.Length; i++)
        {
            Assert.True(played[i].Seconds is not null, $"{station} never handed over at {Rates[i]} frames a second");
            Assert.Equal(1, played[i].HandOvers);
            Assert.True(MathF.Abs(played[i].Seconds!.Value - nominal!.Value) <= Allowed,
                $"{station} took {played[i].Seconds:0.000} s at {Rates[i]} frames a second and {nominal:0.000} s at 60");
        }
    }

    private static (float? Seconds, int HandOvers) Play(ScenaName station, int rate)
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
        if (!HandedOver()) return (null, 0);
        var seconds = Time.time - start!.Value;
        // A moment more, to see that the hand-over happens once.
        game.Host.RunSeconds(1f);
        var handOvers = next is null ? game.GameSceneLoads - 1 : game.Sdk.SubNames.Count(s => s == next);
        return (seconds, handOvers);
    }
}
