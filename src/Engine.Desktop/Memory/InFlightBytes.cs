namespace Engine.Desktop.Memory;

/// <summary>
/// A cap on the pixel bytes held at once by work that is under way: a worker asks before it takes
/// a buffer and waits while the buffer would pass the cap. Whatever its size, a piece of work
/// proceeds when nothing else is held, so one raster larger than the cap never waits forever.
/// </summary>
public sealed class InFlightBytes(long capBytes)
{
    private readonly object gate = new();
    private long held;
    private long peak;

    public long CapBytes { get; } = capBytes;

    /// <summary>Bytes held now.</summary>
    public long Held
    {
        get
        {
            lock (gate) return held;
        }
    }

    /// <summary>The most bytes held at once since start.</summary>
    public long Peak
    {
        get
        {
            lock (gate) return peak;
        }
    }

    /// <summary>Waits until <paramref name="bytes"/> more fit under the cap (or nothing is held), then holds them.</summary>
    public void Acquire(long bytes, CancellationToken cancel)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bytes);
        using var wake = cancel.Register(() =>
        {
            lock (gate) Monitor.PulseAll(gate);
        });
        lock (gate)
        {
            while (held > 0 && held + bytes > CapBytes)
            {
                cancel.ThrowIfCancellationRequested();
                Monitor.Wait(gate);
            }
            cancel.ThrowIfCancellationRequested();
            held += bytes;
            peak = Math.Max(peak, held);
        }
    }

    public void Release(long bytes)
    {
        lock (gate)
        {
            held = Math.Max(0, held - bytes);
            Monitor.PulseAll(gate);
        }
    }
}
