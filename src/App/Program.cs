/*
 * Turns the command line into one run of the game and its exit code. Main parses and validates the
 * options, and Launch takes the single-copy lock, opens the log, fixes the seed and hands over to
 * the headless or the window run. A launch that finds another copy running goes to SecondCopy and
 * never opens the log.
 */
using System.CommandLine;
using Engine.Desktop.Platform;

namespace App;

internal static class Program
{
    private const string AppName = "airport";
    private const string DisplayName = "Airport Adventure";
    private static readonly string[] AlreadyRunning = { "Airport Adventure is already running.", "Look for its window, or close it first." };

    private static int Main(string[] args)
    {
        NativeHeap.KeepLean();
        var command = AppCommandLine.Build();
        var parsed = command.Parse(args);
        // Parse errors are answered before Invoke, so they get the same wording and exit code as
        // the problems Validate finds.
        if (parsed.Errors.Count > 0) return BadUsage(parsed.Errors.Select(e => e.Message));
        command.SetAction(result =>
        {
            var options = AppCommandLine.Read(result);
            var problems = AppCommandLine.Validate(options);
            return problems.Count > 0 ? BadUsage(problems) : Launch(options);
        });
        return parsed.Invoke();
    }

    private static int BadUsage(IEnumerable<string> problems)
    {
        foreach (var problem in problems) Console.Error.WriteLine($"airport: {problem}");
        Console.Error.WriteLine("Try 'airport --help' for the options.");
        return AppCommandLine.BadUsage;
    }

    private static int Launch(AppOptions options)
    {
        // The asset check needs neither lock nor log, so it also works while a copy of the game is
        // running.
        if (options.Game.CheckAssets) return Game.AssetCheckCommand.Run(Console.Out);
        var folders = AppFolders.For(AppName, DisplayName);
        // Null means another copy holds the lock. A result that is not held means the lock could
        // not be made, and the game starts anyway. Disposal runs in reverse order, so the log
        // closes before the lock is released.
        using var instance = SingleInstanceLock.TryAcquire(folders.LockFile);
        if (instance is null) return SecondCopy(options, folders);
        using var log = new RotatingFileLog(folders.State);
        log.Write(LogLevel.Info, $"Starting ({(options.Headless ? "headless" : "window")}); data in {folders.Data}");
        if (!instance.IsHeld)
            log.Write(LogLevel.Warning, $"The data folder cannot be written ({instance.Problem}); starting without the single-copy lock, settings live in memory");
        // The seed is settled once and stored in the options, so the logged number is the one the
        // run uses.
        options = options with { Seed = LaunchSeed.Choose(options.Seed) };
        log.Write(LogLevel.Info, $"seed {options.Seed}");
        try
        {
            return options.Headless ? HeadlessRun.Run(options, folders, log) : WindowRun.Run(options, folders, log);
        }
        catch (Exception e)
        {
            // The catch sits inside the log's lifetime, so the error is still written before the
            // log closes.
            log.Write(LogLevel.Error, $"The app stopped on an unexpected error: {e}");
            return 1;
        }
    }

    /// <summary>
    /// Another copy runs: its window is brought to the front when it has one; otherwise a small
    /// window says so for a few seconds. Started headless, the copy only says so and exits.
    /// </summary>
    private static int SecondCopy(AppOptions options, AppFolders folders)
    {
        // Only stderr: the running copy owns the log file, and a second writer's lines would be overwritten.
        Console.Error.WriteLine($"Airport Adventure is already running (lock: {folders.LockFile}); close it first.");
        if (options.Headless) return 1;
        // Success is 0 here because the player gets the window they asked for. When no copy
        // answers within two seconds, the notice appears and the code is 1.
        if (InstanceBeacon.AskToShow(folders.Data, TimeSpan.FromSeconds(2))) return 0;
        NoticeWindow.Show("Airport Adventure", AlreadyRunning, 5);
        return 1;
    }
}
