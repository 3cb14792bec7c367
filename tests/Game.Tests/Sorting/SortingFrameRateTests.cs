using Game.Contents.Sorting;
namespace Game.Tests.Sorting;

/// <summary>A slow computer plays the same game: a plunger's contact does not depend on the frame rate.</summary>
public sealed class SortingFrameRateTests
{
    /// <summary>
    /// Starts the line at 60 frames per second, then plays on at the given rate: the first suitcase
    /// that comes in front of the mechanism of its colour is tapped for. Returns which suitcase it
    /// was (its segment and place there) and whether it went into its basket.
    /// </summary>
    private static ((int segment, int place) bagage, bool sorted) TapForFirstMatch(int framesPerSecond)
    {
        using var sorting = new SortingGame();
        sorting.WaitForWork();
        var host = sorting.Game.Host;
        host.StepSeconds = 1f / framesPerSecond;

        var column = -1;
        C_BaggageSorting? bagage = null;
        (int, int) which = default;
        Assert.True(sorting.RunUntil(() =>
        {
            for (column = 0; column < 3; column++)
            {
                var tag = sorting.Piston(column).name;
                bagage = SortingGame.Ready(sorting.Mechanisms[column]) ? sorting.InFront(column, b => b.CompareTag(tag)) : null;
                if (bagage is null) continue;
                var segment = Array.FindIndex(sorting.Segments, s => s.cl_baggageSorting.Contains(bagage));
                which = (segment, sorting.Segments[segment].cl_baggageSorting.IndexOf(bagage));
                return true;
            }
            return false;
        }, 30), "no suitcase of a mechanism's colour came by");
        sorting.TapMechanism(column);
        host.RunSeconds(1f);
        return (which, bagage!.transform.parent == sorting.Basket(column));
    }

    [Fact]
    public void At_8_10_30_and_60_frames_per_second_a_tap_sorts_the_same_suitcase()
    {
        var atSixty = TapForFirstMatch(60);
        Assert.True(atSixty.sorted, "at 60 fps the suitcase was not sorted");
        foreach (var fps in new[] { 30, 10, 8 })
        {
            var run = TapForFirstMatch(fps);
            Assert.Equal(atSixty.bagage, run.bagage);
            Assert.True(run.sorted, $"at {fps} fps the suitcase in front of the plunger was not sorted");
        }
    }
}
