/*
 * Stores deflated pixel buffers as files and keeps an in-memory index of them, so finding the
 * sizes of a drawing needs no folder scan. The constructor builds the index from file names and
 * lengths alone; contents are checked only when TryRead opens a file. Write fills a temporary
 * file, moves it into place and then indexes it, while TryRead reads the file first and updates
 * the index afterwards. The index, its byte total and the use counter are shared and guarded by
 * one lock, but pixel data is read and written outside it, so a file and its entry can briefly
 * disagree.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;

namespace Engine.Desktop.Svg;

/// <summary>
/// Rasters kept on disk between runs, one file per drawing and size: a small header and the
/// pixels, deflated (flat cartoon colours shrink about tenfold, so the folder holds a whole trip's
/// drawings at 1080p). The folder is indexed once when opened and kept under its limit on every write, the
/// least recently used rasters going first. A file that is short or damaged is ignored and
/// rewritten. Safe to use from several threads.
/// </summary>
public sealed class SvgDiskCache
{
    private const uint Magic = 0x32565352; // "RSV2"
    /// <summary>
    /// Three little-endian fields of four bytes each: the magic at 0, the width at 4 and the height
    /// at 8. The compressed pixels start at 12.
    /// </summary>
    private const int HeaderBytes = 12;
    private const string Extension = ".raster";

    /// <summary>
    /// Null turns the cache off: reads miss, writes do nothing and the index stays empty.
    /// </summary>
    private readonly string? folder;
    private readonly long maxBytes;
    private readonly object gate = new();
    /// <summary>
    /// Keyed by at most the first 32 characters of the content hash, the same part that starts the
    /// file name. Remove drops a list once it is empty.
    /// </summary>
    private readonly Dictionary<string, List<Item>> byDrawing = new();
    /// <summary>
    /// Sum of the compressed file lengths in the index, headers included; only Add and Remove
    /// change it.
    /// </summary>
    private long totalBytes;
    /// <summary>
    /// A counter instead of a clock: each use takes the next number, so a larger LastUse is more
    /// recent. It restarts with each instance, and Index then ranks files by write time.
    /// </summary>
    private long uses;

    public SvgDiskCache(string? folder, long maxBytes = 128L << 20)
    {
        this.maxBytes = maxBytes;
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
            // Must be set before Index, which reads the field.
            this.folder = folder;
            Index();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"SVG cache folder {folder} is not usable ({e.Message}); rasters are kept in memory only");
            this.folder = null;
        }
    }

    /// <summary>Bytes of all cached rasters (never above the limit once a write returns).</summary>
    public long TotalBytes
    {
        get
        {
            lock (gate) return totalBytes;
        }
    }

    /// <summary>The sizes cached for a drawing (by its content hash).</summary>
    public List<(int Width, int Height)> SizesOf(string contentHash)
    {
        lock (gate)
        {
            return byDrawing.TryGetValue(Prefix(contentHash), out var items)
                ? items.Select(i => (i.Width, i.Height)).ToList()
                : new List<(int, int)>();
        }
    }

    /// <summary>Reads a cached raster into <paramref name="pixels"/> (width × height × 4 bytes); false when it is missing or damaged (a damaged file is deleted).</summary>
    public bool TryRead(string contentHash, int width, int height, Span<byte> pixels)
    {
        if (folder is null) return false;
        // Widened to long before multiplying: 30000 × 20000 × 4 is 2,400,000,000, beyond an int.
        // The length check that follows keeps the later cast to int in range.
        var expected = (long)width * height * 4;
        if (pixels.Length < expected) throw new ArgumentException("The buffer is too small for the raster", nameof(pixels));
        var path = PathOf(contentHash, width, height);
        bool whole;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            Span<byte> header = stackalloc byte[HeaderBytes];
            // A short file gives a smaller count here instead of an exception. The tests stop at
            // the first mismatch, so the caller's buffer is untouched unless magic, width and
            // height all agree.
            whole = file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) == HeaderBytes
                && BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
                && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == width
                && BinaryPrimitives.ReadInt32LittleEndian(header[8..]) == height
                && ReadPixels(file, pixels[..(int)expected]);
        }
        catch (FileNotFoundException)
        {
            Forget(contentHash, width, height, delete: false);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            whole = false;
        }
        if (!whole)
        {
            // The file is closed by now, which Windows needs before it can be deleted. After a
            // failed read the buffer may hold part of a raster.
            Forget(contentHash, width, height, delete: true);
            return false;
        }
        Touch(contentHash, width, height);
        return true;
    }

    /// <summary>
    /// Needs at least width × height × 4 bytes of pixels and ignores any beyond that. I/O failures
    /// are logged, not thrown.
    /// </summary>
    public void Write(string contentHash, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (folder is null) return;
        var path = PathOf(contentHash, width, height);
        // Process and thread ids keep concurrent writers off each other's temporary file. The .tmp
        // ending keeps Index from taking a half-written file for a raster.
        var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        long length;
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                file.Write(header);
                // Disposing the compressor writes its last bytes, so the length is complete only
                // after this block; leaveOpen keeps the file usable for reading it.
                using (var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true))
                    deflate.Write(pixels[..(int)((long)width * height * 4)]);
                length = file.Length;
            }
            // A raster larger than the whole limit could not fit even with everything else
            // evicted, so it is dropped before it replaces anything.
            if (length > maxBytes)
            {
                TryDelete(temp);
                return;
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"SVG raster {SvgCacheKey.For(contentHash, width, height)} could not be cached on disk ({e.Message})");
            TryDelete(temp);
            return;
        }
        lock (gate)
        {
            var item = Add(Prefix(contentHash), width, height, length);
            item.LastUse = ++uses;
            // The new raster is kept and is itself within the limit, so evicting others is enough
            // to fit.
            TrimTo(maxBytes, keep: item);
        }
    }

    /// <summary>True when the file holds exactly the pixels asked for.</summary>
    private static bool ReadPixels(Stream file, Span<byte> into)
    {
        using var inflate = new ZLibStream(file, CompressionMode.Decompress, leaveOpen: true);
        Span<byte> extra = stackalloc byte[1];
        // The extra read must find the end: a 2x2 raster needs exactly 16 bytes, and a 17th marks
        // the file as damaged.
        return inflate.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) == into.Length && inflate.Read(extra) == 0;
    }

    private void Index()
    {
        foreach (var stale in Directory.EnumerateFiles(folder!, "*.tmp")) TryDelete(stale);
        // Oldest first, so the rising use numbers make the oldest files the first to be evicted.
        var files = new DirectoryInfo(folder!).GetFiles("*" + Extension).OrderBy(f => f.LastWriteTimeUtc).ToList();
        lock (gate)
        {
            foreach (var file in files)
            {
                if (!TryParseName(Path.GetFileNameWithoutExtension(file.Name), out var prefix, out var width, out var height))
                {
                    // Left in place, such a file would take up space that the total does not
                    // count.
                    TryDelete(file.FullName);
                    continue;
                }
                Add(prefix, width, height, file.Length).LastUse = ++uses;
            }
            TrimTo(maxBytes, keep: null);
        }
    }

    /// <summary>
    /// Splits "ab12-640x480" at the last dash and the last x into "ab12", 640 and 480.
    /// NumberStyles.None refuses signs and spaces. The out values mean nothing when the result is
    /// false.
    /// </summary>
    private static bool TryParseName(string name, out string prefix, out int width, out int height)
    {
        prefix = "";
        width = height = 0;
        var dash = name.LastIndexOf('-');
        var x = name.LastIndexOf('x');
        if (dash <= 0 || x < dash) return false;
        prefix = name[..dash];
        return int.TryParse(name.AsSpan(dash + 1, x - dash - 1), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(name.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width > 0 && height > 0;
    }

    /// <summary>
    /// The caller holds the lock. For a size already indexed, the old length leaves the total
    /// before the new one is added, so a rewrite is not counted twice.
    /// </summary>
    private Item Add(string prefix, int width, int height, long length)
    {
        if (!byDrawing.TryGetValue(prefix, out var items)) byDrawing[prefix] = items = new List<Item>();
        var item = items.Find(i => i.Width == width && i.Height == height);
        if (item is not null)
        {
            totalBytes -= item.Length;
            item.Length = length;
        }
        else
        {
            item = new Item(prefix, width, height, length);
            items.Add(item);
        }
        totalBytes += length;
        return item;
    }

    /// <summary>Deletes the least recently used rasters until the folder fits.</summary>
    private void TrimTo(long limit, Item? keep)
    {
        if (totalBytes <= limit) return;
        // Works on a sorted copy, because Remove changes the dictionary and its lists during the
        // loop.
        foreach (var item in byDrawing.Values.SelectMany(i => i).OrderBy(i => i.LastUse).ToList())
        {
            if (totalBytes <= limit) break;
            if (item == keep) continue;
            TryDelete(Path.Combine(folder!, $"{item.Prefix}-{item.Width}x{item.Height}{Extension}"));
            Remove(item);
        }
    }

    private void Touch(string contentHash, int width, int height)
    {
        lock (gate)
        {
            // The entry may have been evicted since the file was read; then there is nothing to
            // mark.
            if (byDrawing.TryGetValue(Prefix(contentHash), out var items) && items.Find(i => i.Width == width && i.Height == height) is { } item)
                item.LastUse = ++uses;
        }
    }

    /// <summary>
    /// Only the thread that removes the entry goes on to delete the file, and it does so outside
    /// the lock. Without an entry the file stays.
    /// </summary>
    private void Forget(string contentHash, int width, int height, bool delete)
    {
        lock (gate)
        {
            if (!byDrawing.TryGetValue(Prefix(contentHash), out var items) || items.Find(i => i.Width == width && i.Height == height) is not { } item) return;
            Remove(item);
        }
        if (delete) TryDelete(PathOf(contentHash, width, height));
    }

    /// <summary>
    /// The caller holds the lock, and the item must still be indexed, or the dictionary lookup
    /// throws.
    /// </summary>
    private void Remove(Item item)
    {
        totalBytes -= item.Length;
        var items = byDrawing[item.Prefix];
        items.Remove(item);
        if (items.Count == 0) byDrawing.Remove(item.Prefix);
    }

    private static string Prefix(string contentHash) => SvgCacheKey.Drawing(contentHash);

    private string PathOf(string contentHash, int width, int height) => Path.Combine(folder!, SvgCacheKey.For(contentHash, width, height) + Extension);

    /// <summary>
    /// File.Delete accepts a missing file silently, so only a real failure is logged, and the
    /// caller carries on.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not delete {path}: {e.Message}");
        }
    }

    /// <summary>
    /// Prefix, width and height form the file name and stay fixed; length and last use change under
    /// the lock.
    /// </summary>
    private sealed class Item(string prefix, int width, int height, long length)
    {
        public string Prefix { get; } = prefix;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public long Length { get; set; } = length;
        public long LastUse { get; set; }
    }
}
