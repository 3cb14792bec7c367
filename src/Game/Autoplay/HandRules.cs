using Engine.Hosting;

namespace Game;

/// <summary>One broken hand rule, with everything needed to replay it.</summary>
public sealed record HandRuleFailure(int Rule, string Station, int Step, string StepName, int Seed, string Shape, string Detail)
{
    public override string ToString()
        => $"rule {Rule} ({HandRules.Titles[Rule]}) at {Station}, step {Step} ({StepName}), seed {Seed}, window {Shape}: {Detail}";
}

/// <summary>
/// The rules a child's hands hold the game to, checked after every step and on every frame:
/// 1 a press on a thing's drawing reaches that thing; 2 a hint arrow is in view and points at its
/// own target; 3 a carried thing is drawn above what it passes over; 4 nothing stands still without
/// a hint; 5 what the child must touch, and the family, stay inside the view.
/// </summary>
public sealed class HandRules
{
    public static readonly IReadOnlyDictionary<int, string> Titles = new Dictionary<int, string>
    {
        [1] = "a press on the drawing acts on that thing",
        [2] = "hint arrows in view, on their own target",
        [3] = "a carried thing is drawn in front",
        [4] = "nothing is stuck",
        [5] = "everything stays inside the view",
    };

    /// <summary>Seconds without movement or hint after which the station counts as stuck.</summary>
    public const float StuckSeconds = 5f;

    /// <summary>
    /// How far an arrow's tip may be from its target's drawing, in world units (the view is 2 tall):
    /// its gap above the target plus the bob, which lifts it by up to a tenth.
    /// </summary>
    public const float ArrowReach = 0.15f;

    /// <summary>Share of a drawing's size left out at its edges, where pictures are usually transparent.</summary>
    public const float Inset = 0.15f;

    private const int SamplesPerThing = 6;
    private const float CarriedMoved = 0.03f;

    /// <summary>How closely a carried thing keeps its place to the finger from frame to frame, and for how many of the finger's moves in a row.</summary>
    private const float FollowTolerance = 0.002f;
    private const int FollowFrames = 3;
    private const float FingerReach = 0.35f;
    private const float FamilyRestSeconds = 1f;

    private readonly EngineHost host;
    private readonly System.Random random;
    private readonly HashSet<string> reported = new();
    private readonly Dictionary<GameObject, (Vector3 Position, float Since)> familyRest = new();
    private (Vector4 View, float Since) cameraRest;
    private const int RestFrames = 10;
    private Dictionary<GameObject, (Vector3 At, Quaternion Turn, int Still)> places = new();
    private Dictionary<GameObject, (Vector3 At, Quaternion Turn, int Still)> placesBefore = new();
    private GameObject? carried;
    private Vector3 carriedFrom;
    private Vector2 fingerFrom;
    private Vector2 lastFinger;
    private int followed;
    private Vector2 carriedOffset;
    private long lastSignature;
    private float stillSince;
    private string? pendingStep;

    public HandRules(EngineHost host, int seed)
    {
        this.host = host;
        Seed = seed;
        random = new System.Random(unchecked(seed * 7919 + 17));
    }

    public int Seed { get; }
    public int Step { get; private set; }
    public string StepName { get; private set; } = "start";
    public string Station { get; private set; } = "menu";
    public List<HandRuleFailure> Failures { get; } = new();

    /// <summary>The screen's own sign of what to do next, where it shows no hint arrows.</summary>
    public Func<bool> ShowsWhatToDo { get; set; } = () => false;

    /// <summary>Called for every step; its checks run after the frame that carries it out.</summary>
    public void Stepped(string step) => pendingStep = step;

    /// <summary>Called once before each frame: the checks of the frame just run, and of the last step.</summary>
    public void AfterFrame()
    {
        host.MakeCurrent();
        if (host.MainCamera is null) return;
        var station = StationNames.Current();
        if (station != Station)
        {
            Station = station;
            stillSince = Time.time;
            familyRest.Clear();
        }
        var look = new SceneLook(host);
        TrackTouchables(look);
        if (StationNames.TakesInput(Station))
        {
            CheckCarried(look);
            CheckStill(look);
        }
        TrackFamily();
        if (pendingStep is null) return;
        Step++;
        StepName = pendingStep;
        pendingStep = null;
        if (!StationNames.TakesInput(Station) || GameObject.Find("Maska") is not null) return;
        CheckPresses(look);
        CheckArrows(look);
        CheckFamily(look);
    }

