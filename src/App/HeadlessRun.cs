using System.Diagnostics;
using Engine.Desktop.Platform;
using Engine.Hosting;
using Game;

namespace App;

/// <summary>
/// The game without a window: fixed 1/60 s game steps, paced so that game time follows the real
/// clock times the speed. A signal (Ctrl+C, SIGTERM) quits through the game's quit path.
/// </summary>
internal static class HeadlessRun
{
    public static int Run(AppOptions options, AppFolders folders, ILogSink log)
    {
        var recorder = new LogRecorder();
        using var host = new HeadlessHost(options.Size.Width, options.Size.Height, prefsPath: folders.PrefsFile, log: recorder);
        foreach (var (level, message) in recorder.Lines) log.Write(level, message);
        host.Log = log;
        host.App.PersistentDataPath = folders.Data;
        host.App.SystemLanguage = SystemLanguages.Detect();
        host.App.UrlOpener = new DesktopUrlOpener();
        if (options.Seed is { } seed) host.Seed(seed);
        Composition.Register(host, options.Game);
        using var signals = new QuitSignals(() => host.MainThread.Enqueue(() => Composition.Quit(host)));
        if (options.Game.Autoplay)
        {
            var result = AutoplayRun.Play(host, options.Game.Trips, mode: options.Game.AutoplayMode, seed: options.Seed ?? System.Random.Shared.Next(),
                speed: options.SpeedGiven ? options.Speed : null);
            host.RequestQuit();
            Composition.Finish();
            return signals.Received ? 0 : result;
        }
        host.LoadScene(0);

        var clock = Stopwatch.StartNew();
        var gameSeconds = 0.0;
        while (!host.App.QuitRequested)
        {
            var real = clock.Elapsed.TotalSeconds;
            if (options.QuitAfter is { } limit && real >= limit) host.RequestQuit();
            var target = real * options.Speed;
            var due = 0;
            // Never more than a second of game time at once, so a stalled machine cannot spin.
            while (gameSeconds < target && due < 60 * Math.Max(1, (int)options.Speed))
            {
                host.Step();
                gameSeconds += host.StepSeconds;
                due++;
            }
            if (due == 0) Thread.Sleep(Math.Max(1, (int)((gameSeconds - target) / options.Speed * 1000)));
        }
        Composition.Finish();
        return 0;
    }
}
