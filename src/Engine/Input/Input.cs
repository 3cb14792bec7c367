namespace Engine;

/// <summary>
/// The primary pointer as the host reports it before each frame: position in screen pixels (origin
/// bottom-left, y up) and whether the button is held. Presses and releases are queued as they come
/// and each frame takes one, so a tap (or several) between two frames is seen as a press on one
/// frame and a release on the next, in order, each at the place where it happened. Two hands feed
/// it: the mouse (<see cref="MoveTo"/>, <see cref="Press"/>, <see cref="Release"/>) and the key
/// cursor, which moves and presses it the same way; a mouse that moves or presses takes the
/// pointer back to where the mouse is.
/// </summary>
public sealed class PointerState
{
    private readonly Queue<(bool Down, Vector2 Position, float Late)> transitions = new();
    private Vector2 livePosition;
    private Vector2 mousePosition;
    private bool heldRaw;
    private bool mouseUsed;
    private float? jumpWithin;

    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }

    /// <summary>How long before this frame began its press or release was made (a scripted finger's time between frames).</summary>
    public float Late { get; private set; }

    /// <summary>Where the mouse is; a report of the place it already was is no move.</summary>
    public void MoveTo(Vector2 screen)
    {
        if (screen == mousePosition) return;
        mouseUsed = true;
        mousePosition = screen;
        livePosition = screen;
        if (transitions.Count == 0) Position = screen;
    }

    /// <summary>
    /// Puts the mouse at a place in one go, not on its way there (a scripted finger going on to the
    /// next thing it works on): the coming frame's logic steps that begin <paramref name="within"/>
    /// seconds into it or later see it there, the earlier ones where it was; its last step always does.
    /// </summary>
    public void JumpTo(Vector2 screen, float within = 0f)
    {
        MoveTo(screen);
        jumpWithin = MathF.Max(0f, within);
    }

    /// <param name="late">How long before the coming frame the press was due, when that is known.</param>
    public void Press(float late = 0f)
    {
        if (livePosition != mousePosition)
        {
            livePosition = mousePosition;
            mouseUsed = true;
        }
        Down(late);
    }

    /// <param name="late">How long before the coming frame the release was due, when that is known.</param>
    public void Release(float late = 0f) => Up(late);

    /// <summary>Whether the mouse moved or pressed since the last call (the key cursor then steps aside).</summary>
    internal bool TakeMouseUse()
    {
        var used = mouseUsed;
        mouseUsed = false;
        return used;
    }

    internal Vector2 MousePosition => mousePosition;

    internal void KeyMoveTo(Vector2 screen) => livePosition = screen;

    internal void KeyPress() => Down(0f);

    internal void KeyRelease() => Up(0f);

    private void Down(float late)
    {
        if (heldRaw) return;
        heldRaw = true;
        transitions.Enqueue((true, livePosition, late));
    }

    private void Up(float late)
    {
        if (!heldRaw) return;
        heldRaw = false;
        transitions.Enqueue((false, livePosition, late));
    }

    /// <summary>
    /// Takes this step's transition, if any; with none left the pointer is where it is now, or, in
    /// the earlier steps of a frame of several, that share of the way the mouse moved since the
    /// frame before (a finger moves on between the frames it is seen in).
    /// </summary>
    /// <param name="stepStart">How far into the frame this step begins.</param>
    internal void BeginFrame(Vector2 frameStart, float share, float stepStart)
    {
        WentDown = false;
        WentUp = false;
        Late = 0f;
        if (transitions.TryDequeue(out var next))
        {
            WentDown = next.Down;
            WentUp = !next.Down;
            Held = next.Down;
            Position = next.Position;
            Late = next.Late;
        }
        else
        {
            Held = heldRaw;
            if (jumpWithin is { } within && share < 1f && stepStart + 1e-5f < within) Position = frameStart;
            else if (jumpWithin is null && share < 1f && livePosition == mousePosition) Position = Vector2.Lerp(frameStart, livePosition, share);
            else
            {
                Position = livePosition;
                jumpWithin = null;
            }
        }
        Seen = Position;
    }

    /// <summary>Where the last step saw the pointer (a move made since is seen by the next).</summary>
    internal Vector2 Seen { get; private set; }
}

/// <summary>Raw pointer, key and wheel state of the running host.</summary>
public static class Input
{
    private static PointerState Pointer => Hosting.EngineHost.Require().Pointer;
    private static KeyboardState Keys => Hosting.EngineHost.Require().Keyboard;
    private static GamepadState Pad => Hosting.EngineHost.Require().Gamepad;

    public static bool GetMouseButtonDown(int button) => button == 0 && Pointer.WentDown;
    public static bool GetMouseButton(int button) => button == 0 && (Pointer.Held || Pointer.WentDown);
    public static bool GetMouseButtonUp(int button) => button == 0 && Pointer.WentUp;
    public static Vector3 mousePosition => new(Pointer.Position, 0f);
    public static int touchCount => Pointer.Held ? 1 : 0;
    public static bool GetKeyDown(KeyCode key) => Keys.WentDown(key);
    public static bool GetKey(KeyCode key) => Keys.Held(key);

    /// <summary>A key went down from up this frame (a held key's repeats left out).</summary>
    public static bool GetKeyPressed(KeyCode key) => Keys.Pressed(key);

    /// <summary>A gamepad button went down this frame.</summary>
    public static bool GetButtonDown(GamepadButton button) => Pad.Pressed(button);

    /// <summary>Any gamepad button went down this frame.</summary>
    public static bool anyButtonDown => Pad.AnyPressed;

    /// <summary>The pointer for the keys and the gamepad.</summary>
    public static KeyCursor keyCursor => Hosting.EngineHost.Require().KeyCursor;

    /// <summary>The object that took the press now held, or null.</summary>
    public static GameObject? pressedObject => Hosting.EngineHost.Require().PressedObject;

    /// <summary>Wheel notches this frame in y (positive: rolled away from the user, to see what is above).</summary>
    public static Vector2 mouseScrollDelta => new(0, Keys.Wheel);
}
