using System.Collections;
using Engine.Hosting;

namespace Game;

/// <summary>
/// A child's finger: it presses a random point of what it sees of a thing (never the collider's
/// centre), and now and then lets go early and tries again, taps beside the thing first, drags
/// across other things on the way, taps twice, or waits doing nothing. All chances come from one
/// seeded source, so a run replays exactly.
/// </summary>
public sealed class ChildPointer(EngineHost host, HandRules rules, System.Random random) : AutoplayPointer(host)
{
    private const float EarlyRelease = 0.2f;
    private const float TapBeside = 0.2f;
    private const float DoubleTap = 0.15f;
    private const float AcrossOthers = 0.35f;
    private const float Dawdle = 0.08f;
    private const float LongDawdle = 0.3f;
    private const float WatchAfterLettingGo = 0.25f;

    private bool justLetGo;

    public System.Random Random => random;

    public override Vector3 Aim(Component target) => PointOn(target, mustReach: true);

    /// <summary>
    /// A random point of what shows of a thing; when the child must press it, the thing's drawing
    /// (once at rest) must also lie inside the view.
    /// </summary>
    public Vector3 PointOn(Component target, bool mustReach)
    {
        var look = new SceneLook(Host);
        var drawing = look.DrawingOf(target.gameObject);
        if (drawing.Count == 0)
        {
            // Nothing drawn on the thing itself (a drop zone, a filler): a random point of where it takes a press.
            var box = target.GetComponent<Collider>()?.bounds;
            if (box is not { } b) return target.transform.position;
            return PointIn(DrawnQuad.Of(b), target.transform.position.Z);
        }
        if (mustReach) rules.CheckReachable(look, target.gameObject, drawing.Select(d => d.Quad).ToList());
        // A child presses what shows: try a few points and keep the first that is not hidden by something drawn over it.
        Vector2 point = default;
        for (var attempt = 0; attempt < 12; attempt++)
        {
            var quad = Pick(drawing);
            point = quad.Point(Between(HandRules.Inset, 1f - HandRules.Inset), Between(HandRules.Inset, 1f - HandRules.Inset));
            if (look.OnScreen(point) && drawing.Any(d => d.Renderer == look.TopAt(point))) break;
        }
        return new Vector3(point, target.transform.position.Z);
    }

    public override IEnumerator Tap(Component target)
    {
        yield return MaybeDawdle();
        // Having looked away, the child taps only what is still there to see.
        if (Gone(target)) yield break;
        if (Chance(TapBeside) && Beside(target) is { } beside) yield return Tap(beside);
        yield return Tap(Aim(target));
        if (!Chance(DoubleTap)) yield break;
        yield return Wait(random.Next(1, 5) / NominalRate);
        if (target.gameObject.activeInHierarchy) yield return Tap(Aim(target));
    }

    public override IEnumerator Drag(Component thing, Vector3 to, int frames = 30)
    {
        yield return MaybeDawdle();
        if (Gone(thing)) yield break;
        var from = Aim(thing);
        if (Chance(EarlyRelease))
        {
            var share = Between(0.25f, 0.6f);
            yield return DragAlong(new[] { from, Vector3.Lerp(from, to, share) }, Math.Max(4, (int)(frames * share)));
            yield return Settle(thing);
            from = Aim(thing);
        }
        var path = new List<Vector3> { from };
        if (Chance(AcrossOthers) && Across(thing, from, to) is { } other) path.Add(other);
        path.Add(to);
        yield return DragAlong(path, frames + random.Next(0, frames / 2 + 1));
    }

    public override IEnumerator Press(Component thing)
    {
        yield return MaybeDawdle();
        if (Gone(thing)) yield break;
        yield return Press(Aim(thing));
    }

    /// <summary>A thing switched off, or drawn wholly outside the view.</summary>
    private bool Gone(Component thing)
    {
        if (!thing.gameObject.activeInHierarchy) return true;
        var look = new SceneLook(Host);
        var drawing = look.DrawingOf(thing.gameObject);
        return drawing.Count > 0 && !drawing.Any(d => look.PartlyInside(d.Quad));
    }

