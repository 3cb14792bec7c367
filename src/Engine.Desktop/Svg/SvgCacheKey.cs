using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Desktop.Svg;

/// <summary>Names a raster by what it shows: a hash of the SVG text and the pixel size (safe as a file name).</summary>
public static class SvgCacheKey
{
    public static string ContentHash(string svg) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(svg)));

    public static string For(string contentHash, int width, int height)
        => string.Create(CultureInfo.InvariantCulture, $"{contentHash[..32]}-{width}x{height}");
}
