namespace Engine.Hosting;

/// <summary>
/// A host without window, GPU or sound device: it steps frames with a fixed delta and plays scripted
/// pointer input in screen or world coordinates. Every game rule is tested on it.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public HeadlessHost(int width = 1280, int height = 720, float step = 1f / 60f, string? prefsPath = null, LogRecorder? log = null)
        : base(width, height, log ??= new LogRecorder(), () => new PrefsStore(prefsPath))
    {
        StepSeconds = step;
        Recorder = log;
    }

    public float StepSeconds { get; set; }

    public LogRecorder Recorder { get; }

    public void Seed(int seed) => Random.Seed(seed);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Frame(StepSeconds);
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / StepSeconds - 1e-4f));

    /// <summary>Steps until the condition holds (checked before each frame); false if game time ran out.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / StepSeconds);
        for (var i = 0; i < frames; i++)
        {
            MakeCurrent();
            if (condition()) return true;
            Frame(StepSeconds);
        }
        MakeCurrent();
        return condition();
    }

    // ---- pointer scripting ----

    public Vector2 WorldToScreen(Vector3 world, Camera? camera = null)
    {
        MakeCurrent();
        var cam = camera ?? MainCamera ?? throw new InvalidOperationException("No main camera to aim with");
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void MoveTo(Vector2 screen) => Pointer.MoveTo(screen);

    public void MoveToWorld(Vector3 world, Camera? camera = null) => Pointer.MoveTo(WorldToScreen(world, camera));

    /// <summary>Puts the pointer down at a point; the press is seen on the next frame.</summary>
    public void Press(Vector2 screen)
    {
        Pointer.MoveTo(screen);
        Pointer.Press();
    }

    public void PressWorld(Vector3 world, Camera? camera = null) => Press(WorldToScreen(world, camera));

    public void Release() => Pointer.Release();

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Step();
        Release();
        Step();
    }

    public void TapWorld(Vector3 world, Camera? camera = null) => Tap(WorldToScreen(world, camera));

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line over the frames, then (optionally) releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20, bool release = true)
    {
        Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        if (!release) return;
        Release();
        Step();
    }

    public void DragWorld(Vector3 from, Vector3 to, int frames = 20, bool release = true, Camera? camera = null)
        => Drag(WorldToScreen(from, camera), WorldToScreen(to, camera), frames, release);

    /// <summary>Moves a held pointer along world points, one frame each.</summary>
    public void DragAlongWorld(IEnumerable<Vector3> path, Camera? camera = null)
    {
        foreach (var point in path)
        {
            Pointer.MoveTo(WorldToScreen(point, camera));
            Step();
        }
    }

    // ---- keys and wheel ----

    /// <summary>Presses and releases a key; the press is seen on the next frame.</summary>
    public void TapKey(KeyCode key)
    {
        Keyboard.Press(key);
        Keyboard.Release(key);
        Step();
    }

    /// <summary>Rolls the wheel by some notches (positive away from the user) and steps one frame.</summary>
    public void Wheel(float notches)
    {
        Keyboard.Scroll(notches);
        Step();
    }

    public IReadOnlyList<GameObject> Objects => World.Objects;

    public T? FindComponent<T>() where T : class
    {
        foreach (var go in World.Objects)
        {
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }
}
