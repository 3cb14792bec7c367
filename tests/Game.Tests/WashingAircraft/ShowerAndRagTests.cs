/*
 * Follows the third and fourth instruments: the shower that rinses the foam, and the rag that
 * wipes off the drops left behind. The scripted player does the earlier work until the shower's
 * turn, then the test opens the icon and moves the finger itself. The shower keeps a count of
 * bubbles still to rinse, and the rag a colour whose alpha falls as it moves. The rag test needs
 * the shower finished first, since its icon unlocks only then.
 */
using Game.Contents.WashingAircraft;
namespace Game.Tests.WashingAircraft;

/// <summary>The shower rinsing the bubbles into water drops, and the rag wiping the drops off.</summary>
public sealed class ShowerAndRagTests : IDisposable
{
    private readonly WashingGame washing = new();

    public void Dispose() => washing.Dispose();

    private C_WashingAircraft Controller => washing.Controller;
    private C_ShowerInstrument Shower => Controller.c_showerInstrument;
    private C_RegInstrument Reg => Controller.c_regInstrument;
    /// <summary>
    /// The pool's leading entries, as many as the washcloth placed, rinsed and hidden ones
    /// included. The query runs afresh on each use.
    /// </summary>
    private IEnumerable<C_Buble> Placed => Controller.c_washclothInstrument.c_bubles.Take(Controller.c_washclothInstrument.f_BubleCount());

    /// <summary>The finger's place that puts the spray, hanging below the shower head, on a bubble.</summary>
    private Vector3 SprayOn(C_Buble buble)
    {
        // The offset is measured at each call and its depth dropped, so only x and y shift the
        // finger, which stays at z 4.
        var offset = Shower.mh_water.transform.position - Shower.transform.position;
        return buble.transform.position with { Z = 4f } - offset with { Z = 0f };
    }

    private void TakeShower()
    {
        Assert.True(washing.RunUntil(() => Shower.mc_collider.enabled, 5), "the shower was never ready");
        washing.Press(Shower.mc_collider.bounds.center);
    }

    private void ShowerReady()
    {
        Assert.True(washing.PlayUntil(() => Controller._idInstrumenUse == 2, 60), "the foam was never made");
        washing.Open(2);
    }

    [Fact]
    public void A_bubble_rinses_once_however_often_the_spray_touches_it_and_a_returning_shower_ignores_presses()
    {
        ShowerReady();
        var start = Shower.countBuble;
        Assert.Equal(Placed.Count(b => b.gameObject.activeSelf), start);
        var first = Placed.First();
        TakeShower();
        washing.Move(SprayOn(first), 10);
        Assert.True(first._used);
        Assert.True(first.IsCoroutineRunning("IEDiectivBuble"));
        // Leaves the bubble and comes back three times while its rinse is running; a rinse counted
        // per touch would lower the count too far.
        for (var i = 0; i < 3; i++)
        {
            washing.Move(new Vector3(-0.2f, 0.8f, 4f), 4);
            washing.Move(SprayOn(first), 4);
        }
        Assert.True(washing.RunUntil(() => !first.gameObject.activeSelf, 3.4f));
        washing.Move(new Vector3(-0.2f, 0.8f, 4f), 4);
        // Gives the other bubbles brushed on the way time to vanish, so that those touched and
        // those gone agree. With 45 at the start and 6 touched, 39 must be left.
        washing.Hold(3.5f);
        // Every bubble the spray passed over rinses exactly once.
        var touched = Placed.Count(b => b._used);
        Assert.All(Placed.Where(b => b._used), b => Assert.False(b.gameObject.activeSelf));
        Assert.Equal(start - touched, Shower.countBuble);

        washing.Release();
        // A tenth of a second after the release the shower is still on its way home, so the press
        // must neither take it nor turn the water on.
        washing.Hold(0.1f);
        washing.Press(Shower.transform.position);
        washing.Move(SprayOn(Placed.Last()), 5);
        Assert.False(Shower._activ);
        Assert.False(Shower.mh_water.activeSelf);
        Assert.False(Placed.Last()._used);
        washing.Release();
    }

    [Fact]
    public void The_rinse_shows_every_drop_the_shower_ends_with_the_last_bubble_and_the_rag_wipes_only_while_it_moves()
    {
        ShowerReady();
        TakeShower();
        // Two frames on each bubble are enough to start its rinse; the rinses then run out by
        // themselves after the release.
        foreach (var buble in Placed.ToArray()) washing.Move(SprayOn(buble), 2);
        washing.Hold(0.1f);
        washing.Release();
        Assert.True(washing.RunUntil(() => Shower.countBuble <= 0, 5), "some bubbles were never rinsed");
        Assert.All(Shower.mh_dropClear, d => Assert.True(d.activeSelf));
        // The last bubble went with the shower at home: the shower ends without another go.
        Assert.True(washing.RunUntil(() => Controller._idInstrumenUse == 3, 0.1f), "the shower did not end with the last bubble");

        washing.Open(3);
        Assert.True(washing.RunUntil(() => Reg.mh_regCollider.enabled, 5), "the rag was never ready");
        washing.Press(Reg.mh_regCollider.bounds.center);
        washing.Move(washing.OnHull(0.5f), 10);
        washing.Hold(0.5f);
        var alpha = Reg._color.a;
        // The finger rests on the hull without moving, so the alpha must not change at all.
        washing.Hold(2f);
        Assert.Equal(alpha, Reg._color.a);
        Assert.True(alpha > 0.85f, "only the way onto the aircraft counted as a move");

        washing.Rub(60 * 5);
        Assert.True(Reg._color.a <= 0f);
        Assert.False(Controller.mh_dropClear.activeSelf, "the drops go while the rag is still held");
        // Wiping off the last drop is not enough: the station stays on instrument 3 until the
        // finger lifts and the rag is home.
        washing.Hold(1f);
        Assert.Equal(3, Controller._idInstrumenUse);
        washing.Release();
        Assert.True(washing.RunUntil(() => Controller._idInstrumenUse == 4, 0.7f), "the rag did not end after its return");
        Assert.True(washing.RunUntil(() => washing.Game.Flow.mh_aircraftCleaning.activeSelf, 10));
        // Waits on after the next station has appeared, so a second handover would be caught.
        washing.Hold(2f);
        Assert.Equal(1, washing.Handovers);
    }
}
