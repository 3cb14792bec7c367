/*
 * Plays the cockpit from start to hand-over and inspects the hint arrows through the predicate
 * given to PlayUntil. On each call the predicate rebuilds the target rectangles, compares the
 * shown arrows with them and notes any fault, then returns true once the hand-over is counted.
 * Faults are gathered in a set and asserted at the end, so one run reports them all and a message
 * repeated over many frames appears once. The helpers at the bottom do the rectangle arithmetic in
 * world units.
 */
using Game.Contents.CabinaAircraft;

namespace Game.Tests.CabinaAircraft;

/// <summary>The cockpit's hint arrows, watched on every frame while the scripted player plays it through.</summary>
public sealed class CockpitArrowTests
{
    /// <summary>How far from its target an arrow's tip may rest: the gap and the bob.</summary>
    private const float Reach = 0.13f;

    [Fact]
    public void Every_shown_arrow_is_in_view_with_its_tip_at_a_target_and_over_no_other()
    {
        using var cockpit = new CockpitGame();
        var controller = cockpit.Controller;
        var arrows = controller.c_screwdriver.c_arrows;
        var camera = Camera.main!;
        var faults = new HashSet<string>();
        // Counts arrow sightings, so that a run in which no arrow appeared cannot pass with an
        // empty fault list.
        var seen = 0;
        cockpit.PlayUntil(() =>
        {
            var targets = Targets(controller);
            // An arrow parented to mh_parentStart is parked, not pointing at work, and is skipped.
            // For the others, parent.parent is the object the arrow belongs to, which the messages
            // name.
            foreach (var arrow in arrows.mh_arrow.Where(a => a.gameObject.activeInHierarchy && a.parent != arrows.mh_parentStart))
            {
                seen++;
                var drawn = Drawn(arrow.GetComponent<SpriteRenderer>()!);
                var tip = arrow.position;
                var halfWidth = camera.orthographicSize * camera.aspect;
                if (drawn.min.X < camera.transform.position.X - halfWidth || drawn.max.X > camera.transform.position.X + halfWidth
                    || drawn.min.Y < camera.transform.position.Y - camera.orthographicSize || drawn.max.Y > camera.transform.position.Y + camera.orthographicSize)
                    faults.Add($"an arrow over {arrow.parent!.parent!.name} is outside the view ({drawn.min.X:0.00}..{drawn.max.X:0.00}, {drawn.min.Y:0.00}..{drawn.max.Y:0.00})");
                // The tip is the arrow's own position, not an edge of its picture. Several targets
                // may lie within reach, and all of them are then excused from the overlap check
                // below.
                var near = targets.Where(t => Distance(t.Bounds, tip) <= Reach).ToArray();
                if (near.Length == 0) faults.Add($"the arrow on {arrow.parent!.parent!.name} points at nothing ({tip.X:0.00}, {tip.Y:0.00})");
                // An overlap of up to 0.01 square units is tolerated: 0.2 by 0.04 gives 0.008 and
                // passes.
                foreach (var other in targets.Where(t => Overlap(t.Bounds, drawn) > 0.01f && !near.Contains(t)))
                    faults.Add($"the arrow on {arrow.parent!.parent!.name} lies over {other.Name}");
            }
            // Applies only when the panel has finished sliding in (below 0.5) and fewer than eight
            // switches are on; in that state the first arrow must be visible.
            if (controller.c_tumblerController._count < 8 && controller.IsCoroutineRunning("IETumblerActiv") is false
                && controller.mh_tumblerTransform.localPosition.Y < 0.5f && !arrows.mh_arrow[0].gameObject.activeInHierarchy)
                faults.Add("the switch panel is in with switches off and no hint over them");
            return cockpit.HandOvers(C_GameMananger.ScenaName.airPortEnd) > 0;
        }, 150);
        Assert.Equal(1, cockpit.HandOvers(C_GameMananger.ScenaName.airPortEnd));
        Assert.True(seen > 0, "no arrow was ever shown");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    private static (string Name, Bounds Bounds)[] Targets(C_CabinaController controller)
    {
        // Wiped stains are inactive and drop out, so an arrow left on one counts as pointing at
        // nothing. Bolts, lever and switches stay in the list throughout.
        var mud = controller.c_regInstrument.c_mudCabina.Where(m => m.gameObject.activeInHierarchy).Select(m => (m.name, m.mh_spriteRenderer.bounds));
        var bolts = controller.c_boltInstrument.c_bolt.Select(b => (b.name, b.mh_spriteRenderer.bounds));
        var lever = new[] { (controller.c_ruchag.name, controller.c_ruchag.GetComponent<SpriteRenderer>()!.bounds) };
        var switches = controller.c_tumblerController.c_tumbler.Select(t => (t.name, t.mh_spriteRenderer.bounds));
        return mud.Concat(bolts).Concat(lever).Concat(switches).ToArray();
    }

    /// <summary>A picture's rectangle with its rotation (an arrow that points up hangs upside down).</summary>
    private static Bounds Drawn(SpriteRenderer renderer)
    {
        var (min, max) = DrawnQuad.Of(renderer).Box;
        return new Bounds(new Vector3((min + max) / 2f, 0f), new Vector3(max - min, 0f));
    }

    /// <summary>
    /// Gives 0 inside the rectangle, otherwise the straight line to its nearest edge or corner. For
    /// a box from (0, 0) to (1, 1) and a point (1.03, 1.04) the gaps are 0.03 and 0.04, so the
    /// distance is 0.05.
    /// </summary>
    private static float Distance(Bounds b, Vector3 p)
    {
        var dx = MathF.Max(0f, MathF.Max(b.min.X - p.X, p.X - b.max.X));
        var dy = MathF.Max(0f, MathF.Max(b.min.Y - p.Y, p.Y - b.max.Y));
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// Multiplies shared width by shared height. Each is clamped at 0 on its own, since two
    /// negative gaps would otherwise multiply into a positive area for rectangles that are apart on
    /// both axes.
    /// </summary>
    private static float Overlap(Bounds a, Bounds b)
        => MathF.Max(0f, MathF.Min(a.max.X, b.max.X) - MathF.Max(a.min.X, b.min.X))
           * MathF.Max(0f, MathF.Min(a.max.Y, b.max.Y) - MathF.Max(a.min.Y, b.min.Y));
}
