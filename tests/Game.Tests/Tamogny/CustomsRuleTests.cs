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
        Controller._count = count;

        Controller.ActivScaner();

        Assert.Equal(bodyScan, Controller.IsCoroutineRunning("IELeftScaner"));
        Assert.Equal(!bodyScan, Controller.c_baggage.IsCoroutineRunning("IEScanBaggage"));
        Assert.Equal(!bodyScan, Controller.IsCoroutineRunning("IEActivScaner"));
        Assert.Same(Controller.ms_buttnoSprite[1], Controller.mh_buttonSpriteRenderer.sprite);
    }

    [Fact]
    public void An_item_dropped_on_the_basket_while_it_returns_from_a_miss_stays_in_the_basket()
    {
        customs.PressScanner();
        customs.WaitForItem(0);
        var item = customs.Items[0];

        customs.Drag(0, new Vector3(0.12f, 0.5f, 3f));
        Assert.True(item.IsCoroutineRunning("IEReturn"));
        Assert.True(item.mb_boxCollider.enabled);
        Assert.Equal(0, Controller._count);

        customs.Drag(0, CustomsGame.Aim(customs.Korzina));
        customs.Game.Host.RunSeconds(4);

        Assert.Same(customs.Korzina, item.transform.parent);
        Assert.False(item.IsCoroutineRunning("IEReturn"));
        Assert.False(item.mb_boxCollider.enabled);
        Assert.Equal(1, Controller._count);
        Assert.InRange(item.transform.localPosition.Y, 0f, 0.1f);
        Assert.InRange(MathF.Abs(item.transform.localPosition.X), 0f, 0.1f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_red_lamp_blinks_three_times_and_stays_lit_until_its_pair_turns_green(int red, int green)
    {
        var lamps = customs.Lamps;
        var flashes = 0;
        var wasOn = false;
        var greenCameWithRedOff = false;
        void Watch()
        {
            var on = lamps[red].activeSelf;
            if (on && !wasOn) flashes++;
            if (wasOn && !on && !lamps[green].activeSelf) Assert.True(flashes < 3, "the red lamp went out after its third flash");
            if (lamps[green].activeSelf) greenCameWithRedOff = !on;
            wasOn = on;
        }

        customs.PressScanner();
        for (var i = 0; i < 3; i++)
        {
            customs.WaitForItem(i);
            customs.Drag(i, CustomsGame.Aim(customs.Korzina));
            if (red == 0) Watch();
        }
        if (red == 0)
        {
            Assert.True(customs.RunUntil(() => { Watch(); return lamps[green].activeSelf; }, 5));
        }
        else
        {
            customs.PressScanner();
            for (var i = 3; i < 6; i++)
            {
                Assert.True(customs.RunUntil(() => { Watch(); return customs.Items[i].mb_boxCollider.enabled; }, 10));
                customs.Drag(i, CustomsGame.Aim(customs.Korzina));
                Watch();
            }
            Assert.True(customs.RunUntil(() => { Watch(); return lamps[green].activeSelf; }, 5));
        }

        Assert.Equal(3, flashes);
        Assert.True(greenCameWithRedOff);
    }

    [Fact]
    public void The_red_lamp_flashes_at_a_fifth_of_a_second_and_ends_lit()
    {
        var lamps = customs.Lamps;
        customs.PressScanner();
        Assert.True(customs.RunUntil(() => lamps[0].activeSelf, 5));
        var pattern = new List<bool>();
        for (var frame = 0; frame < 60; frame++)
        {
            pattern.Add(lamps[0].activeSelf);
            customs.Game.Host.Step();
        }

        // On, off, on, off for 12 frames each (0.2 s at 60 frames a second), then on for good.
        Assert.All(pattern.Take(12), Assert.True);
        Assert.All(pattern.Skip(12).Take(12), Assert.False);
        Assert.All(pattern.Skip(24).Take(12), Assert.True);
        Assert.All(pattern.Skip(36).Take(12), Assert.False);
        Assert.All(pattern.Skip(48), Assert.True);
        Assert.False(lamps[1].activeSelf);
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
            if (counted is null && Controller._countPlayer == 1)
            {
                counted = now;
                Assert.False(scaner.mh_scanerSpriteRenderer.enabled);
            }
            if (lastItem is null && customs.Items[5].mb_boxCollider.enabled) lastItem = now;
            return counted is not null && lastItem is not null;
        }, 10));

        Assert.InRange(counted!.Value - sweepStart, 3.9f, 4.1f);
        Assert.True(counted < lastItem, "the last item could be taken before the member was counted");
        Assert.InRange(lastItem!.Value - sweepStart, 4.7f, 5.0f);
    }

    [Fact]
    public void A_new_member_starts_again_from_the_first_depth()
    {
        customs.PlayMember();
        Assert.True(customs.RunUntil(() => customs.Controller._laerObj > -0.0101f, 15));
        Assert.Equal(-0.01f, Controller._laerObj, 6);
        Assert.Equal(-0.0101f, Controller.AddCount(), 6);
    }
}
