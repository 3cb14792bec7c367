/*
 * Opens the desktop host, wires the game and its helpers to it, and runs until the window ends.
 * Everything is attached before Run, which blocks. At the end Finish is called while the host is
 * still open, then beacon, signals and host are disposed in that order.
 */
using Engine.Desktop;
using Engine.Desktop.Platform;
using Game;

namespace App;

/// <summary>The game in a window.</summary>
internal static class WindowRun
{
    public static int Run(AppOptions options, AppFolders folders, ILogSink log)
    {
        using var host = DesktopHost.Open(new DesktopOptions
        {
            Width = options.Size.Width,
            Height = options.Size.Height,
            Fullscreen = options.Fullscreen,
            Sound = !options.NoSound,
            Speed = options.Speed,
            FrameRate = options.FrameRate,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAt = options.ScreenshotAt,
            QuitAfterSeconds = options.QuitAfter,
            ReportTimings = options.ReportTimings,
            BenchFramesFolder = options.BenchFramesFolder,
            Folders = folders,
        }, log);
        if (options.Seed is { } seed) host.Random.Seed(seed);
        Composition.Register(host, options.Game);
        MethodWarmUp.Start(typeof(GameApp).Assembly);
        TripSections.Attach(host.Timings);
        // The signal arrives on its own thread, so the quit is handed to the host instead of being
        // run there.
        using var signals = new QuitSignals(() => host.QuitFromOutside(() => Composition.Quit(host)));
        using var beacon = InstanceBeacon.Listen(folders.Data, host.RequestShow);
        AutoplayDriver? player = null;
        if (options.Game.Autoplay)
        {
            player = AutoplayDriver.Create(host, options.Game.Trips, options.Game.AutoplayMode, options.Seed ?? System.Random.Shared.Next());
            var driver = player;
            // The autoplay driver advances once per driven frame and asks for the quit itself when
            // its trips are done.
            host.DriveFrame = () =>
            {
                driver.Tick();
                if (driver.Finished) host.RequestQuit();
            };
        }
        if (options.SdkView is { } view) SdkViewPreview.Add(host, view, options.Language);
        host.LoadScene(0);
        var code = host.Run();
        // The larger code wins, so a failed autoplay report is not hidden by a clean window exit:
        // 0 and 1 give 1.
        if (player is not null) code = Math.Max(code, player.Report());
        Composition.Finish();
        return code;
    }
}
