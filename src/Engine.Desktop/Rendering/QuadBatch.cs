using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>How a quad's colour meets what is already drawn.</summary>
public enum Blending
{
    /// <summary>Premultiplied "over": the way every sprite, text and particle is drawn.</summary>
    Premultiplied,

    /// <summary>No blending: the quad's texels replace the frame's (same pixels as "over" for fully opaque texels, less fill work).</summary>
    Opaque,

    /// <summary>The target keeps its colour times the quad's alpha (cuts a layer to a mask's coverage).</summary>
    CutToCoverage,
}

/// <summary>
/// Draws textured quads through raylib's batch in engine screen pixels. Every texture and vertex
/// colour is premultiplied by alpha, so one blend mode serves sprites, text and particles. All GL
/// state the renderer changes (target, blending, clears) goes through here, so a recorded frame
/// holds everything the frame sent to the GPU.
/// </summary>
internal static class QuadBatch
{
    private const int GlZero = 0;
    private const int GlSrcAlpha = 0x0302;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Opaque quads at least this share of the target are drawn without blending (smaller ones stay in the batch).</summary>
    private const float OpaqueShare = 1f / 8f;

    private static Blending blending;
    private static float targetArea = 1f;
    private static Vector2 targetOrigin;

    /// <summary>Sets up a frame: y-up projection in framebuffer pixels, premultiplied blending, no culling (mirrored quads wind the other way).</summary>
    public static void Begin(int framebufferWidth, int framebufferHeight)
    {
        Recorder?.Begin(framebufferWidth, framebufferHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, framebufferWidth, 0, framebufferHeight, -1, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Apply(Blending.Premultiplied);
        blending = Blending.Premultiplied;
        targetArea = Math.Max(1f, (float)framebufferWidth * framebufferHeight);
        targetOrigin = Vector2.Zero;
    }

    public static void End()
    {
        Blend(Blending.Premultiplied);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Clears the whole target after flushing what is queued (a camera's clear must not wipe later draws).</summary>
    public static void Clear(Engine.Color color) => Clear(ToRaylib(color, premultiply: false));

    public static void Clear(Raylib_cs.Color color)
    {
        Rlgl.DrawRenderBatchActive();
        Recorder?.Clear(color);
        Raylib.ClearBackground(color);
    }

    /// <summary>
    /// Draws into an off-screen layer from now on (null: the window). The layer's lower-left pixel
    /// shows the frame's pixel at <paramref name="origin"/>: quads keep being given in frame pixels.
    /// </summary>
    public static void Target(RenderTexture2D? layer, int width, int height, Vector2 origin = default)
    {
        var framebuffer = layer?.Id ?? 0;
        Recorder?.Target(layer?.Texture.Id ?? 0, framebuffer, width, height);
        SetTarget(framebuffer, width, height);
        targetArea = Math.Max(1f, (float)width * height);
        targetOrigin = layer is null ? Vector2.Zero : origin;
    }

    public static void Blend(Blending mode)
    {
        if (mode == blending) return;
        Recorder?.Blend(mode);
        Apply(mode);
        blending = mode;
    }

    /// <summary>When set, every clear, state change and quad is also written down (the frame benchmark replays them).</summary>
    public static FrameRecording? Recorder { get; set; }

    public static Raylib_cs.Color Premultiplied(Engine.Color color) => ToRaylib(color, premultiply: true);

    /// <summary>
    /// One quad: corners bottom-left, bottom-right, top-right, top-left on screen; texture
    /// coordinates from the top-left of the image (u0, v0) to the bottom-right (u1, v1).
    /// <paramref name="opaque"/>: every pixel the quad draws has full alpha; a large one is then
    /// drawn without blending.
    /// </summary>
    public static void Draw(in GpuTexture texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft,
        float u0, float v0, float u1, float v1, Raylib_cs.Color tint, bool opaque = false)
    {
        if (blending != Blending.CutToCoverage)
            Blend(opaque && tint.A == 255 && Area(bottomLeft, bottomRight, topRight, topLeft) >= OpaqueShare * targetArea ? Blending.Opaque : Blending.Premultiplied);
        (bottomLeft, bottomRight, topRight, topLeft) = (bottomLeft - targetOrigin, bottomRight - targetOrigin, topRight - targetOrigin, topLeft - targetOrigin);
        Recorder?.Quad(texture, bottomLeft, bottomRight, topRight, topLeft, u0, v0, u1, v1, tint);
        Emit(texture.Id, bottomLeft, bottomRight, topRight, topLeft, u0, v0, u1, v1, tint);
    }

    /// <summary>One quad with a texture coordinate of its own at each corner (texture rows from the bottom, as GL has them), blended "over".</summary>
    public static void DrawMapped(in GpuTexture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uv, Raylib_cs.Color tint)
    {
        Blend(Blending.Premultiplied);
        var (bl, br, tr, tl) = (corners[0] - targetOrigin, corners[1] - targetOrigin, corners[2] - targetOrigin, corners[3] - targetOrigin);
        Recorder?.Quad(texture, bl, br, tr, tl, uv, tint);
        Emit(texture.Id, bl, br, tr, tl, uv[0], uv[1], uv[2], uv[3], tint);
    }

    /// <summary>A quad given in some local space by its lower-left and upper-right corners, mapped to the screen by a matrix.</summary>
    public static void DrawLocal(in GpuTexture texture, in Matrix4x4 localToScreen, Vector2 min, Vector2 max,
        float u0, float v0, float u1, float v1, Raylib_cs.Color tint, bool opaque = false)
    {
        Draw(texture,
            Transform(new Vector2(min.X, min.Y), localToScreen),
            Transform(new Vector2(max.X, min.Y), localToScreen),
            Transform(new Vector2(max.X, max.Y), localToScreen),
            Transform(new Vector2(min.X, max.Y), localToScreen),
            u0, v0, u1, v1, tint, opaque);
    }

    /// <summary>The raw raylib calls of one quad; quads of the same texture in a row share one draw call.</summary>
    public static void Emit(uint texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft,
        float u0, float v0, float u1, float v1, Raylib_cs.Color tint)
        => Emit(texture, bottomLeft, bottomRight, topRight, topLeft, new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), new Vector2(u0, v0), tint);

    /// <summary>The same with a texture coordinate given at each corner.</summary>
    public static void Emit(uint texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft,
        Vector2 uvBottomLeft, Vector2 uvBottomRight, Vector2 uvTopRight, Vector2 uvTopLeft, Raylib_cs.Color tint)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(uvTopLeft.X, uvTopLeft.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uvBottomLeft.X, uvBottomLeft.Y);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uvBottomRight.X, uvBottomRight.Y);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uvTopRight.X, uvTopRight.Y);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The raw raylib calls of a blending change (after flushing the quads queued under the old one).</summary>
    public static void Apply(Blending mode)
    {
        Rlgl.DrawRenderBatchActive();
        switch (mode)
        {
            case Blending.Opaque:
                Rlgl.DisableColorBlend();
                break;
            case Blending.CutToCoverage:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendFactorsSeparate(GlZero, GlSrcAlpha, GlZero, GlSrcAlpha, GlFuncAdd, GlFuncAdd);
                Rlgl.SetBlendMode(BlendMode.CustomSeparate);
                break;
            default:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
                break;
        }
    }

    /// <summary>The raw raylib calls of a target change: quads from now on are in the target's own pixels, y up.</summary>
    public static void SetTarget(uint framebuffer, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (framebuffer != 0) Rlgl.EnableFramebuffer(framebuffer);
        else Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, 0, height, -1, 1));
    }

    private static float Area(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
        => MathF.Abs((a.X * b.Y - b.X * a.Y) + (b.X * c.Y - c.X * b.Y) + (c.X * d.Y - d.X * c.Y) + (d.X * a.Y - a.X * d.Y)) / 2f;

    private static Vector2 Transform(Vector2 local, in Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(p.X, p.Y);
    }

    private static Raylib_cs.Color ToRaylib(Engine.Color color, bool premultiply)
    {
        var a = Math.Clamp(color.a, 0f, 1f);
        var k = premultiply ? a : 1f;
        return new Raylib_cs.Color(
            (byte)MathF.Round(Math.Clamp(color.r, 0f, 1f) * k * 255f),
            (byte)MathF.Round(Math.Clamp(color.g, 0f, 1f) * k * 255f),
            (byte)MathF.Round(Math.Clamp(color.b, 0f, 1f) * k * 255f),
            (byte)MathF.Round(a * 255f));
    }
}
