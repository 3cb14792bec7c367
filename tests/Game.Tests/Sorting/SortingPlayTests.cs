/*
 * Plays the sorting station to its end and checks the progress bar, the sound loop, the baskets
 * and the hand-over to repair. xUnit builds a new instance per test, so each test gets its own
 * running SortingGame and disposes it afterwards. A test first waits for the work phase, then
 * alternates SortNext with RunUntil on Controller._count, so a suitcase is sent only once the one
 * before it was counted.
 */
using Game.Contents.Sorting;
namespace Game.Tests.Sorting;

/// <summary>The sorting line played to its end through the pointer, suitcase after suitcase.</summary>
public sealed class SortingPlayTests : IDisposable
{
    private readonly SortingGame sorting = new();

    public void Dispose() => sorting.Dispose();

    private C_SortingController Controller => sorting.Controller;

    [Fact]
    public void Ten_sorted_suitcases_fill_the_bar_and_hand_over_to_repair_exactly_once()
    {
        var flow = sorting.Game.Flow;
        var fon = Controller.mh_progresBarFon;
        sorting.WaitForWork();
        Assert.Equal(0.73f, fon.localPosition.Y, 4);
        Assert.Equal(SortingLayout.BarShownX, fon.localPosition.X, 3);
        Assert.Same(C_Audio.mmp_clip[40], C_Audio.au_soundLoopVolume.clip);
        Assert.True(C_Audio.au_soundLoopVolume.isPlaying);

        for (var sorted = 1; sorted <= 10; sorted++)
        {
            var bagage = sorting.SortNext();
            Assert.True(sorting.RunUntil(() => Controller._count == sorted, 2), $"suitcase {sorted} was not taken");
            Assert.Same(bagage, Controller.cl_bagage[^1]);
            Assert.DoesNotContain(bagage, sorting.Riding);
            // Even after the tenth suitcase the hand-over must still be pending; it is waited for
            // separately below.
            Assert.Equal(0, sorting.Repair);
        }
        Assert.All(sorting.Mechanisms, m => Assert.True(m._done));

        Assert.True(sorting.RunUntil(() => sorting.Repair == 1, 10), "the station never finished");
        Assert.Equal(1f, Controller.mh_progresBar.localScale.X, 4);
        Assert.Equal(0.85f, fon.localPosition.Y, 4);
        Assert.All(sorting.Riding, b => Assert.False(b.gameObject.activeSelf));

        Assert.True(sorting.RunUntil(() => flow.mh_repairObgect.activeSelf, 10), "repair never opened");
        Assert.False(flow.mh_sortingObgect.activeSelf);
        Assert.False(C_Audio.au_soundLoopVolume.isPlaying);
        // Three more seconds give a second hand-over time to show itself.
        sorting.Game.Host.RunSeconds(3);
        Assert.Equal(1, sorting.Repair);
        Assert.Equal(10, Controller._count);
    }

    [Fact]
    public void Sorted_suitcases_lie_in_their_colours_basket_each_in_front_of_the_one_before()
    {
        sorting.WaitForWork();
        for (var sorted = 1; sorted <= 6; sorted++)
        {
            sorting.SortNext();
            Assert.True(sorting.RunUntil(() => Controller._count == sorted, 2));
        }
        sorting.Game.Host.RunSeconds(1.2f);

        for (var column = 0; column < 3; column++)
        {
            var basket = sorting.Basket(column);
            // Where keeps the order of cl_bagage, which grows at its end, so k is the order of
            // arrival in this basket.
            var inBasket = Controller.cl_bagage.Where(b => b.transform.parent == basket).ToArray();
            Assert.All(inBasket, b => Assert.True(b.CompareTag(sorting.Piston(column).name)));
            Assert.All(inBasket, b => Assert.False(b.GetComponent<BoxCollider>()!.enabled));
            for (var k = 0; k < inBasket.Length; k++)
            {
                var p = inBasket[k].transform.localPosition;
                // Depth follows the count in this basket alone: the first lies at -2.1, the second
                // at -2.2.
                Assert.Equal(-2f - 0.1f * (k + 1), p.Z, 4);
                Assert.InRange(p.X, -0.09f, 0.09f);
                Assert.InRange(p.Y, 0.02f, 0.09f);
            }
        }
        // The loop above also passes on empty baskets, so this makes sure that all six suitcases
        // were looked at.
        Assert.Equal(6, Controller.cl_bagage.Count(b => b.transform.parent is { } p && Enumerable.Range(0, 3).Any(c => sorting.Basket(c) == p)));
    }
}
