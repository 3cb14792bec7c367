using Raylib_cs;

namespace Engine.Desktop.Rendering;

internal static class TextureUpload
{
    /// <summary>Uploads premultiplied RGBA rows (top row first) as a bilinear-filtered texture.</summary>
    public static unsafe GpuTexture FromPixels(byte[] pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Upload(image);
        }
    }

    /// <summary>Premultiplies a raylib image and uploads it; the image stays owned by the caller.</summary>
    public static unsafe GpuTexture FromImage(ref Image image, bool mipmaps = false)
    {
        Raylib.ImageAlphaPremultiply(ref image);
        return Upload(image, mipmaps);
    }

    private static GpuTexture Upload(Image image, bool mipmaps = false)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new GpuTexture(texture.Id, texture.Width, texture.Height);
    }

    public static void Unload(GpuTexture texture) => Rlgl.UnloadTexture(texture.Id);
}
