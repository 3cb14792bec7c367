/*
 * Measures cockpit pictures against the camera's view after the window has been resized, and
 * checks how much of a tool its lock badge hides. The resize tests set the screen size, step the
 * host so the scene can respond, and only then read the camera and the sprite bounds. Comparisons
 * are in world units, relative to the camera's position.
 */
using Game.Contents.CabinaAircraft;
using Game.Tests.Support;

namespace Game.Tests.CabinaAircraft;

/// <summary>What the cockpit shows at the edges of wide windows.</summary>
public sealed class CockpitDrawingTests
{
    /// <summary>
    /// Single throws if no active object, or more than one, has the name, so a renamed or
    /// duplicated picture fails here and not with a misleading measurement.
    /// </summary>
    private static Bounds Picture(CockpitGame cockpit, string name)
        => cockpit.Game.Host.Objects.Single(o => o.name == name && o.activeInHierarchy).GetComponent<SpriteRenderer>()!.bounds;

    [Theory]
    [MemberData(nameof(ShapeSizes.All), MemberType = typeof(ShapeSizes))]
    public void The_gauges_are_inside_the_view_at_every_shape(int width, int height)
    {
        using var cockpit = new CockpitGame();
        cockpit.Game.Host.SetScreenSize(width, height);
        cockpit.Game.Host.Step(2);
        var camera = Camera.main!;
        // orthographicSize is half the view's height; times the aspect it gives half the width. At
        // 2560 by 1080 the aspect is about 2.37, so a size of 1 shows 2.37 units to either side.
        var halfWidth = camera.orthographicSize * camera.aspect;
        var gauges = Picture(cockpit, "Gauges");
        Assert.True(gauges.min.X >= camera.transform.position.X - halfWidth && gauges.max.X <= camera.transform.position.X + halfWidth,
            $"the gauges reach {gauges.min.X:0.00}..{gauges.max.X:0.00} of a view ±{halfWidth:0.00} wide");
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(2560, 720)]
    public void In_a_very_wide_window_the_view_outside_and_the_dashboard_reach_both_edges(int width, int height)
    {
        using var cockpit = new CockpitGame();
        cockpit.Game.Host.SetScreenSize(width, height);
        cockpit.Game.Host.Step(2);
        var camera = Camera.main!;
        var halfWidth = camera.orthographicSize * camera.aspect;
        foreach (var name in new[] { "Dashboard", "Ground", "Sky" })
        {
            var drawn = Picture(cockpit, name);
            // The reverse of the gauges' check: these pictures must extend to or past the edges,
            // or a gap would show beside them.
            Assert.True(drawn.min.X <= camera.transform.position.X - halfWidth && drawn.max.X >= camera.transform.position.X + halfWidth,
                $"the {name} ends inside the view ({drawn.min.X:0.00}..{drawn.max.X:0.00} of ±{halfWidth:0.00})");
        }
    }
    [Fact]
    public void A_locked_instrument_button_still_shows_its_tool()
    {
        using var cockpit = new CockpitGame();
        // The first button starts unlocked and has no lock to measure, so it is skipped.
        foreach (var button in cockpit.Controller.c_instrumentCabina.Skip(1))
        {
            Assert.True(button.mh_close.activeInHierarchy, $"{button.name} is not locked at the start");
            var tool = button.mh_instrument.GetComponent<SpriteRenderer>()!.bounds;
            var lockBadge = button.mh_close.GetComponent<SpriteRenderer>()!.bounds;
            // Area shared by badge and tool, taken from their bounding boxes. A tool of 0.4 by 0.5
            // covers 0.2, so the badge may hide less than 0.07 of it.
            var covered = MathF.Max(0f, MathF.Min(tool.max.X, lockBadge.max.X) - MathF.Max(tool.min.X, lockBadge.min.X))
                          * MathF.Max(0f, MathF.Min(tool.max.Y, lockBadge.max.Y) - MathF.Max(tool.min.Y, lockBadge.min.Y));
            Assert.True(covered < 0.35f * tool.size.X * tool.size.Y, $"the lock covers {covered / (tool.size.X * tool.size.Y):P0} of {button.name}'s tool");
        }
    }
}
