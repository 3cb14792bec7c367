namespace Game;

/// <summary>Draw order bands shared by every screen: depth is kept for rays, order for drawing.</summary>
public static class DrawOrder
{
    public const int Background = -100;
    public const int Aircraft = -50;
    public const int Floor = -40;
    public const int Props = 0;
    public const int Family = 100;
    public const int Touch = 200;
    public const int Dragged = 300;
    public const int Arrows = 400;
    public const int Particles = 500;
    public const int Mask = 1000;

    /// <summary>The key cursor, above the fade mask too.</summary>
    public const int KeyCursor = 2000;
}
