namespace Engine;

/// <summary>Something a routine can yield to wait on. Checked once per frame in the routine phase.</summary>
public abstract class YieldInstruction
{
    /// <summary>
    /// Called each frame after the one that yielded it, with the waiting routine's own accumulated
    /// time (so one instance can be shared between routines); true when the routine may go on.
    /// </summary>
    internal abstract bool IsDone(float elapsed);

    /// <summary>Whether the wait is for a time, so that it can start from the end of the routine's last timed step.</summary>
    internal virtual bool IsTimed => false;

    /// <summary>Whether the wait is for a change in the game (a condition), which a routine answers a tick after it is seen.</summary>
    internal virtual bool Watches => false;

    /// <summary>How far past its end the wait was when it let the routine go on (handed to the next timed step).</summary>
    internal virtual float Overrun(float elapsed) => 0f;
}

/// <summary>
/// Resumes on the first frame whose accumulated delta time reaches the given seconds, counted in
/// ticks and from the end of the routine's last timed step (<see cref="RoutineTime"/>).
/// </summary>
public sealed class WaitForSeconds : YieldInstruction
{
    private readonly float end;

    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
        end = RoutineTime.TickedEnd(seconds);
    }

    public float Seconds { get; }

    internal override bool IsDone(float elapsed) => RoutineTime.Reached(elapsed, end);

    internal override bool IsTimed => true;

    internal override float Overrun(float elapsed) => MathF.Max(0f, elapsed - end);
}

/// <summary>
/// Resumes once the condition holds: in the frame it is seen at 60 frames a second, and a tick
/// after the start of the step it is seen in at any rate (the time past handed on).
/// </summary>
public sealed class WaitUntil(Func<bool> predicate) : YieldInstruction
{
    internal override bool IsDone(float elapsed) => predicate();

    internal override bool Watches => true;
}

/// <summary>Resumes once the condition no longer holds, as <see cref="WaitUntil"/> does.</summary>
public sealed class WaitWhile(Func<bool> predicate) : YieldInstruction
{
    internal override bool IsDone(float elapsed) => !predicate();

    internal override bool Watches => true;
}

/// <summary>Resumes on the first frame after the task has completed (in any state).</summary>
public sealed class WaitForTask(Task task) : YieldInstruction
{
    public Task Task { get; } = task;

    internal override bool IsDone(float elapsed) => Task.IsCompleted;
}

/// <summary>Resumes on the next frame; kept for code written against end-of-frame waits.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool IsDone(float elapsed) => true;
}
