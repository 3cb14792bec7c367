/*
 * Starts the built app as a separate process under a virtual X display and judges it from outside,
 * by exit code, error output, screenshot, log and cache files. Environment points the app's data,
 * state and cache folders into one temporary home, which is deleted after each test. One test
 * inspects a captured frame, using LumaVariance to detect a blank one; the other runs two copies
 * against the same home to see the second refused.
 */
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Runs the real app in a window under Xvfb and looks at what it drew.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "desktop-smoke-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(home, recursive: true);

    /// <summary>
    /// Redirecting these folders keeps the app away from the user's own saves and from the lock of
    /// a copy already running on the machine.
    /// </summary>
    private Dictionary<string, string> Environment => new()
    {
        ["XDG_DATA_HOME"] = Path.Combine(home, "data"),
        ["XDG_STATE_HOME"] = Path.Combine(home, "state"),
        ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
    };

    private static string App => Path.Combine(AppContext.BaseDirectory, "Airport.dll");

    [XvfbFact]
    public void The_app_draws_a_frame_that_is_not_blank_and_saves_it()
    {
        var shot = Path.Combine(home, "shot.png");

        var (exitCode, output, error) = Xvfb.Run(new[] { "dotnet", App, "--screenshot", shot, "--at", "5", "--no-sound" }, Environment, TimeSpan.FromSeconds(90));

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}\n{error}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal(1280, bitmap.Width);
        Assert.Equal(720, bitmap.Height);
        // A variance of 200 is a spread of about 14 brightness levels out of 255; a frame of one
        // colour gives 0.
        Assert.True(LumaVariance(bitmap) > 200, "the frame is (nearly) one colour");
        // By then the menu is in, its start-up fade over: sky at the top, grass at the bottom, so the picture is the right way up.
        Assert.True(bitmap.GetPixel(640, 5).Blue > 200, $"top pixel {bitmap.GetPixel(640, 5)} is not sky");
        Assert.True(bitmap.GetPixel(640, 700).Blue < 150, $"bottom pixel {bitmap.GetPixel(640, 700)} is not the ground");
        var logFile = Path.Combine(home, "state", "airport", "airport.log");
        Assert.True(File.Exists(logFile), "no log file in the state folder");
        // Body text is drawn in the regular face, titles and buttons in the bold one: two files.
        var log = File.ReadAllLines(logFile);
        var regular = log.FirstOrDefault(l => l.Contains("Font (regular): "));
        var bold = log.FirstOrDefault(l => l.Contains("Font (bold): "));
        Assert.True(regular is not null && bold is not null, "both faces are loaded:\n" + string.Join("\n", log.Where(l => l.Contains("ont"))));
        Assert.NotEqual(regular![(regular.IndexOf(": ", StringComparison.Ordinal) + 2)..], bold![(bold.IndexOf(": ", StringComparison.Ordinal) + 2)..]);
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(home, "cache", "airport", "svg")));
    }

    [XvfbFact]
    public void A_second_copy_is_refused_while_one_runs()
    {
        // Xvfb.Run returns only when the app has ended, so the first copy runs on a task while the
        // second is started.
        var first = Task.Run(() => Xvfb.Run(new[] { "dotnet", App, "--no-sound", "--quit-after", "8" }, Environment, TimeSpan.FromSeconds(90)));
        // The lock file is the sign that the first copy is up; starting the second earlier could
        // let it win the lock instead.
        var lockFile = Path.Combine(home, "data", "airport", "instance.lock");
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!File.Exists(lockFile) && DateTime.UtcNow < deadline) Thread.Sleep(100);
        Assert.True(File.Exists(lockFile), "the first copy never took the lock");

        var (exitCode, _, error) = Xvfb.Run(new[] { "dotnet", App, "--headless", "--quit-after", "1" }, Environment, TimeSpan.FromSeconds(60));

        Assert.Equal(1, exitCode);
        Assert.Contains("already running", error);
        // Reading Result waits for the first copy to quit, which shows that the refusal left it
        // unharmed and that it has ended before Dispose deletes its folders.
        Assert.Equal(0, first.Result.ExitCode);
    }

    /// <summary>
    /// Samples every fourth pixel both ways, 320 by 180 for a 1280x720 frame, and returns the mean
    /// of the squares minus the square of the mean. Half black and half white would give 32512.5 -
    /// 16256.25 = 16256.25. The bitmap must not be empty, or the division by n yields NaN.
    /// </summary>
    private static double LumaVariance(SKBitmap bitmap)
    {
        double sum = 0, sumSquares = 0;
        var n = 0;
        for (var y = 0; y < bitmap.Height; y += 4)
        for (var x = 0; x < bitmap.Width; x += 4)
        {
            var c = bitmap.GetPixel(x, y);
            // The weights add up to 1, so luma stays on the same 0 to 255 scale as the channels.
            var luma = 0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue;
            sum += luma;
            sumSquares += luma * luma;
            n++;
        }
        var mean = sum / n;
        return sumSquares / n - mean * mean;
    }
}
