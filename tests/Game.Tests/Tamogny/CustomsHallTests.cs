using Game.Contents.Tamogny;
namespace Game.Tests.Tamogny;

/// <summary>The hall as drawn: what passes outside is seen through its windows.</summary>
public sealed class CustomsHallTests : IDisposable
{
    private readonly CustomsGame customs = new();

    public void Dispose() => customs.Dispose();

    private SpriteRenderer Named(string name) => customs.Game.Host.Objects.Single(o => o.name == name && o.activeInHierarchy).GetComponent<SpriteRenderer>()!;

    [Fact]
    public void The_passing_aircraft_flies_behind_the_wall_at_the_height_of_the_windows()
    {
        var spawner = customs.Game.Flow.c_aircraftSpawner;
        var aircraft = spawner.mh_spriteRenderer;
        var wall = Named("Hall");
        Assert.True(aircraft.sortingOrder < wall.sortingOrder, "the aircraft is drawn over the hall's wall");
        Assert.True(Named("HallSky").sortingOrder < aircraft.sortingOrder, "the sky is drawn over the aircraft");

        var seen = 0;
        for (var frame = 0; frame < 60 * 16; frame++)
        {
            customs.Game.Host.Step();
            var b = aircraft.bounds;
            if (MathF.Abs(b.center.X) > 1.8f) continue;
            seen++;
            Assert.InRange(b.center.Y - b.size.Y / 2, TamognyLayout.WindowBottom, TamognyLayout.WindowTop);
            Assert.InRange(b.center.Y + b.size.Y / 2, TamognyLayout.WindowBottom, TamognyLayout.WindowTop);
        }
        Assert.True(seen > 0, "no aircraft passed in sixteen seconds");
    }
}
