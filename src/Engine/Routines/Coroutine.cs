using System.Collections;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>A running routine: a stack of iterators driven one step per frame by the host.</summary>
public sealed partial class Coroutine
{
    [ThreadStatic] private static Coroutine? running;

    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private float waitElapsed;
    // When a watched condition came true: the start of the step it was seen in, counted as waitElapsed is.
    private float? seenSince;

    internal Coroutine(MonoBehaviour owner, string name, IEnumerator routine, int startFrame)
    {
        Owner = owner;
        Name = name;
        StartFrame = startFrame;
        stack.Push(routine);
    }

    public string Name { get; }
    public bool IsDone { get; private set; }
    internal MonoBehaviour Owner { get; }
    internal int StartFrame { get; set; }

    /// <summary>The routine whose step runs on this thread now, if any.</summary>
    internal static Coroutine? Running => running;

    /// <summary>
    /// How long before this frame the routine's last timed step ended (a wait or a progress phase
    /// that went past its end): time the next timed step counts as already passed.
    /// </summary>
    internal float Overrun { get; set; }

    internal void Stop()
    {
        IsDone = true;
        stack.Clear();
        waitingOn = null;
        seenSince = null;
    }

    /// <summary>True when what the routine yielded last lets it go on this frame.</summary>
    internal bool ReadyToResume(float deltaTime)
    {
        waitElapsed += deltaTime;
        if (seenSince is { } since) return GoOnAfterSeen(since);
        var ready = waitingOn switch
        {
            null => true,
            YieldInstruction instruction => instruction.IsDone(waitElapsed),
            Coroutine other => other.IsDone,
            _ => true,
        };
        if (ready && waitingOn is YieldInstruction { Watches: true }) return GoOnAfterSeen(waitElapsed - deltaTime);
        if (ready && waitingOn is YieldInstruction timed) Overrun = timed.Overrun(waitElapsed);
        return ready;
    }

    /// <summary>
    /// A routine watching for a change goes on a tick after the start of the step it saw it in, as
    /// at 60 frames a second it goes on in that step: at a finer rate it waits out the rest of the
    /// tick (the condition is not asked again), and hands on what it ran past.
    /// </summary>
    private bool GoOnAfterSeen(float since)
    {
        var passed = waitElapsed - since;
        if (!RoutineTime.Reached(passed, RoutineTime.Tick))
        {
            seenSince = since;
            return false;
        }
        seenSince = null;
        Overrun = MathF.Max(0f, passed - RoutineTime.Tick);
        return true;
    }

    /// <summary>Runs the routine up to its next yield (or its end).</summary>
    internal void Advance()
    {
        var outer = running;
        running = this;
        try
        {
            Run();
        }
        finally
        {
            running = outer;
        }
    }

    private void Run()
    {
        while (!IsDone)
        {
            if (stack.Count == 0) { IsDone = true; return; }
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError($"Routine {Name} on {Owner.name} failed: {e}");
                Stop();
                return;
            }
            if (IsDone) return;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            waitingOn = yielded;
            seenSince = null;
            // A timed wait starts from where the last timed step ended; anything else starts from this frame.
            waitElapsed = yielded is YieldInstruction { IsTimed: true } ? Overrun : 0f;
            Overrun = 0f;
            return;
        }
    }

    /// <summary>The iterator method's name, read from the compiler's generated type name.</summary>
    internal static string NameOf(IEnumerator routine)
    {
        var typeName = routine.GetType().Name;
        var match = IteratorName().Match(typeName);
        return match.Success ? match.Groups[1].Value : typeName;
    }

    [GeneratedRegex("^<([^>]+)>d__")]
    private static partial Regex IteratorName();
}
