namespace Engine.Hosting;

/// <summary>
/// Owns one game loop: the world, its clock, pointer, random source, store, resources and services.
/// The static facades (Time, Input, Random, …) read the host that is current in the calling flow:
/// the one the thread runs (and, through async flow, the work it starts), so two hosts on two
/// threads never see each other.
/// Each frame runs: keys and the key cursor → pointer events → overlaps → Start/Update → routines → delayed calls →
/// animators and particles → LateUpdate → main-thread queue → destruction → scene load → render.
/// </summary>
public abstract class EngineHost : IDisposable
{
    private static readonly AsyncLocal<EngineHost?> CurrentHost = new();

    private readonly PointerDispatcher pointerDispatcher;
    private readonly List<MonoBehaviour> behaviourScratch = new();
    private readonly List<Coroutine> routineScratch = new();
    private readonly List<DelayedCall> callScratch = new();
    private int? pendingSceneLoad;
    private int lastInstanceId;
    private ScreenOrientation orientation;

    /// <param name="openStore">Opens the store once logging and the host are in place, so a broken file is reported.</param>
    protected EngineHost(int width, int height, ILogSink log, Func<PrefsStore> openStore)
    {
        Log = log;
        World = new World(this);
        Physics = new PhysicsWorld(World);
        Resources = new ResourceLibrary(this);
        pointerDispatcher = new PointerDispatcher(this);
        ScreenWidth = width;
        ScreenHeight = height;
        orientation = Screen0Orientation();
        MakeCurrent();
        Prefs = openStore();
    }

    public static EngineHost? Current => CurrentHost.Value;

    public static EngineHost Require() => CurrentHost.Value ?? throw new InvalidOperationException("No engine host is running");

    internal World World { get; }
    internal PhysicsWorld Physics { get; }
    internal HostValues Values { get; } = new();

