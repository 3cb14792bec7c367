namespace Engine.Desktop.Rendering;

/// <summary>
/// Relates the three coordinate systems of the window: window points (what the mouse reports,
/// origin top-left, y down), framebuffer pixels (what the engine calls screen pixels, origin
/// bottom-left, y up) and raylib's drawing space (window points again, y down). On a high-DPI
/// display the framebuffer has more pixels than the window has points.
/// </summary>
public readonly record struct ScreenMapping(Vector2 WindowSize, Vector2 FramebufferSize)
{
    private Vector2 PixelsPerPoint => new(
        WindowSize.X > 0 ? FramebufferSize.X / WindowSize.X : 1f,
        WindowSize.Y > 0 ? FramebufferSize.Y / WindowSize.Y : 1f);

    /// <summary>A mouse position in window points to engine screen pixels.</summary>
    public Vector2 WindowToEngine(Vector2 window)
    {
        var pixels = window * PixelsPerPoint;
        return new Vector2(pixels.X, FramebufferSize.Y - pixels.Y);
    }

    /// <summary>An engine screen pixel to raylib's drawing coordinates.</summary>
    public Vector2 EngineToDraw(Vector2 engine)
    {
        var scale = PixelsPerPoint;
        return new Vector2(engine.X / scale.X, (FramebufferSize.Y - engine.Y) / scale.Y);
    }
}
