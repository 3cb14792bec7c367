/*
 * Tests the cabin by what is seen and pressed: drawn bounds, the topmost renderer at a point and
 * the object a press reaches. Most tests let CabinGame play up to a phase, then step the host
 * frame by frame and ask Drawn or HitTest about the picture at that moment. Boarding tests wait
 * for the ticket before reading _idPlayer, since it names the member whose turn it is. Instrument
 * tests wait for the instrument's collider, which is off while it travels home.
 */
using Game.Contents.AircraftCleaning;
using Game.Tests.Support;
namespace Game.Tests.AircraftCleaning;

/// <summary>
/// The cabin as a child's hand meets it: presses land where things are drawn, carried pieces stay
/// in sight, hint arrows point at their own targets from inside the view and come back while work
/// is left, and the foam grows the same at any frame rate.
/// </summary>
public sealed class CabinHandTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts its own game
    /// and no progress carries over.
    /// </summary>
    private readonly CabinGame cabin = new();

    public void Dispose() => cabin.Dispose();

    private C_AircraftCleaning Controller => cabin.Controller;
    private C_ActivPlayer Boarding => cabin.Boarding;
    private Engine.Hosting.HeadlessHost Host => cabin.Game.Host;
    private C_Arrows Arrows => cabin.Game.Host.FindComponent<C_Arrows>()!;

    private void AssertArrowsOn(IReadOnlyList<Bounds> targets, string what) => Drawn.AssertArrowsOn(Arrows, targets, what);

    private static Bounds Picture(Component c) => Drawn.PictureOf(c);

    /// <summary>Where a seat's cushion is drawn: the lower quarter of its bench, under the seat.</summary>
    private Vector3 Cushion(int seat, float across)
    {
        // Two benches serve four seats: seats 0 and 2 share the first, seats 1 and 3 the second.
        // SeatX tells the two on a bench apart.
        var bench = Controller.mh_armchairSpriteRenderer[seat % 2].bounds;
        return new Vector3(CabinLayout.SeatX[seat] + across, bench.min.Y + 0.25f * bench.size.Y, 3f);
    }

    [Fact]
    public void A_press_anywhere_on_a_seats_badge_or_cushion_takes_that_seat()
    {
        cabin.CleanCabin();
        for (var turn = 0; turn < 4; turn++)
        {
            Assert.True(cabin.RunUntil(() => Boarding.c_ticketSalon._activ, 10), "the ticket never came up");
            for (var seat = 0; seat < 4; seat++)
            {
                var armchair = Boarding.c_armchair[seat];
                var badge = Picture(armchair);
                // The badge is tried at its centre and at two opposite corners, 0.7 of the way out
                // to stay on the picture. The cushion is tried in the middle and 0.15 to each
                // side.
                var aims = new[]
                {
                    badge.center, badge.center + badge.extents * new Vector3(0.7f, 0.7f, 0f),
                    badge.center - badge.extents * new Vector3(0.7f, 0.7f, 0f),
                    Cushion(seat, 0f), Cushion(seat, -0.15f), Cushion(seat, 0.15f),
                };
                foreach (var aim in aims)
                {
                    // HitTest only asks what a press would reach, so all four seats can be probed
                    // in each turn without one being taken.
                    var hit = Host.HitTest(Host.WorldToScreen(aim));
                    Assert.True(hit == armchair.gameObject, $"a press at {aim} on seat {seat + 1} reached {hit?.name ?? "nothing"}");
                }
            }
            var id = Boarding._idPlayer;
            // A real tap at the drawn centre moves the boarding on; without it the ticket would
            // stay up and the next turn would test the same member.
            Host.TapWorld(Picture(Boarding.c_armchair[id]).center);
            Assert.False(Boarding.c_ticketSalon._activ, $"the badge of seat {id + 1} did not take the seat");
        }
    }

    [Fact]
    public void Seated_members_sit_in_their_seats_behind_the_cushions_with_their_heads_showing()
    {
        cabin.CleanCabin();
        var player = cabin.Game.Player;
        for (var turn = 0; turn < 4; turn++)
        {
            Assert.True(cabin.RunUntil(() => Boarding.c_ticketSalon._activ, 10), "the ticket never came up");
            var id = Boarding._idPlayer;
            cabin.Game.Tap(Boarding.c_ticketSalon);
            // The figure is measured only after the walk has ended, as its bounds move with it
            // until then.
            Assert.True(cabin.RunUntil(() => !player.IsCoroutineRunning("IEMovePlayerArmchair"), 4), $"member {id} never sat down");
            var member = player.mh_players[id].transform;
            var figure = Picture(member);
            Assert.InRange(figure.center.X, CabinLayout.SeatX[id] - 0.1f, CabinLayout.SeatX[id] + 0.1f);
            var bench = Controller.mh_armchairSpriteRenderer[id % 2];
            // The cushion's top edge in the bench drawing (82 of its 132 rows from the top).
            var cushionTop = bench.bounds.max.Y - 82f / 132f * bench.bounds.size.Y;
            // A point 15% of the figure's height above its feet must still be below the cushion's
            // top, so the legs reach down into the seat. The cushion's top is about 38% up the
            // bench, since 82/132 is 62% from above.
            Assert.True(figure.min.Y + 0.15f * figure.size.Y < cushionTop, $"member {id} stands on the seat: feet at {figure.min.Y:0.00}, cushion at {cushionTop:0.00}");
            Assert.True(figure.min.Y >= bench.bounds.min.Y, $"member {id}'s feet poke out under the seat");
            // Just above the feet the topmost drawing must belong to the bench, which shows that
            // the legs are behind it.
            var legs = Drawn.TopAt(Host, new Vector3(figure.center.X, figure.min.Y + 0.02f, 0f));
            Assert.True(legs is not null && legs.transform.IsChildOf(bench.transform), $"member {id}'s legs are drawn over the seat, not in it");
            var face = member.GetComponentsInChildren<SpriteRenderer>().First(r => r.gameObject.name == "Head").bounds;
            // The probe lies halfway between the face's centre and its top, the part that has to
            // show.
            var head = Drawn.TopAt(Host, face.center + new Vector3(0f, face.extents.Y * 0.5f, 0f));
            Assert.True(head is not null && head.transform.IsChildOf(member), $"member {id}'s head is hidden by {head?.gameObject.name}");
        }
    }

    [Fact]
    public void The_boarding_arrow_points_at_the_members_own_seat()
    {
        cabin.CleanCabin();
        for (var turn = 0; turn < 4; turn++)
        {
            Assert.True(cabin.RunUntil(() => Boarding.c_ticketSalon._activ, 10), "the ticket never came up");
            var id = Boarding._idPlayer;
            // The arrow is checked before the tap, while the ticket is still waiting for this
            // member's seat.
            AssertArrowsOn(new[] { Picture(Boarding.c_armchair[id]) }, $"seat {id + 1}");
            cabin.Game.Tap(Boarding.c_ticketSalon);
        }
    }

    [Fact]
    public void A_carried_piece_stays_in_front_of_both_bins_and_only_the_drop_into_its_own_passes_behind_the_front()
    {
        var piece = Controller.c_garbage[0];
        var picture = piece.GetComponent<SpriteRenderer>()!;
        Assert.True(cabin.RunUntil(cabin.BinsIn, 5));
        Host.PressWorld(CabinGame.Aim(piece));
        Host.Step();
        // The arrow appears in answer to the pick-up, so it is checked after one step with the
        // finger still down.
        AssertArrowsOn(new[] { Picture(cabin.BinOf(piece)) }, "the bin");
        // The order matters: the finger ends over the other bin, which makes the release below a
        // wrong drop.
        foreach (var bin in new[] { cabin.BinOf(piece), cabin.OtherBinOf(piece) })
        {
            var over = Picture(bin);
            // The second point is a fifth of the bin's height above its bottom edge, where the
            // front wall could cover the piece.
            foreach (var at in new[] { over.center, over.center - new Vector3(0f, over.extents.Y * 0.6f, 0f) })
            {
                Host.MoveToWorld(at);
                Host.Step();
                Assert.True(Drawn.TopAt(Host, piece.transform.position) == picture, $"the carried piece is hidden over {bin.name}");
            }
        }
        Host.Release();
        // Each of the 30 frames after the release is checked, because the piece could slip behind
        // the bin for only part of the shake.
        for (var frame = 0; frame < 30; frame++)
        {
            Host.Step();
            Assert.True(Drawn.TopAt(Host, piece.transform.position) == picture, "the wrong-bin shake is hidden");
        }
        Assert.True(cabin.RunUntil(() => piece.mh_boxCollider.enabled && !piece.IsCoroutineRunning("IEReturn"), 5));

        cabin.Drop(piece, CabinGame.Aim(cabin.BinOf(piece)));
        Assert.False(piece.gameObject.activeSelf);
        var front = cabin.BinOf(piece).Find("Front")!.GetComponent<SpriteRenderer>()!;
        // Once inside, the sorting is the reverse of carrying: the bin's front must now be drawn
        // over the piece. The orders are compared directly because the piece is inactive and no
        // longer drawn.
        Assert.True(front.sortingOrder > picture.sortingOrder, "a piece that has dropped in stays in front of the bin's wall");
    }

    [Fact]
    public void No_icon_takes_presses_out_of_sight_while_the_cabin_is_cleaned()
    {
        // PlayUntil calls this as its stop condition, so the icons are checked each time it is
        // evaluated and not only at the end. Inside this test the local function hides the
        // Boarding property.
        bool Boarding()
        {
            foreach (var b in Controller.c_instrumentSelection.Where(b => b.mh_boxCollider.enabled))
                Assert.True(Drawn.InView(b.GetComponent<SpriteRenderer>()!.bounds), $"icon {b.idInstrument} takes presses out of sight at {Time.time:0.00} s");
            // A turn-based bar with a maximum of 4, one per seat, marks the start of the boarding,
            // as in CabinGame.CleanCabin.
            return cabin.Bar.m_isTurnBased && cabin.Bar.m_valueMax == 4f;
        }
        Assert.True(cabin.PlayUntil(Boarding, 200), "the boarding never began");
    }

    [Fact]
    public void A_piece_let_go_leaves_an_arrow_over_a_waiting_piece()
    {
        var piece = Controller.c_garbage[2];
        cabin.Drop(piece, new Vector3(-0.25f, 0.05f, 7.5f));
        Assert.True(piece.gameObject.activeSelf && piece.mh_boxCollider.enabled, "the piece did not come home");
        // The piece that came home is still active, so it counts among the waiting ones and may
        // carry the arrow.
        var waiting = Controller.c_garbage.Where(g => g.gameObject.activeSelf).Select(g => g.GetComponent<SpriteRenderer>()!.bounds).ToArray();
        Drawn.AssertArrowsOn(Arrows, waiting, "a piece let go", among: 1);

        cabin.Drop(piece, CabinGame.Aim(cabin.BinOf(piece)));
        Assert.False(piece.gameObject.activeSelf);
        // The list is built again because the piece that went in is now inactive and must not be
        // accepted as a target.
        waiting = Controller.c_garbage.Where(g => g.gameObject.activeSelf).Select(g => g.GetComponent<SpriteRenderer>()!.bounds).ToArray();
        Drawn.AssertArrowsOn(Arrows, waiting, "a piece dropped in", among: 1);
    }

    [Fact]
    public void The_progress_bar_leaves_the_cobwebs_whole_and_locked_icons_show_their_tool()
    {
        foreach (var web in Controller.mmh_spiders)
        {
            var drawing = web.GetComponentInChildren<SpriteRenderer>()!;
            // The probe sits 0.04 below the top edge, so it falls on the cobweb and not on its
            // border.
            var top = drawing.bounds.center with { Y = drawing.bounds.max.Y - 0.04f };
            var over = Drawn.TopAt(Host, top, r => r != drawing && r.sortingOrder > drawing.sortingOrder);
            // Garbage may lie over a cobweb, since it is cleared away before the cobwebs are
            // worked on; anything else drawn above it fails.
            Assert.True(over is null || over.GetComponentInParent<C_Garbage>() is not null, $"{over?.gameObject.name} covers the top of {web.gameObject.name}");
        }
        // The first button is skipped because only the later ones are expected to show a lock at
        // the start.
        foreach (var button in Controller.c_instrumentSelection.Skip(1))
        {
            Assert.True(button.mh_close.activeSelf);
            var tool = button.mh_instrument.GetComponent<SpriteRenderer>()!;
            Assert.True(Drawn.TopAt(Host, tool.bounds.center) == tool, $"the lock hides the picture of instrument {button.idInstrument}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_instrument_rests_in_view_and_its_arrows_come_back_over_the_dirt_left_when_it_returns(int id)
    {
        // Garbage comes before the first instrument and is cleared here. For the later ones
        // OpenInstrument lets the scripted player do all the work that comes before.
        if (id == 0) cabin.ClearGarbage();
        var instrument = cabin.OpenInstrument(id);
        var rest = instrument.GetComponent<SpriteRenderer>()!;
        Assert.True(Drawn.InView(rest.bounds), $"instrument {id} at rest is cut off: {rest.bounds.min}..{rest.bounds.max}");
        var dirt = Dirt(id);
        AssertArrowsOn(dirt.Select(Picture).ToArray(), $"instrument {id} in");

        cabin.Grab(instrument);
        // Arrows are hints for an idle hand, so none may show while the instrument is held.
        Assert.Empty(Drawn.ShownArrows(Arrows));
        var first = dirt[0];
        // The finger circles the dirt at a radius of 0.05, one turn in about 21 frames, so the
        // instrument keeps moving over it. The limit of 600 frames turns dirt that never finishes
        // into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 600 && !Finished(id, first); frame++)
            cabin.MoveTo(first.transform.position with { Z = C_CabinInstrument.DragZ } + new Vector3(MathF.Cos(frame * 0.3f) * 0.05f, MathF.Sin(frame * 0.3f) * 0.05f, 0f));
        Assert.True(Finished(id, first), $"instrument {id} never finished its first piece of dirt");
        Host.Release();
        Host.Step();
        // The collider goes off on release and comes back at rest, so waiting for it to be enabled
        // really waits for the trip home.
        Assert.False(instrument.mc_collider.enabled);
        Assert.True(cabin.RunUntil(() => instrument.mc_collider.enabled, 2), "the instrument never came home");
        // The first piece is finished, so the arrows must now leave it out and point only at the
        // rest.
        AssertArrowsOn(dirt.Skip(1).Select(Picture).ToArray(), $"instrument {id} home");
    }

    /// <summary>
    /// Instruments 1 and 2 work on the same puddles: the first covers them with foam and the second
    /// removes them.
    /// </summary>
    private Component[] Dirt(int id) => id switch
    {
        0 => Controller.mmh_spiders,
        1 or 2 => Controller.mmh_bubles,
        _ => Controller.mmh_dust,
    };

    /// <summary>
    /// Foaming leaves a puddle active, so instrument 1 is done at full opacity; the others are done
    /// when the dirt's object is switched off.
    /// </summary>
    private bool Finished(int id, Component dirt) => id == 1
        ? ((C_Puddle)dirt).f_GetOpacityBuble() >= 1f
        : !dirt.gameObject.activeSelf;

    [Fact]
    public void The_foam_grows_the_same_at_any_frame_rate_and_a_puddle_fills_within_two_seconds()
    {
        var sprayer = (C_WashingInstrument)cabin.OpenInstrument(1);
        var puddles = Controller.mmh_bubles;
        // Sprays one puddle for a given game time at a given frame length and returns the foam
        // reached. It lets go and waits for the sprayer to come home, so that the next call can
        // grab it again.
        float Spray(C_Puddle puddle, float step, float seconds)
        {
            Host.StepSeconds = step;
            cabin.Grab(sprayer);
            var at = puddle.transform.position with { Z = C_CabinInstrument.DragZ };
            // Rounding keeps a slightly inexact quotient from adding or losing a frame: 1.5
            // seconds is 90 frames at 1/60 and 30 at 1/20.
            for (var frame = 0; frame < MathF.Round(seconds / step); frame++) cabin.MoveTo(at);
            // The foam is read before the release, so the time spent going home cannot add to it.
            var foam = puddle.f_GetOpacityBuble();
            Host.Release();
            Host.Step();
            Assert.True(cabin.RunUntil(() => sprayer.mc_collider.enabled, 2));
            return foam;
        }

        var at60 = Spray(puddles[0], 1f / 60f, 1.5f);
        var at20 = Spray(puddles[1], 1f / 20f, 1.5f);
        // The foam must be neither near zero nor full here, because two puddles stopped at the
        // limit would look equal at any rate.
        Assert.True(at60 is > 0.1f and < 1f, $"after 1.5 s the foam is {at60:0.00}");
        // Growth by a fixed amount per frame would leave the slower run at about a third of the
        // other, 30 frames against 90, far outside this tolerance.
        Assert.InRange(at20, at60 - 0.06f, at60 + 0.06f);
        Assert.Equal(1f, Spray(puddles[2], 1f / 60f, 2f), 3);
        Host.StepSeconds = 1f / 60f;
    }

    /// <summary>A child drops a piece on its neighbours, here and there; as it slides home a press where a neighbour shows takes that neighbour.</summary>
    [Fact]
    public void A_piece_sliding_home_over_the_others_is_pressed_only_where_it_shows()
    {
        var pieces = Controller.c_garbage;
        Host.RunSeconds(1f);
        var wrong = new List<string>();
        var moved = pieces[4];
        // The first four other pieces, each with two offsets, give eight drops that start the
        // slide home from different places.
        foreach (var neighbour in pieces.Where(p => p != moved).Take(4))
            foreach (var offset in new[] { new Vector3(0.12f, 0.05f, 0f), new Vector3(-0.1f, -0.08f, 0f) })
            {
                // The drag starts at the piece's collider, so the piece must be at rest before its
                // centre is read.
                Assert.True(cabin.RunUntil(() => !moved.IsCoroutineRunning("IEReturn"), 5), "the piece never got home");
                cabin.Game.Host.DragWorld(AutoplayPointer.ColliderCentre(moved), neighbour.transform.position + offset, 15);
                for (var frame = 0; frame < 30; frame++)
                {
                    Host.Step();
                    // Mismatches are collected with their frame and not asserted at once, so one
                    // run shows how widely the problem spreads.
                    wrong.AddRange(Drawn.PressedElsewhere(Host, pieces.Where(p => p.gameObject.activeInHierarchy).Select(p => p.gameObject))
                        .Select(w => $"{moved.gameObject.name} dropped by {neighbour.gameObject.name}, frame {frame}: {w}"));
                }
            }
        // Two let go one after the other, side by side: both slide home together.
        Assert.True(cabin.RunUntil(() => !moved.IsCoroutineRunning("IEReturn"), 5), "the piece never got home");
        var spot = pieces[6].transform.position + new Vector3(-0.45f, -0.1f, 0f);
        Host.DragWorld(AutoplayPointer.ColliderCentre(pieces[0]), spot, 15);
        // The second drag is given 6 steps instead of 15, so the first piece is still on its way
        // home when this one is let go.
        Host.DragWorld(AutoplayPointer.ColliderCentre(pieces[4]), spot + new Vector3(0.1f, -0.05f, 0f), 6);
        for (var frame = 0; frame < 30; frame++)
        {
            Host.Step();
            wrong.AddRange(Drawn.PressedElsewhere(Host, pieces.Where(p => p.gameObject.activeInHierarchy).Select(p => p.gameObject))
                .Select(w => $"two sliding home, frame {frame}: {w}"));
        }
        // Only the first eight mismatches are printed, as one fault can repeat over many frames.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(8)));
    }
}
