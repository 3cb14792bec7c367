using Game.Tests.Bagage;
using static Game.C_GameMananger;

namespace Game.Tests.Taxi;

/// <summary>Where the family sits once it has boarded: inside the car, seen through its windows.</summary>
public sealed class TaxiSeatTests
{
    /// <summary>The car's window openings in its drawing's view box (1400 × 740): left, top, right, bottom.</summary>
    private static readonly (float Left, float Top, float Right, float Bottom) Windows = (350f, 156f, 1148f, 330f);

    /// <summary>The roof's top edge in the same view box: what rises above it pokes out of the car.</summary>
    private const float Roof = 124f;

    /// <summary>Seeds that between them seat all three families.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(11)]
    public void Every_seated_member_stays_inside_the_car_below_its_roof_and_shows_through_a_window(int seed)
    {
        using var game = new ArrivalGame(ScenaName.taxi, seed);
        var ride = game.Flow.c_taxiController;
        var body = ride.c_taxi.mh_taxi;
        var members = game.Player.mh_players.Select(m => m.transform).ToArray();
        Assert.True(game.RunUntil(() => members.All(m => m.parent == body), 70), "the family never got in");

        var highest = new float[4];
        var lowest = Enumerable.Repeat(float.MaxValue, 4).ToArray();
        var faults = new HashSet<string>();
        // From the last member sitting down until the car is off the screen, bounces and gestures included.
        while (body.position.X > -1.2f && !ride.IsDestroyed)
        {
            var car = body.GetComponent<SpriteRenderer>()!.bounds;
            float X(float u) => car.min.X + u / 1400f * car.size.X;
            float Y(float v) => car.max.Y - v / 740f * car.size.Y;
            for (var id = 0; id < 4; id++)
            {
                var pictures = members[id].gameObject.GetComponentsInChildren<SpriteRenderer>()
                    .Where(r => r.enabled && r.sprite is not null).Select(r => r.bounds).ToArray();
                var top = pictures.Max(b => b.max.Y) - Y(Windows.Top);
                highest[id] = MathF.Max(highest[id], top);
                lowest[id] = MathF.Min(lowest[id], top);
                if (pictures.Min(b => b.min.X) < X(Windows.Left) - 0.03f || pictures.Max(b => b.max.X) > X(Windows.Right) + 0.03f)
                    faults.Add($"member {id} leans out of the windows' span");
            }
            game.Host.Step();
        }
        var height = body.GetComponent<SpriteRenderer>()!.bounds.size.Y;
        var window = (Windows.Bottom - Windows.Top) / 740f * height;
        var roof = (Windows.Top - Roof) / 740f * height;
        for (var id = 0; id < 4; id++)
        {
            if (highest[id] > roof) faults.Add($"member {id} pokes {highest[id] - roof:0.000} out through the roof");
            if (lowest[id] < -window + 0.07f) faults.Add($"member {id} sinks out of sight ({lowest[id]:0.000})");
        }
        Assert.True(faults.Count == 0, $"family {game.Flow._idPlayer}: " + string.Join("; ", faults));
    }
}
