/*
 * Watches the three conveyor segments that make up the sorting belt as they travel, jump back and
 * receive new suitcases. NextRefill steps the game until one segment jumps back and reports its
 * new load, and the refill tests build on it after WaitForWork has brought the line into play.
 * Progress is read from a segment's local Y, while coverage of the view is measured along world X,
 * where the length has to be multiplied by the belt's scale.
 */
using Game.Contents.Sorting;
namespace Game.Tests.Sorting;

/// <summary>The endless belt: its three segments wrap around, refill and tile the belt without a gap.</summary>
public sealed class SortingBeltTests : IDisposable
{
    /// <summary>
    /// Length in the belt's local units; world measurements multiply it by SortingLayout.BeltScale.
    /// </summary>
    private const float SegmentLength = 4.538f;

    private readonly SortingGame sorting = new();

    public void Dispose() => sorting.Dispose();

    private C_Conveyor[] Segments => sorting.Segments;

    /// <summary>Steps until the segment wraps around and returns how many suitcases it was given.</summary>
    private int NextRefill(C_Conveyor segment, float seconds = 20)
    {
        var y = segment.transform.localPosition.Y;
        Assert.True(sorting.RunUntil(() =>
        {
            // Local Y grows as the segment travels, so a drop since the last frame means it has
            // jumped back. y is updated every frame to compare neighbouring frames, not the start.
            var wrapped = segment.transform.localPosition.Y < y;
            y = segment.transform.localPosition.Y;
            return wrapped;
        }, seconds), $"{segment.name} never wrapped around");
        return segment.cl_baggageSorting.Count;
    }

    [Fact]
    public void Segment_0_starts_empty_and_gets_its_suitcases_at_its_first_wrap_around_behind_its_partner()
    {
        sorting.WaitForWork();
        Assert.Empty(Segments[0].cl_baggageSorting);
        Assert.Equal(2, Segments[1].cl_baggageSorting.Count);
        Assert.Equal(2, Segments[2].cl_baggageSorting.Count);

        Assert.Equal(2, NextRefill(Segments[0]));
        var partner = Segments[0].mh_point;
        Assert.Same(Segments[2].transform, partner);
        // The segment must land one length behind its partner, compared to one decimal place
        // because the belt keeps moving.
        Assert.Equal(partner.localPosition.Y - SegmentLength, Segments[0].transform.localPosition.Y, 1);
        Assert.All(Segments[0].cl_baggageSorting, b => Assert.Contains(b.tag, new[] { "Red", "Green", "Yellow" }));
    }

    [Fact]
    public void Unsorted_suitcases_are_thrown_away_at_the_wrap_around()
    {
        sorting.WaitForWork();
        // A copy is needed, because the segment's own list holds different suitcases after the
        // refill.
        var passing = Segments[1].cl_baggageSorting.ToArray();

        NextRefill(Segments[1]);

        Assert.All(passing, b => Assert.True(b.IsDestroyed));
        Assert.Equal(2, Segments[1].cl_baggageSorting.Count);
        Assert.DoesNotContain(Segments[1].cl_baggageSorting, passing.Contains);
    }

    [Fact]
    public void From_the_fifth_sorted_suitcase_on_every_segment_is_refilled_with_exactly_one()
    {
        sorting.WaitForWork();
        for (var sorted = 1; sorted <= 5; sorted++)
        {
            sorting.SortNext();
            // The count rises some time after the tap, so each sorting is awaited before the next
            // suitcase is sought.
            Assert.True(sorting.RunUntil(() => sorting.Controller._count == sorted, 2));
        }
        Assert.All(Segments, s => Assert.Equal(1, s._changeBagage));

        foreach (var segment in Segments) Assert.Equal(1, NextRefill(segment, 25));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void The_belt_covers_the_whole_width_of_the_view_at_every_moment(int width, int height)
    {
        sorting.Game.Host.SetScreenSize(width, height);
        var camera = Camera.main!;
        var left = camera.ScreenToWorldPoint(Vector3.Zero).X;
        var right = camera.ScreenToWorldPoint(new Vector3(width, 0f, 0f)).X;
        // 1200 frames are 20 seconds at 60 frames a second.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            sorting.Game.Host.Step();
            var covered = Segments
                .Select(s => s.transform.position.X)
                .Select(x => (From: x - SegmentLength / 2 * SortingLayout.BeltScale, To: x + SegmentLength / 2 * SortingLayout.BeltScale))
                .OrderBy(r => r.From)
                .ToArray();
            // The segments are sorted by their left edge, so the first must reach the view's left
            // side and the last its right.
            Assert.True(covered[0].From <= left && covered[^1].To >= right, $"the belt ends inside the view at frame {frame}");
            // Comparing neighbours is enough once sorted; 0.01 allows for rounding, and overlaps
            // are accepted.
            for (var i = 1; i < covered.Length; i++)
                Assert.True(covered[i].From <= covered[i - 1].To + 0.01f, $"a gap opened between segments at frame {frame}");
        }
    }
}
