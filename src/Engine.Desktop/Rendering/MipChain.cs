namespace Engine.Desktop.Rendering;

/// <summary>
/// The smaller copies of a texture the GPU blends between when it draws a picture smaller than
/// its raster, so scaled-down drawings stay crisp instead of shimmering. Levels halve each side
/// (rounding down, at least 1 px) down to 1×1 and follow the base level in one buffer, as raylib
/// uploads them. Each texel is the mean of the 2×2 above it: right for premultiplied colour.
/// </summary>
public static class MipChain
{
    /// <summary>
    /// A drawing never drawn smaller than this share of its raster needs no levels (a third less
    /// memory): filtered within the nearest level, the GPU samples the base level alone down to
    /// 1/√2 (0.707) of it, so the levels would never be read. The margin above 1/√2 covers the
    /// GPU's approximate choice of level.
    /// </summary>
    public const float NeededBelow = 0.75f;

    /// <summary>Whether a raster this long needs its levels for a drawing whose smallest drawn long side is <paramref name="smallestDrawn"/> pixels.</summary>
    public static bool Needed(int rasterLongSide, float smallestDrawn) => !(smallestDrawn >= NeededBelow * rasterLongSide);

    public static int Levels(int width, int height) => 1 + System.Numerics.BitOperations.Log2((uint)Math.Max(1, Math.Max(width, height)));

    /// <summary>Bytes of the first <paramref name="levels"/> levels (all of them by default), RGBA unless said.</summary>
    public static long Bytes(int width, int height, int levels = int.MaxValue, int bytesPerPixel = 4)
    {
        long total = 0;
        for (var level = 0; level < Math.Min(levels, Levels(width, height)); level++)
            total += (long)bytesPerPixel * Math.Max(1, width >> level) * Math.Max(1, height >> level);
        return total;
    }

    /// <summary>Fills the levels after the base level (all of them by default), which must be in place at the start of <paramref name="pixels"/>; RGBA unless said.</summary>
    public static void Build(Span<byte> pixels, int width, int height, int levels = int.MaxValue, int bytesPerPixel = 4)
    {
        var offset = 0L;
        var (w, h) = (width, height);
        for (var level = 1; level < Math.Min(levels, Levels(width, height)); level++)
        {
            var (nw, nh) = (Math.Max(1, w >> 1), Math.Max(1, h >> 1));
            var source = pixels.Slice((int)offset, w * h * bytesPerPixel);
            var target = pixels.Slice((int)(offset + w * h * bytesPerPixel), nw * nh * bytesPerPixel);
            Halve(source, w, h, target, nw, nh, bytesPerPixel);
            offset += w * h * bytesPerPixel;
            (w, h) = (nw, nh);
        }
    }

    private static void Halve(ReadOnlySpan<byte> source, int w, int h, Span<byte> target, int nw, int nh, int bytesPerPixel)
    {
        var n = bytesPerPixel;
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(2 * y, h - 1) * w * n;
            var y1 = Math.Min(2 * y + 1, h - 1) * w * n;
            var row = y * nw * n;
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(2 * x, w - 1) * n;
                var x1 = Math.Min(2 * x + 1, w - 1) * n;
                for (var c = 0; c < n; c++)
                    target[row + x * n + c] = (byte)((source[y0 + x0 + c] + source[y0 + x1 + c] + source[y1 + x0 + c] + source[y1 + x1 + c] + 2) >> 2);
            }
        }
    }
}
