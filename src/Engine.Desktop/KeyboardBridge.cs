using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Feeds the keys the game listens to, and the mouse wheel, to the engine's keyboard state.</summary>
internal static class KeyboardBridge
{
    private static readonly (KeyboardKey Key, KeyCode Code)[] Keys =
    {
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.KpEnter, KeyCode.Return),
        (KeyboardKey.PageUp, KeyCode.PageUp),
        (KeyboardKey.PageDown, KeyCode.PageDown),
        (KeyboardKey.Up, KeyCode.UpArrow),
        (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.Home, KeyCode.Home),
        (KeyboardKey.End, KeyCode.End),
    };

    public static void Update(KeyboardState keyboard)
    {
        foreach (var (key, code) in Keys)
        {
            // A held key repeats as it would in a text field, so a held arrow keeps scrolling.
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) keyboard.Press(code);
            if (Raylib.IsKeyReleased(key)) keyboard.Release(code);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) keyboard.Scroll(wheel);
    }
}
