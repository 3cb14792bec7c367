/*
 * Plays the washing station from its first instrument to the hand-over on one WashingGame,
 * advancing it until each expected state appears and then checking what the finished instrument
 * left visible or hidden.
 */
namespace Game.Tests.WashingAircraft;

/// <summary>The washing station played through by a child's finger.</summary>
public sealed class WashingPlayTests : IDisposable
{
    private readonly WashingGame washing = new();

    public void Dispose() => washing.Dispose();

    [Fact]
    public void The_four_instruments_in_turn_clean_the_aircraft_and_the_station_hands_over_once()
    {
        var c = washing.Controller;
        Assert.True(washing.PlayUntil(() => c._idInstrumenUse == 1, 40), "the mud spots were never scrubbed off");
        Assert.All(c.mh_spots, s => Assert.False(s.activeSelf));
        Assert.True(washing.PlayUntil(() => c._idInstrumenUse == 2, 40), "the washcloth never finished");
        Assert.False(c.mh_mudSpriteRenderer.gameObject.activeSelf);
        Assert.True(washing.PlayUntil(() => c._idInstrumenUse == 3, 60), "the shower never finished");
        Assert.All(c.c_showerInstrument.mh_dropClear, d => Assert.True(d.activeSelf));
        Assert.True(washing.PlayUntil(() => c._idInstrumenUse == 4, 40), "the rag never finished");
        Assert.False(c.mh_dropClear.activeSelf);
        Assert.True(washing.PlayUntil(() => washing.Game.Flow.mh_aircraftCleaning.activeSelf, 20), "the next station never opened");
        // The condition can't become true, so the game plays on for the whole limit and the result
        // is ignored. A repeated hand-over in that time would raise the count checked next above
        // 1.
        washing.PlayUntil(() => false, 3);
        Assert.Equal(1, washing.Handovers);
        Assert.All(c.mh_instrument, i => Assert.False(i.activeSelf));
    }
}
