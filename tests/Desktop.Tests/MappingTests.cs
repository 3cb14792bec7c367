/*
 * Checks that window, engine and renderer agree on where a point lies. ScreenMapping turns mouse
 * points into engine pixels, the camera turns those into world points, and CameraProjection has to
 * put world points on the same pixels as the camera does. The camera tests build their scene in a
 * HeadlessHost, so no window is needed.
 */
using Engine.Desktop.Rendering;
using Engine.Hosting;

namespace Desktop.Tests;

public class MappingTests
{
    /// <summary>
    /// The fourth row has a framebuffer twice the window size: (100, 20) scales to (200, 40), and
    /// flipping y gives 1200 - 40 = 1160.
    /// </summary>
    [Theory]
    // window size, framebuffer size, mouse point in the window -> engine pixel (origin bottom-left)
    [InlineData(1280, 720, 1280, 720, 0, 0, 0, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720, 1280, 0)]
    [InlineData(1280, 720, 1280, 720, 100, 20, 100, 700)]
    [InlineData(800, 600, 1600, 1200, 100, 20, 200, 1160)]
    [InlineData(800, 1000, 800, 1000, 400, 500, 400, 500)]
    public void Window_points_become_engine_pixels_with_y_up_and_high_dpi_scaled(
        int windowW, int windowH, int fbW, int fbH, float x, float y, float engineX, float engineY)
    {
        var mapping = new ScreenMapping(new Vector2(windowW, windowH), new Vector2(fbW, fbH));

        var engine = mapping.WindowToEngine(new Vector2(x, y));

        Assert.Equal(engineX, engine.X, 3);
        Assert.Equal(engineY, engine.Y, 3);
    }

    /// <summary>
    /// The orthographic size is half the visible height, and the half width is that times the
    /// aspect: 1280 / 720 gives 1.7778 and 800 / 1000 gives 0.8. With size 2.5 the top edge lies at
    /// y = 2.5.
    /// </summary>
    [Theory]
    // a click in window points reaches the world point the camera shows there
    [InlineData(1280, 720, 1f, 640, 360, 0, 0)]
    [InlineData(1280, 720, 1f, 1280, 0, 1.7778, 1)]
    [InlineData(1280, 720, 1f, 0, 720, -1.7778, -1)]
    [InlineData(800, 1000, 1f, 800, 1000, 0.8, -1)]
    [InlineData(1280, 720, 2.5f, 640, 0, 0, 2.5)]
    public void A_window_point_maps_to_the_world_point_under_it(int w, int h, float size, float x, float y, float worldX, float worldY)
    {
        using var host = new HeadlessHost(w, h);
        Camera? camera = null;
        // The camera is created inside Build and kept in the outer variable for use after it
        // returns.
        host.Build(() =>
        {
            camera = new GameObject("cam") { tag = "MainCamera" }.AddComponent<Camera>();
            camera.orthographicSize = size;
        });
        var mapping = new ScreenMapping(new Vector2(w, h), new Vector2(w, h));

        var world = camera!.ScreenToWorldPoint(new Vector3(mapping.WindowToEngine(new Vector2(x, y)), 0));

        Assert.Equal(worldX, world.X, 3);
        Assert.Equal(worldY, world.Y, 3);
    }

    [Fact]
    public void The_renderer_projects_world_points_where_the_engine_says_they_are_on_screen()
    {
        using var host = new HeadlessHost(1000, 1400);
        Camera? camera = null;
        host.Build(() =>
        {
            camera = new GameObject("cam") { tag = "MainCamera" }.AddComponent<Camera>();
            camera.orthographicSize = 1.6f;
            camera.transform.position = new Vector3(0.7f, -0.3f, 0f);
            // An offset and a turn together reveal a wrong sign or a wrong order of the two, which
            // a centred, upright camera would hide.
            camera.transform.eulerAngles = new Vector3(0f, 0f, 15f);
        });
        var projection = CameraProjection.Of(camera!, new Vector2(host.ScreenWidth, host.ScreenHeight));

        foreach (var world in new[] { Vector3.Zero, new Vector3(1.2f, 0.8f, 5f), new Vector3(-2f, 3f, 10f) })
        {
            var expected = camera!.WorldToScreenPoint(world);
            var drawn = projection.Project(world);
            Assert.Equal(expected.X, drawn.X, 2);
            Assert.Equal(expected.Y, drawn.Y, 2);
        }
        // Size 1.6 shows 3.2 world units over 1400 pixels, which is 437.5 pixels per unit.
        Assert.Equal(1400f / 3.2f, projection.PixelsPerUnit, 3);
    }
}
