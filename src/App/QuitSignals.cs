using System.Runtime.InteropServices;

namespace App;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (shutdown, logout, Ctrl+C, a closed terminal) end the game the way
/// quitting from the game does: through its quit path, which saves and sends the session's last
/// report. A second signal while that runs ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    /// <param name="onQuit">Called on a signal thread; it must hand the quit over to the main thread.</param>
    public QuitSignals(Action onQuit)
    {
        registrations = new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.Increment(ref received) > 1) return;
                context.Cancel = true;
                onQuit();
            }))
            .ToArray();
    }

    /// <summary>Whether a signal asked the game to quit.</summary>
    public bool Received => Volatile.Read(ref received) > 0;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
