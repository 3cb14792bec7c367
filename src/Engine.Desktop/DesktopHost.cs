using System.Diagnostics;
using Engine.Desktop.Audio;
using Engine.Desktop.Platform;
using Engine.Desktop.Rendering;
using Engine.Desktop.Svg;
using Engine.Desktop.Text;
using Engine.Hosting;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The engine in a raylib window: the real clock, the mouse, the sound device and a renderer for
/// the engine's drawing model. Losing focus pauses the game as a phone app is paused in the
/// background: no frame advances, sound pauses and behaviours hear OnApplicationPause.
/// </summary>
public sealed class DesktopHost : EngineHost
{
    private readonly DesktopOptions options;
    private readonly FrameClock clock = new();
    private readonly TextureStore textures;
    private readonly FontLibrary fonts;
    private readonly SceneRenderer renderer;
    private readonly MaskedDrawer masked;
    private readonly AudioDevice audio;
    private readonly FrameTimings timings;
    private bool windowOpen = true;
    private int appliedFrameRate = 60;
    private bool screenshotDone;
    private Action? outsideQuit;
    private int showRequested;

    private DesktopHost(DesktopOptions options, ILogSink log, int width, int height, FrameTimings timings)
        : base(width, height, log, () => new PrefsStore(options.Folders.PrefsFile))
    {
        this.options = options;
        this.timings = timings;
        App.Platform = RuntimePlatform.LinuxPlayer;
        App.PersistentDataPath = options.Folders.Data;
        App.SystemLanguage = SystemLanguages.Detect();
        App.UrlOpener = new DesktopUrlOpener();
        Dpi = 96f * Raylib.GetWindowScaleDPI().Y;

        OggDecoder.Register();
        fonts = new FontLibrary(FontLocator.FindRegular(), FontLocator.FindBold());
        TextMeasurer = fonts;
        textures = new TextureStore(new SvgDiskCache(options.Folders.SvgCache));
        masked = new MaskedDrawer();
        renderer = new SceneRenderer(textures, new SpriteDrawer(textures), new TextDrawer(fonts), new ParticleDrawer(textures), masked);
        audio = new AudioDevice(this, options.Sound);
    }

