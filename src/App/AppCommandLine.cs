/*
 * Defines the command-line options and turns them into an AppOptions record in three stages. Build
 * puts the options into a root command; while that command parses, the custom parsers here reject
 * malformed values by adding errors to the result. Read then copies the parsed values and fills in
 * defaults, and Validate checks ranges and combinations. Read does not look at parse errors
 * itself, so the caller has to deal with them first.
 */
using Game;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace App;

/// <summary>The app's options: parsed and checked here, so a bad value stops with a clear message and exit code 2.</summary>
public static class AppCommandLine
{
    public const int BadUsage = 2;
    /// <summary>
    /// Largest accepted window side, for width and height alike; the limit itself is allowed.
    /// </summary>
    private const int MaxSide = 7680;

    /// <summary>
    /// Build and Read share these instances: Read looks a value up by the option object, so a new
    /// option needs a field here, a place in Build's list and a line in Read.
    /// </summary>
    private static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in fullscreen (F11 toggles)" };
    private static readonly Option<(int, int)?> Size = new("--size") { Description = "Window size in pixels, for example 1280x720", HelpName = "WxH", CustomParser = ParseSize };
    private static readonly Option<string?> ScreenshotFile = new("--screenshot") { Description = "Render, save the frame as a PNG file and exit", HelpName = "FILE" };
    /// <summary>
    /// Nullable, so that Read can tell an omitted option from one given with its default value.
    /// </summary>
    private static readonly Option<float?> At = new("--at") { CustomParser = ParseFloat, Description = "Game seconds before the screenshot is taken (default 3)", HelpName = "SECONDS" };
    private static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window or sound" };
    private static readonly Option<float?> Speed = new("--speed") { CustomParser = ParseFloat, Description = "Game seconds per real second (headless, or the window with --autoplay)", HelpName = "N" };
    /// <summary>
    /// Null and 0 differ here: null means the option was not given, while 0 asks for an uncapped
    /// rate.
    /// </summary>
    private static readonly Option<int?> FrameRate = new("--fps") { CustomParser = ParseInt, Description = "Frames a second the window draws at (0: as fast as it can, no vsync); the game plays the same at any rate", HelpName = "N" };
    private static readonly Option<int?> Seed = new("--seed") { CustomParser = ParseInt, Description = "Seed of the game's random source", HelpName = "N" };
    private static readonly Option<string?> Config = new("--config") { Description = "SDK settings file (JSON)", HelpName = "FILE" };
    private static readonly Option<bool> NoSound = new("--no-sound") { Description = "Do not open the sound device" };
    private static readonly Option<float?> QuitAfter = new("--quit-after") { CustomParser = ParseFloat, Description = "Close after this many real seconds", HelpName = "SECONDS" };
    private static readonly Option<bool> Timings = new("--timings") { Description = "Print start-up figures and frame times per station at exit" };
    private static readonly Option<string?> BenchFrames = new("--bench-frames") { Description = "Measure and record the busiest frame of every station into a folder (frame benchmark)", HelpName = "FOLDER" };
    private static readonly Option<AutoplayMode?> Autoplay = new("--autoplay")
    {
        Description = "A scripted player plays the whole trip; 'child' aims where things are drawn and checks the hand rules, 'monkey' plays at random on each station first, 'keyboard' plays with the arrows, Tab and Space alone, 'switch' with one switch and scanning",
        HelpName = "child|monkey|keyboard|switch",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = ParseAutoplay,
    };
    private static readonly Option<int?> Trips = new("--trips") { CustomParser = ParseInt, Description = "Trips the scripted player plays (default 1)", HelpName = "N" };
    private static readonly Option<string?> Station = new("--station") { Description = $"Start at a station as if the trip had just reached it ({Game.StationNames.List})", HelpName = "NAME" };
    private static readonly Option<bool> Gallery = new("--gallery") { Description = "Show every drawing of the game" };
    /// <summary>
    /// The help text and the check in Validate use the same list of names, so a screen added there
    /// appears in both.
    /// </summary>
    private static readonly Option<string?> SdkView = new("--sdk-view") { Description = "Open one SDK screen once the menu is up: " + string.Join(", ", SdkViewPreview.Names), HelpName = "NAME" };
    private static readonly Option<int?> Language = new("--language") { CustomParser = ParseInt, Description = "SDK language id for --sdk-view (10 English, 15 German, 30 Russian …)", HelpName = "ID" };
    private static readonly Option<bool> CheckAssets = new("--check-assets") { Description = "Load every asset, report problems and exit" };

