using System.Runtime.InteropServices;

namespace Engine.Desktop.Memory;

/// <summary>
/// Pixel memory outside the managed heap: a raster or a cache read lives here between the worker
/// that fills it and the upload that empties it, then goes back to its pool.
/// </summary>
public sealed unsafe class PixelBuffer
{
    internal PixelBuffer(nuint capacity)
    {
        Capacity = capacity;
        Data = (byte*)NativeMemory.Alloc(capacity);
    }

    public nuint Capacity { get; }

    public byte* Data { get; private set; }

    public Span<byte> Span(long length)
    {
        if (length < 0 || (ulong)length > Capacity) throw new ArgumentOutOfRangeException(nameof(length));
        return new Span<byte>(Data, checked((int)length));
    }

    internal void Free()
    {
        NativeMemory.Free(Data);
        Data = null;
    }
}

/// <summary>
/// Reuses pixel buffers so that rasterising and reading rasters does not allocate per picture.
/// Buffers come in power-of-two sizes; returned ones are kept up to a total, the rest are freed,
/// so the pool never holds more than that between bursts.
/// </summary>
public sealed class PixelBufferPool(long keepBytes = 8L << 20)
{
    private const int MinimumBytes = 64 << 10;
    private readonly List<PixelBuffer> free = new();
    private long freeBytes;

    /// <summary>Bytes held by buffers waiting to be reused.</summary>
    public long KeptBytes
    {
        get
        {
            lock (free) return freeBytes;
        }
    }

    public PixelBuffer Rent(long bytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bytes);
        var capacity = (nuint)Math.Max(MinimumBytes, (long)System.Numerics.BitOperations.RoundUpToPowerOf2((ulong)Math.Max(1, bytes)));
        lock (free)
        {
            for (var i = 0; i < free.Count; i++)
            {
                if (free[i].Capacity != capacity) continue;
                var buffer = free[i];
                free.RemoveAt(i);
                freeBytes -= (long)capacity;
                return buffer;
            }
        }
        return new PixelBuffer(capacity);
    }

    public void Return(PixelBuffer buffer)
    {
        lock (free)
        {
            if (freeBytes + (long)buffer.Capacity <= keepBytes)
            {
                free.Add(buffer);
                freeBytes += (long)buffer.Capacity;
                return;
            }
        }
        buffer.Free();
    }

    /// <summary>Frees every kept buffer.</summary>
    public void Clear()
    {
        lock (free)
        {
            foreach (var buffer in free) buffer.Free();
            free.Clear();
            freeBytes = 0;
        }
    }
}
