/*
 * Covers the memory side of textures: how many mip levels a picture has, how many bytes they take,
 * when they can be left out and how Build fills them, then how PixelBufferPool reuses buffers. The
 * levels lie one after another in a single buffer, which the offsets in these tests depend on.
 */
using Engine.Desktop.Memory;
using Engine.Desktop.Rendering;

namespace Desktop.Tests;

public class PixelMemoryTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(1920, 1080, 11)]
    [InlineData(5, 300, 9)]
    public void Mip_levels_halve_down_to_one_pixel_in_the_layout_raylib_uploads(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        long expected = 0;
        // A side that has reached 1 stays there while the other goes on halving: 5x300 is 1 wide
        // from level 2 but needs 9 levels, since 300 >> 8 is 1.
        for (var level = 0; level < levels; level++) expected += 4L * Math.Max(1, width >> level) * Math.Max(1, height >> level);
        Assert.Equal(expected, MipChain.Bytes(width, height));
    }

    /// <summary>
    /// For a side of 1000 the limit lies between 740 and 760, about three quarters. A smallest size
    /// of 0 or NaN counts as needing the levels.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000f, false)]
    [InlineData(1000, 2530f, false)]
    [InlineData(1000, 760f, false)]
    [InlineData(1000, 740f, true)]
    [InlineData(1000, 500f, true)]
    [InlineData(1000, 0f, true)]
    [InlineData(1000, float.NaN, true)]
    public void A_raster_goes_without_levels_only_while_its_drawing_is_never_drawn_much_smaller(int rasterSide, float smallestDrawn, bool needed)
        => Assert.Equal(needed, MipChain.Needed(rasterSide, smallestDrawn));

    [Fact]
    public void Each_mip_texel_is_the_mean_of_the_four_above_it()
    {
        // A 4x2 picture: left half opaque red, right half clear, premultiplied.
        var pixels = new byte[MipChain.Bytes(4, 2)];
        // Only the left two columns are set; a new array is zero, so the right half is already
        // clear.
        for (var y = 0; y < 2; y++)
        for (var x = 0; x < 2; x++)
        {
            var i = (y * 4 + x) * 4;
            pixels[i] = 255;
            pixels[i + 3] = 255;
        }

        MipChain.Build(pixels, 4, 2);

        // The base level takes 4 * 2 * 4 = 32 bytes, level 1 is 2x1 and takes the next 8, and
        // level 2 is the single texel at byte 40.
        var level1 = pixels.AsSpan(4 * 2 * 4, 2 * 1 * 4).ToArray();
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 0, 0 }, level1);
        var level2 = pixels.AsSpan(4 * 2 * 4 + 2 * 4, 4).ToArray();
        // The mean of 255 and 0 is 127.5, which rounds up to 128.
        Assert.Equal(new byte[] { 128, 0, 0, 128 }, level2);
    }

    [Fact]
    public void Pixel_buffers_are_reused_and_the_pool_keeps_no_more_than_its_limit()
    {
        var pool = new PixelBufferPool(keepBytes: 1 << 20);
        var first = pool.Rent(300_000);
        pool.Return(first);

        // Getting the same buffer for a larger request shows that the first one was given more
        // room than the 300,000 bytes asked for.
        Assert.Same(first, pool.Rent(400_000));

        var big = pool.Rent(4 << 20);
        pool.Return(first);
        pool.Return(big);
        // The 4 MiB buffer is over the 1 MiB limit and is not kept, so only the first one counts,
        // by its capacity and not by the size requested.
        Assert.Equal(first.Capacity, (nuint)pool.KeptBytes);
        pool.Clear();
        Assert.Equal(0, pool.KeptBytes);
    }
}
