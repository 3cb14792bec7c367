using System.Collections;
using Engine.Hosting;

namespace Game;

/// <summary>
/// The scripted player's finger: presses, drags and releases through the host's pointer. This one
/// aims at the centre of a thing's collider and does exactly what the script says; the child's
/// finger (<see cref="ChildPointer"/>) aims where things are drawn and fumbles as children do.
/// </summary>
public class AutoplayPointer(EngineHost host)
{
    public EngineHost Host => host;

    public static Vector2 ToScreen(Vector3 world)
    {
        var camera = Camera.main ?? throw new InvalidOperationException("No main camera to aim with");
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The centre of a scene object's collider, or its position when it has none.</summary>
    public static Vector3 ColliderCentre(Component target) => target.GetComponent<Collider>()?.bounds.center ?? target.transform.position;

    /// <summary>The point this finger presses to reach a thing.</summary>
    public virtual Vector3 Aim(Component target) => ColliderCentre(target);

    /// <summary>Taps a button until it answers (it switches its collider off when it takes a press).</summary>
    public IEnumerator TapUntilTaken(Component button, Collider collider)
    {
        while (collider.enabled && button.gameObject.activeInHierarchy)
        {
            yield return Tap(button);
            yield return Wait(0.2f);
        }
    }

    /// <summary>The frame rate the scripts' frame counts are written for.</summary>
    public const float NominalRate = 60f;

    /// <summary>
    /// How long a tap or the start of a drag keeps the finger down: two frames at 60 a second, one
    /// at 30, so that the release falls on a frame at either rate and a tap lasts the same.
    /// </summary>
    private const float PressSeconds = 2f / NominalRate;

    public virtual IEnumerator Tap(Vector3 world)
    {
        host.Pointer.MoveTo(ToScreen(world));
        PressNow();
        yield return Pace(PressSeconds, aFrameAtLeast: true);
        ReleaseNow();
        yield return Frame();
        Stepped($"tap at {Show(world)}");
    }

    public virtual IEnumerator Tap(Component target) => Tap(Aim(target));

    /// <summary>Presses at one point, moves to another over the frames and releases there.</summary>
    public IEnumerator Drag(Vector3 from, Vector3 to, int frames = 30) => DragAlong(new[] { from, to }, frames);

    /// <summary>Takes a thing and drags it to a point.</summary>
    public virtual IEnumerator Drag(Component thing, Vector3 to, int frames = 30) => Drag(Aim(thing), to, frames);

    /// <summary>Takes a thing and drags it onto another.</summary>
    public virtual IEnumerator Drag(Component thing, Component onto, int frames = 30) => Drag(thing, Aim(onto), frames);

    /// <summary>
    /// Presses at the first point, passes through the others in equal shares of the time and
    /// releases at the last. <paramref name="frames"/> counts frames at 60 a second: the finger
    /// takes as long at any frame rate, as a hand does.
    /// </summary>
    protected virtual IEnumerator DragAlong(IReadOnlyList<Vector3> path, int frames)
    {
        host.Pointer.MoveTo(ToScreen(path[0]));
        PressNow();
        yield return Pace(PressSeconds, aFrameAtLeast: true);
        yield return MoveAlong(path, frames);
        ReleaseNow();
        yield return Frame();
        Stepped($"drag {Show(path[0])} to {Show(path[^1])}");
    }

    /// <summary>Puts the finger down at a point and keeps it there; Hold moves it, Release lifts it.</summary>
    public virtual IEnumerator Press(Vector3 world)
    {
        host.Pointer.MoveTo(ToScreen(world));
        PressNow();
        yield return Frame();
        Stepped($"press at {Show(world)}");
    }

    /// <summary>Puts the finger down on a thing and keeps it there.</summary>
    public virtual IEnumerator Press(Component thing) => Press(Aim(thing));

    /// <summary>Holds still at a point for a while (a tool that works while held).</summary>
    public virtual IEnumerator Hold(Vector3 world, float seconds)
    {
        host.Pointer.MoveTo(ToScreen(world));
        for (var t = 0f; t < seconds; t += ScriptClock.FrameSeconds) yield return null;
    }

    /// <summary>
    /// Moves the held finger to a new place in one go (on to the next thing it works on), not along
    /// the way there: from the coming frame's logic step that begins <paramref name="within"/> into it.
    /// </summary>
    public virtual IEnumerator Jump(Vector3 world, float within = 0f)
    {
        host.Pointer.JumpTo(ToScreen(world), within);
        yield break;
    }

    /// <summary>Jumps at a moment of game time: in the frame it falls in, from the step it falls on (late, at once).</summary>
    public IEnumerator JumpAt(Vector3 world, float at)
    {
        while (at - Time.time >= ScriptClock.FrameSeconds - 1e-5f) yield return null;
        yield return Jump(world, at - Time.time);
    }

    /// <summary>Moves the held finger from one point to another, over <paramref name="frames"/> frames at 60 a second.</summary>
    public IEnumerator MoveHeld(Vector3 from, Vector3 to, int frames) => MoveAlong(new[] { from, to }, frames);

    /// <summary>Moves the held finger through the points in equal shares of frames/60 seconds, at any frame rate.</summary>
    protected virtual IEnumerator MoveAlong(IReadOnlyList<Vector3> path, int frames)
    {
        var legs = path.Count - 1;
        var seconds = frames / NominalRate;
        var end = RoutineTime.TickedEnd(seconds);
        var t = ScriptClock.Take();
        while (!RoutineTime.Reached(t, end))
        {
            t += ScriptClock.FrameSeconds;
            var along = MathF.Min(1f, t / end) * legs;
            var leg = Math.Min(legs - 1, (int)along);
            host.Pointer.MoveTo(ToScreen(Vector3.Lerp(path[leg], path[leg + 1], along - leg)));
            yield return null;
        }
        ScriptClock.Keep(t - end);
    }

    /// <summary>Whether the finger is down and the press went to this thing.</summary>
    public bool Holding(Component thing) => host.PressedObject == thing.gameObject;

    /// <summary>
    /// Puts the finger down on a thing until the press takes it (a press on a part of its drawing
    /// that does not answer is lifted and tried again elsewhere).
    /// </summary>
    public IEnumerator Take(Component thing, Func<bool> ready)
    {
        while (thing.gameObject.activeInHierarchy)
        {
            yield return WaitUntil(() => ready() || !thing.gameObject.activeInHierarchy);
            if (!thing.gameObject.activeInHierarchy) yield break;
            yield return Press(thing);
            if (Holding(thing)) yield break;
            Release();
            yield return Frame();
        }
    }

    public virtual void Release()
    {
        if (!host.Pointer.Held) return;
        ReleaseNow();
        Stepped("release");
    }

    /// <summary>Puts the finger down now; the press carries how far the player is behind its pace.</summary>
    private void PressNow()
    {
        host.Pointer.Press(ScriptClock.Behind);
        ScriptClock.Touched();
    }

    private void ReleaseNow()
    {
        host.Pointer.Release(ScriptClock.Behind);
        ScriptClock.Touched();
    }

    /// <summary>Lifts the finger without counting it as a step (a screen change).</summary>
    public virtual void Lift() => host.Pointer.Release();

    /// <summary>Called after every press, tap, drag and release: the child checks its rules here.</summary>
    protected virtual void Stepped(string step) { }

    protected static string Show(Vector3 world) => FormattableString.Invariant($"({world.X:0.00}, {world.Y:0.00})");

    /// <summary>
    /// One frame at 60 a second: at a higher frame rate, as many frames as fill that time; at a
    /// lower one, one frame if the game has yet to see what the finger did, the time over kept
    /// for the next step.
    /// </summary>
    public static IEnumerator Frame() => Pace(RoutineTime.Tick, aFrameAtLeast: true);

    /// <summary>Waits a time in ticks (as the game's timed steps count it), from where the player's last timed step ended.</summary>
    public static IEnumerator Wait(float seconds) => Pace(seconds, aFrameAtLeast: false);

    /// <param name="aFrameAtLeast">After a press or release: the game must see it before the finger does more.</param>
    private static IEnumerator Pace(float seconds, bool aFrameAtLeast)
    {
        var end = RoutineTime.TickedEnd(seconds);
        var t = ScriptClock.Take();
        if (aFrameAtLeast && ScriptClock.Unseen || !RoutineTime.Reached(t, end))
        {
            do
            {
                yield return null;
                t += ScriptClock.FrameSeconds;
            }
            while (!RoutineTime.Reached(t, end));
        }
        ScriptClock.Keep(t - end);
    }

    /// <summary>
    /// Waits until something is seen. What the game did in a frame is seen after it, so at 60 a
    /// second the player answers one tick after the change; at any rate it answers that tick after
    /// the frame it saw the change in (a slower rate keeps the time over), and its pace goes on from there.
    /// </summary>
    public static IEnumerator WaitUntil(Func<bool> condition) => WorkUntil(condition, null);

    /// <summary>
    /// Does a step of work before every frame (a hold, a rub) until something is seen, then answers
    /// as <see cref="WaitUntil"/> does: a tick after the logic step it came true in, so the finger
    /// moves on from a finished thing as late at any frame rate as it does at 60.
    /// </summary>
    public static IEnumerator WorkUntil(Func<bool> condition, Func<IEnumerator>? work)
    {
        if (condition()) yield break;
        var since = 0f;
        yield return WorkUntilSeen(condition, work, s => since = s);
        yield return AnswerAfter(since);
    }

    /// <summary>Does a step of work before every frame until something is seen, and tells when the logic step it came true in began.</summary>
    public static IEnumerator WorkUntilSeen(Func<bool> condition, Func<IEnumerator>? work, Action<float> seenSince)
    {
        if (condition())
        {
            seenSince(Time.time - ScriptClock.FrameSeconds);
            yield break;
        }
        var seen = ScriptClock.Watch(condition);
        while (seen.Since is null)
        {
            if (work is not null) yield return work();
            yield return null;
        }
        seenSince(seen.Since.Value);
    }

    /// <summary>Answers something seen in a logic step that began at <paramref name="since"/>: at the frame nearest a tick after it.</summary>
    public static IEnumerator AnswerAfter(float since)
    {
        // The frame nearest that tick: at a fine rate as often a little early as a little late, the difference kept.
        var t = Time.time - since;
        while (!RoutineTime.Reached(t + ScriptClock.FrameSeconds / 2f, RoutineTime.Tick))
        {
            yield return null;
            t += ScriptClock.FrameSeconds;
        }
        ScriptClock.Keep(t - RoutineTime.Tick);
    }
}
