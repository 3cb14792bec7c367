/*
 * Checks what the washing station shows and does around the child's own moves: hint arrows, going
 * on unprompted, and the rag's celebration. The arrow tests compare the arrows with the pictures
 * of the work left, once when an instrument has slid in and again when it is back home, and expect
 * none while it is held. The other two play up to the shower or the rag with the scripted player,
 * then finish that instrument by hand. Work describes the targets of the later instruments and has
 * to be called again whenever the work has changed.
 */
using Game.Contents.WashingAircraft;
using Game.Tests.Support;
namespace Game.Tests.WashingAircraft;

/// <summary>
/// The washing station as a child's hand meets it: the hints come back over the mud left, the
/// station goes on by itself once the last bubble is gone, and the rag celebrates once.
/// </summary>
public sealed class WashingHandTests : IDisposable
{
    private readonly WashingGame washing = new();

    public void Dispose() => washing.Dispose();

    private C_WashingAircraft Controller => washing.Controller;
    private C_ShowerInstrument Shower => Controller.c_showerInstrument;
    private C_Arrows Arrows => washing.Game.Host.FindComponent<C_Arrows>()!;

    private static Bounds Picture(Component c) => Drawn.PictureOf(c);

    [Fact]
    public void The_scrubbers_arrows_point_at_the_spots_and_come_back_over_those_left_when_it_is_home()
    {
        washing.Open(0);
        var cleaning = Controller.c_cleaningInstrument;
        Assert.True(washing.RunUntil(() => cleaning.mh_boxCollider.enabled, 5), "the cleaning instrument never came in");
        Drawn.AssertArrowsOn(Arrows, Controller.c_spots.Select(Picture).ToArray(), "slid in");

        washing.Press(cleaning.mh_boxCollider.bounds.center);
        Assert.Empty(Drawn.ShownArrows(Arrows));
        var spot = Controller.c_spots[2];
        // The probe sits 0.21 above the finger, so the finger goes that far below the spot.
        var probe = spot.transform.position with { Z = 4f } - new Vector3(0f, 0.21f, 0f);
        for (var frame = 0; frame < 200 && spot.gameObject.activeSelf; frame++) washing.Move(probe);
        Assert.False(spot.gameObject.activeSelf, "the spot was never scrubbed off");
        washing.Release();
        Assert.True(washing.RunUntil(() => cleaning.mh_boxCollider.enabled, 2), "the scrubber never came home");
        // Only spots still active count as targets, so an arrow left over the scrubbed one would
        // fail.
        Drawn.AssertArrowsOn(Arrows, Controller.c_spots.Where(s => s.gameObject.activeSelf).Select(Picture).ToArray(), "home");
    }

