using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Feeds the keys the game listens to, and the mouse wheel, to the engine's keyboard state.</summary>
internal static class KeyboardBridge
{
    private static readonly Dictionary<KeyboardKey, KeyCode> Keys = new()
    {
        [KeyboardKey.Escape] = KeyCode.Escape,
        [KeyboardKey.Enter] = KeyCode.Return,
        [KeyboardKey.KpEnter] = KeyCode.Return,
        [KeyboardKey.PageUp] = KeyCode.PageUp,
        [KeyboardKey.PageDown] = KeyCode.PageDown,
        [KeyboardKey.Up] = KeyCode.UpArrow,
        [KeyboardKey.Down] = KeyCode.DownArrow,
        [KeyboardKey.Home] = KeyCode.Home,
        [KeyboardKey.End] = KeyCode.End,
        [KeyboardKey.Left] = KeyCode.LeftArrow,
        [KeyboardKey.Right] = KeyCode.RightArrow,
        [KeyboardKey.Tab] = KeyCode.Tab,
        [KeyboardKey.Space] = KeyCode.Space,
        [KeyboardKey.LeftShift] = KeyCode.LeftShift,
        [KeyboardKey.RightShift] = KeyCode.RightShift,
    };

    public static void Update(KeyboardState keyboard)
    {
        // raylib queues every press, so a key pressed and let go within one frame still counts.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (Keys.TryGetValue(key, out var code)) keyboard.Press(code);
        foreach (var (key, code) in Keys)
        {
            // A held key repeats as it would in a text field, so a held arrow keeps scrolling.
            if (Raylib.IsKeyPressedRepeat(key)) keyboard.Press(code);
            if (!Raylib.IsKeyDown(key)) keyboard.Release(code);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) keyboard.Scroll(wheel);
    }
}
