using Engine.Desktop.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Feeds the mouse to the engine's pointer in engine screen pixels (origin bottom-left): every press
/// and release as GLFW reported it where <see cref="MouseButtonEvents"/> is in place, else raylib's
/// per-frame button state.
/// </summary>
internal static class PointerBridge
{
    public static void Update(PointerState pointer, in ScreenMapping mapping)
    {
        pointer.MoveTo(mapping.WindowToEngine(Raylib.GetMousePosition()));
        if (MouseButtonEvents.Installed)
        {
            while (MouseButtonEvents.TryTake(out var pressed))
            {
                if (pressed) pointer.Press();
                else pointer.Release();
            }
            return;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pointer.Press();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) pointer.Release();
    }
}
