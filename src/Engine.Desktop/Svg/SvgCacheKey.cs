using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace Engine.Desktop.Svg;

/// <summary>Names a raster by what it shows: a hash of the SVG text and the pixel size (safe as a file name).</summary>
public static class SvgCacheKey
{
    public static string ContentHash(string svg) => Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(svg)));

    /// <summary>The part of every key that names the drawing, whatever its size.</summary>
    public static string Drawing(string contentHash) => contentHash[..Math.Min(32, contentHash.Length)];

    public static string For(string contentHash, int width, int height)
        => string.Create(CultureInfo.InvariantCulture, $"{Drawing(contentHash)}-{width}x{height}");
}
