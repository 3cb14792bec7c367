namespace Engine.Desktop.Rendering;

/// <summary>
/// A texture on the GPU whose colours are premultiplied by alpha (RGBA, or grey and alpha at 2
/// bytes a pixel). <see cref="Opaque"/>: every texel has full alpha, so drawing it untinted by
/// alpha needs no blending.
/// </summary>
public readonly record struct GpuTexture(uint Id, int Width, int Height, int Levels = 1, int BytesPerPixel = 4, bool Opaque = false)
{
    /// <summary>GPU memory it takes, its mip levels included.</summary>
    public long Bytes => MipChain.Bytes(Width, Height, Levels) / 4 * BytesPerPixel;
}

/// <summary>The part of a texture a drawing occupies (a whole texture, or its place in an atlas page).</summary>
public readonly record struct TextureRegion(GpuTexture Texture, float U0, float V0, float U1, float V1, bool Opaque)
{
    public static TextureRegion Whole(GpuTexture texture) => new(texture, 0f, 0f, 1f, 1f, texture.Opaque);

    /// <summary>A horizontal texture coordinate of the drawing (0 at its left, 1 at its right) in the texture.</summary>
    public float U(float u) => U0 + (U1 - U0) * u;

    /// <summary>A vertical texture coordinate of the drawing (0 at its top, 1 at its bottom) in the texture.</summary>
    public float V(float v) => V0 + (V1 - V0) * v;
}
