namespace Tilva;

/// <summary>The layout rule the views' panels share: full size where they fit, smaller where not.</summary>
public static class ViewsLayout
{
    /// <summary>The scale (at most 1) at which a panel of this size fits the screen with a margin on every side.</summary>
    public static float FitScale(Vector2 _panel, Vector2 _screen, float _margin)
    {
        var byWidth = (_screen.X - 2 * _margin) / _panel.X;
        var byHeight = (_screen.Y - 2 * _margin) / _panel.Y;
        return MathF.Max(0.01f, MathF.Min(1, MathF.Min(byWidth, byHeight)));
    }
}
