namespace Engine.Desktop.Rendering;

/// <summary>A texture on the GPU whose colours are premultiplied by alpha (RGBA, or grey and alpha at 2 bytes a pixel).</summary>
public readonly record struct GpuTexture(uint Id, int Width, int Height, int Levels = 1, int BytesPerPixel = 4)
{
    /// <summary>GPU memory it takes, its mip levels included.</summary>
    public long Bytes => (Levels > 1 ? MipChain.Bytes(Width, Height) : 4L * Width * Height) / 4 * BytesPerPixel;
}
