/*
 * Tests the suitcase and its six items inside a running customs game. Some tests call
 * ActivBaggage, StartGame and ScanBaggage directly to reach many picture and suitcase combinations
 * quickly; the others press the scanner and drag items as play does. Geometry is compared in world
 * units through collider and renderer bounds, with items 0 to 2 on the first monitor and 3 to 5 on
 * the second.
 */
using Game.Contents.Tamogny;
using Game.Tests.Support;
namespace Game.Tests.Tamogny;

/// <summary>The suitcase and the items on their own: pictures, suitcase types, colliders, the leave.</summary>
public sealed class CustomsPieceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts its own game and
    /// Dispose closes it.
    /// </summary>
    private readonly CustomsGame customs = new();

    public void Dispose() => customs.Dispose();

    private C_Baggage Baggage => customs.Controller.c_baggage;

    [Fact]
    public void Every_new_suitcase_hands_its_six_items_six_different_pictures()
    {
        // Deals forty times, since a repeated picture might turn up only in some rounds.
        for (var round = 0; round < 40; round++)
        {
            Baggage.ActivBaggage();
            var ids = Baggage.c_subjects.Select(s => s.m_itemId).ToArray();
            Assert.Equal(6, ids.Distinct().Count());
            Assert.All(ids, id => Assert.InRange(id, 0, 11));
        }
    }

    /// <summary>
    /// Types 0 and 1 put the wheels at -0.3 and types 2 and 3 at -0.4, while index 4 must keep the
    /// last height. After a type 2 suitcase, for example, a fifth type is expected at -0.4.
    /// </summary>
    [Fact]
    public void A_suitcase_of_the_fifth_type_leaves_the_wheels_where_the_previous_suitcase_put_them()
    {
        var bodies = Baggage.ms_baggageSprite_0;
        var seenFifth = false;
        var before = Baggage.mh_baggageChildren[0].localPosition;
        for (var round = 0; round < 60; round++)
        {
            Baggage.ActivBaggage();
            // The type is recovered from the body picture shown. A picture missing from the array
            // gives -1, which makes the lookup in ms_baggageSprite_1 below throw.
            var type = Array.IndexOf(bodies, Baggage.mh_baggageSpriteRenderer[0].sprite);
            var wheels = Baggage.mh_baggageChildren.Select(c => c.localPosition.Y).ToArray();
            var expected = type switch { 0 or 1 => -0.3f, 2 or 3 => -0.4f, _ => before.Y };
            Assert.All(wheels, y => Assert.Equal(expected, y, 5));
            Assert.Same(Baggage.ms_baggageSprite_1[type], Baggage.mh_baggageSpriteRenderer[1].sprite);
            Assert.Contains(Baggage.mh_baggageSpriteRenderer[1].color, Baggage._colors);
            seenFifth |= type == 4;
            // Saved at the end of the round, so the next round compares with the suitcase just
            // before it.
            before = Baggage.mh_baggageChildren[0].localPosition;
        }
        // Without this the test could pass having never met the case it is named for.
        Assert.True(seenFifth);
    }

    /// <summary>The dark screen inside a monitor's frame, from its drawing (0.044 of frame; the X-ray screen is 0.436 tall under a 0.58 drawing, the body screen 0.402 under 0.94).</summary>
    private (float left, float right, float bottom, float top) ScreenOf(string monitor, float frameBelow)
    {
        // Single throws if no object, or more than one, bears the monitor's name.
        var b = customs.Game.Host.Objects.Single(o => o.name == monitor).GetComponent<SpriteRenderer>()!.bounds;
        var top = b.center.Y + b.size.Y / 2;
        return (b.center.X - b.size.X / 2 + 0.044f, b.center.X + b.size.X / 2 - 0.044f, top - frameBelow, top - 0.044f);
    }

    /// <summary>
    /// Turns centre and size into edges, the same tuple shape ScreenOf returns, so the two can be
    /// compared side by side.
    /// </summary>
    private static (float left, float right, float bottom, float top) Rect(Bounds b)
        => (b.center.X - b.size.X / 2, b.center.X + b.size.X / 2, b.center.Y - b.size.Y / 2, b.center.Y + b.size.Y / 2);

    [Fact]
    public void Every_picture_fits_every_waiting_slot_on_its_monitor_and_can_be_taken_anywhere_on_its_drawing()
    {
        const float PixelsPerUnit = 360f; // 720 pixels tall, two units of view
        // In pixels: at 360 per unit, a collider must be at least about 0.167 units wide and tall.
        const float Finger = 60f;
        var items = Baggage.c_subjects;
        // Each depth is the top frame plus the screen height: 0.044 + 0.436 = 0.48 and 0.044 +
        // 0.402 = 0.446.
        var screens = new[] { ScreenOf("XrayScreen", 0.48f), ScreenOf("BodyScreen", 0.446f) };
        for (var id = 0; id < Baggage.ms_subjectSprite.Length; id++)
        {
            // All six items get the same picture, so one pass tries it in each slot and beside a
            // copy of itself.
            foreach (var item in items) item.StartGame(Baggage.ms_subjectSprite[id], id);
            foreach (var item in items) item.ScanBaggage();
            // Gives the movement started by ScanBaggage time to play out before anything is
            // measured.
            customs.Game.Host.RunSeconds(2.1f);

            for (var slot = 0; slot < items.Length; slot++)
            {
                var item = items[slot];
                // Integer division picks the monitor: slots 0 to 2 give 0, slots 3 to 5 give 1.
                var screen = screens[slot / 3];
                var drawing = Rect(item.mh_spriteRenderer.bounds);
                var touch = Rect(item.mb_boxCollider.bounds);
                var what = $"{Baggage.ms_subjectSprite[id].name} in slot {slot}";
                Assert.True(drawing.left >= screen.left && drawing.right <= screen.right && drawing.bottom >= screen.bottom && drawing.top <= screen.top,
                    $"{what} sticks out of its monitor: {drawing} outside {screen}");
                Assert.True(touch.left <= drawing.left + 1e-4f && touch.right >= drawing.right - 1e-4f && touch.bottom <= drawing.bottom + 1e-4f && touch.top >= drawing.top - 1e-4f,
                    $"{what} cannot be taken everywhere on its drawing: collider {touch}, drawing {drawing}");
                Assert.True((touch.right - touch.left) * PixelsPerUnit >= Finger && (touch.top - touch.bottom) * PixelsPerUnit >= Finger,
                    $"{what} is too small for a finger: {(touch.right - touch.left) * PixelsPerUnit:0} x {(touch.top - touch.bottom) * PixelsPerUnit:0} px");
                // Slots 0 and 3 come first on their monitors, so the slot before them is no
                // neighbour. The others are compared with the slot to their left, which relies on
                // slots running left to right.
                if (slot % 3 == 0) continue;
                var left = Rect(items[slot - 1].mb_boxCollider.bounds);
                var leftDrawing = Rect(items[slot - 1].mh_spriteRenderer.bounds);
                Assert.True(left.right <= touch.left, $"{what} overlaps the collider of its neighbour");
                Assert.True(leftDrawing.right <= drawing.left, $"{what} overlaps the drawing of its neighbour");
            }
        }
    }

    [Fact]
    public void The_suitcase_is_out_of_view_when_it_has_left_the_scanner()
    {
        customs.PressScanner();
        for (var i = 0; i < 3; i++) customs.DragToKorzina(i);
        customs.PressScanner();
        for (var i = 3; i < 6; i++) customs.DragToKorzina(i);
        // Waits for the leave to start before waiting for it to end; the second wait alone would
        // succeed before the coroutine had begun.
        Assert.True(customs.RunUntil(() => Baggage.IsCoroutineRunning("IEDoneScaneBaggage"), 10));
        Assert.True(customs.RunUntil(() => !Baggage.IsCoroutineRunning("IEDoneScaneBaggage"), 10));

        Assert.Equal(0.7f, Baggage.transform.localScale.X, 5);
        // The view is two units tall, so its bottom edge lies at -1 and each picture's top must be
        // below that.
        foreach (var renderer in Baggage.GetComponentsInChildren<SpriteRenderer>())
            Assert.True(renderer.bounds.max.Y < -1f, $"{renderer.name} still shows at the bottom of the view");
    }

    /// <summary>
    /// A child drops an item on its neighbour, here and there; as it glides home across the row a
    /// press where a neighbour shows takes that neighbour, and where the gliding item shows, the
    /// gliding item.
    /// </summary>
    [Fact]
    public void An_item_gliding_home_over_its_neighbours_is_pressed_where_it_shows()
    {
        customs.PressScanner();
        customs.WaitForItem(2);
        var host = customs.Game.Host;
        var items = customs.Items;
        var wrong = new List<string>();
        // Fifteen drop points around item 0. Item 2 is two slots away, so its way home leads
        // across item 1.
        foreach (var dx in new[] { -0.15f, -0.08f, 0f, 0.08f, 0.15f })
            foreach (var dy in new[] { -0.1f, 0f, 0.1f })
            {
                // The next drag aims at the item's collider, so the previous glide must be over
                // first.
                Assert.True(customs.RunUntil(() => !items[2].IsCoroutineRunning("IEReturn"), 5), "the item never got home");
                customs.Drag(2, items[0].transform.position + new Vector3(dx, dy, 0f));
                for (var frame = 0; frame < 40; frame++)
                {
                    host.Step();
                    // AddRange runs the lazy query at once, so the presses are judged on the frame
                    // just stepped.
                    wrong.AddRange(Drawn.PressedElsewhere(host, items.Take(3).Select(i => i.gameObject)).Select(w => $"dropped at ({dx}, {dy}), frame {frame}: {w}"));
                }
            }
        // Findings are gathered over all drops, and the message shows the first eight.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(8)));
    }
}
