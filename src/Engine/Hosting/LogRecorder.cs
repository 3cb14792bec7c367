/*
 * Appends log entries under a lock and hands readers a fresh copy taken under it, so enumerating
 * never collides with a concurrent write.
 */
namespace Engine.Hosting;

/// <summary>Keeps log lines in memory (tests read them); optionally echoes warnings and errors.</summary>
public sealed class LogRecorder(bool echoProblems = false) : ILogSink
{
    private readonly List<(LogLevel level, string message)> lines = new();

    public IReadOnlyList<(LogLevel level, string message)> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.level == LogLevel.Error).Select(l => l.message);

    public void Write(LogLevel level, string message)
    {
        lock (lines) lines.Add((level, message));
        // Runs outside the lock, so concurrent echoes may print in another order than stored.
        if (echoProblems && level != LogLevel.Info) Console.Error.WriteLine($"{level}: {message}");
    }

    /// <summary>
    /// Case-sensitive, and matches entries of any level.
    /// </summary>
    public bool Contains(string fragment) => Lines.Any(l => l.message.Contains(fragment, StringComparison.Ordinal));
}
