namespace Engine;

/// <summary>The keys the game and its grown-up screens listen to.</summary>
public enum KeyCode
{
    None,
    Escape,
    Return,
    PageUp,
    PageDown,
    UpArrow,
    DownArrow,
    Home,
    End,
    LeftArrow,
    RightArrow,
    Tab,
    Space,
    LeftShift,
    RightShift,
}

/// <summary>
/// Keys and the mouse wheel as the host reports them before each frame. A press is latched until
/// the next frame so that a quick tap is seen; a key held down repeats by pressing again, as a
/// text field would (<see cref="WentDown"/>). A key used as a finger needs the real strokes
/// instead: <see cref="Pressed"/> is the first press after the key was up, <see cref="Released"/>
/// its letting go; a tap within one frame is seen as both on the same frame. The wheel sums its
/// notches (positive away from the user) over the frame.
/// </summary>
public sealed class KeyboardState
{
    private readonly HashSet<KeyCode> held = new();
    private readonly HashSet<KeyCode> pendingDown = new();
    private readonly HashSet<KeyCode> pendingPressed = new();
    private readonly HashSet<KeyCode> pendingReleased = new();
    private readonly HashSet<KeyCode> wentDown = new();
    private readonly HashSet<KeyCode> pressed = new();
    private readonly HashSet<KeyCode> released = new();
    private float pendingWheel;

    public float Wheel { get; private set; }

    public void Press(KeyCode key)
    {
        if (key == KeyCode.None) return;
        if (held.Add(key)) pendingPressed.Add(key);
        pendingDown.Add(key);
    }

    public void Release(KeyCode key)
    {
        if (held.Remove(key)) pendingReleased.Add(key);
    }

    public void Scroll(float notches) => pendingWheel += notches;

    /// <summary>Pressed or repeated this frame.</summary>
    public bool WentDown(KeyCode key) => wentDown.Contains(key);

    public bool Held(KeyCode key) => held.Contains(key) || wentDown.Contains(key);

    /// <summary>Went down from up this frame (repeats left out).</summary>
    public bool Pressed(KeyCode key) => pressed.Contains(key);

    /// <summary>Was let go this frame.</summary>
    public bool Released(KeyCode key) => released.Contains(key);

    /// <summary>Down now, as the keyboard reports it (a tap that is already over is not).</summary>
    public bool IsDown(KeyCode key) => held.Contains(key);

    /// <summary>Latches this frame's presses, releases and wheel movement.</summary>
    internal void BeginFrame()
    {
        Latch(wentDown, pendingDown);
        Latch(pressed, pendingPressed);
        Latch(released, pendingReleased);
        Wheel = pendingWheel;
        pendingWheel = 0;
    }

    private static void Latch(HashSet<KeyCode> now, HashSet<KeyCode> pending)
    {
        now.Clear();
        now.UnionWith(pending);
        pending.Clear();
    }
}
