/*
 * Checks the repair station's picture by comparing sprite bounds in a running game. The layout
 * test reads window and door shapes out of the aircraft's SVG text with regular expressions and
 * maps them to world boxes, so it follows the art and not a stored table. The weld and pump tests
 * sample a position on every frame of a scripted action and judge the whole path. Each test first
 * chooses an aircraft, which also waits for the tray to arrive.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Game.Contents.RepairAircraft;
namespace Game.Tests.RepairAircraft;

/// <summary>What the repair station draws agrees with what happens: welds on the crack, joined wires, the gauge, free windows.</summary>
public sealed partial class RepairDrawingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no game state passes from
    /// one case to the next; Dispose ends that case's game.
    /// </summary>
    private readonly RepairGame repair = new();

    public void Dispose() => repair.Dispose();

    private C_RepairAircraftController Controller => repair.Controller;

    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public static Box Of(Bounds b) => new(b.center.X - b.size.X / 2, b.center.Y - b.size.Y / 2, b.center.X + b.size.X / 2, b.center.Y + b.size.Y / 2);
        /// <summary>
        /// The comparisons are strict, so boxes that merely share an edge do not overlap.
        /// </summary>
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
        public override string ToString() => FormattableString.Invariant($"[{Left:0.000}..{Right:0.000} x {Bottom:0.000}..{Top:0.000}]");
    }

    /// <summary>The windows (filled with the glass colour) and doors (plain rectangular paths) of an aircraft drawing, in its 400 × 160 units.</summary>
    private static List<(float x0, float y0, float x1, float y1)> WindowsAndDoors(int aircraft)
    {
        var svg = EmbeddedText.Read($"Art/Aircraft/aircraft_{aircraft}.svg");
        var found = new List<(float, float, float, float)>();
        foreach (Match m in ElementPattern().Matches(svg))
        {
            var element = m.Value;
            // Glass is known by its fill colour, whatever the shape. A door has no such mark, so
            // only a path that is a plain rectangle counts as one.
            if (element.Contains("fill=\"#bfe8fb\""))
            {
                if (element.StartsWith("<rect"))
                {
                    float A(string name) => float.Parse(Attribute(element, name)!, CultureInfo.InvariantCulture);
                    found.Add((A("x"), A("y"), A("x") + A("width"), A("y") + A("height")));
                }
                else found.Add(Extent(Attribute(element, "d")!));
            }
            else if (Attribute(element, "d") is { } d && DoorPattern().IsMatch(d)) found.Add(Extent(d));
        }
        // An empty list would let the overlap checks pass without testing anything, for example
        // after the glass colour changed in the art.
        Assert.NotEmpty(found);
        return found;
    }

    /// <summary>The extent of a path of absolute commands (M, L, C, Q, H, V, Z), as these drawings are written.</summary>
    private static (float, float, float, float) Extent(string d)
    {
        // Curve control points are collected along with end points. A Bézier curve stays inside
        // the hull of its points, so the extent may be too large but never too small. For example,
        // M10 20H30V50H10Z gives x values 10, 30, 10 and y values 20, 50, so the extent is (10,
        // 20, 30, 50).
        var xs = new List<float>();
        var ys = new List<float>();
        foreach (Match command in CommandPattern().Matches(d))
        {
            var numbers = NumberPattern().Matches(command.Groups[2].Value).Select(n => float.Parse(n.Value, CultureInfo.InvariantCulture)).ToArray();
            switch (command.Groups[1].Value)
            {
                case "H": xs.AddRange(numbers); break;
                case "V": ys.AddRange(numbers); break;
                // M, L, C and Q carry x y pairs; Z has no numbers, so the loop adds nothing for
                // it.
                default:
                    for (var k = 0; k + 1 < numbers.Length; k += 2) { xs.Add(numbers[k]); ys.Add(numbers[k + 1]); }
                    break;
            }
        }
        return (xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }

    private static string? Attribute(string element, string name)
    {
        // The whitespace before the name keeps "d" from matching the end of "id", and "x" the end
        // of "rx".
        var m = Regex.Match(element, $"\\s{name}=\"([^\"]*)\"");
        return m.Success ? m.Groups[1].Value : null;
    }

    [GeneratedRegex("<(rect|path) [^>]*>")]
    private static partial Regex ElementPattern();

    [GeneratedRegex("-?[0-9]+(\\.[0-9]+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex("([MLCQHVZ])([^MLCQHVZ]*)")]
    private static partial Regex CommandPattern();

    /// <summary>
    /// Matches one move, then H, V, H and a close, with unsigned numbers and no spaces after the
    /// command letters. A door written in any other form is not found.
    /// </summary>
    [GeneratedRegex("^M[0-9.]+ [0-9.]+H[0-9.]+V[0-9.]+H[0-9.]+Z$")]
    private static partial Regex DoorPattern();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Cracks_and_the_tank_lie_off_the_windows_and_doors_of_the_chosen_aircraft(int aircraft)
    {
        repair.ChooseAircraft(aircraft);
        var plane = Box.Of(Controller.mh_aircraftSpriteRenderer.bounds);
        // SVG y grows downwards and world Y upwards, so the shape's larger y becomes the box's
        // bottom. With a plane 8 wide and 3.2 tall whose left is 0 and top 3.2, both scales are
        // 0.02, and (100, 40, 120, 60) becomes 2..2.4 across and 2..2.4 up.
        Box World((float x0, float y0, float x1, float y1) r)
        {
            var kx = (plane.Right - plane.Left) / 400f;
            var ky = (plane.Top - plane.Bottom) / 160f;
            return new Box(plane.Left + r.x0 * kx, plane.Top - r.y1 * ky, plane.Left + r.x1 * kx, plane.Top - r.y0 * ky);
        }
        var glass = WindowsAndDoors(aircraft).Select(World).ToList();

        var tank = Box.Of(Controller.mh_bakTransform.GetComponent<SpriteRenderer>()!.bounds);
        Assert.False(glass.Any(g => g.Overlaps(tank)), $"the tank at {tank} lies over a window or door: {string.Join(" ", glass.Where(g => g.Overlaps(tank)))}");
        foreach (var crack in Controller.c_crack)
        {
            // A crack has several possible places, so it is moved to each in turn and its bounds
            // are read again there.
            foreach (var place in crack._pos)
            {
                crack.transform.localPosition = place;
                var drawn = Box.Of(crack.mh_spriteRenderer.bounds);
                Assert.False(glass.Any(g => g.Overlaps(drawn)), $"{crack.name} at {drawn} lies over a window or door of aircraft {aircraft}");
                Assert.False(drawn.Overlaps(tank), $"{crack.name} at {drawn} lies over the tank");
                Assert.True(drawn.Left >= plane.Left && drawn.Right <= plane.Right && drawn.Bottom >= plane.Bottom && drawn.Top <= plane.Top);
            }
        }
    }

    [Fact]
    public void The_weld_flame_stays_on_the_crack_from_its_start_to_its_end()
    {
        repair.ChooseAircraft(1);
        repair.OpenInstrument(1);
        var torch = Controller.c_weldingInstrument;
        var crack = Controller.c_crack[1];
        // Measured before welding, while the crack is still shown in full.
        var drawn = Box.Of(crack.mh_spriteRenderer.bounds);
        var flames = new List<float>();
        void Sample()
        {
            // Frames with the flame off are left out, so only a visible flame is held to the
            // crack.
            if (torch.mh_fire.activeInHierarchy) flames.Add(torch.mh_fire.transform.position.X);
        }
        repair.Play(RepairAircraftScript.Weld(repair.Pointer, torch, new[] { crack }), 20, Sample);
        // The crack may outlast the pointer script, so sampling goes on for up to 360 more frames
        // until it disappears.
        for (var frame = 0; frame < 60 * 6 && crack.gameObject.activeSelf; frame++)
        {
            repair.Game.Host.Step();
            Sample();
        }
        Assert.False(crack.gameObject.activeSelf, "the crack was never welded away");
        Assert.NotEmpty(flames);
        Assert.All(flames, x => Assert.InRange(x, drawn.Left, drawn.Right));
        // First minus last is positive only when the flame moves from right to left, and it must
        // cover more than 0.6 of the crack's width.
        Assert.True(flames[0] - flames[^1] > 0.6f * (drawn.Right - drawn.Left), "the flame does not travel along the crack");
    }

    [Fact]
    public void A_joined_wire_reaches_into_both_cable_ends_and_the_cables_stay_inside_the_screen()
    {
        repair.ChooseAircraft(0);
        var scaner = Controller.c_scanerInstrument;
        scaner.mh_scanerBig.SetActive(true);
        var screen = Box.Of(scaner.mh_scanerBig.GetComponent<SpriteRenderer>()!.bounds);
        // The dark screen inside the big view's frame: 16 of its 240 drawing units on every side.
        var inset = (screen.Right - screen.Left) * 16f / 240f;
        foreach (var carrier in scaner.mh_wireParent)
        {
            // Inactive children are included, and sorting by left edge makes cables[0] the left
            // cable and cables[1] the right one, as the checks below need.
            var cables = carrier.GetComponentsInChildren<SpriteRenderer>(true).Where(r => r.name.StartsWith("Cable")).Select(r => Box.Of(r.bounds)).OrderBy(b => b.Left).ToArray();
            var line = carrier.GetComponentsInChildren<SpriteRenderer>(true).Single(r => r.name == "Line");
            line.gameObject.SetActive(true);
            var joined = Box.Of(line.bounds);
            Assert.Equal(2, cables.Length);
            // Touching is not enough: the joined piece must run more than 0.02 units into each
            // cable.
            Assert.True(joined.Left < cables[0].Right - 0.02f && joined.Right > cables[1].Left + 0.02f, $"the joined piece {joined} leaves a gap to the cables {cables[0]} {cables[1]}");
            Assert.True(cables[0].Left >= screen.Left + inset && cables[1].Right <= screen.Right - inset, $"a cable sticks out of the screen {screen}");
        }
    }

    [Fact]
    public void The_pump_needle_sweeps_clockwise_across_its_dial_as_the_tyre_fills()
    {
        repair.ChooseAircraft(0);
        repair.OpenInstrument(2);
        var pump = Controller.c_pumpInstrument;
        var needle = pump.mh_arrow;
        // The tip's place across the dial, from the dial's centre (the pump itself moves while docking).
        float Tip()
        {
            // Dividing by the length removes the needle's scale and leaves a value from -1 (left)
            // through 0 (upright) to 1 (right). An offset of (-0.06, 0.08) has length 0.1 and
            // gives -0.6.
            var along = needle.TransformPoint(new Vector3(0, 0.1f, 0)) - needle.position;
            return along.X / along.Length();
        }
        var tips = new List<float> { Tip() };
        repair.Play(RepairAircraftScript.Pump(repair.Pointer, pump), 20, () => tips.Add(Tip()));

        Assert.True(pump._activ, "the tyre never filled");
        Assert.True(tips[0] < 0, "the empty tyre's needle does not start on the left of the dial");
        Assert.True(tips[^1] > 0, "the full tyre's needle does not end on the right of the dial");
        // Equal neighbours pass, since the needle may stand still for some frames; the small
        // tolerance absorbs float rounding.
        for (var i = 1; i < tips.Count; i++) Assert.True(tips[i] >= tips[i - 1] - 1e-4f, "the needle swings back");
    }
}