    public static RootCommand Build()
    {
        var root = new RootCommand("Airport Adventure: a family of animals travels through the airport")
        {
            Fullscreen, Size, ScreenshotFile, At, Headless, Speed, FrameRate, Seed, Config, NoSound, QuitAfter, Timings,
            Autoplay, Trips, Station, Gallery, CheckAssets, SdkView, Language, BenchFrames,
        };
        return root;
    }

    public static AppOptions Read(ParseResult result)
    {
        var size = result.GetValue(Size) ?? (1280, 720);
        var config = result.GetValue(Config);
        // The defaults hide whether the user typed a value, so AtGiven and SpeedGiven keep that
        // apart: with --speed 1 the speed equals the default, yet SpeedGiven is true. Autoplay
        // likewise depends on the option being present, not on its value, and the mode falls back
        // to Script. The config path goes to both records.
        return new AppOptions
        {
            Fullscreen = result.GetValue(Fullscreen),
            Size = size,
            ScreenshotPath = result.GetValue(ScreenshotFile),
            ScreenshotAt = result.GetValue(At) ?? 3f,
            AtGiven = result.GetValue(At) is not null,
            Headless = result.GetValue(Headless),
            Speed = result.GetValue(Speed) ?? 1f,
            SpeedGiven = result.GetValue(Speed) is not null,
            FrameRate = result.GetValue(FrameRate),
            Seed = result.GetValue(Seed),
            ConfigFile = config,
            NoSound = result.GetValue(NoSound),
            QuitAfter = result.GetValue(QuitAfter),
            ReportTimings = result.GetValue(Timings),
            BenchFramesFolder = result.GetValue(BenchFrames),
            SdkView = result.GetValue(SdkView),
            Language = result.GetValue(Language),
            Game = new GameOptions
            {
                Autoplay = result.GetResult(Autoplay) is not null,
                AutoplayMode = result.GetValue(Autoplay) ?? AutoplayMode.Script,
                Trips = result.GetValue(Trips) ?? 1,
                StationName = result.GetValue(Station),
                Gallery = result.GetValue(Gallery),
                CheckAssets = result.GetValue(CheckAssets),
                ConfigFile = config,
            },
        };
    }

    /// <summary>
    /// A bare --autoplay means Script. The word script itself is not accepted as a value and gives
    /// the error below.
    /// </summary>
    private static AutoplayMode? ParseAutoplay(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return AutoplayMode.Script;
        var text = result.Tokens[0].Value;
        // Lower-cased independently of the system language, so that SWITCH also matches under
        // Turkish casing rules.
        switch (text.ToLowerInvariant())
        {
            case "child": return AutoplayMode.Child;
            case "monkey": return AutoplayMode.Monkey;
            case "keyboard": return AutoplayMode.Keyboard;
            case "switch": return AutoplayMode.Switch;
        }
        result.AddError($"--autoplay '{text}' is not a mode: child, monkey, keyboard or switch (or no value for the plain scripted player)");
        return null;
    }

