namespace Engine;

/// <summary>
/// Keeps a routine's timed steps (waits and progress phases) from losing time to frame boundaries,
/// so that a sequence of them lasts the same at any frame rate.
/// A timed step is measured in ticks of <see cref="Tick"/>, the step the game's timings are written
/// for: it ends at the first tick at or past its time, so at 60 frames a second it ends on the very
/// frame it always did. At other rates that tick falls inside a frame: the step ends on the frame
/// past it and hands on the overrun, which the routine's next timed step (run in that same frame)
/// counts as already passed.
/// </summary>
public static class RoutineTime
{
    public const float Tick = 1f / 60f;

    // Float accumulation of 1/60 steps lands a hair below round figures; this keeps "2 seconds" at 120 ticks.
    internal const float Tolerance = 1e-5f;
    private const float LongestTicked = 600f;

    /// <summary>When a wait of <paramref name="seconds"/> ends: the time of the first tick whose accumulated time reaches it.</summary>
    public static float TickedEnd(float seconds)
    {
        // Beyond this, ticks add nothing a player could see (and float sums of them stall).
        if (!(seconds <= LongestTicked)) return seconds;
        var elapsed = 0f;
        while (elapsed + Tolerance < seconds) elapsed += Tick;
        return elapsed;
    }

    /// <summary>Whether time accumulated from a step's start has reached its ticked end.</summary>
    public static bool Reached(float elapsed, float end) => elapsed + Tolerance >= end;

    [ThreadStatic] private static float callOverrun;

    /// <summary>
    /// What a routine started now counts as already passed: the overrun the running routine holds
    /// (its timed step ended inside this frame), or the lateness of the call that starts it.
    /// </summary>
    internal static float Inherited => Coroutine.Running is { } routine ? routine.Overrun : callOverrun;

    /// <summary>
    /// Runs a call for something that was due this long before its frame (a delayed call, a press
    /// made between frames), so that routines it starts count that time as passed.
    /// </summary>
    internal static void Within(float overrun, Action call)
    {
        if (overrun <= 0f && callOverrun <= 0f)
        {
            call();
            return;
        }
        var outer = callOverrun;
        callOverrun = MathF.Max(0f, overrun);
        try
        {
            call();
        }
        finally
        {
            callOverrun = outer;
        }
    }

    /// <summary>Takes the overrun the running routine's last timed step left (0 outside a routine, or after a frame wait).</summary>
    public static float TakeOverrun()
    {
        if (Coroutine.Running is not { } routine) return 0f;
        var overrun = routine.Overrun;
        routine.Overrun = 0f;
        return overrun;
    }

    /// <summary>Hands the time a timed step ran past its end to the running routine's next timed step.</summary>
    public static void HandOn(float seconds)
    {
        if (Coroutine.Running is { } routine) routine.Overrun = MathF.Max(0f, seconds);
    }
}
