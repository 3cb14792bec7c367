using System.Reflection;
using Engine.Hosting;

namespace Game;

/// <summary>
/// The game scene as a child sees it at one moment: the drawings in the order they are painted,
/// the things that answer a press and the hint arrows. Taken fresh for each look; nothing is kept.
/// </summary>
public sealed class SceneLook
{
    /// <summary>Below this opacity a drawing neither shows nor hides anything.</summary>
    private const float Faint = 0.05f;

    private static readonly Dictionary<Type, bool> PressHandlers = new();

    private readonly EngineHost host;
    private readonly List<Renderer> painted = new();
    private readonly List<(SpriteRenderer Renderer, DrawnQuad Quad)> covering = new();
    private readonly HashSet<Transform> arrowSet;

    public SceneLook(EngineHost host)
    {
        this.host = host;
        host.MakeCurrent();
        Camera = host.MainCamera ?? throw new InvalidOperationException("No main camera to look through");
        host.CollectVisible(Camera, painted);
        var arrows = GameObject.Find("Arrows")?.GetComponent<C_Arrows>();
        arrowSet = arrows is null ? new HashSet<Transform>() : arrows.mh_arrow.Where(a => a is not null).ToHashSet();
        Arrows = arrows is null
            ? Array.Empty<Transform>()
            : arrows.mh_arrow.Where(a => a is not null && a.gameObject.activeInHierarchy && a.parent != arrows.mh_parentStart).ToArray();
        foreach (var renderer in painted)
            if (renderer is SpriteRenderer sprite && Shows(sprite) && !IsArrow(sprite.transform) && sprite.sortingOrder < DrawOrder.KeyCursor)
                covering.Add((sprite, DrawnQuad.Of(sprite)));
        Touchables = host.LiveColliders
            .Where(c => c.gameObject.layer != Layers.IgnoreRaycast && HandlesPress(c.gameObject))
            .Select(c => c.gameObject)
            .Distinct()
            .ToArray();
        var bottomLeft = Camera.ScreenToWorldPoint(Vector3.Zero);
        var topRight = Camera.ScreenToWorldPoint(new Vector3(host.ScreenWidth, host.ScreenHeight, 0f));
        var centre = (bottomLeft + topRight) / 2f;
        var size = topRight - bottomLeft;
        // The window-shape rule's bands hide what lies beyond the part a 16:9 window shows.
        if (Camera.GetComponent<ViewFit>() is { } fit)
            size = new Vector3(MathF.Min(size.X, 2f * fit.OpenHalfWidth), MathF.Min(size.Y, 2f * fit.OpenHalfHeight), size.Z);
        View = DrawnQuad.Of(new Bounds(centre, size));
    }

    public EngineHost Host => host;

    public Camera Camera { get; }

    /// <summary>Every sprite that shows, in the order painted (hint arrows left out).</summary>
    public IReadOnlyList<(SpriteRenderer Renderer, DrawnQuad Quad)> Sprites => covering;

    /// <summary>The part of the world the window shows, less what the window-shape bands cover.</summary>
    public DrawnQuad View { get; }

    /// <summary>Objects whose collider takes presses and that do something with them.</summary>
    public IReadOnlyList<GameObject> Touchables { get; }

    /// <summary>Hint arrows hung over something (not resting).</summary>
    public IReadOnlyList<Transform> Arrows { get; }

    public bool IsArrow(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
            if (arrowSet.Contains(p)) return true;
        return false;
    }

    public bool IsTouchable(GameObject go) => Touchables.Contains(go);

    /// <summary>What an arrow points at: the thing it hangs on, or the first ancestor with a drawing or collider (arrows hang on anchors).</summary>
    public GameObject TargetOf(Transform arrow)
    {
        var target = arrow.parent!;
        while (target.parent is not null && target.GetComponent<Collider>() is null && DrawingOf(target.gameObject).Count == 0)
            target = target.parent;
        return target.gameObject;
    }

    /// <summary>
    /// The sprites that draw a thing: its own and those of its children, leaving out hung hint
    /// arrows and children that are touchable things of their own.
    /// </summary>
    public IReadOnlyList<(SpriteRenderer Renderer, DrawnQuad Quad)> DrawingOf(GameObject thing)
    {
        var found = new List<(SpriteRenderer, DrawnQuad)>();
        Collect(thing.transform, thing, found);
        return found;
    }

