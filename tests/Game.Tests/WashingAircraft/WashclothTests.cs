/*
 * Rubs the washcloth over the aircraft and follows its bubble index through two thresholds and the
 * end of the pool. The scripted player first finishes the scrubber, then each test opens icon 1,
 * takes the cloth and rubs for an exact number of frames. Because one frame over the hull places
 * one bubble, frame counts translate directly into expected indexes. The cloth may be released and
 * taken again, and the index carries on from where it stood.
 */
using Game.Contents.WashingAircraft;
namespace Game.Tests.WashingAircraft;

/// <summary>The washcloth's foam: one bubble per rubbed frame over the aircraft, the mud gone at the fortieth.</summary>
public sealed class WashclothTests : IDisposable
{
    private readonly WashingGame washing = new();

    public void Dispose() => washing.Dispose();

    private C_WashingAircraft Controller => washing.Controller;
    private C_WashclothInstrument Washcloth => Controller.c_washclothInstrument;

    /// <summary>
    /// Waits for the collider, which comes back on only when the cloth is home, so it also serves
    /// to take the cloth again after a release.
    /// </summary>
    private void Take()
    {
        Assert.True(washing.RunUntil(() => Washcloth.mh_collider.enabled, 5), "the washcloth was never ready");
        washing.Press(Washcloth.mh_collider.bounds.center);
    }

    [Fact]
    public void Rubbing_beside_the_aircraft_places_nothing_and_a_release_before_the_goal_keeps_the_bubbles()
    {
        Assert.True(washing.PlayUntil(() => Controller._idInstrumenUse == 1, 40), "the cleaning was never finished");
        washing.Open(1);
        Take();
        washing.Move(new Vector3(0.5f, 0.75f, 4f), 10);
        washing.Hold(0.3f);
        // The finger is down and moving but not over the aircraft, so neither a bubble nor the
        // rubbing sound may start.
        Assert.Equal(0, Washcloth._index);
        Assert.False(C_Audio.au_soundPeriod.isPlaying);

        washing.Rub(30);
        Assert.Equal(30, Washcloth._index);
        Assert.True(C_Audio.au_soundPeriod.isPlaying);
        washing.Release();
        Assert.True(washing.RunUntil(() => Washcloth.mh_collider.enabled, 1f), "the washcloth did not come home");
        washing.Hold(2f);
        Assert.All(Washcloth.c_bubles.Take(30), b =>
        {
            Assert.True(b.IsCoroutineRunning("IEWorkBuble"));
            Assert.InRange(b.transform.position.Z, 7.99f, 8.01f);
        });
        Assert.True(Controller.mh_mudSpriteRenderer.gameObject.activeSelf);

        Take();
        // Ten more frames on top of the thirty kept, starting from the middle of the hull, reach
        // forty exactly.
        washing.Rub(10, 0.5f);
        Assert.Equal(40, Washcloth._index);
        Assert.False(Controller.mh_mudSpriteRenderer.gameObject.activeSelf, "the mud layer goes at the fortieth bubble");
        washing.Release();
        washing.Hold(2f);
        // Forty removes the mud but does not finish the cloth: the release must come with the
        // index above forty, so 40 stays and 41 goes on.
        Assert.Equal(1, Controller._idInstrumenUse);
        Assert.True(Washcloth._activ);

        Take();
        washing.Rub(1);
        washing.Release();
        Assert.Equal(41, Washcloth._index);
        Assert.True(washing.RunUntil(() => Controller._idInstrumenUse == 2, 0.7f), "a release past forty finishes the washcloth");
        Assert.True(washing.RunUntil(() => !Controller.mh_instrument[1].activeSelf, 1.5f));
    }

    [Fact]
    public void The_last_bubble_of_the_pool_is_placed_again_while_the_rubbing_goes_on_and_the_shower_rinses_it_too()
    {
        Assert.True(washing.PlayUntil(() => Controller._idInstrumenUse == 1, 40));
        washing.Open(1);
        Take();
        var pool = Washcloth.c_bubles.Length;
        // With 42 entries the index can reach 41, the first value that lets a release finish the
        // cloth.
        Assert.True(pool >= 42);
        // Rubs past the end of the pool, where the index stops at the last entry. A pool of 42
        // gets 62 frames and stays at index 41.
        washing.Rub(pool + 20);
        Assert.Equal(pool - 1, Washcloth._index);
        var last = Washcloth.c_bubles[pool - 1];
        // The last bubble is still in its appearing routine because the extra frames kept placing
        // it anew; it settles only after the release.
        Assert.True(last.IsCoroutineRunning("IEActivBuble"));
        washing.Release();
        washing.Hold(1.5f);
        Assert.True(last.IsCoroutineRunning("IEWorkBuble"));
        Assert.False(last.IsCoroutineRunning("IEActivBuble"));
        Assert.Equal(2, Controller._idInstrumenUse);

        // Every bubble on the aircraft, the last entry too, is one for the shower to rinse.
        washing.Open(2);
        // The count is the whole pool, one more than the index, which stops at the last entry.
        Assert.Equal(pool, Controller.c_showerInstrument.countBuble);
    }
}
