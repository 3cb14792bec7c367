namespace Engine.Desktop.Svg;

/// <summary>
/// Pixel sizes an SVG is rasterised at. Sizes are rounded up to a coarse ladder (steps of 4 px up
/// to 64, then about 9 % apart), so a scale animation reuses a handful of rasters instead of
/// making one per frame; the GPU shrinks the raster by at most one step, which stays crisp.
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

    private static int RoundUpTo4(int n) => (n + 3) & ~3;
}
