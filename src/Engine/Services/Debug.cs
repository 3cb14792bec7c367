namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go; the host picks (console, file, captured in tests).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info) Console.Out.WriteLine(message);
        else Console.Error.WriteLine($"{level.ToString().ToUpperInvariant()}: {message}");
    }
}

/// <summary>Logging through the running host, or the console when none runs.</summary>
public static class Debug
{
    private static readonly ConsoleLogSink Fallback = new();

    private static ILogSink Sink => Hosting.EngineHost.Current?.Log ?? Fallback;

    public static void Log(object? message) => Sink.Write(LogLevel.Info, message?.ToString() ?? "null");
    public static void LogWarning(object? message) => Sink.Write(LogLevel.Warning, message?.ToString() ?? "null");
    public static void LogError(object? message) => Sink.Write(LogLevel.Error, message?.ToString() ?? "null");
    public static void LogException(Exception e) => Sink.Write(LogLevel.Error, e.ToString());
}
