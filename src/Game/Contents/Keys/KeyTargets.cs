namespace Game;

/// <summary>
/// What the key cursor jumps between, read from the scene as a child sees it: the armed things the
/// hint arrows point at (in the arrows' order), or every armed thing in view (in reading order)
/// where no arrow points at one; while the finger carries something, the places it holds inside
/// itself, else the places the hints show next, else those they showed when it was taken, else
/// every place in view that takes a drop (places before things to press).
/// </summary>
public static class KeyTargets
{
    /// <summary>Share of the view above which a collider is a screen-wide catch, not a target.</summary>
    private const float ScreenWide = 0.6f;

    /// <summary>The height of a row of things read left to right (world units, a quarter of the view).</summary>
    private const float Row = 0.5f;

    public static IReadOnlyList<GameObject> ToPress(SceneLook look)
    {
        var hinted = Hinted(look).Where(t => look.IsTouchable(t) && InView(look, t)).ToList();
        if (hinted.Count > 0) return hinted;
        return Reading(look, look.Touchables.Where(t => InView(look, t) && !ScreenWideCatch(look, t)));
    }

    /// <param name="carried">The thing the finger holds (left out with its parts).</param>
    /// <param name="hintedAtPress">What the hints pointed at when it was taken.</param>
    public static IReadOnlyList<GameObject> ToDrop(SceneLook look, GameObject? carried, IReadOnlyList<GameObject> hintedAtPress)
    {
        bool Other(GameObject t) => t.activeInHierarchy && (carried is null || !Related(t, carried)) && InView(look, t);
        var own = carried?.GetComponents<MonoBehaviour>().OfType<IOwnPlaces>().SelectMany(p => p._places)
            .Where(p => p.activeInHierarchy && InView(look, p)).ToList();
        if (own is { Count: > 0 }) return own;
        var hinted = Hinted(look).Where(Other).ToList();
        if (hinted.Count > 0) return hinted;
        var before = hintedAtPress.Where(Other).ToList();
        if (before.Count > 0) return before;
        var family = GameObject.Find("Players")?.transform;
        var places = look.Host.LiveColliders
            .Select(c => c.gameObject)
            .Where(go => Other(go) && !ScreenWideCatch(look, go) && (family is null || !go.transform.IsChildOf(family)))
            .Distinct()
            .ToList();
        // Places that only take drops come before things that also take presses (a wire end's partner).
        return Reading(look, places.Where(p => !look.IsTouchable(p))).Concat(Reading(look, places.Where(look.IsTouchable))).ToList();
    }

    /// <summary>
    /// What the hint arrows point at, in their order. An arrow hung on an anchor above a picture
    /// that neither takes a press nor a drop (the places on a plate) stands for the live collider
    /// nearest its tip, if one is close: that is the place the thing goes.
    /// </summary>
    public static IReadOnlyList<GameObject> Hinted(SceneLook look)
    {
        var found = new List<GameObject>();
        foreach (var arrow in look.Arrows)
        {
            var thing = look.TargetOf(arrow);
            if (thing != arrow.parent!.gameObject && !look.IsTouchable(thing) && !HasLiveCollider(look, thing)
                && NearestBelow(look, arrow, thing) is { } place) thing = place;
            if (!found.Contains(thing)) found.Add(thing);
        }
        return found;
    }

    private static bool HasLiveCollider(SceneLook look, GameObject thing)
        => look.Host.LiveColliders.Any(c => c.gameObject == thing);

    /// <summary>Farthest from an arrow's tip (world units) a collider may be to be what it points at.</summary>
    private const float TipReach = 0.3f;

    private static GameObject? NearestBelow(SceneLook look, Transform arrow, GameObject shared)
    {
        var tip = Flat(arrow.position);
        return look.Host.LiveColliders
            .Where(c => c.gameObject != shared && !look.IsArrow(c.transform) && !look.IsTouchable(c.gameObject))
            .Select(c => (Thing: c.gameObject, Gap: DrawnQuad.Of(c.bounds).DistanceTo(tip)))
            .Where(c => c.Gap < TipReach)
            .OrderBy(c => c.Gap)
            .Select(c => c.Thing)
            .FirstOrDefault();
    }

    /// <summary>
    /// Where a child would press a thing, in world x and y: the middle of its largest drawing (or of
    /// another part of it) where a press reaches it; a place without drawing at its collider's middle.
    /// </summary>
    public static Vector2 Aim(SceneLook look, GameObject thing)
    {
        var drawing = look.DrawingOf(thing).OrderByDescending(d => d.Quad.Area).ToList();
        var collider = thing.GetComponent<Collider>();
        if (!look.IsTouchable(thing) && collider is not null) return Clamp(look, Flat(collider.bounds.center));
        if (drawing.Count == 0) return Clamp(look, Flat(collider?.bounds.center ?? thing.transform.position));
        foreach (var (_, quad) in drawing)
            foreach (var (u, v) in Samples)
            {
                var p = quad.Point(u, v);
                if (look.OnScreen(p) && look.HitAt(p) == thing) return p;
            }
        return Clamp(look, drawing[0].Quad.Center);
    }

    private static readonly (float U, float V)[] Samples =
    {
        (0.5f, 0.5f), (0.5f, 0.35f), (0.5f, 0.65f), (0.35f, 0.5f), (0.65f, 0.5f),
        (0.3f, 0.3f), (0.7f, 0.3f), (0.3f, 0.7f), (0.7f, 0.7f),
    };

    private static bool Related(GameObject a, GameObject b) => a.transform.IsChildOf(b.transform) || b.transform.IsChildOf(a.transform);

    private static bool InView(SceneLook look, GameObject thing)
    {
        var drawing = look.DrawingOf(thing);
        if (drawing.Count > 0) return drawing.Any(d => look.OnScreen(d.Quad.Center) || look.PartlyInside(d.Quad) && look.OnScreen(Clamp(look, d.Quad.Center)));
        return thing.GetComponent<Collider>() is { } c && look.OnScreen(Flat(c.bounds.center));
    }

    private static bool ScreenWideCatch(SceneLook look, GameObject thing)
    {
        if (thing.GetComponent<Collider>() is not { } collider) return false;
        var b = collider.bounds;
        var (min, max) = look.View.Box;
        var overX = MathF.Min(b.max.X, max.X) - MathF.Max(b.min.X, min.X);
        var overY = MathF.Min(b.max.Y, max.Y) - MathF.Max(b.min.Y, min.Y);
        return overX > 0f && overY > 0f && overX * overY > ScreenWide * look.View.Area;
    }

    /// <summary>Top row first, each row left to right; a row holds what lies within <see cref="Row"/> below its highest thing.</summary>
    private static IReadOnlyList<GameObject> Reading(SceneLook look, IEnumerable<GameObject> things)
    {
        var byHeight = things.Select(t => (Thing: t, At: Aim(look, t))).OrderByDescending(t => t.At.Y).ToList();
        var read = new List<GameObject>();
        for (var first = 0; first < byHeight.Count;)
        {
            var end = first;
            while (end < byHeight.Count && byHeight[first].At.Y - byHeight[end].At.Y <= Row) end++;
            read.AddRange(byHeight.GetRange(first, end - first).OrderBy(t => t.At.X).Select(t => t.Thing));
            first = end;
        }
        return read;
    }

    private static Vector2 Clamp(SceneLook look, Vector2 p)
    {
        var (min, max) = look.View.Box;
        return Vector2.Clamp(p, min + new Vector2(0.02f), max - new Vector2(0.02f));
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
