/*
 * Handles the rag, the bolt instrument and the screwdriver with explicit presses, drags and
 * releases, after the scripted player has brought the game to the tool in question. OpenRag and
 * ReadyScrewdriver do that preparation and return once the tool can be taken. Tests that pass
 * release: false keep the finger down across later steps, and must call Release themselves before
 * a return home can be observed. _activ says a tool is ready, _used that the screwdriver is held,
 * and the IEReturn and IEWork coroutines show what it is doing.
 */
using Game.Contents.CabinaAircraft;
namespace Game.Tests.CabinaAircraft;

/// <summary>The three repair instruments handled by a test's own finger, where their rules show.</summary>
public sealed class CockpitToolTests : IDisposable
{
    /// <summary>
    /// A world point away from the tools and their work, for presses meant to hit none of them.
    /// </summary>
    private static readonly Vector3 Nowhere = new(0.2f, 0.75f, 5f);
    private readonly CockpitGame cockpit = new();

    public void Dispose() => cockpit.Dispose();

    private C_CabinaController Controller => cockpit.Controller;
    private Engine.Hosting.HeadlessHost Host => cockpit.Game.Host;

    /// <summary>
    /// Opens the first instrument by tapping its button. It waits first for the opening to finish,
    /// as the button must be enabled and the panel settled, and then for the rag's collider,
    /// without which the rag cannot be grabbed.
    /// </summary>
    private void OpenRag()
    {
        var button = Controller.c_instrumentCabina[0];
        Assert.True(cockpit.RunUntil(() => button.mh_boxCollider.enabled && !Controller.IsCoroutineRunning("IEActivGame"), 5));
        cockpit.Game.Tap(button);
        Assert.True(cockpit.RunUntil(() => Controller.c_regInstrument.mc_collider.enabled, 3), "the rag never came in");
    }

