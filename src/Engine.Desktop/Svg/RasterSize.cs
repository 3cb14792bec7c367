namespace Engine.Desktop.Svg;

/// <summary>
/// Pixel sizes an SVG is rasterised at. One ladder for the whole picture: the longer side is rounded
/// up to a coarse ladder (steps of 4 px up to 64, then about 9 % apart) and the shorter side follows
/// the sprite's proportions, so a scale animation (grow-in, zoom, pulse, squash) moves along a
/// handful of rasters instead of making one per axis and frame.
/// </summary>
public static class RasterSize
{
    public const int Max = 4096;

    public static int Quantise(float pixels)
    {
        if (!(pixels > 0f)) return 0;
        var n = (int)MathF.Ceiling(pixels - 1e-3f);
        if (n <= 64) return Math.Max(4, RoundUpTo4(n));
        var step = MathF.Ceiling(8f * MathF.Log2(n / 64f) - 1e-4f);
        var size = 64f * MathF.Pow(2f, step / 8f);
        return Math.Min(Max, RoundUpTo4((int)MathF.Ceiling(size - 1e-3f)));
    }

    /// <summary>
    /// The longer side of the raster for a picture drawn this many pixels wide and high, no longer
    /// than <paramref name="limit"/> (what the window can show); 0 when nothing is drawn.
    /// </summary>
    public static int LongSide(Vector2 shape, float pixelWidth, float pixelHeight, int limit)
    {
        if (!(shape.X > 0f && shape.Y > 0f)) return 0;
        // The scale the picture is drawn at, taken on its more stretched axis.
        var scale = MathF.Max(pixelWidth / shape.X, pixelHeight / shape.Y);
        var side = Quantise(scale * MathF.Max(shape.X, shape.Y));
        return Math.Min(side, Math.Clamp(limit, 4, Max));
    }

    /// <summary>
    /// The long side a picture drawn this many pixels wide and high would have at the scale of its
    /// less stretched axis: how far its raster is shrunk on screen, on the axis shrunk most.
    /// </summary>
    public static float SmallestLongSide(Vector2 shape, float pixelWidth, float pixelHeight)
        => shape.X > 0f && shape.Y > 0f ? MathF.Min(pixelWidth / shape.X, pixelHeight / shape.Y) * MathF.Max(shape.X, shape.Y) : 0f;

    /// <summary>Width and height of a raster whose longer side is <paramref name="longSide"/>, in the picture's proportions.</summary>
    public static (int Width, int Height) Of(Vector2 shape, int longSide)
    {
        if (longSide <= 0 || !(shape.X > 0f && shape.Y > 0f)) return (0, 0);
        var shortSide = Math.Max(1, (int)MathF.Round(longSide * MathF.Min(shape.X, shape.Y) / MathF.Max(shape.X, shape.Y)));
        return shape.X >= shape.Y ? (longSide, shortSide) : (shortSide, longSide);
    }

    private static int RoundUpTo4(int n) => (n + 3) & ~3;
}
