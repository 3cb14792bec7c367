using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws textured quads through raylib's batch in engine screen pixels. Every texture and vertex
/// colour is premultiplied by alpha, so one blend mode serves sprites, text and particles.
/// </summary>
internal static class QuadBatch
{
    /// <summary>Sets up a frame: y-up projection in framebuffer pixels, premultiplied blending, no culling (mirrored quads wind the other way).</summary>
    public static void Begin(int framebufferWidth, int framebufferHeight)
    {
        Recorder?.Begin(framebufferWidth, framebufferHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, framebufferWidth, 0, framebufferHeight, -1, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Clears the whole framebuffer after flushing what is queued (a camera's clear must not wipe later draws).</summary>
    public static void Clear(Engine.Color color)
    {
        Rlgl.DrawRenderBatchActive();
        var clear = ToRaylib(color, premultiply: false);
        Recorder?.Clear(clear);
        Raylib.ClearBackground(clear);
    }

    /// <summary>When set, every clear and quad is also written down (the frame benchmark replays them).</summary>
    public static FrameRecording? Recorder { get; set; }

    public static Raylib_cs.Color Premultiplied(Engine.Color color) => ToRaylib(color, premultiply: true);

    /// <summary>
    /// One quad: corners bottom-left, bottom-right, top-right, top-left on screen; texture
    /// coordinates from the top-left of the image (u0, v0) to the bottom-right (u1, v1).
    /// </summary>
    public static void Draw(in GpuTexture texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft,
        float u0, float v0, float u1, float v1, Raylib_cs.Color tint)
    {
        Recorder?.Quad(texture, bottomLeft, bottomRight, topRight, topLeft, u0, v0, u1, v1, tint);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad given in some local space by its lower-left and upper-right corners, mapped to the screen by a matrix.</summary>
    public static void DrawLocal(in GpuTexture texture, in Matrix4x4 localToScreen, Vector2 min, Vector2 max,
        float u0, float v0, float u1, float v1, Raylib_cs.Color tint)
    {
        Draw(texture,
            Transform(new Vector2(min.X, min.Y), localToScreen),
            Transform(new Vector2(max.X, min.Y), localToScreen),
            Transform(new Vector2(max.X, max.Y), localToScreen),
            Transform(new Vector2(min.X, max.Y), localToScreen),
            u0, v0, u1, v1, tint);
    }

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
