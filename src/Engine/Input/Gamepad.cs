namespace Engine;

/// <summary>The gamepad buttons the game listens to, named by their place on a common pad.</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    Start,
    Back,
}

/// <summary>
/// The first gamepad as the host reports it before each frame: its left stick (x right, y up,
/// each from −1 to 1) and its buttons, with the same went-down and let-go notions as the keys.
/// </summary>
public sealed class GamepadState
{
    private readonly HashSet<GamepadButton> held = new();
    private readonly HashSet<GamepadButton> pendingPressed = new();
    private readonly HashSet<GamepadButton> pendingReleased = new();
    private readonly HashSet<GamepadButton> pressed = new();
    private readonly HashSet<GamepadButton> released = new();

    /// <summary>The left stick, dead zone already taken out.</summary>
    public Vector2 Stick { get; private set; }

    public void SetStick(Vector2 stick) => Stick = stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;

    public void Press(GamepadButton button)
    {
        if (held.Add(button)) pendingPressed.Add(button);
    }

    public void Release(GamepadButton button)
    {
        if (held.Remove(button)) pendingReleased.Add(button);
    }

    public bool Pressed(GamepadButton button) => pressed.Contains(button);

    public bool Released(GamepadButton button) => released.Contains(button);

    public bool IsDown(GamepadButton button) => held.Contains(button);

    /// <summary>Down now or pressed this frame (a tap shorter than a frame counts).</summary>
    public bool Held(GamepadButton button) => held.Contains(button) || pressed.Contains(button);

    /// <summary>Any button pressed this frame.</summary>
    public bool AnyPressed => pressed.Count > 0;

    internal void BeginFrame()
    {
        pressed.Clear();
        pressed.UnionWith(pendingPressed);
        pendingPressed.Clear();
        released.Clear();
        released.UnionWith(pendingReleased);
        pendingReleased.Clear();
    }
}
