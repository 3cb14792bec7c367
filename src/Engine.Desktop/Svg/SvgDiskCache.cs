using System.Buffers.Binary;

namespace Engine.Desktop.Svg;

/// <summary>
/// Rasters kept on disk between runs, one file per key: a small header and the raw pixels. A file
/// that is short or damaged is ignored and rewritten; a full folder is trimmed oldest first.
/// </summary>
public sealed class SvgDiskCache
{
    private const uint Magic = 0x31565352; // "RSV1"
    private const int HeaderBytes = 12;
    private readonly string? folder;

    public SvgDiskCache(string? folder, long maxBytes = 128L << 20)
    {
        this.folder = folder;
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
            Trim(folder, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"SVG cache folder {folder} is not usable ({e.Message}); rasters are kept in memory only");
            this.folder = null;
        }
    }

    public byte[]? TryRead(string key, int width, int height)
    {
        if (folder is null) return null;
        var path = PathOf(key);
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            var expected = HeaderBytes + (long)width * height * 4;
            if (bytes.Length != expected
                || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != width
                || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8)) != height)
                return null;
            return bytes[HeaderBytes..];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(string key, int width, int height, byte[] pixels)
    {
        if (folder is null) return;
        var path = PathOf(key);
        var temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                stream.Write(header);
                stream.Write(pixels);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"SVG raster {key} could not be cached on disk ({e.Message})");
            TryDelete(temp);
        }
    }

    private string PathOf(string key) => Path.Combine(folder!, key + ".raster");

    private static void Trim(string folder, long maxBytes)
    {
        var files = new DirectoryInfo(folder).GetFiles("*.raster").OrderByDescending(f => f.LastWriteTimeUtc).ToList();
        long total = 0;
        foreach (var file in files)
        {
            total += file.Length;
            if (total > maxBytes) TryDelete(file.FullName);
        }
    }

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
}
