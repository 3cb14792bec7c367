using System.Collections;

namespace Game;

/// <summary>
/// The progress phase every motion of the game is built from: t runs from 0 (or from 1 down) at a
/// rate per second; every frame that begins short of the end applies the effect with the new t and
/// waits one frame, and the frame that begins at the end lets the next step run at once.
/// The end is counted in ticks (<see cref="RoutineTime"/>): a phase lasts as many ticks as t,
/// growing by rate × tick, takes to reach its end, which is exactly its frames at 60 a second. At
/// other frame rates it starts from where the routine's last timed step ended and hands on what it
/// ran past its own end, so phases in a row last the same at any frame rate.
/// </summary>
public static class ProgressPhase
{
    // Past this many ticks a phase is not counted tick by tick (float sums of ticks stall).
    private const int MostTicks = 60 * 600;

    public static IEnumerator Forward(float rate, Action<float>? effect = null)
    {
        var end = End(rate, forward: true);
        var elapsed = RoutineTime.TakeOverrun();
        var t = rate * elapsed;
        // A phase wholly inside the time already passed still shows its end.
        if (RoutineTime.Reached(elapsed, end)) effect?.Invoke(t);
        while (!RoutineTime.Reached(elapsed, end))
        {
            elapsed += Time.deltaTime;
            t += rate * Time.deltaTime;
            effect?.Invoke(t);
            yield return null;
        }
        RoutineTime.HandOn(elapsed - end);
    }

    public static IEnumerator Backward(float rate, Action<float>? effect = null)
    {
        var end = End(rate, forward: false);
        var elapsed = RoutineTime.TakeOverrun();
        var t = 1f - rate * elapsed;
        if (RoutineTime.Reached(elapsed, end)) effect?.Invoke(t);
        while (!RoutineTime.Reached(elapsed, end))
        {
            elapsed += Time.deltaTime;
            t -= rate * Time.deltaTime;
            effect?.Invoke(t);
            yield return null;
        }
        RoutineTime.HandOn(elapsed - end);
    }

    /// <summary>
    /// When t passes its end, in ticks summed as frames at 60 a second sum them (so a phase there
    /// ends on the very frame it ends when counted by t).
    /// </summary>
    private static float End(float rate, bool forward)
    {
        if (!(rate > 0f)) return float.PositiveInfinity;
        var step = rate * RoutineTime.Tick;
        if (1f / step > MostTicks) return 1f / rate;
        var end = 0f;
        for (var t = forward ? 0f : 1f; forward ? t < 1f : t > 0f; t += forward ? step : -step) end += RoutineTime.Tick;
        return end;
    }
}
