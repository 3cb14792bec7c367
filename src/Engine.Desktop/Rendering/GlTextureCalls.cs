using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib does not wrap that the atlas needs: writing a box of one mip level
/// and capping a texture's levels. They are taken from raylib's own GL loader, so they reach the
/// context raylib drew with; where the library does not export it, <see cref="Available"/> is
/// false and drawings keep a texture each.
/// </summary>
internal static unsafe class GlTextureCalls
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int TextureMaxLevel = 0x813D;
    private const int UnpackAlignment = 0x0CF5;

    private static delegate* unmanaged<int, uint, void> bindTexture;
    private static delegate* unmanaged<int, int, int, void> texParameteri;
    private static delegate* unmanaged<int, int, void> pixelStorei;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texSubImage2D;

    /// <summary>Reads raylib's loaded GL entry points; call after the window (and its context) is open.</summary>
    public static bool Available { get; private set; }

    public static void Load()
    {
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            bindTexture = (delegate* unmanaged<int, uint, void>)Entry(library, "glad_glBindTexture");
            texParameteri = (delegate* unmanaged<int, int, int, void>)Entry(library, "glad_glTexParameteri");
            pixelStorei = (delegate* unmanaged<int, int, void>)Entry(library, "glad_glPixelStorei");
            texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Entry(library, "glad_glTexSubImage2D");
            Available = bindTexture != null && texParameteri != null && pixelStorei != null && texSubImage2D != null;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            Available = false;
        }
        if (!Available) Debug.LogWarning("OpenGL calls for texture atlases are not available; every drawing keeps its own texture");
    }

    /// <summary>Writes RGBA rows (top first) into a box of one level of a texture.</summary>
    public static void Write(uint texture, int level, int x, int y, int width, int height, byte* pixels)
    {
        bindTexture(Texture2D, texture);
        pixelStorei(UnpackAlignment, 4);
        texSubImage2D(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, pixels);
        bindTexture(Texture2D, 0);
    }

    /// <summary>Samples only levels 0 to <paramref name="level"/> (the others are never uploaded).</summary>
    public static void LimitLevels(uint texture, int level)
    {
        bindTexture(Texture2D, texture);
        texParameteri(Texture2D, TextureMaxLevel, level);
        bindTexture(Texture2D, 0);
    }

    /// <summary>raylib's loader keeps each entry point in an exported variable; null when it is missing or not loaded.</summary>
    private static void* Entry(IntPtr library, string name)
        => NativeLibrary.TryGetExport(library, name, out var variable) ? *(void**)variable : null;
}