    /// <summary>What an instrument works on, as the pictures its arrows may point at, and how many arrows it shows.</summary>
    private (Bounds[] Targets, int? Arrows) Work(int id)
    {
        // Reads the state at the moment of the call, so the same id gives fewer targets after some
        // work is done.
        switch (id)
        {
            case 1:
                var hull = washing.Aircraft.bounds;
                // Cuts the hull into three equal boxes side by side. With a width of 0.9 each is
                // 0.3 wide, and their centres lie at -0.3, 0 and 0.3 from the hull's centre.
                var third = hull.size with { X = hull.size.X / 3f };
                return (Enumerable.Range(-1, 3).Select(i => new Bounds(hull.center + new Vector3(i * third.X, 0f, 0f), third)).ToArray(), null);
            case 2:
                var wash = Controller.c_washclothInstrument;
                // A bubble that is being rinsed is still active but already marked used, so both
                // conditions are needed to find those waiting.
                var waiting = wash.c_bubles.Take(wash.f_BubleCount()).Where(b => b.gameObject.activeSelf && !b._used).ToArray();
                // Three arrows at most, and fewer when fewer bubbles wait: two left give two
                // arrows.
                return (waiting.Select(b => b.mh_bubleSpriteRenderer.bounds).ToArray(), Math.Min(3, waiting.Length));
            default:
                return (Controller.c_regInstrument.mh_dropSpriteRenderer.Select(r => r.bounds).ToArray(), 3);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_later_instrument_shows_arrows_over_its_work_when_it_comes_in_and_again_when_it_is_home_with_work_left(int id)
    {
        Assert.True(washing.PlayUntil(() => Controller._idInstrumenUse == id, 90), $"the instruments before {id} were never used");
        washing.Open(id);
        // Taken from the instrument's object as a plain Collider, so one test can serve all three
        // instruments although their scripts name the field differently.
        var instrument = Controller.mh_instrument[id].GetComponent<Collider>()!;
        Assert.True(washing.RunUntil(() => instrument.enabled, 5), $"instrument {id} never came in");
        var (targets, arrows) = Work(id);
        Drawn.AssertArrowsOn(Arrows, targets, $"instrument {id} in", arrows);

        washing.Press(instrument.bounds.center);
        Assert.Empty(Drawn.ShownArrows(Arrows));
        // Each instrument must do some work and leave some. The shower wets the first bubble and
        // moves away, while the others rub for 20 frames, well short of the forty bubbles that
        // clear the mud.
        if (id == 2)
        {
            var offset = Controller.c_showerInstrument.mh_water.transform.position - Controller.c_showerInstrument.transform.position;
            var first = Controller.c_washclothInstrument.c_bubles[0];
            washing.Move(first.transform.position with { Z = 4f } - offset with { Z = 0f }, 10);
            washing.Move(new Vector3(0f, 0.8f, 4f), 10);
        }
        else
        {
            washing.Rub(20);
        }
        washing.Release();
        // Lets the release take effect before the collider is asked whether the instrument is
        // home.
        washing.Hold(0.05f);
        Assert.True(washing.RunUntil(() => instrument.enabled, 2), $"instrument {id} never came home");
        (targets, arrows) = Work(id);
        // The targets were read again just above, because those from the slide-in may include
        // bubbles rinsed since.
        Drawn.AssertArrowsOn(Arrows, targets, $"instrument {id} home", arrows);
    }

    [Fact]
    public void With_the_last_bubble_gone_and_the_shower_at_home_the_station_goes_on_without_another_press()
    {
        Assert.True(washing.PlayUntil(() => Controller._idInstrumenUse == 2, 60), "the foam was never made");
        washing.Open(2);
        Assert.True(washing.RunUntil(() => Shower.mc_collider.enabled, 5), "the shower was never ready");
        washing.Press(Shower.mc_collider.bounds.center);
        var offset = Shower.mh_water.transform.position - Shower.transform.position;
        var placed = Controller.c_washclothInstrument.c_bubles.Take(Controller.c_washclothInstrument.f_BubleCount()).ToArray();
        // Passes over the bubbles up to three times to reach any that were missed. The filter is
        // checked as the loop goes, so bubbles wetted on the way to another are skipped.
        for (var pass = 0; pass < 3; pass++)
            foreach (var buble in placed.Where(b => !b._used)) washing.Move(buble.transform.position with { Z = 4f } - offset with { Z = 0f }, 3);
        Assert.All(placed, b => Assert.True(b._used));
        washing.Release();
        Assert.True(washing.RunUntil(() => Shower.mc_collider.enabled, 1), "the shower never came home");
        // Makes sure the case is the intended one: the shower is home while rinses still run, so
        // the last bubble's end, not the return, must move the station on.
        Assert.True(Shower.countBuble > 0, "the bubbles were gone before the shower was home");

        Assert.True(washing.RunUntil(() => Controller._idInstrumenUse == 3, 5), "the clean aircraft waits for another press");
        Assert.True(washing.RunUntil(() => !Shower.gameObject.activeSelf, 3), "the shower never slid out");
        // Waits on to show that the station advanced by one instrument only.
        washing.Hold(1f);
        Assert.Equal(3, Controller._idInstrumenUse);
    }

    [Fact]
    public void The_rag_celebrates_once_when_the_drops_are_gone_however_long_it_goes_on_rubbing()
    {
        Assert.True(washing.PlayUntil(() => Controller._idInstrumenUse == 3, 90), "the shower was never done");
        washing.Open(3);
        var reg = Controller.c_regInstrument;
        Assert.True(washing.RunUntil(() => reg.mh_regCollider.enabled, 5), "the rag was never ready");
        washing.Press(reg.mh_regCollider.bounds.center);
        // Carries the place along the hull from one rub to the next. Ten frames cover 10/40 =
        // 0.25, so each round begins where the last ended, and the limit of 20 stops the loop
        // after 80 rounds.
        var from = 0f;
        while (reg._color.a > 0f && from < 20f)
        {
            washing.Rub(10, from);
            from += 10 / 40f;
        }
        Assert.True(reg._color.a <= 0f, "the drops were never wiped off");

        var stars = washing.Game.Host.FindComponent<C_Particle>()!.mh_particleStar;
        // The first snapshot is taken once the drops are gone, so only jumps in the star count
        // from here on are seen.
        var counts = stars.Select(s => s.particleCount).ToArray();
        var bursts = 0;
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            washing.Rub(1, from + frame / 40f);
            var now = stars.Select(s => s.particleCount).ToArray();
            // Counts a frame as a burst when some star system gains at least 8 particles in it:
            // from 3 to 11 counts, from 3 to 10 does not.
            if (now.Zip(counts).Any(p => p.First >= p.Second + 8)) bursts++;
            counts = now;
        }
        washing.Release();
        // Bursts are counted in frames, so one celebration may fill several of them. Up to 4 is
        // allowed, while a celebration restarted by the 240 frames of further rubbing would go
        // well beyond.
        Assert.InRange(bursts, 1, 4);
    }
}
