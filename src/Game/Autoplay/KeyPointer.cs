using System.Collections;
using Engine.Hosting;

namespace Game;

/// <summary>
/// The keyboard player's hands: the screen scripts' presses and drags done with the key cursor
/// alone. A thing the Tab ring reaches is reached with Tab (and, while carrying, a place the ring
/// offers near the drop point); anything else is steered to with the arrows, which are let go
/// short of the point so the cursor's ramp starts over and it creeps the last pixels. Space is the
/// finger. Nothing touches the pointer directly.
/// </summary>
public sealed class KeyPointer(EngineHost host) : AutoplayPointer(host)
{
    /// <summary>Within this many pixels the cursor is on the point.</summary>
    private const float OnPoint = 3f;

    /// <summary>A place of the Tab ring this near a drop point (world units) is the drop point.</summary>
    private const float NearDrop = 0.12f;

    private const float SteerTimeout = 6f;
    private const float GlideTimeout = 1.5f;

    private static readonly KeyCode[] Arrows = { KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow };

    private KeyboardState Keys => Host.Keyboard;
    private KeyCursor Cursor => Host.KeyCursor;

    /// <summary>Tab presses made (the tests check the ring is used).</summary>
    public int TabPresses { get; private set; }

    public override Vector3 Aim(Component target) => new(KeyTargets.Aim(new SceneLook(Host), target.gameObject), target.transform.position.Z);

    public override IEnumerator Tap(Component target)
    {
        yield return Reach(target);
        yield return TapFinger();
        Stepped($"tap on {target.name}");
    }

    public override IEnumerator Tap(Vector3 world)
    {
        yield return SteerTo(world);
        yield return TapFinger();
        Stepped($"tap at {Show(world)}");
    }

    public override IEnumerator Press(Component thing)
    {
        yield return Reach(thing);
        Keys.Press(KeyCode.Space);
        yield return null;
        Stepped($"press on {thing.name}");
    }

    public override IEnumerator Press(Vector3 world)
    {
        yield return SteerTo(world);
        Keys.Press(KeyCode.Space);
        yield return null;
        Stepped($"press at {Show(world)}");
    }

    public override IEnumerator Drag(Component thing, Vector3 to, int frames = 30)
    {
        yield return Press(thing);
        yield return null;
        yield return CarryTo(to);
        Release();
        yield return null;
    }

    public override IEnumerator Drag(Component thing, Component onto, int frames = 30)
    {
        yield return Press(thing);
        yield return null;
        yield return CarryOnto(onto);
        Release();
        yield return null;
    }

    protected override IEnumerator DragAlong(IReadOnlyList<Vector3> path, int frames)
    {
        yield return Press(path[0]);
        for (var i = 1; i < path.Count; i++) yield return SteerTo(path[i]);
        Release();
        yield return null;
    }

    /// <summary>Steers onto the point (a hand on the keys gets there in its own time), then stays for what is left of the while.</summary>
    /// <summary>The cursor can only be steered there.</summary>
    public override IEnumerator Jump(Vector3 world, float within = 0f) => Hold(world, 0f);

    public override IEnumerator Hold(Vector3 world, float seconds)
    {
        var start = Time.time;
        yield return SteerTo(world);
        while (Time.time - start < seconds) yield return null;
    }

    protected override IEnumerator MoveAlong(IReadOnlyList<Vector3> path, int frames)
    {
        for (var i = 1; i < path.Count; i++) yield return SteerTo(path[i]);
    }

    public override void Release()
    {
        LetGoArrows();
        if (!Keys.IsDown(KeyCode.Space)) return;
        Keys.Release(KeyCode.Space);
        Stepped("release");
    }

    public override void Lift()
    {
        LetGoArrows();
        Keys.Release(KeyCode.Space);
    }

    private IEnumerator TapFinger()
    {
        Keys.Press(KeyCode.Space);
        yield return Frame();
        Keys.Release(KeyCode.Space);
        yield return Frame();
    }

