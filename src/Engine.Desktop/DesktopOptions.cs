using Engine.Desktop.Platform;

namespace Engine.Desktop;

/// <summary>How the desktop window starts.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Airport Adventure";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Sound { get; init; } = true;

    /// <summary>Game seconds per real second (above 1, several game frames run per drawn frame).</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>Frames a second the window draws at instead of the game's own choice; 0 draws as fast as it can, without vsync.</summary>
    public int? FrameRate { get; init; }

    /// <summary>Saves the frame drawn once this many game seconds have passed, then quits.</summary>
    public string? ScreenshotPath { get; init; }
    public float ScreenshotAt { get; init; } = 3f;

    /// <summary>Prints start-up and frame-time figures when the window closes (used by the benchmark).</summary>
    public bool ReportTimings { get; init; }

    /// <summary>Closes the window after this many real seconds (benchmarks and smoke runs).</summary>
    public float? QuitAfterSeconds { get; init; }

    /// <summary>Measures and records the busiest frame of every section into this folder (the frame benchmark).</summary>
    public string? BenchFramesFolder { get; init; }

    public required AppFolders Folders { get; init; }

    public const int MinimumWidth = 360;
    public const int MinimumHeight = 360;
}
