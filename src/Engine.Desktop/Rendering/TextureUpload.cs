using Engine.Desktop.Memory;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

internal static class TextureUpload
{
    /// <summary>
    /// Uploads premultiplied RGBA rows (top row first) followed by their first
    /// <paramref name="levels"/> mip levels (all by default), as laid out by <see cref="MipChain"/>,
    /// so it stays crisp when drawn smaller.
    /// </summary>
    public static unsafe GpuTexture FromMipChain(PixelBuffer pixels, int width, int height, int levels = int.MaxValue)
    {
        levels = Math.Clamp(levels, 1, MipChain.Levels(width, height));
        var image = new Image { Data = pixels.Data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        return Upload(image, generateMipmaps: false);
    }

    /// <summary>Uploads premultiplied RGBA rows (top row first) as a bilinear-filtered texture.</summary>
    public static unsafe GpuTexture FromPixels(ReadOnlySpan<byte> pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Upload(image, generateMipmaps: false);
        }
    }

    /// <summary>Premultiplies a raylib image and uploads it; the image stays owned by the caller.</summary>
    public static unsafe GpuTexture FromImage(ref Image image, bool mipmaps = false)
    {
        Raylib.ImageAlphaPremultiply(ref image);
        return Upload(image, generateMipmaps: mipmaps);
    }

    private static GpuTexture Upload(Image image, bool generateMipmaps)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        if (generateMipmaps) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Bilinear within the nearest mip level: crisp when drawn smaller, at the cost of one bilinear
        // fetch. Blending two levels (trilinear) doubled the fill cost of busy frames in software GL.
        if (texture.Mipmaps > 1) Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new GpuTexture(texture.Id, texture.Width, texture.Height, texture.Mipmaps);
    }

    public static void Unload(GpuTexture texture) => Rlgl.UnloadTexture(texture.Id);
}
