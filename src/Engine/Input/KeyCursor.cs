namespace Engine;

/// <summary>
/// A pointer for the keys and the gamepad. The arrows, the d-pad and the left stick move it, faster
/// the longer they are held, so it crosses the window in about a second and still creeps a few
/// pixels on a tap; Space, Enter and the pad's A button are its finger, pressing and letting go
/// through the same pointer as the mouse. The game may send it gliding to a point (a quick ease,
/// not a jump) and may latch the finger, for a single switch: then each press of Space, Enter or
/// any pad button puts the finger down or lifts it. It shows from the first key used until the
/// mouse moves or presses, and does nothing while the game has it switched off.
/// Stepped by the host before pointer events, so its presses reach the frame they are made in.
/// </summary>
public sealed class KeyCursor
{
    /// <summary>Speed on the first frame a direction is held, in window lengths (the longer side) per second.</summary>
    public const float StartSpeed = 0.2f;

    /// <summary>Top speed, reached after <see cref="RampSeconds"/> of holding.</summary>
    public const float TopSpeed = 1.3f;

    public const float RampSeconds = 0.35f;

    /// <summary>A glide covers this share of the remaining way per second (about a quarter second to arrive).</summary>
    private const float GlideRate = 14f;

    private const float StickDeadZone = 0.2f;

    private static readonly KeyCode[] FingerKeys = { KeyCode.Space, KeyCode.Return };

    private Vector2? glideTarget;

    /// <summary>Set by the game on the screens where it draws the cursor; off, the cursor hides and lets go.</summary>
    public bool Enabled { get; set; }

    /// <summary>A single switch: a press toggles the finger and letting go of the key does nothing.</summary>
    public bool Latching { get; set; }

    public bool Visible { get; private set; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Whether the key finger is down.</summary>
    public bool FingerDown { get; private set; }

    /// <summary>How long a direction has been held without a break (the speed ramps with it).</summary>
    public float SteerSeconds { get; private set; }

    /// <summary>The direction keys or the stick moved the cursor this frame.</summary>
    public bool Steered { get; private set; }

    /// <summary>The mouse moved or pressed since a key was last used: the cursor stays hidden and still.</summary>
    public bool MouseInCharge { get; private set; }

    /// <summary>A glide is under way (it ends on arrival or when a direction is used).</summary>
    public bool Gliding => glideTarget is not null;

    /// <summary>Pixels per second after holding a direction this long, in a window of this size.</summary>
    public static float Speed(float heldSeconds, int width, int height)
        => (StartSpeed + (TopSpeed - StartSpeed) * Math.Clamp(heldSeconds / RampSeconds, 0f, 1f)) * Math.Max(width, height);

    /// <summary>Sends the cursor gliding to a point (again each frame to follow a moving thing); shows it.</summary>
    public void GlideTo(Vector2 screen)
    {
        glideTarget = screen;
        Visible = Enabled || Visible;
        MouseInCharge = false;
    }

    public void StopGlide() => glideTarget = null;

    internal void Step(float deltaTime, KeyboardState keys, GamepadState pad, PointerState pointer, int width, int height)
    {
        Steered = false;
        if (pointer.TakeMouseUse())
        {
            // The mouse took over: the key finger lets go and the cursor waits where the mouse is.
            LetGo(pointer);
            Visible = false;
            MouseInCharge = true;
            glideTarget = null;
            Position = pointer.MousePosition;
        }
        if (!Enabled)
        {
            LetGo(pointer);
            Visible = false;
            glideTarget = null;
            return;
        }
        var direction = Direction(keys, pad);
        var fingerPressed = FingerPressed(keys, pad);
        if (!Visible && (direction != Vector2.Zero || fingerPressed || glideTarget is not null))
        {
            Visible = true;
            MouseInCharge = false;
            if (glideTarget is null) Position = Start(pointer.MousePosition, width, height);
        }
        if (!Visible) return;
        Move(direction, deltaTime, width, height);
        pointer.KeyMoveTo(Position);
        Finger(keys, pad, fingerPressed, pointer);
    }

    /// <summary>Where the mouse was, or the middle of the window when the mouse is not over it.</summary>
    private static Vector2 Start(Vector2 mouse, int width, int height)
        => mouse.X > 0f && mouse.Y > 0f && mouse.X < width && mouse.Y < height ? mouse : new Vector2(width, height) / 2f;

    private void Move(Vector2 direction, float deltaTime, int width, int height)
    {
        if (direction != Vector2.Zero)
        {
            glideTarget = null;
            Steered = true;
            Position += direction * Speed(SteerSeconds, width, height) * deltaTime;
            SteerSeconds += deltaTime;
        }
        else
        {
            SteerSeconds = 0f;
            if (glideTarget is { } target)
            {
                var toGo = target - Position;
                if (toGo.Length() <= 1f)
                {
                    Position = target;
                    glideTarget = null;
                }
                else
                {
                    // An ease, with a floor on the speed so the last pixels do not drag on.
                    var step = toGo * MathF.Min(1f, GlideRate * deltaTime);
                    var least = 0.25f * Math.Max(width, height) * deltaTime;
                    Position += step.Length() >= least ? step : Vector2.Normalize(toGo) * MathF.Min(least, toGo.Length());
                }
            }
        }
        Position = Vector2.Clamp(Position, Vector2.Zero, new Vector2(width, height));
    }

    private void Finger(KeyboardState keys, GamepadState pad, bool fingerPressed, PointerState pointer)
    {
        if (Latching)
        {
            if (!fingerPressed) return;
            if (FingerDown) LetGo(pointer);
            else PutDown(pointer);
            return;
        }
        var down = FingerKeys.Any(keys.IsDown) || pad.IsDown(GamepadButton.A);
        // A tap shorter than a frame presses now and lets go on the next frame.
        if (!FingerDown && (down || fingerPressed)) PutDown(pointer);
        else if (FingerDown && !down) LetGo(pointer);
    }

    private bool FingerPressed(KeyboardState keys, GamepadState pad)
        => FingerKeys.Any(keys.Pressed) || (Latching ? pad.AnyPressed : pad.Pressed(GamepadButton.A));

    private void PutDown(PointerState pointer)
    {
        FingerDown = true;
        pointer.KeyPress();
    }

    private void LetGo(PointerState pointer)
    {
        if (!FingerDown) return;
        FingerDown = false;
        pointer.KeyRelease();
    }

    private static Vector2 Direction(KeyboardState keys, GamepadState pad)
    {
        var d = Vector2.Zero;
        if (keys.Held(KeyCode.LeftArrow) || pad.Held(GamepadButton.DpadLeft)) d.X -= 1f;
        if (keys.Held(KeyCode.RightArrow) || pad.Held(GamepadButton.DpadRight)) d.X += 1f;
        if (keys.Held(KeyCode.UpArrow) || pad.Held(GamepadButton.DpadUp)) d.Y += 1f;
        if (keys.Held(KeyCode.DownArrow) || pad.Held(GamepadButton.DpadDown)) d.Y -= 1f;
        if (d != Vector2.Zero) return Vector2.Normalize(d);
        // The stick steers as far as it is pushed, past a small dead zone.
        var stick = pad.Stick;
        var length = stick.Length();
        if (length < StickDeadZone) return Vector2.Zero;
        return stick / length * MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
    }
}
