using System.Runtime.InteropServices;

namespace Engine.Desktop.Rendering;

public static class PixelOpacity
{
    /// <summary>True when every RGBA pixel has full alpha: such a drawing can be drawn without blending.</summary>
    public static bool IsOpaque(ReadOnlySpan<byte> rgba)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        var all = uint.MaxValue;
        foreach (var pixel in pixels) all &= pixel;
        // Alpha is the fourth byte of each pixel, the high byte of a little-endian word.
        return BitConverter.IsLittleEndian ? all >> 24 == 0xFF : (all & 0xFF) == 0xFF;
    }
}
