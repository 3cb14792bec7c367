using System.Collections;
using Engine.Hosting;

namespace Game;

/// <summary>
/// The switch player's hand: one switch (Space) and the scanning cursor. It waits until the scan
/// rests on the thing a screen script wants and presses; carrying, it waits until the scan rests on
/// the place nearest the script's drop point and presses again. Where a script moves a held tool
/// about, the scan does the moving: the switch waits until the tool rests on the place nearest
/// where the script would hold it.
/// </summary>
public sealed class SwitchPointer(EngineHost host) : AutoplayPointer(host)
{
    /// <summary>How long to wait for the scan to come round before the script is let go on.</summary>
    private const float ScanTimeout = 30f;

    /// <summary>Held points closer than this (world units) to the last one waited for are the same place.</summary>
    private const float SamePlace = 0.15f;

    private Vector3? heldAt;

    private KeyCursor Cursor => Host.KeyCursor;

    /// <summary>Switch presses made.</summary>
    public int Presses { get; private set; }

    public override Vector3 Aim(Component target) => new(KeyTargets.Aim(new SceneLook(Host), target.gameObject), target.transform.position.Z);

    public override IEnumerator Tap(Component target)
    {
        yield return WaitOn(target.gameObject);
        yield return Click();
        Stepped($"tap on {target.name}");
    }

    public override IEnumerator Tap(Vector3 world)
    {
        yield return WaitNear(world);
        yield return Click();
        Stepped($"tap at {Show(world)}");
    }

    public override IEnumerator Press(Component thing)
    {
        yield return WaitOn(thing.gameObject);
        if (!Cursor.FingerDown) Switch();
        yield return null;
        Stepped($"press on {thing.name}");
    }

    public override IEnumerator Press(Vector3 world)
    {
        yield return WaitNear(world);
        if (!Cursor.FingerDown) Switch();
        yield return null;
        Stepped($"press at {Show(world)}");
    }

    public override IEnumerator Drag(Component thing, Vector3 to, int frames = 30)
    {
        yield return Press(thing);
        if (!Cursor.FingerDown) yield break;
        yield return WaitNear(to);
        Release();
        yield return null;
    }

    public override IEnumerator Drag(Component thing, Component onto, int frames = 30)
    {
        yield return Press(thing);
        if (!Cursor.FingerDown) yield break;
        yield return WaitOn(onto.gameObject);
        Release();
        yield return null;
    }

    protected override IEnumerator DragAlong(IReadOnlyList<Vector3> path, int frames)
    {
        yield return Press(path[0]);
        yield return WaitNear(path[^1]);
        Release();
        yield return null;
    }

    /// <summary>Waits for the scan to carry the held thing onto the place nearest the point, then stays the while there.</summary>
    /// <summary>The cursor can only be steered there.</summary>
    public override IEnumerator Jump(Vector3 world, float within = 0f) => Hold(world, 0f);

    public override IEnumerator Hold(Vector3 world, float seconds)
    {
        // A new place is waited for; the small moves of rubbing around it are the scan's own.
        if (Cursor.FingerDown && (heldAt is not { } at || Vector3.Distance(at, world) > SamePlace))
        {
            heldAt = world;
            yield return WaitNear(world);
        }
        var t = 0f;
        do
        {
            yield return null;
            t += ScriptClock.FrameSeconds;
        }
        while (t < seconds);
    }

    protected override IEnumerator MoveAlong(IReadOnlyList<Vector3> path, int frames) => WaitNear(path[^1]);

    public override void Release()
    {
        if (!Cursor.FingerDown) return;
        Switch();
        Stepped("release");
    }

    public override void Lift()
    {
        if (Cursor.FingerDown) Switch();
    }

    /// <summary>Press there, and the second press lets go.</summary>
    private IEnumerator Click()
    {
        if (Cursor.FingerDown) Switch();
        else
        {
            Switch();
            yield return Frame();
            yield return Frame();
            Switch();
        }
        yield return Frame();
    }

    private void Switch()
    {
        heldAt = null;
        Host.Keyboard.Press(KeyCode.Space);
        Host.Keyboard.Release(KeyCode.Space);
        Presses++;
    }

    /// <summary>Until the scan rests on the thing (or on a part of it).</summary>
    private IEnumerator WaitOn(GameObject thing)
    {
        for (var t = 0f; t < ScanTimeout && thing.activeInHierarchy && !On(thing); t += ScriptClock.FrameSeconds) yield return null;
    }

    /// <summary>Until the scan rests on the target nearest a point (looked for again every half second as the scene moves).</summary>
    private IEnumerator WaitNear(Vector3 world)
    {
        GameObject? nearest = null;
        var since = float.MaxValue;
        for (var t = 0f; t < ScanTimeout; t += ScriptClock.FrameSeconds)
        {
            if (since > 0.5f)
            {
                nearest = Nearest(new Vector2(world.X, world.Y));
                since = 0f;
            }
            since += ScriptClock.FrameSeconds;
            if (nearest is not null && On(nearest)) yield break;
            yield return null;
        }
    }

    private GameObject? Nearest(Vector2 point)
    {
        if (C_KeyCursor._this is not { } ring || Host.MainCamera is null) return null;
        var look = new SceneLook(Host);
        var targets = ring.Targets(look);
        // The smallest place whose collider holds the point is the one meant; else the closest aim.
        var holding = targets
            .Select(t => (Thing: t, Box: t.GetComponent<Collider>()?.bounds))
            .Where(t => t.Box is { } b && point.X >= b.min.X && point.X <= b.max.X && point.Y >= b.min.Y && point.Y <= b.max.Y)
            .OrderBy(t => t.Box!.Value.size.X * t.Box.Value.size.Y)
            .Select(t => t.Thing)
            .FirstOrDefault();
        return holding ?? targets.OrderBy(t => Vector2.Distance(KeyTargets.Aim(look, t), point)).FirstOrDefault();
    }

    private static bool On(GameObject thing)
        => C_KeyCursor._this is { _atTarget: true, _target: { } at }
           && (at == thing || at.transform.IsChildOf(thing.transform) || thing.transform.IsChildOf(at.transform));
}