    /// <summary>Rule 5 for the thing the child is about to press: once it has come to rest, all of its drawing is in view.</summary>
    public void CheckReachable(SceneLook look, GameObject target, IReadOnlyList<DrawnQuad> drawing)
    {
        if (!Resting(target) || drawing.Count == 0 || drawing.All(q => look.Inside(q))) return;
        var outside = drawing.First(q => !look.Inside(q)).Box;
        Fail(5, $"reach:{target.name}", FormattableString.Invariant(
            $"{Path(target)}, which the child must press, is cut off by the edge of the view (drawn from ({outside.Min.X:0.00}, {outside.Min.Y:0.00}) to ({outside.Max.X:0.00}, {outside.Max.Y:0.00}))"));
    }

    private void CheckPresses(SceneLook look)
    {
        foreach (var thing in look.Touchables)
        {
            // The thing under a held finger is already taken (it lets rays through to its work); a
            // thing on its way somewhere is pressed where it will be, not where it passes.
            if (thing == host.PressedObject || !Resting(thing)) continue;
            var drawing = look.DrawingOf(thing);
            if (drawing.Count == 0) continue;
            for (var i = 0; i < SamplesPerThing; i++)
            {
                var (renderer, quad) = Pick(drawing);
                var p = quad.Point(Between(Inset, 1f - Inset), Between(Inset, 1f - Inset));
                if (!look.OnScreen(p)) continue;
                // Only where the thing itself shows: something drawn over it hides it there.
                if (!drawing.Any(d => d.Renderer == look.TopAt(p))) continue;
                var hit = look.HitAt(p);
                // While the finger holds a thing, no other press can come; the held thing over the others is no fault.
                if (hit == thing || hit is not null && hit == host.PressedObject) continue;
                if (hit is not null && CoversView(hit, look)) continue;
                Fail(1, $"press:{thing.name}:{hit?.name}",
                    $"a press on the drawing of {Path(thing)} ({renderer.sprite?.name}) at {Show(p)} reaches {(hit is null ? "nothing" : Path(hit))}");
                break;
            }
        }
    }

    private void CheckArrows(SceneLook look)
    {
        foreach (var arrow in look.Arrows)
        {
            var target = look.TargetOf(arrow);
            if (Resting(arrow.parent!.gameObject) && arrow.GetComponent<SpriteRenderer>() is { } sprite && SceneLook.Shows(sprite) && !look.Inside(DrawnQuad.Of(sprite)))
                Fail(2, $"arrow-view:{target.name}", $"the arrow over {Path(target)} is not inside the view");
            var tip = new Vector2(arrow.position.X, arrow.position.Y);
            var drawing = look.DrawingOf(target).Select(d => d.Quad).ToList();
            if (drawing.Count == 0 && target.GetComponent<Collider>() is { } collider) drawing.Add(DrawnQuad.Of(collider.bounds));
            if (drawing.Count > 0)
            {
                var gap = drawing.Min(q => q.DistanceTo(tip));
                if (gap > ArrowReach)
                    Fail(2, $"arrow-gap:{target.name}", FormattableString.Invariant(
                        $"the arrow over {Path(target)} has its tip {gap:0.00} away from the drawing it points at"));
            }
            // Something passing under the tip on its way (a piece gliding home) is not what the arrow hangs over.
            if (look.OnScreen(tip) && look.HitAt(tip) is { } under && under != target && look.IsTouchable(under) && Resting(under)
                && !under.transform.IsChildOf(target.transform) && !target.transform.IsChildOf(under.transform))
                Fail(2, $"arrow-over:{target.name}:{under.name}", $"the arrow meant for {Path(target)} points at {Path(under)}");
            if (target.GetComponent<Collider>() is { } own && !own.enabled && SceneLook.HandlesPress(target))
                Fail(2, $"arrow-unarmed:{target.name}", $"the arrow points at {Path(target)}, which takes no press now");
        }
    }

