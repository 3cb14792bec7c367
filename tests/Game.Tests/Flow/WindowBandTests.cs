using Game.Contents.Kassa;
using Game.Tests.Kassa;
using Game.Tests.Support;
using static Game.C_GameMananger;

namespace Game.Tests.Flow;

/// <summary>
/// The window-shape rule's bands at shapes other than 16:9: they frame a wide window to the 16:9
/// width, nothing waiting under a band can be pressed through it, and a close-up that dims the
/// screen dims the bands too.
/// </summary>
public sealed class WindowBandTests
{
    public static readonly (int Width, int Height)[] BandedShapes = { (900, 900), (540, 960), (2560, 1080) };

    public static TheoryData<ScenaName, int, int> Cases()
    {
        var data = new TheoryData<ScenaName, int, int>();
        for (var station = ScenaName.kassa; station <= ScenaName.taxi; station++)
            foreach (var (w, h) in BandedShapes)
                data.Add(station, w, h);
        return data;
    }

    private static GameHarness Enter(ScenaName station, int width, int height)
    {
        var game = GameHarness.Start(seed: 4, station: station);
        game.Host.SetScreenSize(width, height);
        Assert.True(game.RunUntil(() => game.Opened(station), 15), $"{station} never opened");
        // Let the station bring in what it brings in, so the things waiting beyond the view are in their places.
        game.Host.RunSeconds(3f);
        return game;
    }

    /// <summary>
    /// Screen points spread over the part of the window outside the 16:9 frame: as tall as a 16:9
    /// window at the camera's size shows, and at most 16:9 wide.
    /// </summary>
    private static IEnumerable<Vector2> UnderTheBands(SceneLook look, int width, int height)
    {
        var camera = look.Camera;
        var halfHeight = camera.GetComponent<ViewFit>()!.OpenHalfHeight;
        var halfWidth = MathF.Min(camera.orthographicSize * width / height, halfHeight * 16f / 9f);
        var centre = camera.transform.position;
        for (var i = 0; i <= 24; i++)
            for (var j = 0; j <= 24; j++)
            {
                var screen = new Vector2(width * (i + 0.5f) / 25.5f, height * (j + 0.5f) / 25.5f);
                var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
                if (MathF.Abs(world.X - centre.X) > halfWidth + 0.01f || MathF.Abs(world.Y - centre.Y) > halfHeight + 0.01f) yield return screen;
            }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_under_a_band_takes_a_press(ScenaName station, int width, int height)
    {
        using var game = Enter(station, width, height);
        var look = new SceneLook(game.Host);
        var points = UnderTheBands(look, width, height).ToList();
        Assert.NotEmpty(points);
        foreach (var screen in points)
        {
            var hit = game.Host.HitTest(screen);
            Assert.True(hit is null || !SceneLook.HandlesPress(hit), $"a press at {screen} under a band reaches {hit?.name} at {station}, {width}x{height}");
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_bands_cover_all_the_window_beyond_the_16_9_frame(ScenaName station, int width, int height)
    {
        using var game = Enter(station, width, height);
        var look = new SceneLook(game.Host);
        foreach (var screen in UnderTheBands(look, width, height))
        {
            var world = look.Camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            var top = look.TopAt(new Vector2(world.X, world.Y));
            Assert.True(top is not null && top.transform.parent == look.Camera.transform, $"at {screen} the window shows {top?.name ?? "nothing"}, not a band");
        }
    }

    [Fact]
    public void The_registers_backdrop_dims_the_bands_with_the_desk()
    {
        using var table = KassaTable.Enter(width: 900, height: 900);
        var above = GameObject.Find("AboveView")!.GetComponent<SpriteRenderer>()!;
        var declared = StationViews.For(ScenaName.kassa).Above;
        Assert.True(above.enabled);
        Assert.Equal(declared, above.color);
        table.ReachRegister();
        var veil = table.Kassa.mh_fonSpriteRenderer.color.a;
        Assert.True(veil > 0.5f, "the backdrop never dimmed the desk");
        table.Host.Step();
        var dimmed = Color.Lerp(declared, KassaRegisterBuilder.BackdropShade, veil);
        Assert.Equal(dimmed.r, above.color.r, 2);
        Assert.Equal(dimmed.g, above.color.g, 2);
        Assert.Equal(dimmed.b, above.color.b, 2);
    }
}
