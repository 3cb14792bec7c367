using System.Collections.Concurrent;
using Engine.Desktop.Memory;
using Engine.Desktop.Svg;

namespace Engine.Desktop.Rendering;

/// <summary>
/// An SVG drawing known by its content. It is parsed on a worker when it is rasterised and the
/// parse is let go once no worker uses it: a drawing is rasterised once or twice per window size,
/// and the parsed pictures of every drawing of the game would cost more memory than parsing again.
/// </summary>
internal sealed class SvgSource(string name, string hash, string text)
{
    private readonly object gate = new();
    private SvgRasterizer? rasterizer;
    private int users;

    public string Name { get; } = name;
    public string Hash { get; } = hash;

    /// <summary>Set once the drawing turned out not to be drawable; it is logged once and skipped.</summary>
    public volatile bool Broken;

    /// <summary>Rasterises with the parsed drawing (parsed now if need be); false when it is broken.</summary>
    public bool TryRasterise(int width, int height, Span<byte> pixels)
    {
        SvgRasterizer? parsed;
        lock (gate)
        {
            if (Broken) return false;
            if (rasterizer is null)
            {
                rasterizer = SvgRasterizer.TryParse(text, out var problem);
                if (rasterizer is null)
                {
                    Broken = true;
                    Debug.LogError($"SVG {Name} is broken ({problem}); it is not drawn");
                    return false;
                }
            }
            parsed = rasterizer;
            users++;
        }
        try
        {
            parsed.Rasterise(width, height, pixels);
            return true;
        }
        finally
        {
            lock (gate)
            {
                if (--users == 0)
                {
                    parsed.Dispose();
                    rasterizer = null;
                }
            }
        }
    }
}

/// <summary>
/// What a worker is asked for: a raster of a drawing at least this long on its longer side, at
/// most <see cref="Limit"/>. <see cref="SmallestDrawn"/>: the smallest long side the drawing has
/// been drawn at so far, in pixels, which decides whether the raster needs mip levels (0: it may be
/// drawn at any size).
/// </summary>
internal sealed record RasterJob(SvgSource Source, Vector2 Shape, int LongSide, int Limit, object? Owner, bool WarmOnly, float SmallestDrawn = 0f);

/// <summary>
/// A finished raster waiting for its upload on the main thread: with its mip levels, or laid out
/// as an atlas slot (<see cref="AtlasSlot"/>) when <see cref="InAtlas"/>. <see cref="Opaque"/>:
/// every pixel has full alpha. Its pixels go back through <see cref="RasterWorkers.Return"/>.
/// </summary>
internal sealed record RasterResult(RasterJob Job, int Width, int Height, PixelBuffer? Pixels, bool Opaque = false, bool InAtlas = false)
{
    /// <summary>Levels in <see cref="Pixels"/> (1: the raster alone, for a drawing never drawn much smaller).</summary>
    public int Levels { get; init; } = 1;

    /// <summary>Bytes counted in flight for it until its pixels are given back.</summary>
    public long Held { get; init; }
}

/// <summary>
/// Rasterises drawings and reads cached rasters on background threads, so the frame never waits
/// for Skia or the disk. A job first looks for the largest cached raster of the drawing the window
/// can use; only when none is large enough is the drawing rasterised (and cached). Warm-up jobs
/// just make sure the cache holds the raster; requests for drawings on screen go first. Rasters no
/// larger than <c>atlasSide</c> come back laid out for an atlas page. The pixel bytes between a
/// worker starting a raster and its upload are capped: a worker waits before a raster that would
/// pass the cap while others are in flight (their uploads give the bytes back).
/// </summary>
internal sealed class RasterWorkers : IDisposable
{
    private readonly SvgDiskCache disk;
    private readonly PixelBufferPool pool;
    private readonly InFlightBytes inFlight;
    private readonly int atlasSide;
    private readonly Queue<RasterJob> urgent = new();
    private readonly Queue<RasterJob> warm = new();
    private readonly ConcurrentQueue<RasterResult> done = new();
    private readonly SemaphoreSlim waiting = new(0);
    private readonly CancellationTokenSource stop = new();
    private readonly Thread[] threads;
    private int pending;
    private int rasterisations;
    private int diskReads;