    private void CheckCarried(SceneLook look)
    {
        var pressed = host.PressedObject;
        var finger3 = look.Camera.ScreenToWorldPoint(new Vector3(host.Pointer.Position, 0f));
        var finger = new Vector2(finger3.X, finger3.Y);
        var offset = pressed is null ? Vector2.Zero : new Vector2(pressed.transform.position.X, pressed.transform.position.Y) - finger;
        var lastOffset = carriedOffset;
        carriedOffset = offset;
        var fingerStep = Vector2.Distance(finger, lastFinger);
        lastFinger = finger;
        if (pressed != carried)
        {
            carried = pressed;
            carriedFrom = pressed?.transform.position ?? Vector3.Zero;
            fingerFrom = finger;
            followed = 0;
            return;
        }
        // Carried means following the finger: each time it moves, the thing moves with it, keeping its place to
        // it. A pressed thing the game moves on (a panel sliding in, a suitcase riding the belt or lifted off it)
        // is not, even while the finger happens to go much the same way for a moment.
        if (fingerStep > FollowTolerance) followed = Vector2.Distance(offset, lastOffset) <= FollowTolerance ? followed + 1 : 0;
        if (carried is null || Vector3.Distance(carried.transform.position, carriedFrom) < CarriedMoved) return;
        if (Vector2.Distance(finger, fingerFrom) < CarriedMoved || followed < FollowFrames || offset.Length() > FingerReach) return;
        var drawing = look.DrawingOf(carried);
        if (drawing.Count == 0) return;
        var largest = drawing.Max(d => d.Quad.Area);
        foreach (var (renderer, quad) in drawing.Where(d => d.Quad.Area >= 0.3f * largest))
            for (var u = 0.2f; u < 0.9f; u += 0.3f)
                for (var v = 0.2f; v < 0.9f; v += 0.3f)
                {
                    var p = quad.Point(u, v);
                    var over = look.PaintedAboveAt(renderer, p, 0.1f)
                        .FirstOrDefault(o => !o.transform.IsChildOf(carried.transform) && o.sortingOrder < DrawOrder.Mask);
                    if (over is null) continue;
                    Fail(3, $"carried:{carried.name}:{over.name}", $"the carried {Path(carried)} passes under {Path(over.gameObject)} ({over.sprite?.name})");
                    return;
                }
    }

    private void CheckStill(SceneLook look)
    {
        var signature = Signature(look);
        if (signature != lastSignature || look.Arrows.Any(a => look.OnScreen(new Vector2(a.position.X, a.position.Y))) || ShowsWhatToDo())
        {
            lastSignature = signature;
            stillSince = Time.time;
            return;
        }
        if (Time.time - stillSince < StuckSeconds) return;
        stillSince = Time.time;
        var held = host.PressedObject is { } pressed ? $"the finger holds {Path(pressed)}" : host.Pointer.Held ? "the finger is down on nothing" : "the finger is up";
        var touchable = string.Join(", ", look.Touchables.Where(t => look.DrawingOf(t).Any(d => look.OnScreen(d.Quad.Center))).Select(t => t.name));
        Fail(4, $"still:{Step}", FormattableString.Invariant(
            $"nothing moved and no hint showed for {StuckSeconds:0} s ({held}; touchable in view: {(touchable.Length > 0 ? touchable : "nothing")})"));
    }

    /// <summary>
    /// Where every live collider, every family member and every drawing of the station is, and
    /// which picture each drawing shows, rounded to a few pixels: a filling gauge or a scrolling
    /// runway counts as movement; the family's own idle moves do not.
    /// </summary>
    private long Signature(SceneLook look)
    {
        var hash = new HashCode();
        var family = GameObject.Find("Players")?.transform;
        foreach (var (renderer, quad) in look.Sprites)
        {
            if (renderer.sortingOrder >= DrawOrder.Particles || family is not null && renderer.transform.IsChildOf(family)) continue;
            hash.Add(renderer.sprite);
            hash.Add(Round(quad.Corner.X));
            hash.Add(Round(quad.Corner.Y));
            hash.Add(Round(quad.EdgeU.X));
            hash.Add(Round(quad.EdgeV.Y));
            hash.Add(Round(renderer.color.a));
        }
        foreach (var collider in host.LiveColliders)
        {
            var b = collider.bounds;
            hash.Add(collider.GetInstanceID());
            hash.Add(Round(b.center.X));
            hash.Add(Round(b.center.Y));
            hash.Add(Round(b.size.X));
            hash.Add(Round(b.size.Y));
        }
        foreach (var member in Family())
        {
            hash.Add(Round(member.transform.position.X));
            hash.Add(Round(member.transform.position.Y));
        }
        return hash.ToHashCode();
    }

