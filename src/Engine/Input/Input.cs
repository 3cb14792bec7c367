namespace Engine;

/// <summary>
/// The primary pointer as the host reports it before each frame: position in screen pixels (origin
/// bottom-left, y up) and whether the button is held. Presses and releases are latched so that a
/// press and a release between two frames are both seen.
/// </summary>
public sealed class PointerState
{
    private bool pendingDown;
    private bool pendingUp;
    private bool heldRaw;

    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    public void MoveTo(Vector2 screen) => Position = screen;

    public void Press()
    {
        if (heldRaw) return;
        heldRaw = true;
        pendingDown = true;
    }

    public void Release()
    {
        if (!heldRaw) return;
        heldRaw = false;
        pendingUp = true;
    }

    /// <summary>Latches this frame's transitions.</summary>
    internal void BeginFrame()
    {
        WentDown = pendingDown;
        WentUp = pendingUp;
        Held = heldRaw || (pendingDown && pendingUp);
        pendingDown = false;
        pendingUp = false;
        if (WentDown && WentUp && !heldRaw) Held = false;
    }
}

/// <summary>Raw pointer, key and wheel state of the running host.</summary>
public static class Input
{
    private static PointerState Pointer => Hosting.EngineHost.Require().Pointer;
    private static KeyboardState Keys => Hosting.EngineHost.Require().Keyboard;

    public static bool GetMouseButtonDown(int button) => button == 0 && Pointer.WentDown;
    public static bool GetMouseButton(int button) => button == 0 && (Pointer.Held || Pointer.WentDown);
    public static bool GetMouseButtonUp(int button) => button == 0 && Pointer.WentUp;
    public static Vector3 mousePosition => new(Pointer.Position, 0f);
    public static int touchCount => Pointer.Held ? 1 : 0;
    public static bool GetKeyDown(KeyCode key) => Keys.WentDown(key);
    public static bool GetKey(KeyCode key) => Keys.Held(key);

    /// <summary>Wheel notches this frame in y (positive: rolled away from the user, to see what is above).</summary>
    public static Vector2 mouseScrollDelta => new(0, Keys.Wheel);
}