    /// <summary>
    /// Reads 1.5 the same way under every system language and refuses 1,5. The finite check turns
    /// away NaN, Infinity and values too large for a float, such as 1e39. Negative numbers pass
    /// here and are left to Validate.
    /// </summary>
    private static float? ParseFloat(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)) return value;
        result.AddError($"{Name(result)} '{text}' is not a number");
        return null;
    }

    /// <summary>
    /// Accepts a leading sign, so -1 parses and its range is judged in Validate. Both 2.5 and
    /// 3000000000, which overflows an int, end in the same error.
    /// </summary>
    private static int? ParseInt(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        result.AddError($"{Name(result)} '{text}' is not a whole number");
        return null;
    }

    /// <summary>
    /// The parsers are shared by several options, so the message takes its name from the option
    /// that owns the argument; that name includes the dashes, as in --fps.
    /// </summary>
    private static string Name(ArgumentResult result) => (result.Parent as OptionResult)?.Option.Name ?? "option";

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Lower-casing first lets 1280X720 through. A text such as 1280x720x2 splits into three
        // parts and fails the length test.
        var parts = text.ToLowerInvariant().Split('x');
        // NumberStyles.None allows digits only, so a sign or a space, as in -1x720, is reported as
        // a bad format and not as a bad range.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            // Well-formed sizes outside the limits get their own message, and the return keeps the
            // format error below from being added as well.
            if (w >= Engine.Desktop.DesktopOptions.MinimumWidth && h >= Engine.Desktop.DesktopOptions.MinimumHeight && w <= MaxSide && h <= MaxSide) return (w, h);
            result.AddError($"--size {text}: each side must be between {Engine.Desktop.DesktopOptions.MinimumWidth} and {MaxSide} pixels");
            return null;
        }
        result.AddError($"--size '{text}' is not WIDTHxHEIGHT (for example 1280x720)");
        return null;
    }

    /// <summary>Checks that need more than one option, or a range; run once every value has parsed.</summary>
    public static IReadOnlyList<string> Validate(AppOptions options)
    {
        // Collects the problems instead of stopping at the first, so the user sees them together;
        // an empty list means the options can be used.
        var errors = new List<string>();
        var screenshot = options.ScreenshotPath;
        if (screenshot is not null && !screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            errors.Add($"--screenshot {screenshot}: the file name must end in .png");
        if (screenshot is not null && options.Headless) errors.Add("--screenshot needs the window; it cannot be combined with --headless");
        // Tests AtGiven because ScreenshotAt holds 3 even when --at was omitted.
        if (options.AtGiven && screenshot is null) errors.Add("--at needs --screenshot");
        // Written as a negated range so that NaN, for which every comparison is false, would fail
        // too. The speed and quit checks below take the same form.
        if (!(options.ScreenshotAt >= 0f && options.ScreenshotAt <= 3600f)) errors.Add("--at must be between 0 and 3600 seconds");
        if (options.SpeedGiven && !options.Headless && !options.Game.Autoplay) errors.Add("--speed in the window needs --autoplay (a child plays at the speed of the clock)");
        // Separate from the autoplay rule above: --speed 0.5 in a window without --autoplay breaks
        // both and yields two messages.
        if (options.SpeedGiven && !options.Headless && options.Speed < 1f) errors.Add("--speed below 1 works with --headless only");
        // The pattern skips an omitted rate; 0 and 1000 are both accepted.
        if (options.FrameRate is { } fps && (fps < 0 || fps > 1000)) errors.Add("--fps must be 0 (as fast as it can) or a rate up to 1000");
        if (options.FrameRate is not null && options.Headless) errors.Add("--fps is for the window; the headless run steps at 60 a second");
        if (!(options.Speed > 0f && options.Speed <= 1000f)) errors.Add("--speed must be above 0 and at most 1000");
        if (options.QuitAfter is { } quit && !(quit > 0f)) errors.Add("--quit-after must be above 0 seconds");
        // Only validity matters here, so the parsed station is dropped; GameOptions.Station parses
        // the name again. That property falls back to the menu on an unknown name, so without this
        // check a typing error would start the game there with no message.
        if (options.Game.StationName is { } station && !Game.StationNames.TryParse(station, out _))
            errors.Add($"--station {station}: no such station; the stations are {Game.StationNames.List}");
        if (options.Game.Trips < 1) errors.Add("--trips must be at least 1");
        // Checks only that the file exists; its contents are not read here.
        if (options.ConfigFile is { } config && !File.Exists(config)) errors.Add($"--config {config}: no such file");
        if (options.Headless && options.BenchFramesFolder is not null) errors.Add("--bench-frames measures the window's frames; it cannot be combined with --headless");
        if (options.Headless && options.ReportTimings) errors.Add("--timings measures the window's frames; it cannot be combined with --headless");
        if (options.Headless && options.Fullscreen) errors.Add("--fullscreen needs the window; it cannot be combined with --headless");
        if (options.SdkView is { } view && !SdkViewPreview.Names.Contains(view))
            errors.Add($"--sdk-view {view}: no such screen; the screens are {string.Join(", ", SdkViewPreview.Names)}");
        if (options.SdkView is not null && options.Headless) errors.Add("--sdk-view needs the window; it cannot be combined with --headless");
        // The language is only meant for the previewed SDK screen, so giving it alone is reported
        // rather than ignored.
        if (options.Language is not null && options.SdkView is null) errors.Add("--language needs --sdk-view");
        return errors;
    }
}
