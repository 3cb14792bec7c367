namespace Engine.Desktop.Rendering;

/// <summary>
/// How a small drawing is laid out for an atlas page: its raster in a slot with a border of its
/// own edge pixels repeated outward, the slot's sides a multiple of 2^(levels-1), and the slot's
/// first <see cref="Levels"/> mip levels. Sampled inside the drawing's box, it gives the pixels a
/// texture of its own gives (the border stands in for clamping at the edges), and no level the
/// page keeps mixes in a neighbour's texels.
/// </summary>
public static class AtlasSlot
{
    /// <summary>Mip levels a page keeps: the base and three halvings (a drawing drawn at an eighth of its raster or more stays filtered).</summary>
    public const int Levels = 4;

    /// <summary>Edge pixels repeated around the drawing: one texel of the last level kept.</summary>
    public const int Border = 1 << (Levels - 1);

    /// <summary>Drawings whose sides are both at most this go into atlas pages.</summary>
    public const int MaxSide = 256;

    public static bool Fits(int width, int height) => width <= MaxSide && height <= MaxSide;

    public static (int Width, int Height) SizeOf(int width, int height) => (RoundUp(width + 2 * Border), RoundUp(height + 2 * Border));

    /// <summary>Bytes of a slot's levels, as <see cref="Build"/> lays them out one after the other.</summary>
    public static long Bytes(int width, int height)
    {
        var (w, h) = SizeOf(width, height);
        return MipChain.Bytes(w, h, Levels);
    }

    /// <summary>Lays a drawing's RGBA rows (top first) out as a slot with its levels into <paramref name="slot"/>.</summary>
    public static void Build(ReadOnlySpan<byte> drawing, int width, int height, Span<byte> slot)
    {
        var (w, h) = SizeOf(width, height);
        for (var y = 0; y < h; y++)
        {
            var source = drawing.Slice(Math.Clamp(y - Border, 0, height - 1) * width * 4, width * 4);
            var row = slot.Slice(y * w * 4, w * 4);
            for (var x = 0; x < Border; x++) source[..4].CopyTo(row.Slice(x * 4, 4));
            source.CopyTo(row.Slice(Border * 4));
            for (var x = Border + width; x < w; x++) source[^4..].CopyTo(row.Slice(x * 4, 4));
        }
        MipChain.Build(slot[..(int)MipChain.Bytes(w, h, Levels)], w, h, Levels);
    }

    private static int RoundUp(int side) => (side + Border - 1) / Border * Border;
}
