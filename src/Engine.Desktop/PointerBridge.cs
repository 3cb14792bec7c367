using Engine.Desktop.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Feeds the mouse to the engine's pointer in engine screen pixels (origin bottom-left).</summary>
internal static class PointerBridge
{
    public static void Update(PointerState pointer, in ScreenMapping mapping)
    {
        pointer.MoveTo(mapping.WindowToEngine(Raylib.GetMousePosition()));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pointer.Press();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) pointer.Release();
    }
}
