using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace App;

/// <summary>The app's options: parsed and checked here, so a bad value stops with a clear message and exit code 2.</summary>
public static class AppCommandLine
{
    public const int BadUsage = 2;
    private const int MaxSide = 7680;

    private static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in fullscreen (F11 toggles)" };
    private static readonly Option<(int, int)?> Size = new("--size") { Description = "Window size in pixels, for example 1280x720", HelpName = "WxH", CustomParser = ParseSize };
    private static readonly Option<string?> ScreenshotFile = new("--screenshot") { Description = "Render, save the frame as a PNG file and exit", HelpName = "FILE" };
    private static readonly Option<float?> At = new("--at") { Description = "Game seconds before the screenshot is taken (default 3)", HelpName = "SECONDS" };
    private static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window or sound" };
    private static readonly Option<float?> Speed = new("--speed") { Description = "Game seconds per real second (headless only)", HelpName = "N" };
    private static readonly Option<int?> Seed = new("--seed") { Description = "Seed of the game's random source", HelpName = "N" };
    private static readonly Option<string?> Config = new("--config") { Description = "SDK settings file (JSON)", HelpName = "FILE" };
    private static readonly Option<bool> NoSound = new("--no-sound") { Description = "Do not open the sound device" };
    private static readonly Option<float?> QuitAfter = new("--quit-after") { Description = "Close after this many real seconds", HelpName = "SECONDS" };
    private static readonly Option<bool> Timings = new("--timings") { Description = "Print start-up and frame-time figures at exit" };
    private static readonly Option<bool> Autoplay = new("--autoplay") { Description = "A scripted player plays the whole trip" };
    private static readonly Option<int?> Trips = new("--trips") { Description = "Trips the scripted player plays (default 1)", HelpName = "N" };
    private static readonly Option<bool> Gallery = new("--gallery") { Description = "Show every drawing of the game" };
    private static readonly Option<bool> CheckAssets = new("--check-assets") { Description = "Load every asset, report problems and exit" };

    public static RootCommand Build()
    {
        var root = new RootCommand("Airport Adventure: a family of animals travels through the airport")
        {
            Fullscreen, Size, ScreenshotFile, At, Headless, Speed, Seed, Config, NoSound, QuitAfter, Timings,
            Autoplay, Trips, Gallery, CheckAssets,
        };
        root.Validators.Add(Check);
        return root;
    }

    public static AppOptions Read(ParseResult result)
    {
        var size = result.GetValue(Size) ?? (1280, 720);
        var config = result.GetValue(Config);
        return new AppOptions
        {
            Fullscreen = result.GetValue(Fullscreen),
            Size = size,
            ScreenshotPath = result.GetValue(ScreenshotFile),
            ScreenshotAt = result.GetValue(At) ?? 3f,
            Headless = result.GetValue(Headless),
            Speed = result.GetValue(Speed) ?? 1f,
            Seed = result.GetValue(Seed),
            ConfigFile = config,
            NoSound = result.GetValue(NoSound),
            QuitAfter = result.GetValue(QuitAfter),
            ReportTimings = result.GetValue(Timings),
            Game = new GameOptions
            {
                Autoplay = result.GetValue(Autoplay),
                Trips = result.GetValue(Trips) ?? 1,
                Gallery = result.GetValue(Gallery),
                CheckAssets = result.GetValue(CheckAssets),
                ConfigFile = config,
            },
        };
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            if (w >= Engine.Desktop.DesktopOptions.MinimumWidth && h >= Engine.Desktop.DesktopOptions.MinimumHeight && w <= MaxSide && h <= MaxSide) return (w, h);
            result.AddError($"--size {text}: each side must be between {Engine.Desktop.DesktopOptions.MinimumWidth} and {MaxSide} pixels");
            return null;
        }
        result.AddError($"--size '{text}' is not WIDTHxHEIGHT (for example 1280x720)");
        return null;
    }

    /// <summary>Checks that need more than one option, or a range.</summary>
    private static void Check(CommandResult result)
    {
        var headless = result.GetValue(Headless);
        var screenshot = result.GetValue(ScreenshotFile);
        if (screenshot is not null && !screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            result.AddError($"--screenshot {screenshot}: the file name must end in .png");
        if (screenshot is not null && headless) result.AddError("--screenshot needs the window; it cannot be combined with --headless");
        if (result.GetValue(At) is { } at && (screenshot is null || !(at >= 0f && at <= 3600f)))
            result.AddError(screenshot is null ? "--at needs --screenshot" : "--at must be between 0 and 3600 seconds");
        if (result.GetValue(Speed) is { } speed && (!headless || !(speed > 0f && speed <= 1000f)))
            result.AddError(headless ? "--speed must be above 0 and at most 1000" : "--speed works with --headless only");
        if (result.GetValue(QuitAfter) is { } quit && !(quit > 0f))
            result.AddError("--quit-after must be above 0 seconds");
        if (result.GetValue(Trips) is { } trips && trips < 1) result.AddError("--trips must be at least 1");
        if (result.GetValue(Config) is { } config && !File.Exists(config)) result.AddError($"--config {config}: no such file");
        if (headless && result.GetValue(Fullscreen)) result.AddError("--fullscreen needs the window; it cannot be combined with --headless");
    }
}
