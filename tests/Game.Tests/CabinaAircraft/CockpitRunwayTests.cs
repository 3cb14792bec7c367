/*
 * Starts the runway directly, without playing the repairs, and steps the host to watch its motion.
 * One test follows the lane markings frame by frame and compares the road pieces with constant
 * acceleration; the other brackets the moment the motion coroutine ends. StartGame must come after
 * the starting positions are read, since they are the baseline for the distance travelled.
 */
namespace Game.Tests.CabinaAircraft;

/// <summary>The runway behind the windshield once the lever is pushed.</summary>
public sealed class CockpitRunwayTests : IDisposable
{
    /// <summary>
    /// Furthest distance from the centre a marking may reach before it has to jump back.
    /// </summary>
    private const float WrapX = 2.3f;
    private readonly CockpitGame cockpit = new();

    public void Dispose() => cockpit.Dispose();

    [Fact]
    public void Markings_wrap_back_to_the_far_end_while_the_pieces_keep_accelerating()
    {
        var road = cockpit.Road;
        var startY = road.mh_road.Select(p => p.position.Y).ToArray();
        road.StartGame();
        var wrappedLeft = new HashSet<int>();
        var wrappedRight = new HashSet<int>();
        var lastLeft = road.mh_polosaLeft.Select(m => m.position.X).ToArray();
        var lastRight = road.mh_polosaRight.Select(m => m.position.X).ToArray();
        // Six seconds at 60 frames a second.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            cockpit.Game.Host.Step();
            for (var i = 0; i < 7; i++)
            {
                var left = road.mh_polosaLeft[i].position;
                var right = road.mh_polosaRight[i].position;
                Assert.InRange(left.X, -WrapX, 0.5f);
                Assert.InRange(right.X, -0.5f, WrapX);
                // Left markings drift towards negative X, so a larger X than in the previous frame
                // can only be the jump back. Right markings mirror this.
                if (left.X > lastLeft[i]) wrappedLeft.Add(i);
                if (right.X < lastRight[i]) wrappedRight.Add(i);
                lastLeft[i] = left.X;
                lastRight[i] = right.X;
            }
        }
        Assert.Equal(7, wrappedLeft.Count);
        Assert.Equal(7, wrappedRight.Count);

        // After 6 s at 0.2 units/s² the pieces have gone 0.1 × 6² = 3.6 units down, at 1.2 units/s.
        Assert.Equal(1.2f, road._speed, 1);
        for (var i = 0; i < 2; i++) Assert.Equal(startY[i] - 3.6f, road.mh_road[i].position.Y, 1);
    }

    [Fact]
    public void The_runway_runs_for_twenty_seconds_at_most()
    {
        var road = cockpit.Road;
        road.StartGame();
        // The two checks, at 19.5 and 20.5 seconds, bracket the stop at 20.
        cockpit.Game.Host.RunSeconds(19.5f);
        Assert.True(road.IsCoroutineRunning("IERoadMuve"));
        cockpit.Game.Host.RunSeconds(1f);
        Assert.False(road.IsCoroutineRunning("IERoadMuve"));
        // 0.2 units/s² over 20 seconds gives 4 units/s, and the speed keeps that value after the
        // coroutine has ended.
        Assert.Equal(4f, road._speed, 1);
    }
}
