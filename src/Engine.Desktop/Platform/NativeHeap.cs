using System.Runtime.InteropServices;

namespace Engine.Desktop.Platform;

/// <summary>
/// Tunes the C heap that raylib, Mesa and Skia allocate from. By default glibc gives every thread
/// that allocates its own arena and, after a large block is freed, serves blocks up to that size
/// from the arenas instead of the system; rasters and textures of many sizes then leave hundreds of
/// megabytes resident that the process no longer uses. Two arenas and a fixed threshold above which
/// blocks come straight from (and go straight back to) the system keep it near what is in use, and
/// every few seconds the free pages inside the arenas are handed back too (10–12 MB during a station
/// at 1920x1080), on a pool thread so no frame waits for it.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private static readonly TimeSpan TrimEvery = TimeSpan.FromSeconds(5);
    private static Timer? trimmer;

    public static void KeepLean()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // mallopt answers 0 when it refuses a value; the defaults then stand, which is only less lean.
            _ = MallOpt(ArenaMax, 2);
            _ = MallOpt(MmapThreshold, 256 << 10);
            // Called once here, so a libc without it is found out before the timer starts.
            _ = MallocTrim(0);
            trimmer ??= new Timer(_ => { _ = MallocTrim(0); }, null, TrimEvery, TrimEvery);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: that heap's own policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
