using System.CommandLine;
using Engine.Desktop.Platform;

namespace App;

internal static class Program
{
    private const string AppName = "airport";

    private static int Main(string[] args)
    {
        NativeHeap.KeepLean();
        var command = AppCommandLine.Build();
        var parsed = command.Parse(args);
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
        if (options.Game.CheckAssets) return Game.AssetCheckCommand.Run(Console.Out);
        var folders = AppFolders.For(AppName);
        using var instance = SingleInstanceLock.TryAcquire(folders.LockFile);
        if (instance is null)
        {
            Console.Error.WriteLine($"Airport Adventure is already running (lock: {folders.LockFile}); close it first.");
            return 1;
        }
        using var log = new RotatingFileLog(folders.State);
        log.Write(LogLevel.Info, $"Starting ({(options.Headless ? "headless" : "window")}); data in {folders.Data}");
        try
        {
            return options.Headless ? HeadlessRun.Run(options, folders, log) : WindowRun.Run(options, folders, log);
        }
        catch (Exception e)
        {
            log.Write(LogLevel.Error, $"The app stopped on an unexpected error: {e}");
            return 1;
        }
    }
}
