/*
 * Watches the taxi ride without any input, from an ArrivalGame started in the taxi scene.
 * RideToReload steps the host until the game scene is loaded again and lets a callback look at
 * each frame; the tests collect members, seats and sound commands that way. The drive-off test
 * first runs to the IEDone coroutine by itself and uses RideToReload only for the hand-over. Game
 * time is read from the static Time.time, so durations are game seconds and not real ones.
 */
using Engine.Hosting;
using Game.Tests.Bagage;
using static Game.C_GameMananger;
using Game.Contents.Taxi;

namespace Game.Tests.Taxi;

/// <summary>The taxi ride watched to its end: nobody touches anything, and the trip starts over.</summary>
public sealed class TaxiRideTests : IDisposable
{
    private readonly ArrivalGame game;

    public TaxiRideTests() => game = new ArrivalGame(ScenaName.taxi);

    public void Dispose() => game.Dispose();

    private C_TaxiController Ride => game.Flow.c_taxiController;

    /// <summary>Steps through the ride, calling back once a frame until the game scene is loaded again; the game seconds it took, or null.</summary>
    private float? RideToReload(Action? everyFrame = null, float seconds = 90)
    {
        var loads = game.Game.GameSceneLoads;
        var start = Time.time;
        // One step counts as a sixtieth of a second, so the default 90 seconds allow 5400 steps
        // before the method gives up with null.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            if (game.Game.GameSceneLoads != loads) return Time.time - start;
            // The callback sees the state before the step, and it is not called again once the
            // reload has been noticed.
            everyFrame?.Invoke();
            game.Host.Step();
        }
        return null;
    }

    [Fact]
    public void Every_member_walks_out_once_and_boards_once_in_two_orders_and_the_taxi_carries_them_off()
    {
        var player = game.Player;
        var outside = new List<int>();
        var boarded = new List<int>();
        var ride = Ride;
        var taxiBody = ride.c_taxi.mh_taxi;
        var members = player.mh_players.Select(m => m.transform).ToArray();
        var inCar = false;
        var reloaded = RideToReload(() =>
        {
            // The ride can be destroyed before the reload shows in the load count; its objects
            // must not be examined after that.
            if (ride.IsDestroyed) return;
            for (var id = 0; id < 4; id++)
            {
                // A member counts as walking out or boarding while the matching coroutine runs
                // with its id, and is noted at the first such frame.
                if (player.IsCoroutineRunning("IETaxiActivPlayer") && player._idPlayer == id && !outside.Contains(id)) outside.Add(id);
                if (player.IsCoroutineRunning("IETaxiGo") && player._idPlayer == id && !boarded.Contains(id)) boarded.Add(id);
            }
            // Boarding ends with a member parented to the car's body. The flag limits the checks
            // to the first frame on which all four are seated, when the taxi must still stand at
            // its stop.
            if (!inCar && members.All(m => m.parent == taxiBody))
            {
                inCar = true;
                Assert.Equal(4, boarded.Count);
                Assert.Equal(TaxiLayout.StopX, ride.mh_taxi.localPosition.X, 2);
            }
        });

        Assert.True(reloaded is not null, "the ride never ended in a reload of the game scene");
        Assert.True(inCar, "the family never sat in the taxi");
        // Sorting drops the order, because only the set of members is fixed and not the sequence
        // in which they come.
        Assert.Equal(new[] { 0, 1, 2, 3 }, outside.Order());
        Assert.Equal(new[] { 0, 1, 2, 3 }, boarded.Order());
        // The first load is the start of the test, the second the reload that ends the ride.
        Assert.Equal(2, game.Game.GameSceneLoads);
        Assert.Equal(1, game.Game.Sdk.SubNames.Count(s => s == "taxi"));
        Assert.Equal("menu", game.Game.Sdk.SubNames.Last());
    }

    [Fact]
    public void The_drive_off_carries_the_seated_members_with_the_car_and_the_station_ends_once_after_it()
    {
        var player = game.Player;
        var taxi = Ride.mh_taxi;
        var members = player.mh_players.Select(m => m.transform).ToArray();
        Assert.True(game.RunUntil(() => Ride.IsCoroutineRunning("IEDone"), 70), "the family never got in");
        // Distances from the car are taken as the drive begins; if they are unchanged in X at the
        // end, the members moved along with it.
        var offsets = members.Select(m => m.position - taxi.position).ToArray();
        Assert.All(members, m => Assert.Same(Ride.c_taxi.mh_taxi, m.parent));

        Assert.True(game.RunUntil(() => !Ride.IsCoroutineRunning("IEDone"), 10));
        Assert.Equal(TaxiLayout.LeaveToX, taxi.localPosition.X, 2);
        for (var i = 0; i < 4; i++) Assert.Equal(offsets[i].X, (members[i].position - taxi.position).X, 2);
        Assert.Contains(SoundIds.DoneLevel, game.Sounds);

        // One hand-over: a second NextLevel(9) would restart the fade and delay the reload, which
        // comes once the screen is black (the wait before the fade, then the fade to black).
        var toReload = RideToReload(seconds: 10);
        Assert.NotNull(toReload);
        Assert.InRange(toReload!.Value, 2.8f, 3.3f);
        Assert.Equal(2, game.Game.GameSceneLoads);
    }

    [Fact]
    public void The_car_sound_starts_with_each_of_the_two_engine_starts_and_stops_within_seven_seconds()
    {
        var commands = new List<AudioCommand>();
        var starts = new List<float>();
        var stops = new List<float>();
        var period = C_Audio.au_soundPeriod;
        RideToReload(() =>
        {
            // Draining on each frame gives every command the time at which it was issued, and
            // clearing the list afterwards keeps it from being counted twice.
            game.Host.Audio.Drain(commands);
            foreach (var c in commands.Where(c => c.Source == period))
            {
                if (c.Kind == AudioCommandKind.Play && c.Clip == C_Audio.mmp_clip[74]) starts.Add(Time.time);
                // A stop counts only while a start is open. After one start and one stop, further
                // stops are ignored until the clip plays again, so the two lists pair up by index.
                if (c.Kind == AudioCommandKind.Stop && starts.Count > stops.Count) stops.Add(Time.time);
            }
            commands.Clear();
        });

        Assert.Equal(2, starts.Count);
        Assert.Equal(2, stops.Count);
        for (var i = 0; i < 2; i++) Assert.InRange(stops[i] - starts[i], 6.5f, 7.05f);
    }
}
