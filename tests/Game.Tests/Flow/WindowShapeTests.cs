using Game.Tests.Support;
using Xunit.Abstractions;
using static Game.C_GameMananger;

namespace Game.Tests.Flow;

/// <summary>
/// Every station played by the scripted player at the five window shapes: every thing it presses,
/// every place it drags to and the whole family (whenever a press goes down) lie inside the view.
/// </summary>
public sealed class WindowShapeTests(ITestOutputHelper output)
{
    private const float Tolerance = 0.02f;

    public static readonly (int Width, int Height)[] Shapes = { (1280, 720), (1280, 800), (1024, 768), (900, 900), (540, 960) };

    public static TheoryData<ScenaName, int, int> Cases()
    {
        var data = new TheoryData<ScenaName, int, int>();
        for (var station = ScenaName.kassa; station <= ScenaName.taxi; station++)
            foreach (var (w, h) in Shapes)
                data.Add(station, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Targets_and_family_stay_inside_the_view(ScenaName station, int width, int height)
    {
        using var game = GameHarness.Start(seed: 5, station: station);
        game.Host.SetScreenSize(width, height);
        var player = new ScriptedPlayer(game.Host);
        var next = station == ScenaName.taxi ? null : ((ScenaName)(station + 1)).ToString();
        var problems = new List<string>();
        var extent = Vector2.Zero;
        var still = new Dictionary<string, (Vector3, Vector3)>();
        for (var frame = 0; frame < 60 * 300; frame++)
        {
            player.Tick();
            game.Host.Step();
            if (next is null ? game.GameSceneLoads > 1 : game.Sdk.SubNames.Contains(next)) break;
            if (!game.Opened(station)) continue;
            var pointer = game.Host.Pointer;
            var camera = Camera.main!;
            var view = View(camera);
            if (pointer.WentDown || (pointer.Held && frame % 10 == 0))
            {
                var at = camera.ScreenToWorldPoint(new Vector3(pointer.Position, 0));
                extent = Vector2.Max(extent, Vector2.Abs(new Vector2(at.X, at.Y) - new Vector2(camera.transform.position.X, camera.transform.position.Y)));
                if (!Inside(view, at, at)) problems.Add($"{Time.time:F1}s: the finger is at {at} outside the view {view}");
            }
            // What a press acts on may run off an edge by design (a post standing on the floor), but a child sees most of it.
            if (pointer.WentDown && game.Host.HitTest(pointer.Position) is { } hit && Touchable(hit) is var (low, high)
                && high.X - low.X < 2 * view.Z && (Reach(ref extent, camera, low, high) || ShareInside(view, low, high) < 0.75f))
                problems.Add($"{Time.time:F1}s: {hit.name} reaches out of the view ({low} – {high}; view {view})");
            var family = Family(game).ToList();
            if (pointer.WentDown || station == ScenaName.taxi)
                foreach (var (name, min, max) in family)
                {
                    // A member walking in or out crosses the edge by design; one standing still must be all in view.
                    if (!still.TryGetValue(name, out var before) || before != (min, max)) continue;
                    if (Reach(ref extent, camera, min, max) || !Inside(view, min, max)) problems.Add($"{Time.time:F1}s: {name} is not all in view ({min} – {max}; view {view})");
                }
            still = family.ToDictionary(m => m.Item1, m => (m.Item2, m.Item3));
        }
        output.WriteLine($"{station} at {width}x{height}: furthest reach {extent}");

        Assert.True(next is null ? game.GameSceneLoads > 1 : game.Sdk.SubNames.Contains(next), $"{station} never finished at {width}x{height}");
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(12)));
    }

    /// <summary>Centre x, centre y, half width, half height of what the camera shows and the bands above and below leave open.</summary>
    private static Vector4 View(Camera camera)
    {
        var size = camera.orthographicSize;
        var p = camera.transform.position;
        var open = camera.GetComponent<ViewFit>()!.OpenHalfHeight;
        return new Vector4(p.X, p.Y, size * Screen.width / Screen.height, MathF.Min(size, open));
    }

    private static float ShareInside(Vector4 view, Vector3 min, Vector3 max)
    {
        var width = MathF.Min(max.X, view.X + view.Z) - MathF.Max(min.X, view.X - view.Z);
        var height = MathF.Min(max.Y, view.Y + view.W) - MathF.Max(min.Y, view.Y - view.W);
        var area = (max.X - min.X) * (max.Y - min.Y);
        return area <= 0f ? (Inside(view, min, max) ? 1f : 0f) : MathF.Max(0f, width) * MathF.Max(0f, height) / area;
    }

    private static bool Inside(Vector4 view, Vector3 min, Vector3 max)
        => min.X >= view.X - view.Z - Tolerance && max.X <= view.X + view.Z + Tolerance
           && min.Y >= view.Y - view.W - Tolerance && max.Y <= view.Y + view.W + Tolerance;

    /// <summary>Records how far from the view's centre a thing reaches; never a problem by itself.</summary>
    private static bool Reach(ref Vector2 extent, Camera camera, Vector3 min, Vector3 max)
    {
        var centre = new Vector2(camera.transform.position.X, camera.transform.position.Y);
        extent = Vector2.Max(extent, Vector2.Max(Vector2.Abs(new Vector2(min.X, min.Y) - centre), Vector2.Abs(new Vector2(max.X, max.Y) - centre)));
        return false;
    }

    /// <summary>Where a press on the object acts, as the child sees it: its drawing within its collider.</summary>
    private static (Vector3, Vector3)? Touchable(GameObject hit)
    {
        if (hit.GetComponent<Collider>() is not { } collider) return null;
        var (low, high) = (collider.bounds.min, collider.bounds.max);
        var renderers = hit.GetComponentsInChildren<SpriteRenderer>().Where(r => r.enabled && r.gameObject.activeInHierarchy && r.sprite is not null && r.color.a > 0.05f).ToArray();
        if (renderers.Length == 0) return (low, high);
        var drawnLow = renderers.Select(r => r.bounds.min).Aggregate(Vector3.Min);
        var drawnHigh = renderers.Select(r => r.bounds.max).Aggregate(Vector3.Max);
        return (Vector3.Max(low, drawnLow), Vector3.Min(high, drawnHigh));
    }

    /// <summary>The drawn extent of every family member that is showing.</summary>
    private static IEnumerable<(string, Vector3, Vector3)> Family(GameHarness game)
    {
        foreach (var member in game.Player.mh_players)
        {
            // A member who has got into the taxi rides away with it.
            if (!member.activeInHierarchy || member.transform.parent == game.Player.mh_parentTaxi) continue;
            var renderers = member.GetComponentsInChildren<SpriteRenderer>().Where(r => r.enabled && r.gameObject.activeInHierarchy && r.sprite is not null && r.color.a > 0.05f).ToArray();
            if (renderers.Length == 0) continue;
            var min = renderers.Select(r => r.bounds.min).Aggregate(Vector3.Min);
            var max = renderers.Select(r => r.bounds.max).Aggregate(Vector3.Max);
            yield return (member.name, min, max);
        }
    }
}
