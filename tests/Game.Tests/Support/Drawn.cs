using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>
/// What a child sees: which picture is on top at a point, whether a picture lies inside the view,
/// and where a hint arrow's tip points. Pictures are taken as their sprite rectangles.
/// </summary>
public static class Drawn
{
    /// <summary>The sprite drawn last (on top) whose rectangle holds the world point, among the main camera's.</summary>
    public static SpriteRenderer? TopAt(EngineHost host, Vector3 world, Func<SpriteRenderer, bool>? among = null)
    {
        var visible = new List<Renderer>();
        host.CollectVisible(Camera.main!, visible);
        for (var i = visible.Count - 1; i >= 0; i--)
        {
            if (visible[i] is not SpriteRenderer { sprite: not null } sprite || sprite.color.a <= 0.05f) continue;
            if (among is not null && !among(sprite)) continue;
            var b = sprite.bounds;
            if (world.X >= b.min.X && world.X <= b.max.X && world.Y >= b.min.Y && world.Y <= b.max.Y) return sprite;
        }
        return null;
    }

    /// <summary>
    /// Points on the drawings of those of <paramref name="things"/> that take presses now, where a
    /// thing's own picture is on top, at which a press takes something else (a neighbour passing
    /// over it, say): one line each.
    /// </summary>
    public static IEnumerable<string> PressedElsewhere(EngineHost host, IEnumerable<GameObject> things)
    {
        var look = new SceneLook(host);
        foreach (var thing in things.Where(look.IsTouchable))
            foreach (var (renderer, quad) in look.DrawingOf(thing))
                for (var u = 0.1f; u < 0.95f; u += 0.1f)
                    for (var v = 0.1f; v < 0.95f; v += 0.1f)
                    {
                        var p = quad.Point(u, v);
                        if (look.TopAt(p) == renderer && look.HitAt(p) is { } hit && hit != thing)
                            yield return $"where {thing.name} shows at {p}, a press takes {hit.name}";
                    }
    }

    /// <summary>True when the rectangle lies wholly inside the main camera's view.</summary>
    public static bool InView(Bounds b)
    {
        var camera = Camera.main!;
        var c = camera.transform.position;
        var halfHeight = camera.orthographicSize;
        var halfWidth = camera.HalfWidth;
        return b.min.X >= c.X - halfWidth - 1e-4f && b.max.X <= c.X + halfWidth + 1e-4f
            && b.min.Y >= c.Y - halfHeight - 1e-4f && b.max.Y <= c.Y + halfHeight + 1e-4f;
    }

    /// <summary>The shared hint arrows now hung somewhere other than their resting place.</summary>
    public static IReadOnlyList<SpriteRenderer> ShownArrows(C_Arrows arrows)
        => arrows.mh_arrow.Where(a => a.gameObject.activeInHierarchy).Select(a => a.GetComponent<SpriteRenderer>()!).ToArray();

    /// <summary>The point an arrow's tip touches: the middle of the arrow's pointing end, whichever way it is turned.</summary>
    public static Vector3 Tip(SpriteRenderer arrow)
    {
        var down = arrow.transform.TransformDirection(new Vector3(0f, -1f, 0f));
        var half = arrow.sprite!.size.Y / 2f * arrow.transform.lossyScale.Y;
        return arrow.bounds.center + Vector3.Normalize(down with { Z = 0f }) * half;
    }

    /// <summary>Distance in the picture plane from a point to a rectangle (0 inside).</summary>
    public static float Distance(Vector3 p, Bounds b)
    {
        var dx = MathF.Max(MathF.Max(b.min.X - p.X, 0f), p.X - b.max.X);
        var dy = MathF.Max(MathF.Max(b.min.Y - p.Y, 0f), p.Y - b.max.Y);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>The rectangle of every picture under an object, leaving out hint arrows hung on it.</summary>
    public static Bounds PictureOf(Component target)
    {
        var pictures = target.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.sprite is not null && r.sortingOrder < DrawOrder.Arrows).Select(r => r.bounds).ToArray();
        var min = new Vector3(pictures.Min(b => b.min.X), pictures.Min(b => b.min.Y), 0f);
        var max = new Vector3(pictures.Max(b => b.max.X), pictures.Max(b => b.max.Y), 0f);
        return new Bounds((min + max) / 2f, max - min);
    }

    /// <summary>How near an arrow's tip must come to the drawing it points at.</summary>
    public const float ArrowReach = 0.1f;

    /// <summary>
    /// Every shown arrow lies inside the view with its tip on one of the targets, and every target
    /// has its arrow; or, given how many arrows to expect, that many arrows each on some target.
    /// </summary>
    public static void AssertArrowsOn(C_Arrows hints, IReadOnlyList<Bounds> targets, string what, int? among = null)
    {
        var arrows = ShownArrows(hints);
        var expected = among ?? targets.Count;
        Assert.True(arrows.Count == expected, $"{what}: {arrows.Count} arrows, {expected} expected");
        foreach (var arrow in arrows)
        {
            Assert.True(InView(arrow.bounds), $"{what}: an arrow at {arrow.bounds.center} is outside the view");
            var tip = Tip(arrow);
            var nearest = targets.Min(t => Distance(tip, t));
            Assert.True(nearest <= ArrowReach, $"{what}: the arrow tip at {tip} is {nearest:0.00} from the nearest target");
        }
        if (among is not null) return;
        foreach (var target in targets)
            Assert.True(arrows.Any(a => Distance(Tip(a), target) <= ArrowReach), $"{what}: the target at {target.center} has no arrow");
    }
}