    private void Collect(Transform t, GameObject root, List<(SpriteRenderer, DrawnQuad)> into)
    {
        if (!t.gameObject.activeInHierarchy || arrowSet.Contains(t)) return;
        if (t.gameObject != root && IsTouchable(t.gameObject)) return;
        if (t.GetComponent<SpriteRenderer>() is { } sprite && Shows(sprite)) into.Add((sprite, DrawnQuad.Of(sprite)));
        for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i), root, into);
    }

    /// <summary>The sprite painted last (on top) at a world point, arrows left out.</summary>
    public SpriteRenderer? TopAt(Vector2 world)
    {
        for (var i = covering.Count - 1; i >= 0; i--)
            if (ShowsAt(covering[i].Renderer, covering[i].Quad, world)) return covering[i].Renderer;
        return null;
    }

    /// <summary>Sprites painted after <paramref name="renderer"/> whose drawing covers a world point.</summary>
    public IEnumerable<SpriteRenderer> PaintedAboveAt(SpriteRenderer renderer, Vector2 world, float inset)
    {
        var index = painted.IndexOf(renderer);
        if (index < 0) yield break;
        foreach (var (other, quad) in covering)
        {
            if (painted.IndexOf(other) <= index) continue;
            if (quad.Contains(world, inset) && ShowsAt(other, quad, world)) yield return other;
        }
    }

    public Vector2 ToScreen(Vector2 world)
    {
        var p = Camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    public bool OnScreen(Vector2 world) => View.Contains(world);

    /// <summary>What a press at this world point would reach.</summary>
    /// <summary>The thing a press here acts on: a press area stands for the tool it belongs to.</summary>
    public GameObject? HitAt(Vector2 world)
    {
        var hit = host.HitTest(ToScreen(world));
        return hit?.GetComponent<C_PressArea>() is { } area ? area.mc_owner.gameObject : hit;
    }

    /// <summary>Whether a whole drawing lies inside the view (a small tolerance for anti-aliased edges).</summary>
    public bool Inside(DrawnQuad quad, float tolerance = 0.005f)
    {
        var (min, max) = quad.Box;
        var (vMin, vMax) = View.Box;
        return min.X >= vMin.X - tolerance && min.Y >= vMin.Y - tolerance && max.X <= vMax.X + tolerance && max.Y <= vMax.Y + tolerance;
    }

    public bool PartlyInside(DrawnQuad quad)
    {
        var (min, max) = quad.Box;
        var (vMin, vMax) = View.Box;
        return min.X < vMax.X && max.X > vMin.X && min.Y < vMax.Y && max.Y > vMin.Y;
    }

    public static bool Shows(SpriteRenderer sprite)
        => sprite.enabled && !sprite.IsDestroyed && sprite.gameObject.activeInHierarchy && sprite.color.a > Faint && sprite.size.X * sprite.size.Y > 0f
           && sprite.mask is not { IsLive: false };

    /// <summary>Whether a sprite paints a world point: inside its rectangle and, when masked, inside its mask.</summary>
    public static bool ShowsAt(SpriteRenderer sprite, DrawnQuad quad, Vector2 world)
        => quad.Contains(world) && (sprite.mask is not { } mask || mask.Contains(new Vector3(world, mask.transform.position.Z)));

    /// <summary>Whether any enabled behaviour of the object does something with pointer presses.</summary>
    public static bool HandlesPress(GameObject go)
    {
        foreach (var component in go.GetComponents<MonoBehaviour>())
        {
            if (!component.enabled) continue;
            var type = component.GetType();
            bool handles;
            lock (PressHandlers)
                if (!PressHandlers.TryGetValue(type, out handles))
                    PressHandlers[type] = handles = Overrides(type, nameof(MonoBehaviour.OnMouseDown))
                        || Overrides(type, nameof(MonoBehaviour.OnMouseDrag)) || Overrides(type, nameof(MonoBehaviour.OnMouseUp));
            if (handles) return true;
        }
        return false;
    }

    private static bool Overrides(Type type, string method)
        => type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(MonoBehaviour);
}
