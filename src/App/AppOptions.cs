namespace App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public bool Fullscreen { get; init; }
    public (int Width, int Height) Size { get; init; } = (1280, 720);
    public string? ScreenshotPath { get; init; }
    public float ScreenshotAt { get; init; } = 3f;
    public bool AtGiven { get; init; }
    public bool Headless { get; init; }

    /// <summary>Game seconds per real second on the headless host.</summary>
    public float Speed { get; init; } = 1f;
    public bool SpeedGiven { get; init; }
    public int? FrameRate { get; init; }

    public int? Seed { get; init; }
    public string? ConfigFile { get; init; }
    public bool NoSound { get; init; }

    /// <summary>Closes after this many real seconds (smoke runs and benchmarks).</summary>
    public float? QuitAfter { get; init; }

    /// <summary>Prints start-up and frame-time figures at exit (benchmarks).</summary>
    public bool ReportTimings { get; init; }

    /// <summary>Folder for the frame benchmark's recordings of each station's busiest frame.</summary>
    public string? BenchFramesFolder { get; init; }

    /// <summary>Opens one of the SDK's screens once the menu is up (a development aid for screenshots).</summary>
    public string? SdkView { get; init; }

    /// <summary>The SDK language id to show the screens in.</summary>
    public int? Language { get; init; }

    public GameOptions Game { get; init; } = new();
}

/// <summary>Options the game reads once it is wired in; the app only parses and passes them.</summary>
public sealed record GameOptions
{
    /// <summary>A scripted player plays the whole trip through the real input path.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Which scripted player: the plain one, the child, or the monkey then the child.</summary>
    public Game.AutoplayMode AutoplayMode { get; init; } = Game.AutoplayMode.Script;

    /// <summary>How many trips the scripted player plays.</summary>
    public int Trips { get; init; } = 1;

    /// <summary>The station named with --station, where the first trip starts (the menu when none).</summary>
    public string? StationName { get; init; }

    public Game.C_GameMananger.ScenaName Station
        => Game.StationNames.TryParse(StationName, out var station) ? station : Game.C_GameMananger.ScenaName.menu;

    /// <summary>Shows every drawing of the game side by side.</summary>
    public bool Gallery { get; init; }

    /// <summary>Loads every asset, reports problems and exits.</summary>
    public bool CheckAssets { get; init; }

    /// <summary>The SDK settings file given with --config.</summary>
    public string? ConfigFile { get; init; }
}
