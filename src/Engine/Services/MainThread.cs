using System.Collections.Concurrent;

namespace Engine;

/// <summary>Actions queued from any thread, run in order on the main thread's frame ticks.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "It is a queue, in the domain's own words")]
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Enqueue(Action action) => queue.Enqueue(action);

    public int Count => queue.Count;

    /// <summary>Runs what was queued before this call; actions queued while running wait for the next tick.</summary>
    internal void RunPending()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Debug.LogError($"Main-thread action failed: {e}"); }
        }
    }
}

/// <summary>The running host's main-thread queue. Capture <see cref="Queue"/> on the main thread to post from workers.</summary>
public static class MainThread
{
    public static MainThreadQueue Queue => Hosting.EngineHost.Require().MainThread;

    public static void Enqueue(Action action) => Queue.Enqueue(action);
}
