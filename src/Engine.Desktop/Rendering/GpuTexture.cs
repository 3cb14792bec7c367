namespace Engine.Desktop.Rendering;

/// <summary>A texture on the GPU whose colours are premultiplied by alpha.</summary>
public readonly record struct GpuTexture(uint Id, int Width, int Height)
{
    public long Bytes => (long)Width * Height * 4;
}
