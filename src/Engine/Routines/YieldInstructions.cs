namespace Engine;

/// <summary>Something a routine can yield to wait on. Checked once per frame in the routine phase.</summary>
public abstract class YieldInstruction
{
    /// <summary>
    /// Called each frame after the one that yielded it, with the waiting routine's own accumulated
    /// time (so one instance can be shared between routines); true when the routine may go on.
    /// </summary>
    internal abstract bool IsDone(float elapsed);
}

/// <summary>Resumes on the first frame whose accumulated delta time reaches the given seconds.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    // Float accumulation of 1/60 steps lands a hair below round figures; this keeps "2 seconds" at 120 frames.
    private const float Tolerance = 1e-5f;

    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    internal override bool IsDone(float elapsed) => elapsed + Tolerance >= Seconds;
}

public sealed class WaitUntil(Func<bool> predicate) : YieldInstruction
{
    internal override bool IsDone(float elapsed) => predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : YieldInstruction
{
    internal override bool IsDone(float elapsed) => !predicate();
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
