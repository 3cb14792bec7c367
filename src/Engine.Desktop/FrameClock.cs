using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>
/// Real time between frames. While the game is paused the clock is held, and the first frame
/// after a pause gets at most one nominal frame of time, so nothing jumps on return.
/// </summary>
public sealed class FrameClock(Func<double> now)
{
    public const float NominalFrame = 1f / 60f;
    private double last = double.NaN;
    private bool resuming;

    public FrameClock() : this(() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency) { }

    public float Next()
    {
        var t = now();
        var delta = double.IsNaN(last) ? NominalFrame : (float)(t - last);
        last = t;
        if (resuming)
        {
            resuming = false;
            delta = MathF.Min(delta, NominalFrame);
        }
        return (float)Math.Max(0, delta);
    }

    /// <summary>Forget the time spent paused.</summary>
    public void Resume()
    {
        last = now();
        resuming = true;
    }
}