    public GameClock Time { get; } = new();
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "The pointer is the finger or mouse, not a memory address")]
    public PointerState Pointer { get; } = new();
    public KeyboardState Keyboard { get; } = new();
    public GamepadState Gamepad { get; } = new();
    public KeyCursor KeyCursor { get; } = new();
    public RandomSource Random { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public AudioBus Audio { get; } = new();
    public AppServices App { get; } = new();
    public PrefsStore Prefs { get; }
    public ResourceLibrary Resources { get; }
    public ILogSink Log { get; set; }
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();
    public string AssetsRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public float Dpi { get; set; } = 96f;
    public int SleepTimeout { get; set; } = Engine.SleepTimeout.SystemSetting;

    public List<SceneDefinition> BuildList { get; } = new();
    public Scene ActiveScene { get; private set; } = new(-1, "");
    public bool Paused { get; private set; }

    public event Action<Scene>? SceneLoaded;
    public event Action<ScreenOrientation>? OrientationChanged;

    /// <summary>Raised at the end of every logic step of a frame (several in a long frame), for whoever watches the game between frames.</summary>
    public event Action? StepEnded;

    public int ObjectCount => World.Objects.Count;

    /// <summary>The live camera tagged "MainCamera" (the lowest depth among several).</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in World.Cameras)
                if (camera.IsLive && camera.CompareTag("MainCamera") && (best is null || camera.depth < best.depth)) best = camera;
            return best;
        }
    }

    internal int NextInstanceId() => Interlocked.Increment(ref lastInstanceId);

    /// <summary>Makes this the host of the calling thread and of the work it starts from now on.</summary>
    public void MakeCurrent()
    {
        if (CurrentHost.Value != this) CurrentHost.Value = this;
    }

    /// <summary>Builds objects outside the frame loop; their life-cycle calls follow the builder.</summary>
    public void Build(Action builder)
    {
        MakeCurrent();
        World.Deferred(builder);
    }

    /// <summary>Loads a scene of the build list now (hosts use it to start; game code loads at the end of a frame).</summary>
    public void LoadScene(int buildIndex)
    {
        MakeCurrent();
        if (buildIndex < 0 || buildIndex >= BuildList.Count)
        {
            Debug.LogError($"Scene {buildIndex} is not in the build list");
            return;
        }
        World.ClearForLoad();
        var definition = BuildList[buildIndex];
        ActiveScene = new Scene(buildIndex, definition.Name);
        World.Deferred(definition.Build);
        SceneLoaded?.Invoke(ActiveScene);
    }

    internal void RequestSceneLoad(int buildIndex) => pendingSceneLoad = buildIndex;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        var now = Screen0Orientation();
        if (now == orientation) return;
        orientation = now;
        OrientationChanged?.Invoke(now);
    }

    private ScreenOrientation Screen0Orientation()
        => ScreenHeight > ScreenWidth ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    /// <summary>Focus loss pauses the game as a phone app is paused in the background.</summary>
    public void SetFocus(bool focused)
    {
        if (App.IsFocused == focused) return;
        MakeCurrent();
        App.IsFocused = focused;
        Paused = !focused;
        foreach (var behaviour in World.Behaviours.ToArray())
        {
            if (!behaviour.isActiveAndEnabled) continue;
            World.Safe(behaviour, () => behaviour.OnApplicationFocus(focused), nameof(MonoBehaviour.OnApplicationFocus));
            World.Safe(behaviour, () => behaviour.OnApplicationPause(!focused), nameof(MonoBehaviour.OnApplicationPause));
        }
    }

    /// <summary>Asks the loop to end after this frame; behaviours hear OnApplicationQuit and the store is saved.</summary>
    public void RequestQuit()
    {
        if (App.QuitRequested) return;
        App.QuitRequested = true;
        foreach (var behaviour in World.Behaviours.ToArray())
            if (behaviour.isActiveAndEnabled)
                World.Safe(behaviour, behaviour.OnApplicationQuit, nameof(MonoBehaviour.OnApplicationQuit));
        Prefs.Save();
    }

    /// <summary>
    /// The window's close button: handed to the app's close handler when it has one (which may ask
    /// first and quit later), otherwise the same as <see cref="RequestQuit"/>. A handler that fails quits.
    /// </summary>
    public void RequestClose()
    {
        MakeCurrent();
        if (App.QuitRequested) return;
        if (App.CloseRequestHandler is not { } handler)
        {
            RequestQuit();
            return;
        }
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Debug.LogError($"The close handler failed, so the app quits: {e}");
            RequestQuit();
        }
    }

    /// <summary>
    /// Runs one frame with the given real time since the last one: its logic steps
    /// (<see cref="GameClock.StepsFor"/>), then the drawing. Input that came before the frame is
    /// seen in its first step, one press or release a step, as frames at 60 a second see it.
    /// </summary>
    public void Frame(float realDelta)
    {
        MakeCurrent();
        var steps = Time.StepsFor(realDelta);
        var pointerFrom = Pointer.Seen;
        for (var step = 0; step < steps; step++)
        {
            Time.Advance(realDelta, steps);
            Step(Time.DeltaTime, pointerFrom, (step + 1f) / steps, step * Time.DeltaTime);
            StepEnded?.Invoke();
        }
        Time.EndFrame(steps);
        Render();
        if (!Audio.HasDevice) Audio.Discard();
    }

    private void Step(float deltaTime, Vector2 pointerFrom, float share, float stepStart)
    {
        World.FrameCount = Time.FrameCount;
        Keyboard.BeginFrame();
        Gamepad.BeginFrame();
        KeyCursor.Step(deltaTime, Keyboard, Gamepad, Pointer, ScreenWidth, ScreenHeight);
        Pointer.BeginFrame(pointerFrom, share, stepStart);
        pointerDispatcher.Dispatch();
        Physics.StepOverlaps();
        RunUpdates(late: false);
        RunRoutines(deltaTime);
        RunDelayedCalls(deltaTime);
        StepAnimation(deltaTime);
        RunUpdates(late: true);
        MainThread.RunPending();
        World.TickTimedDestroys(deltaTime);
        World.ProcessDestroyQueue();
        if (pendingSceneLoad is { } index && DrawingReady)
        {
            pendingSceneLoad = null;
            LoadScene(index);
        }
    }

    /// <summary>Readies the drawings under a root (active or not) before it is shown; the headless host draws nothing.</summary>
    public virtual void PrepareDrawings(GameObject root) { }

    /// <summary>
    /// False while the renderer is still readying itself under the black start-up (a window's GL
    /// driver compiling what it draws with); a scene load asked for meanwhile waits for it, so the
    /// new scene's first frames do not. The headless host is always ready.
    /// </summary>
    protected virtual bool DrawingReady => true;

    /// <summary>Draws the frame; the headless host draws nothing.</summary>
    protected virtual void Render() { }

    private void RunUpdates(bool late)
    {
        World.RunPendingStarts();
        behaviourScratch.Clear();
        behaviourScratch.AddRange(World.Behaviours);
        foreach (var behaviour in behaviourScratch)
        {
            if (behaviour.IsDestroyed || !behaviour.EnableCalled || !behaviour.StartCalled || !behaviour.isActiveAndEnabled) continue;
            var declared = behaviour.Declared;
            if (late ? !declared.LateUpdate : !declared.Update) continue;
            try
            {
                if (late) behaviour.LateUpdate();
                else behaviour.Update();
            }
            catch (Exception e)
            {
                Debug.LogError($"{behaviour.GetType().Name}.{(late ? "LateUpdate" : "Update")} on {behaviour.name} failed: {e}");
            }
        }
    }

    private static readonly Predicate<Coroutine> RoutineFinished = r => r.IsDone;
    private static readonly Predicate<DelayedCall> CallFinished = c => c.Cancelled || c.Fired;

    private void RunRoutines(float deltaTime)
    {
        routineScratch.Clear();
        routineScratch.AddRange(World.RoutineList);
        var frame = World.FrameCount;
        foreach (var routine in routineScratch)
        {
            if (routine.IsDone || routine.StartFrame == frame) continue;
            if (!routine.ReadyToResume(deltaTime)) continue;
            routine.Advance();
            if (routine.IsDone) routine.Owner.Routines.Remove(routine);
        }
        World.RoutineList.RemoveAll(RoutineFinished);
    }

    private void RunDelayedCalls(float deltaTime)
    {
        callScratch.Clear();
        callScratch.AddRange(World.DelayedCallList);
        foreach (var call in callScratch)
        {
            if (call.Cancelled || call.Fired || call.Owner.IsDestroyed) continue;
            if (!call.Tick(deltaTime)) continue;
            call.Owner.DelayedCalls.Remove(call);
            call.Fire();
        }
        World.DelayedCallList.RemoveAll(CallFinished);
    }

    private void StepAnimation(float deltaTime)
    {
        foreach (var animator in World.Animators)
            if (!animator.IsDestroyed && animator.gameObject.activeInHierarchy) animator.Step(deltaTime);
        foreach (var particles in World.ParticleSystems)
            if (!particles.IsDestroyed && particles.gameObject.activeInHierarchy) particles.Simulate(deltaTime);
    }

    /// <summary>The object a press at this screen point would reach.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        MakeCurrent();
        return pointerDispatcher.HitTest(screen);
    }

    /// <summary>The object that took the press now held (it gets the drags and the release), or null.</summary>
    public GameObject? PressedObject => Pointer.Held ? pointerDispatcher.Pressed : null;

    /// <summary>Every collider that takes part in rays and overlaps right now.</summary>
    public IEnumerable<Collider> LiveColliders
    {
        get
        {
            foreach (var collider in World.Colliders)
                if (collider.Participates) yield return collider;
        }
    }

    /// <summary>Renderers the camera draws, in draw order: sorting order, then farther first.</summary>
    public void CollectVisible(Camera camera, List<Renderer> into)
    {
        into.Clear();
        foreach (var renderer in World.Renderers)
            if (renderer.IsVisible && camera.DrawsLayer(renderer.gameObject.layer)) into.Add(renderer);
        into.Sort(DrawOrder);
    }

    private static readonly Comparison<Renderer> DrawOrder = (a, b) =>
    {
        var byOrder = a.sortingOrder.CompareTo(b.sortingOrder);
        if (byOrder != 0) return byOrder;
        var byDepth = b.transform.position.Z.CompareTo(a.transform.position.Z);
        return byDepth != 0 ? byDepth : a.GetInstanceID().CompareTo(b.GetInstanceID());
    };

    /// <summary>Live cameras in drawing order (lowest depth first).</summary>
    public void CollectCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in World.Cameras)
            if (camera.IsLive) into.Add(camera);
        into.Sort((a, b) => a.depth.CompareTo(b.depth));
    }

    public IEnumerable<AudioSource> AudioSources => World.AudioSources;

    public virtual void Dispose()
    {
        Prefs.Save();
        if (CurrentHost.Value == this) CurrentHost.Value = null;
        GC.SuppressFinalize(this);
    }
}
