using Game.Contents.Tamogny;
using Game.Tests.Support;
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

    /// <summary>
    /// A squarer or taller window shows customs exactly as wide as it declares: the member standing
    /// in the body scanner's frame, an elephant's ears and all, is wholly inside it, whichever of
    /// their gestures (a wave, a jump, a laugh with the head thrown to the side) they make there.
    /// </summary>
    [Theory]
    [InlineData(2009)]
    [InlineData(3)]
    public void The_member_in_the_scanner_frame_stands_wholly_in_a_square_window(int seed)
    {
        using var game = GameHarness.Start(seed, C_GameMananger.ScenaName.tamozna);
        game.Host.SetScreenSize(900, 900);
        var player = new ScriptedPlayer(game.Host);
        GameObject? InFrame() => game.Player.mh_players.FirstOrDefault(m => m.activeInHierarchy && MathF.Abs(m.transform.position.X - TamognyLayout.FrameX) < 0.01f);
        for (var frame = 0; frame < 60 * 40 && InFrame() is null; frame++)
        {
            player.Tick();
            game.Host.Step();
        }
        var member = InFrame();
        Assert.True(member is not null, "no member came to the scanner frame");
        var cut = new List<string>();
        foreach (var gesture in new[] { "Iddle_0", "Iddle_1", "Iddle_2" })
        {
            member.GetComponentInChildren<Animator>()!.SetTrigger(gesture);
            for (var frame = 0; frame < 60 * 3; frame++)
            {
                game.Host.Step();
                var look = new SceneLook(game.Host);
                foreach (var (renderer, quad) in look.DrawingOf(member))
                    if (!look.Inside(quad))
                        cut.Add($"{gesture}: {member.name}'s {renderer.sprite?.name} reaches {quad.Box} (view {look.View.Box})");
            }
        }
        Assert.True(cut.Count == 0, string.Join("\n", cut.Distinct().Take(6)));
    }
}
