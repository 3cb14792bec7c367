using System.Globalization;
using System.Text;

namespace Engine.Desktop.Platform;

/// <summary>
/// Writes every log line to a file in the state folder and warnings and errors also to stderr.
/// When the file passes its size limit it is renamed to .1 (older ones shift up, the oldest goes),
/// so the folder never grows without bound. A log that cannot be written never stops the game.
/// </summary>
public sealed class RotatingFileLog : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly string path;
    private readonly long maxBytes;
    private readonly int keep;
    private readonly TextWriter problems;
    private StreamWriter? writer;

    public RotatingFileLog(string folder, string fileName = "airport.log", long maxBytes = 1 << 20, int keep = 3, TextWriter? problems = null)
    {
        path = Path.Combine(folder, fileName);
        this.maxBytes = maxBytes;
        this.keep = keep;
        this.problems = problems ?? Console.Error;
        try
        {
            Directory.CreateDirectory(folder);
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            this.problems.WriteLine($"WARNING: log file {path} cannot be written ({e.Message}); logging to stderr only");
        }
    }

    public string FilePath => path;

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level.ToString().ToUpperInvariant(),-7} {message}";
        lock (gate)
        {
            if (level != LogLevel.Info) problems.WriteLine($"{level.ToString().ToUpperInvariant()}: {message}");
            if (writer is null) return;
            try
            {
                writer.WriteLine(line);
                if (writer.BaseStream.Length >= maxBytes) Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                problems.WriteLine($"WARNING: log file {path} failed ({e.Message}); logging to stderr only");
                writer = null;
            }
        }
    }

    private void Open()
    {
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
    }

    private void Rotate()
    {
        writer!.Dispose();
        writer = null;
        File.Delete($"{path}.{keep}");
        for (var i = keep - 1; i >= 1; i--)
            if (File.Exists($"{path}.{i}")) File.Move($"{path}.{i}", $"{path}.{i + 1}");
        File.Move(path, $"{path}.1");
        Open();
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
