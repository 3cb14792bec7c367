using Engine.Desktop.Svg;

namespace Desktop.Tests;

public class SvgTests
{
    private const string RedSquare = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect x=\"0\" y=\"0\" width=\"10\" height=\"5\" fill=\"#FF0000\"/></svg>";

    [Fact]
    public void The_cache_key_follows_content_and_size_and_is_a_file_name()
    {
        var hash = SvgCacheKey.ContentHash(RedSquare);
        var key = SvgCacheKey.For(hash, 64, 32);

        Assert.Equal(key, SvgCacheKey.For(SvgCacheKey.ContentHash(RedSquare), 64, 32));
        Assert.NotEqual(key, SvgCacheKey.For(hash, 32, 64));
        Assert.NotEqual(key, SvgCacheKey.For(hash, 64, 36));
        Assert.NotEqual(key, SvgCacheKey.For(SvgCacheKey.ContentHash(RedSquare.Replace("FF0000", "FF0001")), 64, 32));
        Assert.Equal(-1, key.IndexOfAny(Path.GetInvalidFileNameChars()));
        Assert.DoesNotContain(' ', key);
    }

    [Fact]
    public void Raster_sizes_cover_the_drawn_size_and_are_shared_by_nearby_sizes()
    {
        var previous = 0;
        for (var pixels = 1f; pixels < 3000f; pixels *= 1.013f)
        {
            var size = RasterSize.Quantise(pixels);
            Assert.True(size + 0.01f >= pixels, $"{pixels} px rasterised at {size}");
            Assert.True(size <= Math.Max(pixels * 1.1f + 4f, 8f), $"{pixels} px rasterised at {size}: too large");
            Assert.True(size >= previous);
            previous = size;
        }
        Assert.Equal(RasterSize.Quantise(200.2f), RasterSize.Quantise(205.9f));
        Assert.Equal(0, RasterSize.Quantise(0f));
        Assert.Equal(0, RasterSize.Quantise(float.NaN));
        Assert.Equal(RasterSize.Max, RasterSize.Quantise(1e7f));
    }

    [Fact]
    public void A_drawing_is_rasterised_at_the_asked_size_top_row_first_and_premultiplied()
    {
        using var rasterizer = SvgRasterizer.TryParse(RedSquare, out var problem);
        Assert.NotNull(rasterizer);
        Assert.Null(problem);

        var pixels = rasterizer!.Rasterise(20, 40);

        Assert.Equal(20 * 40 * 4, pixels.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[(5 * 20 * 4)..(5 * 20 * 4 + 4)]);
        var bottom = (35 * 20 + 10) * 4;
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, pixels[bottom..(bottom + 4)]);
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><path d=\"M0 0 L10 10\"")]
    [InlineData("not a drawing at all")]
    [InlineData("")]
    public void A_broken_drawing_is_refused_with_a_reason(string text)
    {
        var rasterizer = SvgRasterizer.TryParse(text, out var problem);

        Assert.Null(rasterizer);
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void The_disk_cache_returns_what_was_written_and_ignores_damaged_or_mismatched_files()
    {
        var folder = Path.Combine(Path.GetTempPath(), "svg-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            var cache = new SvgDiskCache(folder);
            var pixels = Enumerable.Range(0, 8 * 4 * 4).Select(i => (byte)i).ToArray();
            cache.Write("k-8x4", 8, 4, pixels);

            Assert.Equal(pixels, cache.TryRead("k-8x4", 8, 4));
            Assert.Null(cache.TryRead("k-8x4", 4, 8));
            Assert.Null(cache.TryRead("missing", 8, 4));

            var file = Directory.GetFiles(folder).Single();
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);
            Assert.Null(new SvgDiskCache(folder).TryRead("k-8x4", 8, 4));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
