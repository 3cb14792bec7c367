/*
 * Checks single rules of the customs station on a running CustomsGame, built anew for each test.
 * Input comes in through PressScanner, Drag and DragToKorzina, and the results are read from the
 * controller, the items and the lamps. Tests about timing sample the state frame by frame, either
 * with a LampWatch or inside the condition given to RunUntil. One test writes the item count
 * directly in order to isolate the button's choice.
 */
using Game.Contents.Tamogny;
namespace Game.Tests.Tamogny;

/// <summary>The rules of the scanner, the lamps, the counters and the items, on the running station.</summary>
public sealed class CustomsRuleTests : IDisposable
{
    private readonly CustomsGame customs = new();

    public void Dispose() => customs.Dispose();

    private C_TamognyController Controller => customs.Controller;

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void The_scanner_button_chooses_the_body_scan_by_the_item_count_alone(int count, bool bodyScan)
    {
        Assert.True(customs.RunUntil(() => customs.Button._activ));
        // Writing the count without dragging anything shows that the choice rests on this number:
        // 0 to 2 start the suitcase scan, 3 to 5 the body scan.
        Controller._count = count;

        Controller.ActivScaner();

        Assert.Equal(bodyScan, Controller.IsCoroutineRunning("IELeftScaner"));
        Assert.Equal(!bodyScan, Controller.c_baggage.IsCoroutineRunning("IEScanBaggage"));
        Assert.Equal(!bodyScan, Controller.IsCoroutineRunning("IEActivScaner"));
        Assert.Same(Controller.ms_buttnoSprite[bodyScan ? 3 : 1], Controller.mh_buttonSpriteRenderer.sprite);
    }

    [Fact]
    public void The_scanner_button_shows_a_suitcase_for_the_suitcase_scan_and_a_figure_for_the_body_scan()
    {
        var face = Controller.mh_buttonSpriteRenderer;
        Assert.True(customs.RunUntil(() => customs.Button._activ));
        var suitcaseReady = face.sprite;
        customs.PressScanner();
        var suitcasePressed = face.sprite;
        for (var i = 0; i < 3; i++) customs.DragToKorzina(i);
        // The button can be active while its IEActiveButton coroutine still runs, so the wait
        // covers both before the face is read.
        Assert.True(customs.RunUntil(() => customs.Button._activ && !customs.Button.IsCoroutineRunning("IEActiveButton")), "the button never came back");

        Assert.NotSame(suitcaseReady, face.sprite);
        Assert.NotSame(suitcasePressed, face.sprite);
        var bodyReady = face.sprite;
        customs.PressScanner();
        Assert.NotSame(suitcasePressed, face.sprite);
        Assert.NotSame(bodyReady, face.sprite);
        Assert.All(new[] { bodyReady, face.sprite }, s => Assert.Contains("body", s!.name));
    }

    [Theory]
    [InlineData(-0.4f, 0.15f)]
    [InlineData(0.4f, 0.15f)]
    [InlineData(0f, 0.4f)]
    [InlineData(0f, -0.15f)]
    public void A_drop_near_the_basket_rim_or_just_above_it_lands_in_the_basket(float dx, float dy)
    {
        customs.PressScanner();
        customs.WaitForItem(1);
        var at = customs.Korzina.position + new Vector3(dx, dy, 0f);

        // The offset is measured from the basket's centre; only Z is replaced, by the 3 that the
        // other drag points here use too.
        customs.Drag(1, at with { Z = 3f });

        Assert.Same(customs.Korzina, customs.Items[1].transform.parent);
        Assert.Equal(1, Controller._count);
    }

