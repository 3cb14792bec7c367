using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws a run of sprites clipped to one <see cref="SpriteMask"/>: the sprites go into an
/// off-screen layer, the mask's shape into a second one, the layer is multiplied by the shape's
/// coverage and then laid over the frame. Works for any rotation and keeps the sprites' own order
/// and blending, with raylib's blend factors only (no stencil or shader needed).
/// </summary>
internal sealed class MaskedDrawer : IDisposable
{
    private const int DiscSize = 256;
    // Masks belong to one station's instrument; the layers are given back once none has been drawn for this long.
    private const int IdleFramesBeforeRelease = 120;
    private static readonly Raylib_cs.Color Clear = new(0, 0, 0, 0);
    private static readonly Raylib_cs.Color White = new(255, 255, 255, 255);

    private readonly GpuTexture white = new(Rlgl.GetTextureIdDefault(), 1, 1);
    private readonly GpuTexture disc = MakeDisc(DiscSize);
    private RenderTexture2D layer, shape;
    private int width, height;
    private int idleFrames;

    /// <summary>Sends the sprites drawn until <see cref="End"/> to the off-screen layer.</summary>
    public void Begin(int screenWidth, int screenHeight)
    {
        idleFrames = 0;
        Ensure(screenWidth, screenHeight);
        QuadBatch.Target(layer, width, height);
        QuadBatch.Clear(Clear);
    }

    /// <summary>Cuts the layer to the mask's shape and lays it over the frame, within the mask's bounds only (the layer is clear elsewhere).</summary>
    public void End(SpriteMask mask, in CameraProjection projection)
    {
        QuadBatch.Target(shape, width, height);
        QuadBatch.Clear(Clear);
        var half = mask.size / 2f;
        var localToScreen = mask.transform.localToWorldMatrix * projection.WorldToScreen;
        var texture = mask.shape == SpriteMaskShape.Ellipse ? disc : white;
        QuadBatch.DrawLocal(texture, localToScreen, -half, half, 0f, 0f, 1f, 1f, White);
        var (min, max) = Bounds(localToScreen, half);

        QuadBatch.Target(layer, width, height);
        QuadBatch.Blend(Blending.CutToCoverage);
        DrawPart(shape.Texture.Id, min, max);
        QuadBatch.Blend(Blending.Premultiplied);

        QuadBatch.Target(null, width, height);
        DrawPart(layer.Texture.Id, min, max);
    }

    /// <summary>The mask's box on the frame, in whole pixels within it.</summary>
    private (Vector2 Min, Vector2 Max) Bounds(in Matrix4x4 localToScreen, Vector2 half)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        Span<Vector2> corners = stackalloc Vector2[] { -half, half, new(-half.X, half.Y), new(half.X, -half.Y) };
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(new Vector3(corner, 0f), localToScreen);
            lo = Vector2.Min(lo, new Vector2(p.X, p.Y));
            hi = Vector2.Max(hi, new Vector2(p.X, p.Y));
        }
        var size = new Vector2(width, height);
        return (Vector2.Clamp(new Vector2(MathF.Floor(lo.X), MathF.Floor(lo.Y)), Vector2.Zero, size),
            Vector2.Clamp(new Vector2(MathF.Ceiling(hi.X), MathF.Ceiling(hi.Y)), Vector2.Zero, size));
    }

    /// <summary>A box of a layer, at the same place on the target; the layer's rows run from the bottom, as it was drawn.</summary>
    private void DrawPart(uint texture, Vector2 min, Vector2 max)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        QuadBatch.DrawLocal(new GpuTexture(texture, width, height), Matrix4x4.Identity, min, max,
            min.X / width, max.Y / height, max.X / width, min.Y / height, White);
    }

    /// <summary>Counts a frame; a frame-sized pair of layers no mask has used for a while is given back.</summary>
    public void EndFrame()
    {
        if (layer.Id == 0 || ++idleFrames < IdleFramesBeforeRelease) return;
        Release();
    }

    private void Ensure(int w, int h)
    {
        if (w == width && h == height && layer.Id != 0) return;
        Release();
        width = w;
        height = h;
        layer = LoadColourLayer(w, h);
        shape = LoadColourLayer(w, h);
    }

    /// <summary>
    /// A render target with a colour texture only: raylib's render textures also carry a depth
    /// buffer, which 2-D drawing never uses and which costs as much as the colour at window size.
    /// </summary>
    internal static unsafe RenderTexture2D LoadColourLayer(int w, int h)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return Raylib.LoadRenderTexture(w, h);
        var texture = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
            return Raylib.LoadRenderTexture(w, h);
        }
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private void Release()
    {
        if (layer.Id != 0) Raylib.UnloadRenderTexture(layer);
        if (shape.Id != 0) Raylib.UnloadRenderTexture(shape);
        layer = default;
        shape = default;
    }

    /// <summary>A white disc with a one-pixel soft rim, premultiplied.</summary>
    private static GpuTexture MakeDisc(int size)
    {
        var pixels = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
            var a = (byte)MathF.Round(Math.Clamp(r - d, 0f, 1f) * 255f);
            var i = 4 * (y * size + x);
            pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = a;
        }
        return TextureUpload.FromPixels(pixels, size, size);
    }

    public void Dispose()
    {
        Release();
        TextureUpload.Unload(disc);
    }
}
