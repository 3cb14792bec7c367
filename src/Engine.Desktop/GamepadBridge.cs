/*
 * Polls raylib for one gamepad and copies what it finds into the engine's GamepadState,
 * translating buttons through a fixed table and keeping nothing between calls.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Feeds the first gamepad (its buttons and left stick) to the engine's gamepad state.</summary>
internal static class GamepadBridge
{
    /// <summary>
    /// raylib counts gamepads from 0, so a pad at any other index is not read.
    /// </summary>
    private const int Pad = 0;

    /// <summary>
    /// Each engine button appears once: Update presses or releases per entry, so with two keys
    /// sharing a button, the later one's release would undo the earlier one's press.
    /// </summary>
    private static readonly Dictionary<Raylib_cs.GamepadButton, GamepadButton> Buttons = new()
    {
        [Raylib_cs.GamepadButton.RightFaceDown] = GamepadButton.A,
        [Raylib_cs.GamepadButton.RightFaceRight] = GamepadButton.B,
        [Raylib_cs.GamepadButton.RightFaceLeft] = GamepadButton.X,
        [Raylib_cs.GamepadButton.RightFaceUp] = GamepadButton.Y,
        // raylib's first triggers are the shoulder buttons.
        [Raylib_cs.GamepadButton.LeftTrigger1] = GamepadButton.LeftShoulder,
        [Raylib_cs.GamepadButton.RightTrigger1] = GamepadButton.RightShoulder,
        [Raylib_cs.GamepadButton.LeftFaceUp] = GamepadButton.DpadUp,
        [Raylib_cs.GamepadButton.LeftFaceDown] = GamepadButton.DpadDown,
        [Raylib_cs.GamepadButton.LeftFaceLeft] = GamepadButton.DpadLeft,
        [Raylib_cs.GamepadButton.LeftFaceRight] = GamepadButton.DpadRight,
        [Raylib_cs.GamepadButton.MiddleRight] = GamepadButton.Start,
        [Raylib_cs.GamepadButton.MiddleLeft] = GamepadButton.Back,
    };

    public static void Update(GamepadState pad)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            // A button held when the pad disconnects would otherwise stay pressed, since the
            // polling below is skipped.
            foreach (var button in Buttons.Values) pad.Release(button);
            pad.SetStick(Vector2.Zero);
            return;
        }
        foreach (var (key, button) in Buttons)
        {
            // Press is repeated on every update while the button is held, not just on the first.
            if (Raylib.IsGamepadButtonPressed(Pad, key) || Raylib.IsGamepadButtonDown(Pad, key)) pad.Press(button);
            else pad.Release(button);
        }
        // raylib's stick y points down the screen; the engine's up.
        pad.SetStick(new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)));
    }
}