    /// <summary>
    /// Direction vectors for the rubbing: zero keeps the rag still, the others move it along a
    /// single axis.
    /// </summary>
    public static IEnumerable<object[]> Strokes => new[]
    {
        new object[] { "still", new Vector2(0f, 0f) },
        new object[] { "sideways", new Vector2(1f, 0f) },
        new object[] { "up and down", new Vector2(0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_rag_held_still_or_moved_along_one_axis_does_not_wipe(string stroke, Vector2 axis)
    {
        OpenRag();
        var rag = Controller.c_regInstrument;
        var mud = rag.c_mudCabina[0];
        var centre = mud.transform.position;
        // The finger stays down at the end, so the rubbing that follows continues the same drag.
        Host.DragWorld(CockpitGame.Aim(rag), centre, 20, release: false);
        // Swings up to 0.08 units either side of the stain's centre. Steps of 0.3 radians make a
        // full swing in about 21 points, so 180 points give more than eight swings.
        Host.DragAlongWorld(Enumerable.Range(0, 180).Select(i => centre + new Vector3(axis * 0.08f * MathF.Sin(i * 0.3f), 0f)));
        // Guards the test itself: the rag must have counted as over the stain for more than a
        // second, or an unwiped stain would prove nothing.
        Assert.True(rag._time > 1f, $"rubbing {stroke} never counted as over the stain");
        // Only the first step after a second of rubbing counts (the rag has not wiped anywhere yet).
        Assert.InRange(mud.mh_spriteRenderer.color.a, 0.98f, 1f);

        // The same radius, but in a circle, so both coordinates change and the stain fades. Sixty
        // points make nearly three turns, enough to lower the alpha without wiping the stain away.
        Host.DragAlongWorld(Enumerable.Range(0, 60).Select(i => centre + 0.08f * new Vector3(MathF.Cos(i * 0.3f), MathF.Sin(i * 0.3f), 0f)));
        Assert.InRange(mud.mh_spriteRenderer.color.a, 0.5f, 0.99f);
        Host.Release();
        Host.Step();
        // Letting go with the stain unfinished sends the rag back.
        Assert.True(rag.IsCoroutineRunning("IEReturn"));
    }

    [Fact]
    public void The_bolt_instrument_jumps_away_when_a_bolt_is_set_and_cannot_be_dragged_while_the_next_one_comes()
    {
        Assert.True(cockpit.PlayUntil(() => Controller.c_boltInstrument._activ, 60), "the bolt instrument never came");
        var instrument = Controller.c_boltInstrument;
        var bolt = instrument.c_bolt[0];
        Host.DragWorld(CockpitGame.Aim(instrument), bolt.transform.position, 20, release: false);
        // The bolt's collider being switched off is the sign that the bolt has been set.
        Assert.True(cockpit.RunUntil(() => !bolt.mh_boxCollider.enabled, 2), "the bolt was never set");
        // A set bolt shows sprite 0; sprite 1 comes only when the screwdriver has tightened it.
        Assert.Same(bolt.ms_sprite[0], bolt.mh_spriteRenderer.sprite);
        // l_arrowParen holds the places still needing a hint, so a finished bolt must leave it.
        Assert.DoesNotContain(bolt.gameObject, instrument.l_arrowParen);
        Assert.Equal(1, instrument._count);
        Assert.False(instrument._activ);
        // The instrument has been thrown back to the start of its reload slide, far from the
        // finger that is still pressed.
        Assert.InRange(instrument.transform.localPosition.X, -1f, -0.9f);

        // The finger is still down and moves: the instrument keeps to its reload slide.
        var finger = bolt.transform.position;
        for (var frame = 0; frame < 40; frame++)
        {
            finger += new Vector3(0.01f, 0.005f, 0f);
            Host.MoveToWorld(finger);
            Host.Step();
            // The slide runs along X only. Y and Z staying fixed shows that the moving finger has
            // no hold on the instrument.
            Assert.Equal(0.16f, instrument.transform.localPosition.Y, 3);
            Assert.Equal(0f, instrument.transform.localPosition.Z, 3);
            // Compares world X with the finger, as the two stay well apart for all 40 frames
            // unless the drag has taken over again.
            Assert.True(MathF.Abs(instrument.transform.position.X - finger.X) > 0.3f, "the instrument followed the finger while reloading");
        }
        Host.Release();
        // Ready again within a second, with four of the five bolts left to point at.
        Assert.True(cockpit.RunUntil(() => instrument._activ, 1));
        Assert.Equal(4, instrument.l_arrowParen.Count);
    }

    /// <summary>
    /// Plays on until the screwdriver is ready, which requires the stains and bolts to be finished
    /// first. The collider check makes sure it can actually be grabbed.
    /// </summary>
    private C_Screwdriver ReadyScrewdriver()
    {
        Assert.True(cockpit.PlayUntil(() => Controller.c_screwdriver._activ, 120), "the screwdriver never came");
        var screwdriver = Controller.c_screwdriver;
        Assert.True(screwdriver.mh_boxCollider.enabled);
        return screwdriver;
    }

    /// <summary>
    /// Judged by the first arrow's parent: away from mh_parentStart means it has been hung over
    /// some work.
    /// </summary>
    private bool ArrowsShown => Controller.c_screwdriver.c_arrows.mh_arrow[0].parent != Controller.c_screwdriver.c_arrows.mh_parentStart;

    [Fact]
    public void A_press_elsewhere_hides_the_arrows_and_its_release_sends_the_screwdriver_home()
    {
        var screwdriver = ReadyScrewdriver();
        Assert.True(ArrowsShown);
        // Read before the press, while the screwdriver is at rest, to compare with where it ends
        // up.
        var home = screwdriver.transform.localPosition;

        Host.PressWorld(Nowhere);
        Host.Step();
        Assert.False(ArrowsShown);
        // The press hides the hints without picking the screwdriver up, and it stays ready to be
        // taken.
        Assert.False(screwdriver._used);
        Assert.True(screwdriver.mh_boxCollider.enabled);

        Host.Release();
        Host.Step();
        // The release starts the return even though the screwdriver was never held; until that
        // ends it is not ready.
        Assert.True(screwdriver.IsCoroutineRunning("IEReturn"));
        Assert.False(screwdriver._activ);
        Assert.True(cockpit.RunUntil(() => screwdriver._activ, 1));
        Assert.Equal(home.X, screwdriver.transform.localPosition.X, 3);
        Assert.Equal(home.Y, screwdriver.transform.localPosition.Y, 3);
    }

    [Fact]
    public void A_tap_during_the_return_after_a_bolt_stops_it_there_and_the_release_restarts_it_from_there()
    {
        var screwdriver = ReadyScrewdriver();
        var home = screwdriver.transform.localPosition;
        var bolt = screwdriver.c_bolt[2];
        // Offset from mh_luch to the screwdriver's own position. Adding it to the drag's goal
        // brings mh_luch, not the pivot, onto the bolt: with the pivot 0.3 to the right of
        // mh_luch, the finger goes 0.3 to the right of the bolt.
        var tipOffset = screwdriver.transform.position - screwdriver.mh_luch.position;
        Host.DragWorld(CockpitGame.Aim(screwdriver), bolt.transform.position + tipOffset, 20, release: false);
        Assert.True(cockpit.RunUntil(() => screwdriver.IsCoroutineRunning("IEWork"), 2), "the screwdriver never started on the bolt");
        // During the work the screwdriver hangs under mh_workParent; it must be back under
        // mh_startParent before the return, as home is a local position there.
        Assert.Same(Controller.c_screwdriver.mh_workParent, screwdriver.transform.parent);
        Host.Release();
        // Releasing the finger during the work does not cancel it: the bolt is still finished and
        // counted.
        Assert.True(cockpit.RunUntil(() => screwdriver._count == 1, 3), "the bolt was never screwed");
        Assert.Same(bolt.ms_sprite[1], bolt.mh_spriteRenderer.sprite);
        Assert.Same(screwdriver.mh_startParent, screwdriver.transform.parent);
        Assert.True(screwdriver.IsCoroutineRunning("IEReturn"));

        // Ten frames into the return, so the press catches the screwdriver between the bolt and
        // home.
        Host.Step(10);
        Host.PressWorld(Nowhere);
        Host.Step();
        Assert.False(screwdriver.IsCoroutineRunning("IEReturn"));
        var stopped = screwdriver.transform.localPosition;
        Host.Step(10);
        // Unchanged after ten more frames, so the press has really halted it and not just slowed
        // it.
        Assert.Equal(stopped, screwdriver.transform.localPosition);
        // The stop must be short of home, otherwise the restart below would have nothing to show.
        Assert.NotEqual(home.X, stopped.X, 2);

        Host.Release();
        Host.Step();
        Assert.True(screwdriver.IsCoroutineRunning("IEReturn"));
        // The first key of the return curve for X now holds the stopped position, so the movement
        // resumes there and does not jump back to the bolt.
        Assert.Equal(stopped.X, screwdriver.ac_returnX[0].value, 3);
        Assert.True(cockpit.RunUntil(() => screwdriver._activ && screwdriver.mh_boxCollider.enabled, 1));
        Assert.Equal(home.X, screwdriver.transform.localPosition.X, 3);
    }

    [Fact]
    public void After_the_fifth_bolt_presses_and_releases_leave_the_screwdriver_alone()
    {
        // The fifth bolt ends the repairs, after which the screwdriver leaves by itself.
        Assert.True(cockpit.PlayUntil(() => Controller.c_screwdriver._count == 5, 150), "the bolts were never screwed");
        var screwdriver = Controller.c_screwdriver;
        // Repeated taps while it is leaving must neither pick it up nor keep it from going.
        for (var i = 0; i < 5; i++)
        {
            cockpit.Game.Host.TapWorld(Nowhere);
            Assert.False(screwdriver._used);
        }
        Assert.True(cockpit.RunUntil(() => !screwdriver.gameObject.activeSelf, 3), "the screwdriver never left");
        Assert.Equal(5, screwdriver._count);
        // Depending on how far the controller has got, it is either closing the repairs or already
        // bringing in the switch panel.
        Assert.True(Controller.IsCoroutineRunning("IEDoneWorkInstrument") || Controller.IsCoroutineRunning("IETumblerActiv"));
    }
    /// <summary>Points on the drawings where a child takes each tool (view-box fractions, x right, y down).</summary>
    public static IEnumerable<object[]> DrawnSpots => new[]
    {
        new object[] { "bolt", "magnet's left top", 0.3f, 0.14f },
        new object[] { "bolt", "magnet's right top", 0.7f, 0.14f },
        new object[] { "bolt", "magnet's bend", 0.5f, 0.55f },
        new object[] { "bolt", "carried bolt", 0.5f, 0.8f },
        new object[] { "screwdriver", "handle", 0.72f, 0.88f },
        new object[] { "screwdriver", "grip", 0.71f, 0.65f },
        new object[] { "screwdriver", "body", 0.75f, 0.4f },
        new object[] { "screwdriver", "nose", 0.38f, 0.41f },
        new object[] { "screwdriver", "bit", -1f, -1f },
    };

    [Theory]
    [MemberData(nameof(DrawnSpots))]
    public void Either_tool_is_taken_by_a_press_anywhere_on_its_drawing(string tool, string spot, float u, float v)
    {
        var screwdriver = Controller.c_screwdriver;
        var instrument = Controller.c_boltInstrument;
        // The bolt instrument needs its collider as well as _activ before a press can take it.
        if (tool == "bolt")
            Assert.True(cockpit.PlayUntil(() => instrument._activ && instrument.mc_collider.enabled, 60), "the bolt instrument never came");
        else
            ReadyScrewdriver();
        var picture = tool == "bolt" ? instrument.GetComponent<SpriteRenderer>()! : screwdriver.GetComponent<SpriteRenderer>()!;
        // A negative u stands for the bit, which has its own sprite; the press then goes to the
        // centre of that sprite.
        var drawn = u < 0f ? screwdriver.mh_cverloSpriteRenderer.bounds : picture.bounds;
        var (uu, vv) = u < 0f ? (0.5f, 0.5f) : (u, v);
        // Turns fractions into world units. v counts down from the top, so it is subtracted from
        // max.Y. On a picture from (1, 0) to (3, 2), the spot (0.3, 0.14) becomes x = 1.6 and y =
        // 1.72.
        var aim = new Vector3(drawn.min.X + uu * drawn.size.X, drawn.max.Y - vv * drawn.size.Y, 5f);

        Host.PressWorld(aim);
        Host.Step();
        // A small move after the press separates a tool that follows the finger from one that
        // merely lies under it.
        var finger = aim + new Vector3(0.12f, 0.06f, 0f);
        for (var frame = 0; frame < 4; frame++)
        {
            Host.MoveToWorld(finger);
            Host.Step();
        }
        if (tool == "bolt")
        {
            // The bolt instrument's position lands on the finger wherever it was grabbed, so
            // closeness to the finger proves the hold. The screwdriver is judged by _used.
            var moved = instrument.transform.position;
            Assert.True(Vector2.Distance(new Vector2(moved.X, moved.Y), new Vector2(finger.X, finger.Y)) < 0.01f,
                $"a press on the bolt instrument's {spot} did not take it");
        }
        else
        {
            Assert.True(screwdriver._used, $"a press on the screwdriver's {spot} did not take it");
        }
        Host.Release();
        Host.Step();
    }

    [Theory]
    [InlineData("rag")]
    [InlineData("screwdriver")]
    public void The_hints_return_when_a_tool_goes_home_with_work_left(string tool)
    {
        // The rag's hints come from the same arrow set, reached through the screwdriver, so one
        // check serves both tools.
        var arrows = Controller.c_screwdriver.c_arrows;
        bool Shown() => arrows.mh_arrow[0].parent != arrows.mh_parentStart;
        if (tool == "rag") OpenRag(); else ReadyScrewdriver();
        Assert.True(cockpit.RunUntil(Shown, 2), "no hint over the work at the start");

        // The rag's hints go when it is taken; the screwdriver's with any press.
        Host.PressWorld(tool == "rag" ? CockpitGame.Aim(Controller.c_regInstrument) : Nowhere);
        Host.Step();
        // Without this check, hints that had never gone away would pass for hints that came back.
        Assert.False(Shown());
        Host.Release();
        // Accepts either tool's return, since only the tool under test has been handled.
        Assert.True(cockpit.RunUntil(() => Controller.c_screwdriver.IsCoroutineRunning("IEReturn")
                                          || Controller.c_regInstrument.IsCoroutineRunning("IEReturn"), 1));
        Assert.True(cockpit.RunUntil(Shown, 3), $"the hints never came back after the {tool} went home");
        // The places a returned hint may hang from: the ArrowPoint child of a stain, or a bolt's
        // mh_arrowPoint. Being away from the parking parent is not enough; the hint must sit on
        // this tool's work.
        var work = tool == "rag"
            ? Controller.c_regInstrument.mh_mudCabina.Select(m => m.transform.Find("ArrowPoint")!)
            : Controller.c_screwdriver.c_bolt.Select(b => b.mh_arrowPoint.transform);
        Assert.Contains(arrows.mh_arrow[0].parent!, work);
    }
}