    /// <summary>Onto a thing: with Tab when the ring holds it, else with the arrows.</summary>
    private IEnumerator Reach(Component target)
    {
        var ring = C_KeyCursor._this;
        if (ring is not null && Host.MainCamera is not null)
        {
            var count = ring.Targets(new SceneLook(Host)).Count;
            for (var i = 0; i <= count && count > 0 && !OnThing(ring, target.gameObject); i++)
                yield return TapTab(ring);
            if (OnThing(ring, target.gameObject)) yield break;
        }
        yield return SteerTo(Aim(target));
    }

    /// <summary>To a drop point while carrying: a place of the ring near it with Tab, else the arrows.</summary>
    private IEnumerator CarryTo(Vector3 to)
    {
        var ring = C_KeyCursor._this;
        if (ring is not null && Host.MainCamera is not null)
        {
            var look = new SceneLook(Host);
            var near = ring.Targets(look).FirstOrDefault(t => Vector2.Distance(KeyTargets.Aim(look, t), new Vector2(to.X, to.Y)) < NearDrop);
            if (near is not null)
            {
                var count = ring.Targets(look).Count;
                for (var i = 0; i <= count && ring._target != near; i++) yield return TapTab(ring);
                if (ring._target == near) yield break;
            }
        }
        yield return SteerTo(to);
    }

    /// <summary>Onto a place while carrying: with Tab when the ring offers it, else with the arrows.</summary>
    private IEnumerator CarryOnto(Component place)
    {
        var ring = C_KeyCursor._this;
        if (ring is not null && Host.MainCamera is not null)
        {
            var count = ring.Targets(new SceneLook(Host)).Count;
            for (var i = 0; i <= count && count > 0 && !OnThing(ring, place.gameObject); i++) yield return TapTab(ring);
            if (OnThing(ring, place.gameObject)) yield break;
        }
        yield return SteerTo(Aim(place));
    }

    private IEnumerator TapTab(C_KeyCursor ring)
    {
        Keys.Press(KeyCode.Tab);
        Keys.Release(KeyCode.Tab);
        TabPresses++;
        yield return null;
        for (var t = 0f; t < GlideTimeout && ring._target is not null && !ring._atTarget; t += ScriptClock.FrameSeconds) yield return null;
    }

    private static bool OnThing(C_KeyCursor ring, GameObject thing)
        => ring._atTarget && ring._target is { } at && (at == thing || at.transform.IsChildOf(thing.transform) || thing.transform.IsChildOf(at.transform));

    private IEnumerator SteerTo(Vector3 world)
    {
        for (var t = 0f; t < SteerTimeout && !SteerFrame(world); t += ScriptClock.FrameSeconds) yield return null;
        LetGoArrows();
    }

    /// <summary>Holds the arrows toward a point for the coming frame; true when the cursor is on it.</summary>
    private bool SteerFrame(Vector3 world)
    {
        var target = ToScreen(world);
        var d = target - Cursor.Position;
        if (Cursor.Visible && MathF.Abs(d.X) <= OnPoint && MathF.Abs(d.Y) <= OnPoint)
        {
            LetGoArrows();
            return true;
        }
        var step = KeyCursor.Speed(Cursor.SteerSeconds, Host.ScreenWidth, Host.ScreenHeight) * ScriptClock.FrameSeconds;
        if (Cursor.Visible && Cursor.SteerSeconds > 0f && MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)) < 2f * step)
        {
            // About to overshoot: a frame off the keys starts the ramp over at a creep.
            LetGoArrows();
            return false;
        }
        Hold(KeyCode.RightArrow, d.X > OnPoint);
        Hold(KeyCode.LeftArrow, d.X < -OnPoint);
        Hold(KeyCode.UpArrow, d.Y > OnPoint);
        Hold(KeyCode.DownArrow, d.Y < -OnPoint);
        return false;
    }

    private void Hold(KeyCode key, bool down)
    {
        if (down && !Keys.IsDown(key)) Keys.Press(key);
        else if (!down) Keys.Release(key);
    }

    private void LetGoArrows()
    {
        foreach (var key in Arrows) Keys.Release(key);
    }
}