    /// <summary>Opens the window, then the host in it (the engine needs the window's real size).</summary>
    public static DesktopHost Open(DesktopOptions options, ILogSink log)
    {
        var timings = new FrameTimings();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?)");
        Raylib.SetWindowMinSize(DesktopOptions.MinimumWidth, DesktopOptions.MinimumHeight);
        Raylib.SetTargetFPS(60);
        // Escape is not a way out of a children's game; closing the window is.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        var buttons = MouseButtonEvents.TryInstall();
        log.Write(LogLevel.Info, buttons is null ? "Mouse buttons: every press and release is seen" : $"Mouse buttons: read once per frame ({buttons})");
        return new DesktopHost(options, log, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), timings);
    }

    /// <summary>The font file that draws text of a face, or null when raylib's built-in font stands in.</summary>
    public string? FontFile(bool bold) => fonts.FileOf(bold);

    /// <summary>
    /// Set by a scripted player: called before every frame instead of reading the mouse, so the
    /// script's pointer goes through the same input path as a child's.
    /// </summary>
    public Action? DriveFrame { get; set; }

    /// <summary>
    /// From any thread (a signal from the system): the app's quit path runs on the main thread
    /// before the next frame, even while the game is paused; the host quits after it in any case.
    /// </summary>
    public void QuitFromOutside(Action quitPath) => Interlocked.Exchange(ref outsideQuit, quitPath);

    /// <summary>From any thread (a second copy was started): brings the window to the front.</summary>
    public void RequestShow() => Interlocked.Exchange(ref showRequested, 1);

    /// <summary>Runs until the window is closed, the game quits or the screenshot is saved. Returns the exit code.</summary>
    public int Run()
    {
        var exitCode = 0;
        while (!App.QuitRequested)
        {
            if (Interlocked.Exchange(ref outsideQuit, null) is { } quit)
            {
                RunOutsideQuit(quit);
                break;
            }
            if (Raylib.WindowShouldClose())
            {
                RequestClose();
                if (App.QuitRequested) break;
            }
            HandleWindow();
            if (Paused)
            {
                Present(advance: false);
                Raylib.WaitTime(0.05);
                continue;
            }
            if (DriveFrame is { } drive) drive();
            else
            {
                PointerBridge.Update(Pointer, Mapping);
                KeyboardBridge.Update(Keyboard);
            }
            Frame(clock.Next());
            if (screenshotDone) exitCode = ScreenshotResult;
            if (options.QuitAfterSeconds is { } limit && FrameTimings.SinceLaunch >= limit) RequestQuit();
        }
        if (options.ReportTimings) Console.Out.WriteLine(timings.Report(ScreenWidth, ScreenHeight));
        return exitCode;
    }

    private int ScreenshotResult { get; set; }

    private void RunOutsideQuit(Action quit)
    {
        MakeCurrent();
        try
        {
            quit();
        }
        catch (Exception e)
        {
            Log.Write(LogLevel.Error, $"The quit path failed, so the app quits directly: {e}");
        }
        RequestQuit();
    }

    private static ScreenMapping Mapping => new(
        new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
        new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    private void HandleWindow()
    {
        if (Interlocked.Exchange(ref showRequested, 0) == 1)
        {
            if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
            Raylib.SetWindowFocused();
            Log.Write(LogLevel.Info, "Another copy was started: this window was brought to the front");
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        if (App.TargetFrameRate != appliedFrameRate)
        {
            // Unity's -1 means the platform default, which here is the display's 60 Hz.
            appliedFrameRate = App.TargetFrameRate;
            Raylib.SetTargetFPS(appliedFrameRate > 0 ? appliedFrameRate : 60);
        }
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width != ScreenWidth || height != ScreenHeight) SetScreenSize(width, height);

        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (focused == App.IsFocused) return;
        SetFocus(focused);
        audio.SetPaused(!focused);
        if (focused) clock.Resume();
        Log.Write(LogLevel.Info, focused ? "Window focused: game resumed" : "Window lost focus: game paused");
    }

    protected override void Render()
    {
        audio.Update(this);
        Present(advance: true);
    }

    private void Present(bool advance)
    {
        Raylib.BeginDrawing();
        renderer.Draw(this);
        if (advance && options.ScreenshotPath is { } path && !screenshotDone && Time.Time >= options.ScreenshotAt)
        {
            screenshotDone = true;
            ScreenshotResult = Screenshot.Save(path) ? 0 : 1;
            Log.Write(ScreenshotResult == 0 ? LogLevel.Info : LogLevel.Error,
                ScreenshotResult == 0 ? $"Screenshot saved to {path}" : $"Screenshot could not be saved to {path}");
            RequestQuit();
        }
        Raylib.EndDrawing();
        timings.Presented();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (!windowOpen) return;
        windowOpen = false;
        audio.Dispose();
        textures.Dispose();
        masked.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Start-up and frame-time figures for the benchmark.</summary>
    private sealed class FrameTimings
    {
        private readonly List<double> frames = new();
        private double firstFrame = double.NaN;
        private long last;

        public static double SinceLaunch => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

        public void Presented()
        {
            var now = Stopwatch.GetTimestamp();
            if (double.IsNaN(firstFrame)) firstFrame = SinceLaunch;
            else frames.Add((now - last) * 1000.0 / Stopwatch.Frequency);
            last = now;
        }

        public string Report(int width, int height)
        {
            var sorted = frames.Skip(Math.Min(30, frames.Count / 4)).Order().ToArray();
            double Pct(double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
            var mean = sorted.Length == 0 ? 0 : sorted.Average();
            using var process = Process.GetCurrentProcess();
            return FormattableString.Invariant(
                $"timings size={width}x{height} first_frame_s={firstFrame:F3} frames={frames.Count} mean_ms={mean:F2} p50_ms={Pct(0.5):F2} p95_ms={Pct(0.95):F2} p99_ms={Pct(0.99):F2} fps={(mean > 0 ? 1000 / mean : 0):F1} peak_rss_mb={process.PeakWorkingSet64 / 1048576.0:F1}");
        }
    }
}