    /// <param name="atlasSide">Rasters whose sides are both at most this come laid out as atlas slots (0: none).</param>
    /// <param name="inFlightBytes">Pixel bytes rasters and cache reads may hold at once, from their start to their upload (one always proceeds).</param>
    public RasterWorkers(SvgDiskCache disk, PixelBufferPool pool, int threadCount, int atlasSide = 0, long inFlightBytes = long.MaxValue)
    {
        this.disk = disk;
        this.pool = pool;
        this.atlasSide = atlasSide;
        inFlight = new InFlightBytes(inFlightBytes);
        threads = new Thread[Math.Max(1, threadCount)];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Name = $"raster {i}", Priority = ThreadPriority.BelowNormal };
            threads[i].Start();
        }
    }

    /// <summary>Jobs asked for and not yet taken back with <see cref="TryTake"/>.</summary>
    public int Pending => Volatile.Read(ref pending);

    /// <summary>Drawings rasterised with Skia since start.</summary>
    public int Rasterisations => Volatile.Read(ref rasterisations);

    /// <summary>Rasters read from the disk cache since start.</summary>
    public int DiskReads => Volatile.Read(ref diskReads);

    /// <summary>The most pixel bytes in flight at once since start.</summary>
    public long PeakInFlightBytes => inFlight.Peak;

    public void Request(RasterJob job)
    {
        Interlocked.Increment(ref pending);
        lock (urgent) (job.WarmOnly ? warm : urgent).Enqueue(job);
        waiting.Release();
    }

    public bool TryTake(out RasterResult result)
    {
        if (!done.TryDequeue(out result!)) return false;
        Interlocked.Decrement(ref pending);
        return true;
    }

    /// <summary>Gives a taken result's pixels back (once uploaded), and its bytes to the workers waiting for them.</summary>
    public void Return(RasterResult result)
    {
        if (result.Pixels is { } pixels) pool.Return(pixels);
        inFlight.Release(result.Held);
    }

    /// <summary>Waits until a result is ready or the time is up.</summary>
    public void WaitForResult(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (done.IsEmpty && Pending > 0 && DateTime.UtcNow < deadline) Thread.Sleep(1);
    }

    private void Work()
    {
        try
        {
            while (true)
            {
                waiting.Wait(stop.Token);
                RasterJob job;
                lock (urgent) job = urgent.Count > 0 ? urgent.Dequeue() : warm.Dequeue();
                var cached = job.Source.Broken ? null : LargestCached(job);
                var bytes = BytesHeld(job, cached);
                inFlight.Acquire(bytes, stop.Token);
                var result = Run(job, cached);
                if (result.Pixels is null) inFlight.Release(bytes);
                done.Enqueue(result with { Held = result.Pixels is null ? 0 : bytes });
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// The most pixel bytes a job holds at once: a cache read or raster with its mip levels (and
    /// its atlas slot while that is built); a warm-up holds one raster without levels, or nothing
    /// when the cache has it. A raster made after a failed cache read is no larger than the read.
    /// </summary>
    private long BytesHeld(RasterJob job, (int Width, int Height)? cached)
    {
        if (job.Source.Broken || (job.WarmOnly && cached is not null)) return 0;
        var (width, height) = cached ?? RasterSize.Of(job.Shape, job.LongSide);
        if (job.WarmOnly) return 4L * width * height;
        return width <= atlasSide && height <= atlasSide
            ? MipChain.Bytes(width, height) + AtlasSlot.Bytes(width, height)
            : MipChain.Bytes(width, height, LevelsOf(job, width, height));
    }

    /// <summary>All the levels, or the raster alone when the drawing is never drawn much smaller than it.</summary>
    private static int LevelsOf(RasterJob job, int width, int height)
        => MipChain.Needed(Math.Max(width, height), job.SmallestDrawn) ? MipChain.Levels(width, height) : 1;

    private RasterResult Run(RasterJob job, (int Width, int Height)? largestCached)
    {
        try
        {
            if (job.Source.Broken) return new RasterResult(job, 0, 0, null);
            if (largestCached is { } cached)
            {
                if (job.WarmOnly) return new RasterResult(job, cached.Width, cached.Height, null);
                var buffer = pool.Rent(MipChain.Bytes(cached.Width, cached.Height, LevelsOf(job, cached.Width, cached.Height)));
                if (disk.TryRead(job.Source.Hash, cached.Width, cached.Height, buffer.Span((long)cached.Width * cached.Height * 4)))
                {
                    Interlocked.Increment(ref diskReads);
                    return Finish(job, cached.Width, cached.Height, buffer);
                }
                pool.Return(buffer);
            }
            return Rasterise(job);
        }
        catch (Exception e)
        {
            Debug.LogError($"SVG {job.Source.Name} could not be rasterised ({e.Message}); it is not drawn");
            job.Source.Broken = true;
            return new RasterResult(job, 0, 0, null);
        }
    }

    private RasterResult Rasterise(RasterJob job)
    {
        var (width, height) = RasterSize.Of(job.Shape, job.LongSide);
        // A warm-up only writes the raster to the cache: no room for mip levels.
        var bytes = job.WarmOnly ? 4L * width * height : MipChain.Bytes(width, height, LevelsOf(job, width, height));
        var buffer = pool.Rent(bytes);
        var level0 = buffer.Span((long)width * height * 4);
        if (!job.Source.TryRasterise(width, height, level0))
        {
            pool.Return(buffer);
            return new RasterResult(job, 0, 0, null);
        }
        Interlocked.Increment(ref rasterisations);
        disk.Write(job.Source.Hash, width, height, level0);
        if (job.WarmOnly)
        {
            pool.Return(buffer);
            return new RasterResult(job, width, height, null);
        }
        return Finish(job, width, height, buffer);
    }

    /// <summary>Adds the mip levels a raster needs (or lays it out as an atlas slot) and notes whether it is opaque.</summary>
    private RasterResult Finish(RasterJob job, int width, int height, PixelBuffer buffer)
    {
        var level0 = buffer.Span((long)width * height * 4);
        var opaque = PixelOpacity.IsOpaque(level0);
        if (width <= atlasSide && height <= atlasSide)
        {
            var slot = pool.Rent(AtlasSlot.Bytes(width, height));
            AtlasSlot.Build(level0, width, height, slot.Span(AtlasSlot.Bytes(width, height)));
            pool.Return(buffer);
            return new RasterResult(job, width, height, slot, opaque, InAtlas: true);
        }
        var levels = LevelsOf(job, width, height);
        MipChain.Build(buffer.Span(MipChain.Bytes(width, height, levels)), width, height, levels);
        return new RasterResult(job, width, height, buffer, opaque) { Levels = levels };
    }

    /// <summary>The largest cached raster in the drawing's proportions that is long enough and fits the window.</summary>
    private (int Width, int Height)? LargestCached(RasterJob job)
    {
        (int, int)? best = null;
        var bestSide = 0;
        foreach (var (w, h) in disk.SizesOf(job.Source.Hash))
        {
            var side = Math.Max(w, h);
            if (side < job.LongSide || side > job.Limit || side <= bestSide) continue;
            if (RasterSize.Of(job.Shape, side) != (w, h)) continue;
            best = (w, h);
            bestSide = side;
        }
        return best;
    }

    public void Dispose()
    {
        stop.Cancel();
        foreach (var thread in threads) thread.Join(TimeSpan.FromSeconds(5));
        while (done.TryDequeue(out var result)) Return(result);
    }
}
