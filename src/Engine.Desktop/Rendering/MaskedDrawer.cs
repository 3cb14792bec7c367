using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws a run of sprites clipped to one <see cref="SpriteMask"/>: the sprites go into an
/// off-screen layer covering the mask's box on the frame, an ellipse's disc cuts the layer to its
/// coverage, and the layer is laid over the frame through the mask's own quad (what lies outside
/// it is never laid over). Works for any rotation and keeps the sprites' own order and blending,
/// with raylib's blend factors only (no stencil or shader needed). The layer is as large as the
/// largest box a mask has needed lately, in coarse steps, not the window.
/// </summary>
internal sealed class MaskedDrawer : IDisposable
{
    private const int DiscSize = 256;
    // Masks belong to one station's instrument; the layer is given back once none has been drawn for this long.
    private const int IdleFramesBeforeRelease = 120;
    private static readonly Raylib_cs.Color Clear = new(0, 0, 0, 0);
    private static readonly Raylib_cs.Color White = new(255, 255, 255, 255);

    private readonly GpuTexture disc = MakeDisc(DiscSize);
    private RenderTexture2D layer;
    private int width, height;
    private int idleFrames;

    private SpriteMask? mask;
    private Matrix4x4 localToScreen;
    private Vector2 half;
    private MaskBox box;
    private int screenWidth, screenHeight;

    /// <summary>The most bytes the layer has held since start.</summary>
    public long PeakLayerBytes { get; private set; }

    /// <summary>Sends the sprites drawn until <see cref="End"/> to the off-screen layer, which covers the mask's box on the frame.</summary>
    public void Begin(SpriteMask mask, in CameraProjection projection, int screenWidth, int screenHeight)
    {
        idleFrames = 0;
        this.mask = mask;
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
        half = mask.size / 2f;
        localToScreen = mask.transform.localToWorldMatrix * projection.WorldToScreen;
        box = MaskBox.Of(localToScreen, half, screenWidth, screenHeight);
        var (w, h) = MaskBox.LayerSize(box, width, height, screenWidth, screenHeight);
        if (w != width || h != height || layer.Id == 0)
        {
            Release();
            (width, height) = (w, h);
            layer = LoadColourLayer(w, h);
            PeakLayerBytes = Math.Max(PeakLayerBytes, 4L * w * h);
        }
        QuadBatch.Target(layer, width, height, new Vector2(box.X0, box.Y0));
        QuadBatch.Clear(Clear);
    }

    /// <summary>Cuts the layer to the mask's shape and lays it over the frame through the mask's quad.</summary>
    public void End()
    {
        if (mask is null) return;
        Span<Vector2> corners = stackalloc Vector2[]
        {
            Transform(new Vector2(-half.X, -half.Y)), Transform(new Vector2(half.X, -half.Y)),
            Transform(new Vector2(half.X, half.Y)), Transform(new Vector2(-half.X, half.Y)),
        };
        if (mask.shape == SpriteMaskShape.Ellipse)
        {
            QuadBatch.Blend(Blending.CutToCoverage);
            QuadBatch.DrawLocal(disc, localToScreen, -half, half, 0f, 0f, 1f, 1f, White);
            QuadBatch.Blend(Blending.Premultiplied);
        }
        QuadBatch.Target(null, screenWidth, screenHeight);
        if (!box.IsEmpty)
        {
            // The layer's texel of a frame pixel, rows from the bottom as the layer was drawn.
            Span<Vector2> uv = stackalloc Vector2[4];
            var origin = new Vector2(box.X0, box.Y0);
            var size = new Vector2(width, height);
            for (var i = 0; i < 4; i++) uv[i] = (corners[i] - origin) / size;
            QuadBatch.DrawMapped(new GpuTexture(layer.Texture.Id, width, height), corners, uv, White);
        }
        mask = null;
    }

    private Vector2 Transform(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), localToScreen);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Counts a frame; a layer no mask has used for a while is given back.</summary>
    public void EndFrame()
    {
        if (layer.Id == 0 || ++idleFrames < IdleFramesBeforeRelease) return;
        Release();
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
        layer = default;
        width = height = 0;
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

/// <summary>
/// A mask's box on the frame in whole pixels, within the frame: the layer must hold every pixel
/// of it (X1 and Y1 exclusive). Layers are sized from it in coarse steps, so a mask that moves or
/// grows a little does not make a new layer every frame.
/// </summary>
internal readonly record struct MaskBox(int X0, int Y0, int X1, int Y1)
{
    /// <summary>Layer sides grow in steps of this many pixels.</summary>
    public const int Step = 128;

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    /// <summary>The box around a quad from -half to half in local space, mapped to the frame.</summary>
    public static MaskBox Of(in Matrix4x4 localToScreen, Vector2 half, int screenWidth, int screenHeight)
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
        if (!(lo.X <= hi.X && lo.Y <= hi.Y)) return default;
        return new MaskBox(Clamp(MathF.Floor(lo.X), screenWidth), Clamp(MathF.Floor(lo.Y), screenHeight),
            Clamp(MathF.Ceiling(hi.X), screenWidth), Clamp(MathF.Ceiling(hi.Y), screenHeight));
    }

    /// <summary>
    /// The layer for a box: the present one while the box fits it and it fits the frame, else each
    /// side rounded up to a step (never smaller than the present one's), at most the frame's.
    /// </summary>
    public static (int Width, int Height) LayerSize(MaskBox box, int width, int height, int screenWidth, int screenHeight)
    {
        var (needW, needH) = (Math.Max(1, box.X1 - box.X0), Math.Max(1, box.Y1 - box.Y0));
        if (width >= needW && height >= needH && width <= screenWidth && height <= screenHeight) return (width, height);
        return (Grow(needW, width, screenWidth), Grow(needH, height, screenHeight));
    }

    private static int Grow(int need, int present, int limit)
    {
        var side = Math.Max(need, present <= limit ? present : 0);
        return Math.Max(1, Math.Min((side + Step - 1) / Step * Step, limit));
    }

    private static int Clamp(float v, int limit) => (int)Math.Clamp(v, 0f, limit);
}