    private static int Round(float v) => (int)MathF.Round(v * 200f);

    /// <summary>Whether a touchable thing (or an arrow's anchor) stood at the same place, not turning, over the last frames (a panel sliding in, a piece shaking, is not yet at rest).</summary>
    public bool Resting(GameObject thing) => places.TryGetValue(thing, out var now) && now.Still >= RestFrames;

    private void TrackTouchables(SceneLook look)
    {
        (placesBefore, places) = (places, placesBefore);
        places.Clear();
        foreach (var thing in look.Touchables.Concat(look.Arrows.Select(a => a.parent!.gameObject)))
        {
            var at = thing.transform.position;
            var turn = thing.transform.rotation;
            var still = placesBefore.TryGetValue(thing, out var before) && Vector3.Distance(at, before.At) < 1e-4f
                && MathF.Abs(Quaternion.Dot(turn, before.Turn)) > 1f - 1e-6f ? before.Still + 1 : 0;
            places[thing] = (at, turn, still);
        }
    }

    private void TrackFamily()
    {
        if (host.MainCamera is { } camera)
        {
            var view = new Vector4(camera.transform.position.X, camera.transform.position.Y, camera.orthographicSize, camera.aspect);
            if (Vector4.Distance(view, cameraRest.View) > 1e-4f) cameraRest = (view, Time.time);
        }
        foreach (var member in Family())
        {
            var at = member.transform.position;
            if (!familyRest.TryGetValue(member, out var rest) || Vector3.Distance(rest.Position, at) > 0.005f)
                familyRest[member] = (at, Time.time);
        }
    }

    /// <summary>Rule 5 for the family: a member standing still and partly in a view that stands still is wholly in view (a camera swoop may pass them by).</summary>
    private void CheckFamily(SceneLook look)
    {
        if (Time.time - cameraRest.Since < FamilyRestSeconds) return;
        foreach (var member in Family())
        {
            if (!familyRest.TryGetValue(member, out var rest) || Time.time - rest.Since < FamilyRestSeconds) continue;
            var drawing = look.DrawingOf(member).Select(d => d.Quad).ToList();
            if (drawing.Count == 0 || !drawing.Any(look.PartlyInside) || drawing.All(q => look.Inside(q))) continue;
            Fail(5, $"family:{member.name}", $"{Path(member)} stands cut off by the edge of the view");
        }
    }

    private static IEnumerable<GameObject> Family()
    {
        var player = GameObject.Find("Players")?.GetComponent<C_Player>();
        if (player is null) yield break;
        foreach (var member in player.mh_players)
            if (member is not null && member.activeInHierarchy) yield return member;
    }

    /// <summary>A collider over the whole view is a deliberate screen-wide catch (a fade, an open map).</summary>
    private static bool CoversView(GameObject hit, SceneLook look)
    {
        if (hit.GetComponent<Collider>() is not { } collider) return false;
        var b = collider.bounds;
        var (min, max) = look.View.Box;
        return b.min.X <= min.X + 0.05f && b.max.X >= max.X - 0.05f && b.min.Y <= min.Y + 0.05f && b.max.Y >= max.Y - 0.05f;
    }

    private (SpriteRenderer Renderer, DrawnQuad Quad) Pick(IReadOnlyList<(SpriteRenderer Renderer, DrawnQuad Quad)> drawing)
    {
        var total = drawing.Sum(d => d.Quad.Area);
        var at = (float)random.NextDouble() * total;
        foreach (var d in drawing)
        {
            at -= d.Quad.Area;
            if (at <= 0f) return d;
        }
        return drawing[^1];
    }

    private float Between(float a, float b) => a + (float)random.NextDouble() * (b - a);

    private void Fail(int rule, string key, string detail)
    {
        if (!reported.Add($"{rule}:{Station}:{key}")) return;
        var failure = new HandRuleFailure(rule, Station, Step, StepName, Seed, Shape(), detail);
        Failures.Add(failure);
        Debug.LogWarning("Hand rule broken: " + failure);
    }

    public string Shape() => WindowShapes.Describe(host.ScreenWidth, host.ScreenHeight);

    public static string Path(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t is not null && names.Count < 3; t = t.parent) names.Add(t.name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static string Show(Vector2 p) => FormattableString.Invariant($"({p.X:0.00}, {p.Y:0.00})");
}