    [Fact]
    public void An_item_dropped_on_the_basket_while_it_returns_from_a_miss_stays_in_the_basket()
    {
        customs.PressScanner();
        customs.WaitForItem(0);
        var item = customs.Items[0];

        // This point misses the basket, so the item starts IEReturn with its collider still on and
        // can be grabbed again on the way.
        customs.Drag(0, new Vector3(0.12f, 0.5f, 3f));
        Assert.True(item.IsCoroutineRunning("IEReturn"));
        Assert.True(item.mb_boxCollider.enabled);
        Assert.Equal(0, Controller._count);

        customs.Drag(0, CustomsGame.Aim(customs.Korzina));
        // Four seconds leave a return that was not stopped enough time to pull the item out of the
        // basket again.
        customs.Game.Host.RunSeconds(4);

        Assert.Same(customs.Korzina, item.transform.parent);
        Assert.False(item.IsCoroutineRunning("IEReturn"));
        Assert.False(item.mb_boxCollider.enabled);
        Assert.Equal(1, Controller._count);
        Assert.Equal(TamognyLayout.ItemRestY[0], item.transform.localPosition.Y, 3);
        Assert.InRange(MathF.Abs(item.transform.localPosition.X), 0f, 0.1f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_red_lamp_blinks_three_times_and_stays_lit_until_its_pair_turns_green(int red, int green)
    {
        // The watch has to exist before the first scan, since it only knows the frames recorded
        // after its creation.
        var watch = LampWatch.On(customs.Lamps);
        customs.PressScanner();
        for (var i = 0; i < 3; i++) customs.DragToKorzina(i);
        // The second pair of lamps belongs to the body scan, so that case needs another press and
        // the remaining three items.
        if (red == 2)
        {
            customs.PressScanner();
            for (var i = 3; i < 6; i++) customs.DragToKorzina(i);
        }
        Assert.True(customs.RunUntil(() => customs.Lamps[green].activeSelf, 5));

        var runs = watch.Runs(red);
        // Lit, dark, lit, dark for 0.2 s each at 60 frames a second, lit until green, then dark.
        Assert.Equal(6, runs.Count);
        // 0.2 s at 60 frames a second is 12 frames; 13 allows for a wait that ends one frame late.
        Assert.All(runs.Take(4), n => Assert.InRange(n, 12, 13));
        var greenLit = watch.FirstLit(green);
        // Frame index at which the last lit run begins. With a first lighting at frame 100 and
        // four runs of 12, that is 148; if the run then lasts 200 frames, green must come on at
        // 348, the very frame on which red goes dark.
        var thirdFlash = runs.Take(4).Sum() + watch.FirstLit(red);
        Assert.Equal(greenLit, thirdFlash + runs[4]);
        Assert.True(greenLit - thirdFlash > 60, "the red lamp should stay lit while the items are dragged");
        Assert.False(customs.Lamps[red].activeSelf);
    }

    [Fact]
    public void The_member_count_grows_at_the_end_of_the_sweep_before_the_last_item_can_be_taken()
    {
        customs.PressScanner();
        for (var i = 0; i < 3; i++) customs.DragToKorzina(i);
        customs.PressScanner();

        var scaner = Controller.c_scaner;
        Assert.True(customs.RunUntil(() => scaner.mh_scanerSpriteRenderer.enabled, 5), "the frame never started its sweep");
        var sweepStart = customs.Game.Host.Time.Time;
        float? counted = null;
        float? lastItem = null;
        Assert.True(customs.RunUntil(() =>
        {
            var now = customs.Game.Host.Time.Time;
            // The null checks keep the first moment of each event, as the condition is evaluated
            // again while the game runs on.
            if (counted is null && Controller._countPlayer == 1)
            {
                counted = now;
                // By the time the member is counted the sweeping frame must already be hidden,
                // which ties the count to the end of the sweep.
                Assert.False(scaner.mh_scanerSpriteRenderer.enabled);
            }
            if (lastItem is null && customs.Items[5].mb_boxCollider.enabled) lastItem = now;
            return counted is not null && lastItem is not null;
        }, 10));

        Assert.InRange(counted!.Value - sweepStart, 3.9f, 4.1f);
        // The order matters as well as the times: the count comes about four seconds into the
        // sweep, the last item's collider nearly a second later.
        Assert.True(counted < lastItem, "the last item could be taken before the member was counted");
        Assert.InRange(lastItem!.Value - sweepStart, 4.7f, 5.0f);
    }

    [Fact]
    public void A_new_member_starts_again_from_the_first_depth()
    {
        customs.PlayMember();
        // Items push the depth down to -0.0101 and beyond, so a value above that shows that the
        // depth was set back for the next member.
        Assert.True(customs.RunUntil(() => customs.Controller._laerObj > -0.0101f, 15));
        Assert.Equal(-0.01f, Controller._laerObj, 6);
        // AddCount takes one step of 0.0001 and returns the new depth: from -0.01 to -0.0101,
        // where a member's first item lies.
        Assert.Equal(-0.0101f, Controller.AddCount(), 6);
    }
}
