/*
 * Covers the path of a drawing from SVG text to cached pixels: the content hash and key that name
 * a raster, the rounding of its size, the parsing and drawing, and the disk cache that stores the
 * result. Size rules are checked as plain arithmetic, and drawing by looking at single pixels in
 * the byte buffer. The cache tests work on real files in a folder of their own and reopen it with
 * new instances to see what persists.
 */
using Engine.Desktop.Svg;

namespace Desktop.Tests;

public class SvgTests
{
    /// <summary>
    /// Only the top half of the view is painted, so a flipped picture can be told from an upright
    /// one.
    /// </summary>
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
        // A space is legal in file names, so the check above would let it pass.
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
            // At most a tenth plus 4 pixels may be wasted, with 8 as the floor for tiny drawings:
            // 100 allows up to 114, and 1 allows up to 8.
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

        var pixels = new byte[20 * 40 * 4];
        rasterizer!.Rasterise(20, 40, pixels);

        // The 10x10 view is stretched to 20x40, so red fills rows 0 to 19, and row 5 begins at
        // byte 400. Centring the picture with its proportions kept would leave this row empty.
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

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.1f, 0.9f)]
    [InlineData(0.9f, 1.1f)]
    [InlineData(1.02f, 1.02f)]
    public void A_squash_or_small_pulse_reuses_the_raster_of_the_whole_picture(float scaleX, float scaleY)
    {
        var shape = new Vector2(2f, 1f);
        // The side that needs more decides: scales of 0.9 and 1.1 ask for 360x220, and a 2:1
        // raster 220 high is 440 long, the same as 400 * 1.1.
        var drawn = RasterSize.LongSide(shape, 400f * scaleX, 200f * scaleY, 1920);
        var (width, height) = RasterSize.Of(shape, drawn);

        Assert.Equal(RasterSize.Quantise(400f * MathF.Max(scaleX, scaleY)), drawn);
        Assert.True(width >= 400f * scaleX && height >= 200f * scaleY - 1f, $"{width}x{height} is smaller than the drawing");
        Assert.Equal(2f, width / (float)height, 2);
    }

    [Theory]
    [InlineData(4096f, 3160f, 1920, 1920)]
    [InlineData(4096f, 3160f, 1280, 1280)]
    [InlineData(300f, 150f, 1280, 308)]
    [InlineData(0f, 0f, 1280, 0)]
    public void A_raster_is_never_longer_than_the_window_can_show(float width, float height, int window, int expected)
    {
        // The drawn size doubles as the shape, so its longer side is the one wanted: 300 rounds up
        // to 308, while 4096 is cut to the window's limit.
        var side = RasterSize.LongSide(new Vector2(width, height), width, height, window);

        Assert.Equal(expected, side);
    }

    [Fact]
    public void The_disk_cache_returns_what_was_written_and_ignores_damaged_or_mismatched_files()
    {
        var folder = NewFolder();
        try
        {
            var hash = SvgCacheKey.ContentHash(RedSquare);
            var cache = new SvgDiskCache(folder);
            var pixels = Enumerable.Range(0, 8 * 4 * 4).Select(i => (byte)i).ToArray();
            cache.Write(hash, 8, 4, pixels);
            var read = new byte[pixels.Length];

            Assert.True(cache.TryRead(hash, 8, 4, read));
            Assert.Equal(pixels, read);
            // 4x8 takes the same 128 bytes as 8x4, so the buffer length cannot reveal the
            // mismatch; the cache has to tell the sides apart.
            Assert.False(cache.TryRead(hash, 4, 8, read));
            Assert.False(cache.TryRead(SvgCacheKey.ContentHash("other"), 8, 4, read));
            Assert.Equal(new[] { (8, 4) }, new SvgDiskCache(folder).SizesOf(hash));

            var file = Directory.GetFiles(folder).Single();
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);
            var reopened = new SvgDiskCache(folder);
            // Cut to 40 bytes, the file must be refused and not read in part, and its size is then
            // no longer offered.
            Assert.False(reopened.TryRead(hash, 8, 4, read));
            Assert.Empty(reopened.SizesOf(hash));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_disk_cache_stays_under_its_limit_while_it_is_written_dropping_the_least_recently_used()
    {
        var folder = NewFolder();
        try
        {
            // Noise does not deflate, so every raster takes about the same room on disk.
            var pixels = new byte[32 * 32 * 4];
            new System.Random(7).NextBytes(pixels);
            var hashes = Enumerable.Range(0, 12).Select(i => SvgCacheKey.ContentHash($"drawing {i}")).ToArray();
            new SvgDiskCache(folder).Write(hashes[0], 32, 32, pixels);
            // This is five and a half files' worth: five rasters fit, and the sixth pushes one
            // out.
            var limit = new FileInfo(Directory.GetFiles(folder).Single()).Length * 55 / 10;
            // The folder already holds drawing 0, so this instance must count a file that an
            // earlier one wrote.
            var cache = new SvgDiskCache(folder, maxBytes: limit);
            var read = new byte[pixels.Length];
            for (var i = 1; i < hashes.Length; i++)
            {
                cache.Write(hashes[i], 32, 32, pixels);
                // The first drawing is read again and again, so it is the one kept.
                Assert.True(cache.TryRead(hashes[0], 32, 32, read), $"drawing 0 dropped after {i + 1} writes");
                Assert.True(Directory.GetFiles(folder).Sum(f => new FileInfo(f).Length) <= limit, $"over the limit after {i + 1} writes");
            }

            Assert.Equal(pixels, read);
            Assert.Equal(5, Directory.GetFiles(folder).Length);
            Assert.NotEmpty(cache.SizesOf(hashes[^1]));
            // Drawing 1 was not read after its write, so it is the least recently used when the
            // sixth file arrives.
            Assert.Empty(cache.SizesOf(hashes[1]));
            // A newly opened cache must reach the same total from the files it finds.
            Assert.Equal(Directory.GetFiles(folder).Sum(f => new FileInfo(f).Length), new SvgDiskCache(folder, maxBytes: limit).TotalBytes);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "svg-cache-" + Guid.NewGuid().ToString("N"));
}
