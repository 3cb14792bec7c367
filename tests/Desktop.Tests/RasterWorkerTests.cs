/*
 * Drives the background raster workers from outside: a test requests a job for a drawing, waits
 * for the result and checks its size, pixels and flags. The workers' counters of rasterisations
 * and disk reads tell a fresh raster from one read back from the disk cache, which each test
 * starts empty in its own temporary folder. A result with pixels holds a pooled buffer, so tests
 * hand it back, through the pool or the workers, when the checks are done.
 */
using Engine.Desktop.Memory;
using Engine.Desktop.Rendering;
using Engine.Desktop.Svg;

namespace Desktop.Tests;

public sealed class RasterWorkerTests : IDisposable
{
    private const string Drawing = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 20 10\"><rect width=\"20\" height=\"10\" fill=\"#00FF00\"/></svg>";
    /// <summary>
    /// Matches the 20 by 10 view box with the long side as 1, so a requested side of 200 gives
    /// 200x100 pixels.
    /// </summary>
    private static readonly Vector2 Shape = new(1f, 0.5f);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "raster-workers-" + Guid.NewGuid().ToString("N"));
    private readonly PixelBufferPool pool = new();

    public void Dispose()
    {
        pool.Clear();
        // Nothing in this class creates the folder, so it may be missing here, and
        // Directory.Delete throws on a missing path.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static SvgSource Source(string text = Drawing) => new("test", SvgCacheKey.ContentHash(text), text);

    /// <summary>
    /// Sends one job and blocks for up to 20 seconds until a result comes. TryTake hands out
    /// whatever is ready, so this is right only while no other job is outstanding.
    /// </summary>
    private RasterResult Run(RasterWorkers workers, RasterJob job)
    {
        workers.Request(job);
        RasterResult? result = null;
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!workers.TryTake(out result!) && DateTime.UtcNow < deadline) workers.WaitForResult(TimeSpan.FromSeconds(1));
        Assert.NotNull(result);
        return result!;
    }

    [Fact]
    public void A_drawing_is_rasterised_once_then_read_back_and_a_larger_raster_serves_a_smaller_request()
    {
        using var workers = new RasterWorkers(new SvgDiskCache(folder), pool, threadCount: 2);
        var source = Source();

        var first = Run(workers, new RasterJob(source, Shape, 200, 1920, null, WarmOnly: false));
        var smaller = Run(workers, new RasterJob(source, Shape, 64, 1920, null, WarmOnly: false));

        Assert.Equal((200, 100), (first.Width, first.Height));
        // The cached 200x100 raster answers the request for 64, which is why the counters show one
        // rasterisation and one disk read.
        Assert.Equal((200, 100), (smaller.Width, smaller.Height));
        Assert.Equal(1, workers.Rasterisations);
        Assert.Equal(1, workers.DiskReads);
        // The mip level after the base: still the drawing's green, premultiplied and opaque.
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, smaller.Pixels!.Span(MipChain.Bytes(200, 100)).Slice(200 * 100 * 4, 4).ToArray());
        pool.Return(first.Pixels!);
        pool.Return(smaller.Pixels!);
    }

    [Fact]
    public void A_cached_raster_larger_than_the_window_can_show_is_not_used_and_warm_ups_upload_nothing()
    {
        using var workers = new RasterWorkers(new SvgDiskCache(folder), pool, threadCount: 1);
        var source = Source();

        var warm = Run(workers, new RasterJob(source, Shape, 1600, 1920, null, WarmOnly: true));
        // The warm-up left a raster 1600 wide on disk, but the limit here is 1280, so the drawing
        // is made again at 400.
        var small = Run(workers, new RasterJob(source, Shape, 400, 1280, null, WarmOnly: false));

        Assert.Null(warm.Pixels);
        Assert.Equal((400, 200), (small.Width, small.Height));
        Assert.Equal(2, workers.Rasterisations);
        pool.Return(small.Pixels!);
    }

    /// <summary>
    /// At 200x100 the ellipse leaves the corners empty and the 9.5 high rectangle leaves the last 5
    /// rows empty, so neither is opaque. A half-transparent circle over the full rectangle still
    /// ends with full alpha.
    /// </summary>
    [Theory]
    [InlineData("<rect width=\"20\" height=\"10\" fill=\"#00FF00\"/>", true)]
    [InlineData("<rect width=\"20\" height=\"10\" fill=\"#00FF00\" fill-opacity=\"0.5\"/>", false)]
    [InlineData("<ellipse cx=\"10\" cy=\"5\" rx=\"10\" ry=\"5\" fill=\"#00FF00\"/>", false)]
    [InlineData("<rect width=\"20\" height=\"9.5\" fill=\"#00FF00\"/>", false)]
    [InlineData("<rect width=\"20\" height=\"10\" fill=\"#00FF00\"/><circle cx=\"5\" cy=\"5\" r=\"3\" fill=\"#FF0000\" fill-opacity=\"0.5\"/>", true)]
    public void A_raster_is_known_as_opaque_only_when_every_pixel_has_full_alpha(string shapes, bool opaque)
    {
        using var workers = new RasterWorkers(new SvgDiskCache(folder), pool, threadCount: 1);
        var source = Source($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 20 10\">{shapes}</svg>");

        var rasterised = Run(workers, new RasterJob(source, Shape, 200, 1920, null, WarmOnly: false));
        // The same job again comes from disk, as the read count confirms, so the opaque flag has
        // to survive caching.
        var readBack = Run(workers, new RasterJob(source, Shape, 200, 1920, null, WarmOnly: false));

        Assert.Equal(opaque, rasterised.Opaque);
        Assert.Equal(opaque, readBack.Opaque);
        Assert.Equal(1, workers.DiskReads);
        pool.Return(rasterised.Pixels!);
        pool.Return(readBack.Pixels!);
    }

    [Fact]
    public void Small_rasters_come_laid_out_for_an_atlas_page_and_larger_ones_with_their_mip_levels()
    {
        // With a page side of 256, the 200x100 raster fits in an atlas page and the 400x200 one
        // does not.
        using var workers = new RasterWorkers(new SvgDiskCache(folder), pool, threadCount: 1, atlasSide: 256);
        var source = Source();

        var small = Run(workers, new RasterJob(source, Shape, 200, 1920, null, WarmOnly: false));
        var large = Run(workers, new RasterJob(source, Shape, 400, 1920, null, WarmOnly: false));

        Assert.True(small.InAtlas);
        Assert.False(large.InAtlas);
        // The slot's corner is the drawing's corner pixel repeated: green, opaque.
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, small.Pixels!.Span(4).ToArray());
        Assert.True(small.Opaque && large.Opaque);
        pool.Return(small.Pixels!);
        pool.Return(large.Pixels!);
    }

    [Fact]
    public void A_broken_drawing_gives_no_raster_and_is_marked_so_it_is_not_tried_again()
    {
        using var workers = new RasterWorkers(new SvgDiskCache(folder), pool, threadCount: 1);
        var source = Source("<svg not really");

        // A failed parse still delivers a result, with null pixels, so a waiting caller is not
        // left hanging.
        var result = Run(workers, new RasterJob(source, Shape, 64, 1920, null, WarmOnly: false));

        Assert.Null(result.Pixels);
        Assert.True(source.Broken);
        Assert.Equal(0, workers.Rasterisations);
    }

    [Fact]
    public void With_a_cap_below_one_raster_every_raster_still_arrives_one_at_a_time()
    {
        const int jobs = 6;
        // One byte is less than any raster needs, so a strict limit would let none start; the
        // workers must admit one when nothing else is in flight.
        using var workers = new RasterWorkers(new SvgDiskCache(folder), pool, threadCount: 3, inFlightBytes: 1);
        // The last colour digits run from #00FF00 to #00FF05, so each source has its own hash and
        // none is served from another's cache entry.
        for (var i = 0; i < jobs; i++)
            workers.Request(new RasterJob(Source(Drawing.Replace("#00FF00", $"#00FF{i:X2}")), Shape, 400, 1920, null, WarmOnly: false));

        var arrived = 0;
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (arrived < jobs && DateTime.UtcNow < deadline)
        {
            workers.WaitForResult(TimeSpan.FromSeconds(1));
            while (workers.TryTake(out var result))
            {
                Assert.NotNull(result.Pixels);
                workers.Return(result);
                arrived++;
            }
        }

        Assert.Equal(jobs, arrived);
        // Three threads are running, yet the peak equals a single 400x200 raster with its mip
        // levels.
        Assert.Equal(MipChain.Bytes(400, 200), workers.PeakInFlightBytes);
    }

    [Fact]
    public void A_raster_drawn_near_its_size_comes_without_levels_and_with_them_once_its_drawing_has_shrunk()
    {
        using var workers = new RasterWorkers(new SvgDiskCache(folder), pool, threadCount: 1);
        var source = Source();

        // Drawn no smaller than 390, a 400 raster needs no mip levels; at 200 it does. Leaving
        // SmallestDrawn out must give the full chain, since the drawn size is then unknown.
        var near = Run(workers, new RasterJob(source, Shape, 400, 1920, null, WarmOnly: false, SmallestDrawn: 390f));
        var shrunk = Run(workers, new RasterJob(source, Shape, 400, 1920, null, WarmOnly: false, SmallestDrawn: 200f));
        var unknown = Run(workers, new RasterJob(source, Shape, 400, 1920, null, WarmOnly: false));

        Assert.Equal(1, near.Levels);
        Assert.Equal(MipChain.Levels(400, 200), shrunk.Levels);
        Assert.Equal(MipChain.Levels(400, 200), unknown.Levels);
        // The second and third are read back from the cache: the levels are built on the read.
        Assert.Equal(1, workers.Rasterisations);
        // Skipping 400 * 200 * 4 = 320000 bytes passes the base level and lands on the first pixel
        // of the next one.
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, shrunk.Pixels!.Span(MipChain.Bytes(400, 200)).Slice(400 * 200 * 4, 4).ToArray());
        workers.Return(near);
        workers.Return(shrunk);
        workers.Return(unknown);
    }
}
