/*
 * Plays the whole cabin with the scripted player and checks its stages in order: garbage, four
 * instruments, then boarding up to the cockpit. Each wait has its own time limit, so a stall is
 * reported at the stage where it happened.
 */
using static Game.C_GameMananger;

namespace Game.Tests.AircraftCleaning;

/// <summary>The cabin played to its end by the scripted player, through the pointer only.</summary>
public sealed class CabinPlayTests : IDisposable
{
    private readonly CabinGame cabin = new();

    public void Dispose() => cabin.Dispose();

    [Fact]
    public void Garbage_instruments_and_boarding_are_played_and_the_cabin_hands_over_to_the_cockpit_exactly_once()
    {
        Assert.True(cabin.PlayUntil(() => cabin.Controller.c_garbage.All(g => !g.gameObject.activeSelf), 60), "the garbage was never cleared");
        Assert.True(cabin.PlayUntil(() => cabin.Controller._count == 4, 120), $"the instruments were never all used ({cabin.Controller._count})");
        Assert.True(cabin.PlayUntil(() => cabin.Controller.mh_instrument.All(i => !i.activeSelf), 3), "an instrument never slid out");
        Assert.True(cabin.PlayUntil(() => cabin.Flow.mh_cabinaAircraft.activeSelf, 90), "the cockpit never opened");
        Assert.Equal((int)ScenaName.airClearing, cabin.Flow._indexLevel);
        Assert.False(cabin.Flow.mh_aircraftCleaning.activeSelf);
        // Three more seconds give a repeated hand-over time to show up in the counter, which must
        // still be 1.
        cabin.Game.Host.RunSeconds(3);
        Assert.Equal(1, cabin.AirCabina);
    }
}
