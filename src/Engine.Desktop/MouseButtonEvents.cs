using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Every press and release of the left mouse button, in order. Raylib compares the button's state
/// once per frame, so a press and a release that arrive within one frame (a quick tap, a touch
/// screen, an automation tool) cancel out there. GLFW's button callback sees both; raylib keeps its
/// GLFW private, so on Linux the callback setter is looked up in the loaded library's symbol table
/// and this callback is put in front of raylib's own, which it still calls. Where that cannot be
/// done, <see cref="Installed"/> stays false and the pointer falls back to raylib's per-frame state.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const string Library = "libraylib.so";

    private static readonly Queue<bool> Pending = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibCallback;

    public static bool Installed { get; private set; }

    /// <summary>The next transition (true: pressed), if any arrived since the last one was taken.</summary>
    public static bool TryTake(out bool pressed) => Pending.TryDequeue(out pressed);

    /// <summary>Puts the callback on the current GLFW window; a reason when it cannot.</summary>
    public static string? TryInstall()
    {
        if (Installed) return null;
        if (!OperatingSystem.IsLinux()) return "button events are read once per frame on this platform";
        try
        {
            var path = LoadedPath(out var loadBase);
            if (path is null) return $"{Library} is not mapped";
            var symbols = ElfSymbols.Read(path, "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (symbols.Count < 2) return $"{Library} carries no GLFW symbols";
            var currentContext = (delegate* unmanaged[Cdecl]<IntPtr>)(loadBase + (nint)symbols["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadBase + (nint)symbols["glfwSetMouseButtonCallback"]);
            var window = currentContext();
            if (window == IntPtr.Zero) return "no GLFW window is current";
            delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> ours = &OnButton;
            raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setCallback(window, (IntPtr)ours);
            Installed = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            return e.Message;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
        // GLFW: button 0 is the left one; action 1 is a press, 0 a release.
        if (button == 0 && action is 0 or 1) Pending.Enqueue(action == 1);
    }

    /// <summary>The file of the loaded library and the address it is loaded at (its mapping of file offset 0).</summary>
    private static string? LoadedPath(out nint loadBase)
    {
        loadBase = 0;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || !fields[5].Trim().EndsWith("/" + Library, StringComparison.Ordinal)) continue;
            if (fields[2] != "00000000") continue;
            loadBase = (nint)Convert.ToInt64(fields[0].Split('-')[0], 16);
            return fields[5].Trim();
        }
        return null;
    }
}

/// <summary>Reads function addresses (relative to the load address) from a 64-bit little-endian ELF file's symbol table.</summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const uint Load = 1;

    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var file = File.ReadAllBytes(path);
        var span = file.AsSpan();
        if (file.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2 || span[5] != 1)
            throw new FormatException($"{path} is not a 64-bit little-endian ELF file");
        var firstLoad = FirstLoadAddress(span);
        var sectionsAt = (int)U64(span, 0x28);
        var sectionSize = U16(span, 0x3A);
        var sectionCount = U16(span, 0x3C);
        var found = new Dictionary<string, ulong>();
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sectionsAt + i * sectionSize;
            if (U32(span, header + 4) != SymbolTable) continue;
            var symbolsAt = (int)U64(span, header + 0x18);
            var symbolsSize = (int)U64(span, header + 0x20);
            var strings = sectionsAt + (int)U32(span, header + 0x28) * sectionSize;
            var stringsAt = (int)U64(span, strings + 0x18);
            for (var at = symbolsAt; at + 24 <= symbolsAt + symbolsSize; at += 24)
            {
                var value = U64(span, at + 8);
                if ((span[at + 4] & 0xF) != 2 || value == 0) continue;
                var name = Name(span, stringsAt + (int)U32(span, at));
                if (Array.IndexOf(names, name) >= 0) found[name] = value - firstLoad;
            }
        }
        return found;
    }

    private static ulong FirstLoadAddress(ReadOnlySpan<byte> file)
    {
        var at = (int)U64(file, 0x20);
        var size = U16(file, 0x36);
        var count = U16(file, 0x38);
        for (var i = 0; i < count; i++, at += size)
            if (U32(file, at) == Load) return U64(file, at + 0x10) & ~0xFFFUL;
        throw new FormatException("no loadable segment");
    }

    private static string Name(ReadOnlySpan<byte> file, int at)
    {
        var end = file[at..].IndexOf((byte)0);
        return System.Text.Encoding.ASCII.GetString(file.Slice(at, end));
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    private static uint U32(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    private static ulong U64(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
