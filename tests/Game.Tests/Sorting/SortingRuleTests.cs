/*
 * Checks single rules of the sorting station by placing chosen suitcases in front of a chosen
 * plunger and tapping it. The constructor brings the station to its work phase and empties the
 * belt, so a plunger can meet only what a test lays down with Present. Each test then taps, steps
 * the host and reads the plunger, the controller's count, the bar and the suitcase's parent. Tests
 * about the end of the station write _count directly instead of sorting nine suitcases first.
 */
using Game.Contents.Sorting;
namespace Game.Tests.Sorting;

/// <summary>The rules of the plungers, the count and the bar, on the running station with suitcases laid in front of the plungers.</summary>
public sealed class SortingRuleTests : IDisposable
{
    private const int Red = 0;
    private const int Green = 1;

    private readonly SortingGame sorting = new();

    /// <summary>
    /// The order matters: the belt is cleared only after the station has begun work, so the
    /// suitcases it laid out by then are gone before a test presents its own.
    /// </summary>
    public SortingRuleTests()
    {
        sorting.WaitForWork();
        sorting.ClearBelt();
    }

    public void Dispose() => sorting.Dispose();

    private C_SortingController Controller => sorting.Controller;

    /// <summary>
    /// A sorted suitcase is recognised by its parent alone, so this holds as soon as it is
    /// re-parented, even while it is still moving or shrinking.
    /// </summary>
    private bool InBasket(C_BaggageSorting bagage, int column) => bagage.transform.parent == sorting.Basket(column);

    [Fact]
    public void A_suitcase_of_the_plungers_colour_goes_into_its_basket_and_counts()
    {
        var bagage = sorting.Present(Red, "Red");

        sorting.TapMechanism(Red);

        // No step is run between the tap and these checks, so the basket, the count and both
        // switched-off colliders must be in place when TapMechanism returns.
        Assert.True(InBasket(bagage, Red));
        Assert.Equal(1, Controller._count);
        Assert.Equal(Red, Controller._id);
        Assert.False(bagage.GetComponent<BoxCollider>()!.enabled);
        Assert.False(sorting.Mechanisms[Red].mh_boxCollider.enabled);
        Assert.True(sorting.Mechanisms[Red].IsCoroutineRunning("IEActiv"));
        // Bar and suitcase size change over time, unlike the count, so they are read after 1.1
        // seconds; one suitcase of ten is worth 0.1 of the bar's scale.
        sorting.Game.Host.RunSeconds(1.1f);
        Assert.Equal(0.1f, Controller.mh_progresBar.localScale.X, 4);
        Assert.Equal(0.42f, bagage.transform.localScale.X, 2);
    }