    protected override void Stepped(string step)
    {
        justLetGo = step == "release";
        rules.Stepped(step);
    }

    /// <summary>A point just outside the thing's drawing where a press reaches nothing else touchable.</summary>
    private Vector3? Beside(Component target)
    {
        var look = new SceneLook(Host);
        var drawing = look.DrawingOf(target.gameObject);
        if (drawing.Count == 0) return null;
        var quad = Pick(drawing);
        var side = random.Next(4);
        var out1 = Between(1.05f, 1.3f);
        var along = Between(0f, 1f);
        var uv = side switch
        {
            0 => new Vector2(out1, along),
            1 => new Vector2(1f - out1, along),
            2 => new Vector2(along, out1),
            _ => new Vector2(along, 1f - out1),
        };
        var p = quad.Point(uv.X, uv.Y);
        if (!look.OnScreen(p)) return null;
        var hit = look.HitAt(p);
        if (hit is not null && look.IsTouchable(hit)) return null;
        return new Vector3(p, target.transform.position.Z);
    }

    /// <summary>A point on another thing in view, to pass over on the way.</summary>
    private Vector3? Across(Component thing, Vector3 from, Vector3 to)
    {
        var look = new SceneLook(Host);
        var others = look.Touchables
            .Where(t => t != thing.gameObject && !t.transform.IsChildOf(thing.transform))
            .Select(t => look.DrawingOf(t))
            .Where(d => d.Count > 0)
            .ToList();
        if (others.Count == 0) return null;
        var drawing = others[random.Next(others.Count)];
        var p = Pick(drawing).Center;
        if (!look.OnScreen(p)) return null;
        return new Vector3(p, (from.Z + to.Z) / 2f);
    }

    /// <summary>After a thing is let go early: wait until it has gone back and stood still a moment (at most a few seconds).</summary>
    private static IEnumerator Settle(Component thing)
    {
        const float StillFor = 10f / NominalRate;
        var last = thing.transform.position;
        var still = 0f;
        for (var t = 0f; t < 4f && !RoutineTime.Reached(still, StillFor); t += ScriptClock.FrameSeconds)
        {
            yield return null;
            var now = thing.transform.position;
            // Still per second, not per frame: a finer frame rate moves it less between looks.
            still = Vector3.Distance(now, last) < 0.001f * ScriptClock.FrameSeconds * NominalRate && (thing.GetComponent<Collider>()?.enabled ?? true) ? still + ScriptClock.FrameSeconds : 0f;
            last = now;
        }
    }

    /// <summary>Now and then the child stops and looks; sometimes long enough to see whether the game shows what to do.</summary>
    private IEnumerator MaybeDawdle()
    {
        // Having let go of a tool, a child often just watches what the game does next.
        if (justLetGo && Chance(WatchAfterLettingGo))
        {
            justLetGo = false;
            yield return Wait(Between(HandRules.StuckSeconds + 0.5f, HandRules.StuckSeconds + 2f));
            yield break;
        }
        if (!Chance(Dawdle)) yield break;
        var seconds = Chance(LongDawdle) ? Between(HandRules.StuckSeconds + 0.5f, HandRules.StuckSeconds + 2f) : Between(0.3f, 2f);
        yield return Wait(seconds);
    }

    private Vector3 PointIn(DrawnQuad quad, float z)
        => new(quad.Point(Between(HandRules.Inset, 1f - HandRules.Inset), Between(HandRules.Inset, 1f - HandRules.Inset)), z);

    private DrawnQuad Pick(IReadOnlyList<(SpriteRenderer Renderer, DrawnQuad Quad)> drawing)
    {
        var total = drawing.Sum(d => d.Quad.Area);
        var at = (float)random.NextDouble() * total;
        foreach (var d in drawing)
        {
            at -= d.Quad.Area;
            if (at <= 0f) return d.Quad;
        }
        return drawing[^1].Quad;
    }

    private bool Chance(float p) => random.NextDouble() < p;

    private float Between(float a, float b) => a + (float)random.NextDouble() * (b - a);
}
