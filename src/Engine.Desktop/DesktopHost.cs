using Engine.Desktop.Audio;
using Engine.Desktop.Diagnostics;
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
    private readonly ShaderWarmUp warmUp = new();
    private readonly AudioDevice audio;
    private readonly FrameBench? bench;
    // Timed only for --timings: the phase clocks are read several times a frame.
    private readonly FramePhases? phases;
    private FramePhases.Stamp frameStart;
    private bool windowOpen = true;
    private bool skipRender;
    private int appliedFrameRate = 60;
    private bool screenshotDone;
    private Action? outsideQuit;
    private int showRequested;

    private DesktopHost(DesktopOptions options, ILogSink log, int width, int height)
        : base(width, height, log, () => new PrefsStore(options.Folders.PrefsFile))
    {
        this.options = options;
        App.Platform = RuntimePlatform.LinuxPlayer;
        App.PersistentDataPath = options.Folders.Data;
        App.SystemLanguage = SystemLanguages.Detect();
        App.UrlOpener = new DesktopUrlOpener();
        Dpi = 96f * Raylib.GetWindowScaleDPI().Y;

        OggDecoder.Register();
        fonts = new FontLibrary(FontLocator.FindRegular(), FontLocator.FindBold());
        TextMeasurer = fonts;
        phases = options.ReportTimings ? new FramePhases() : null;
        textures = new TextureStore(new SvgDiskCache(options.Folders.SvgCache), TextureBudget(width, height)) { Phases = phases };
        masked = new MaskedDrawer();
        renderer = new SceneRenderer(textures, new SpriteDrawer(textures), new TextDrawer(fonts), new ParticleDrawer(textures), masked, warmUp);
        audio = new AudioDevice(this, options.Sound);
        if (options.BenchFramesFolder is { } folder) bench = new FrameBench(folder, textures);
    }

    /// <summary>Opens the window, then the host in it (the engine needs the window's real size).</summary>
    public static DesktopHost Open(DesktopOptions options, ILogSink log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (options.FrameRate == 0 ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?)");
        Raylib.SetWindowMinSize(DesktopOptions.MinimumWidth, DesktopOptions.MinimumHeight);
        Raylib.SetTargetFPS(options.FrameRate ?? 60);
        // Escape is not a way out of a children's game; closing the window is.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        var buttons = MouseButtonEvents.TryInstall();
        log.Write(LogLevel.Info, buttons is null ? "Mouse buttons: every press and release is seen" : $"Mouse buttons: read once per frame ({buttons})");
        return new DesktopHost(options, log, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>
    /// GPU memory (under software GL, the process's own) that drawings may hold beyond those drawn in
    /// the last second and a half: three window-fulls of pixels, so a station's drawings stay while it
    /// plays and those of the stations left behind go (they come back from the disk cache if needed).
    /// </summary>
    private static long TextureBudget(int width, int height) => Math.Clamp((long)width * height * 4 * 3, 16L << 20, 32L << 20);

    /// <summary>Start-up and frame-time figures, printed at exit with --timings.</summary>
    public FrameTimings Timings { get; } = new();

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
            Advance(clock.Next() * options.Speed);
            if (screenshotDone) exitCode = ScreenshotResult;
            if (options.QuitAfterSeconds is { } limit && Timings.SinceLaunch >= limit) RequestQuit();
        }
        if (options.ReportTimings)
        {
            Console.Out.WriteLine(Timings.Report(ScreenWidth, ScreenHeight, textures.Rasterisations, textures.TextureBytes));
            Console.Out.WriteLine(phases!.Report());
            Console.Out.WriteLine(FormattableString.Invariant(
                $"renderer textures_peak_mb={textures.PeakTextureBytes / 1048576.0:F1} raster_in_flight_peak_mb={textures.PeakInFlightBytes / 1048576.0:F1} mask_layer_peak_mb={masked.PeakLayerBytes / 1048576.0:F1}"));
        }
        return exitCode;
    }

    /// <summary>
    /// Plays this much game time and draws once. Faster than real time it runs several frames of
    /// at most a nominal frame each and draws the last, so the game steps as it does at 60 Hz.
    /// </summary>
    private void Advance(float gameSeconds)
    {
        var steps = options.Speed > 1f ? Math.Max(1, (int)MathF.Ceiling(gameSeconds / FrameClock.NominalFrame - 1e-3f)) : 1;
        for (var i = 0; i < steps && !App.QuitRequested; i++)
        {
            if (DriveFrame is { } drive) drive();
            else
            {
                PointerBridge.Update(Pointer, Mapping);
                KeyboardBridge.Update(Keyboard);
                GamepadBridge.Update(Gamepad);
            }
            skipRender = i < steps - 1;
            frameStart = FramePhases.Now(phases);
            Frame(gameSeconds / steps);
        }
        skipRender = false;
    }

    protected override bool DrawingReady => warmUp.Done;

    /// <summary>Readies the drawings under a root (active or not) for its first frame on screen: they are rasterised into the disk cache now.</summary>
    public override void PrepareDrawings(GameObject root) => renderer.Warm(this, root);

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
        if (options.FrameRate is null && App.TargetFrameRate != appliedFrameRate)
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
        phases?.Add(FramePhase.Update, frameStart);
        if (!skipRender) Present(advance: true);
    }

    private void Present(bool advance)
    {
        var start = FramePhases.Now(phases);
        Raylib.BeginDrawing();
        renderer.Draw(this);
        phases?.Add(FramePhase.Draw, start);
        if (advance && options.ScreenshotPath is { } path && !screenshotDone && Time.Time >= options.ScreenshotAt)
        {
            screenshotDone = true;
            // The picture shows every drawing at its size, not the frame that was still waiting for rasters.
            textures.Settle(TimeSpan.FromSeconds(10));
            fonts.Settle(TimeSpan.FromSeconds(10));
            renderer.Draw(this);
            ScreenshotResult = Screenshot.Save(path) ? 0 : 1;
            Log.Write(ScreenshotResult == 0 ? LogLevel.Info : LogLevel.Error,
                ScreenshotResult == 0 ? $"Screenshot saved to {path}" : $"Screenshot could not be saved to {path}");
            RequestQuit();
        }
        start = FramePhases.Now(phases);
        Raylib.EndDrawing();
        phases?.Add(FramePhase.Present, start);
        Timings.Presented(textures.MissingThisFrame == 0, textures.Rasterisations);
        phases?.Presented(Timings.CurrentSection);
        if (bench is not null && advance && bench.Presented(Timings.CurrentSection, DrawAgain))
        {
            // The time spent measuring is neither a frame nor game time.
            Timings.SkipGap();
            phases?.SkipGap();
            clock.Resume();
            // Measuring ran uncapped; back to the window's own pace.
            if (options.FrameRate == 0) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(options.FrameRate ?? (appliedFrameRate > 0 ? appliedFrameRate : 60));
        }
    }

    private void DrawAgain()
    {
        Raylib.BeginDrawing();
        renderer.Draw(this);
        Raylib.EndDrawing();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (!windowOpen) return;
        windowOpen = false;
        audio.Dispose();
        textures.Dispose();
        masked.Dispose();
        warmUp.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }
}
