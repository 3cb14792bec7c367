/*
 * Decides whether window tests can run by really starting a command under xvfb-run. The probe runs
 * the harmless command true through Xvfb.Run, and its verdict becomes the Skip text of the test.
 * XvfbToolFactAttribute reads that same verdict by constructing an XvfbFactAttribute, then looks
 * for its tools on the PATH; a missing X server is reported before a missing tool.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>A test that needs an X server from xvfb-run; skipped, saying why, where none can be started.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    /// <summary>
    /// Lazy keeps the probe to one run per process, however many tests carry the attribute; null
    /// means that a server started.
    /// </summary>
    private static readonly Lazy<string?> Problem = new(Probe);

    public XvfbFactAttribute()
    {
        if (Problem.Value is { } reason) Skip = reason;
    }

    private static string? Probe()
    {
        var xvfbRun = Xvfb.Find();
        if (xvfbRun is null) return "xvfb-run is not installed (apt-get install xvfb): the window smoke test is skipped";
        var result = Xvfb.Run(new[] { "true" }, new Dictionary<string, string>(), TimeSpan.FromSeconds(30));
        return result.ExitCode == 0 ? null : $"no X server could be started by xvfb-run (exit {result.ExitCode}: {result.Error.Trim()}): the window smoke test is skipped";
    }
}

/// <summary>A window test that also drives the X server with a tool (xdotool); skipped, saying why, where it is missing.</summary>
public sealed class XvfbToolFactAttribute : FactAttribute
{
    public XvfbToolFactAttribute(params string[] tools)
    {
        var xvfb = new XvfbFactAttribute().Skip;
        var missing = tools.FirstOrDefault(tool => !(Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool))));
        Skip = xvfb ?? (missing is null ? null : $"{missing} is not installed: the window input test is skipped");
    }
}

/// <summary>Runs a command under a virtual X server.</summary>
public static class Xvfb
{
    public const string Screen = "-screen 0 1280x720x24";

    public static string? Find()
        => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);

    public static (int ExitCode, string Output, string Error) Run(IEnumerable<string> command, IDictionary<string, string> environment, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(Find() ?? "xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With -a xvfb-run picks a free display number, so runs side by side do not collide.
        // Screen holds spaces but stays one argument, the value of -s.
        foreach (var argument in new[] { "-a", "-s", Screen }.Concat(command)) start.ArgumentList.Add(argument);
        foreach (var (key, value) in environment) start.Environment[key] = value;
        using var process = Process.Start(start)!;
        // Both pipes are drained while the command runs; a full pipe would block it until the
        // timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The children hold the pipes too, so killing the parent alone could leave the reads
            // below waiting.
            process.Kill(entireProcessTree: true);
            return (-1, output.Result, "timed out: " + error.Result);
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
