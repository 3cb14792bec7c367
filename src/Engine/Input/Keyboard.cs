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
/// text field would. The wheel sums its notches (positive away from the user) over the frame.
/// </summary>
public sealed class KeyboardState
{
    private readonly HashSet<KeyCode> held = new();
    private readonly HashSet<KeyCode> pendingDown = new();
    private readonly HashSet<KeyCode> wentDown = new();
    private float pendingWheel;

    public float Wheel { get; private set; }

    public void Press(KeyCode key)
    {
        if (key == KeyCode.None) return;
        held.Add(key);
        pendingDown.Add(key);
    }

    public void Release(KeyCode key) => held.Remove(key);

    public void Scroll(float notches) => pendingWheel += notches;

    public bool WentDown(KeyCode key) => wentDown.Contains(key);

    public bool Held(KeyCode key) => held.Contains(key) || wentDown.Contains(key);

    /// <summary>Latches this frame's presses and wheel movement.</summary>
    internal void BeginFrame()
    {
        wentDown.Clear();
        wentDown.UnionWith(pendingDown);
        pendingDown.Clear();
        Wheel = pendingWheel;
        pendingWheel = 0;
    }
}