    [Theory]
    [InlineData("Green")]
    [InlineData("Yellow")]
    public void A_suitcase_of_another_colour_makes_the_wrong_move_and_stays_on_the_belt(string tag)
    {
        var mechanism = sorting.Mechanisms[Red];
        var bagage = sorting.Present(Red, tag);

        sorting.TapMechanism(Red);

        Assert.True(mechanism.IsCoroutineRunning("IEWrongeBagage"));
        Assert.False(mechanism.IsCoroutineRunning("IEActiv"));
        Assert.False(mechanism.mh_boxCollider.enabled);
        // The suitcase must stay sortable: still riding, with its collider on, and not counted.
        Assert.Contains(bagage, sorting.Riding);
        Assert.True(bagage.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(0, Controller._count);

        // _activ drops when the wrong move is over; only then must the button show its first
        // sprite again and the plunger be back at its rest height of 0.4.
        Assert.True(sorting.RunUntil(() => !mechanism._activ, 1));
        Assert.Same(mechanism.ms_sprite[0], mechanism.mh_buttonSpriteRenderer.sprite);
        Assert.Equal(0.4f, mechanism.mh_mechanism.localPosition.Y, 3);
    }

    [Fact]
    public void A_tap_that_touches_nothing_shoots_out_and_back_with_the_trigger_off_past_the_belt()
    {
        var mechanism = sorting.Mechanisms[Green];

        sorting.TapMechanism(Green);

        Assert.True(mechanism._activ);
        Assert.Same(mechanism.ms_sprite[1], mechanism.mh_buttonSpriteRenderer.sprite);
        Assert.True(sorting.RunUntil(() => mechanism.mh_mechanism.localPosition.Y > 0.7f, 1));
        // The step that crosses the far side still covers the way up to it, for one contact check.
        sorting.Game.Host.Step();
        Assert.False(mechanism.mh_boxCollider.enabled);
        Assert.True(sorting.RunUntil(() => !mechanism._activ, 1));
        Assert.Equal(0.4f, mechanism.mh_mechanism.localPosition.Y, 3);
        Assert.Same(mechanism.ms_sprite[0], mechanism.mh_buttonSpriteRenderer.sprite);
        Assert.Equal(0, Controller._count);
    }

    [Fact]
    public void One_tap_sorts_one_suitcase_even_with_two_under_the_plunger_and_a_second_tap_while_it_moves_is_ignored()
    {
        // Offsets of -0.05 and 0.05 put both suitcases within reach of the same plunger, so a
        // contact check could take either.
        var first = sorting.Present(Red, "Red", -0.05f);
        var second = sorting.Present(Red, "Red", 0.05f);

        sorting.TapMechanism(Red);
        // This tap arrives while the first move is still running and must not start another.
        sorting.TapMechanism(Red);
        sorting.Game.Host.RunSeconds(1f);

        Assert.Equal(1, Controller._count);
        // Which of the two is taken is left open: exactly one must lie in the basket and exactly
        // one must still ride.
        Assert.Single(new[] { first, second }, b => InBasket(b, Red));
        Assert.Single(new[] { first, second }, b => sorting.Riding.Contains(b));
        Assert.False(sorting.Mechanisms[Red]._activ);
    }

    [Fact]
    public void Two_suitcases_sorted_within_a_second_still_fill_the_bar_two_steps()
    {
        sorting.Present(Red, "Red");
        sorting.Present(Green, "Green");

        sorting.TapMechanism(Red);
        // The gap is shorter than the time the bar needs for one step, so the second step begins
        // while the first is still growing.
        sorting.Game.Host.RunSeconds(0.3f);
        sorting.TapMechanism(Green);

        Assert.Equal(2, Controller._count);
        var scale = Controller.mh_progresBar.localScale.X;
        for (var frame = 0; frame < 90; frame++)
        {
            sorting.Game.Host.Step();
            // Checked on each frame, because a second step that started from an outdated scale
            // would show only as a brief drop and could still end at the right value.
            Assert.True(Controller.mh_progresBar.localScale.X >= scale, "the bar shrank while two steps overlapped");
            scale = Controller.mh_progresBar.localScale.X;
        }
        Assert.Equal(0.2f, scale, 4);
    }

    [Fact]
    public void A_suitcase_sorted_after_the_tenth_is_still_taken_but_the_bar_stops_at_full_and_the_station_ends_once()
    {
        // Count and bar are set together to the state after nine suitcases, 9 x 0.1 = 0.9, so a
        // single tap brings the tenth.
        Controller._count = 9;
        Controller.mh_progresBar.localScale = new Vector3(0.9f, 1f, 1f);
        sorting.Present(Red, "Red");
        sorting.TapMechanism(Red);
        Assert.Equal(10, Controller._count);
        Assert.All(sorting.Mechanisms, m => Assert.True(m._done));

        // A plunger already on its way out when the tenth went in.
        var late = sorting.Present(Green, "Green");
        var plunger = sorting.Mechanisms[Green].mh_mechanism;
        // Taps are ignored once _done is set, so the plunger is put by hand at 0.5, just out of
        // its rest at 0.4, with its trigger on; the next step then makes the contact.
        plunger.localPosition = plunger.localPosition with { Y = 0.5f };
        sorting.Mechanisms[Green].mh_boxCollider.enabled = true;
        sorting.Game.Host.Step();
        Assert.Equal(11, Controller._count);
        Assert.True(InBasket(late, Green));
        Assert.Same(late, Controller.cl_bagage[^1]);

        // Taps now do nothing.
        sorting.TapMechanism(2);
        Assert.False(sorting.Mechanisms[2]._activ);

        Assert.True(sorting.RunUntil(() => sorting.Game.Flow.mh_repairObgect.activeSelf, 15), "repair never opened");
        // Eleven suitcases were counted, yet the scale must stop at 1 and not reach 1.1.
        Assert.Equal(1f, Controller.mh_progresBar.localScale.X, 4);
        sorting.Game.Host.RunSeconds(4);
        Assert.Equal(1, sorting.Repair);
    }

    [Fact]
    public void After_the_tenth_no_new_suitcase_is_laid_on_the_belt_while_the_baskets_leave()
    {
        Controller._count = 9;
        sorting.Present(Red, "Red");
        sorting.TapMechanism(Red);
        Assert.Equal(10, Controller._count);

        var host = sorting.Game.Host;
        // The riding suitcases are taken off two seconds after the tenth.
        host.RunSeconds(2.1f);
        // Suitcases taken off may remain in the Riding list, so the test asks whether they are
        // active, not whether the list is empty.
        Assert.DoesNotContain(sorting.Riding, b => b.gameObject.activeInHierarchy);
        // Every segment wraps at least once in the next seconds, while the station is still on.
        var wraps = 0;
        // Y rises as a segment travels and falls only when it jumps back, so a value below the
        // previous frame's counts as one wrap.
        var lastY = sorting.Segments.Select(s => s.transform.localPosition.Y).ToArray();
        // Runs at most 480 frames and stops early once the sorting station is switched off.
        for (var frame = 0; frame < 60 * 8 && sorting.Game.Flow.mh_sortingObgect.activeSelf; frame++)
        {
            host.Step();
            for (var i = 0; i < 3; i++)
            {
                var y = sorting.Segments[i].transform.localPosition.Y;
                if (y < lastY[i]) wraps++;
                lastY[i] = y;
            }
            Assert.False(sorting.Riding.Any(b => b.gameObject.activeInHierarchy), $"a suitcase nobody can sort rides the belt (frame {frame})");
        }
        // Without a wrap the loop would prove nothing, as a segment's return is the moment when a
        // new suitcase could be laid on it.
        Assert.True(wraps > 0, "no segment wrapped while the station was on");
    }
}
