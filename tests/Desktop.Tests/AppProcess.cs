/*
 * Starts the app through dotnet in a throwaway home folder and lets tests read its log, output and
 * exit code. Run waits for the end by itself, while Start suits tests that watch a live app with
 * WaitForLog. Variables must be filled before starting, since the process gets its environment
 * then. Dispose deletes the folder.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built app as its own process with private data, state and cache folders.</summary>
public sealed class AppProcess : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "app-run-" + Guid.NewGuid().ToString("N"));

    public static string App => Path.Combine(AppContext.BaseDirectory, "Airport.dll");

    /// <summary>More variables for the app (server addresses, another data folder).</summary>
    public Dictionary<string, string> Variables { get; } = new();

    public string Home => home;

    /// <summary>
    /// Built afresh on each read. Variables come last and the last value of a key wins, so an
    /// XDG_DATA_HOME given there replaces the private folder, and PrefsFile follows it.
    /// </summary>
    public IDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["XDG_DATA_HOME"] = Path.Combine(home, "data"),
        ["XDG_STATE_HOME"] = Path.Combine(home, "state"),
        ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
    }.Concat(Variables).GroupBy(p => p.Key).ToDictionary(g => g.Key, g => g.Last().Value);

    public string PrefsFile => Path.Combine(Environment["XDG_DATA_HOME"], "airport", "prefs.json");

    public string LogText
    {
        get
        {
            var path = Path.Combine(home, "state", "airport", "airport.log");
            // A missing log reads as empty, so WaitForLog can poll before the app has written
            // anything.
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
    }

    /// <summary>Starts the app and leaves it running; the caller waits for it.</summary>
    public Process Start(params string[] arguments)
    {
        // Redirected streams and the variables set below require starting without the shell.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(App);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (key, value) in Environment) start.Environment[key] = value;
        return Process.Start(start)!;
    }

    /// <summary>Waits until the log holds the text; false when the time ran out.</summary>
    public bool WaitForLog(string text, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!LogText.Contains(text))
        {
            // Checked only after the text was not found, so even a zero timeout looks at the log
            // once.
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    public (int ExitCode, string Output, string Error) Run(params string[] arguments)
    {
        using var process = Start(arguments);
        // Both streams are read while the app runs; otherwise a full pipe could block it and the
        // wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            // Ending the child processes too closes their ends of the pipes, so the two reads can
            // finish.
            process.Kill(entireProcessTree: true);
            return (-1, output.Result, "timed out: " + error.Result);
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    public void Dispose()
    {
        // Also covers a folder that was never created, since DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(home, recursive: true); }
        catch (IOException) { }
    }
}
