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
    private const int GlZero = 0;
    private const int GlSrcAlpha = 0x0302;
    private const int GlFuncAdd = 0x8006;
    private const int DiscSize = 256;

    private readonly GpuTexture white = new(Rlgl.GetTextureIdDefault(), 1, 1);
    private readonly GpuTexture disc = MakeDisc(DiscSize);
    private RenderTexture2D layer, shape;
    private int width, height;

    /// <summary>Sends the sprites drawn until <see cref="End"/> to the off-screen layer.</summary>
    public void Begin(int screenWidth, int screenHeight)
    {
        Ensure(screenWidth, screenHeight);
        Target(layer.Id);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
    }

    /// <summary>Cuts the layer to the mask's shape and lays it over the frame.</summary>
    public void End(SpriteMask mask, in CameraProjection projection)
    {
        Target(shape.Id);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        var half = mask.size / 2f;
        var localToScreen = mask.transform.localToWorldMatrix * projection.WorldToScreen;
        var texture = mask.shape == SpriteMaskShape.Ellipse ? disc : white;
        QuadBatch.DrawLocal(texture, localToScreen, -half, half, 0f, 0f, 1f, 1f, new Raylib_cs.Color(255, 255, 255, 255));

        Target(layer.Id);
        Rlgl.SetBlendFactorsSeparate(GlZero, GlSrcAlpha, GlZero, GlSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        DrawWhole(shape.Texture.Id);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

        Target(null);
        DrawWhole(layer.Texture.Id);
    }

    private void Target(uint? framebuffer)
    {
        Rlgl.DrawRenderBatchActive();
        if (framebuffer is { } id) Rlgl.EnableFramebuffer(id);
        else Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
    }

    /// <summary>A layer over the whole frame; its rows run from the bottom, as the frame was drawn.</summary>
    private void DrawWhole(uint texture)
        => QuadBatch.DrawLocal(new GpuTexture(texture, width, height), Matrix4x4.Identity, Vector2.Zero, new Vector2(width, height), 0f, 1f, 1f, 0f, new Raylib_cs.Color(255, 255, 255, 255));

    private void Ensure(int w, int h)
    {
        if (w == width && h == height && layer.Id != 0) return;
        Release();
        width = w;
        height = h;
        layer = Raylib.LoadRenderTexture(w, h);
        shape = Raylib.LoadRenderTexture(w, h);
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
