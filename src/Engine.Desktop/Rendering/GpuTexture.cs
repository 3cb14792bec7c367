namespace Engine.Desktop.Rendering;

/// <summary>A texture on the GPU whose colours are premultiplied by alpha.</summary>
public readonly record struct GpuTexture(uint Id, int Width, int Height, int Levels = 1)
{
    /// <summary>GPU memory it takes, its mip levels included.</summary>
    public long Bytes => Levels > 1 ? MipChain.Bytes(Width, Height) : (long)Width * Height * 4;
}
