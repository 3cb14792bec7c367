using Engine.Hosting;

namespace Engine.Desktop.Rendering;

/// <summary>Draws every live camera in depth order, each clearing as it asks, its renderers in the engine's draw order.</summary>
internal sealed class SceneRenderer(TextureStore textures, SpriteDrawer sprites, TextDrawer text, ParticleDrawer particles, MaskedDrawer masked, ShaderWarmUp warmUp)
{
    private static readonly Color Backdrop = Color.black;
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> visible = new();

    public void Draw(EngineHost host)
    {
        var screen = new Vector2(host.ScreenWidth, host.ScreenHeight);
        textures.BeginFrame(Math.Max(host.ScreenWidth, host.ScreenHeight));
        QuadBatch.Begin(host.ScreenWidth, host.ScreenHeight);
        // Before the frame's first clear, so the warm-up's draws never show.
        warmUp.Step(host.ScreenWidth, host.ScreenHeight);
        host.CollectCameras(cameras);
        if (cameras.Count == 0 || cameras[0].clearFlags != CameraClearFlags.SolidColor) QuadBatch.Clear(Backdrop);
        foreach (var camera in cameras)
        {
            if (camera.clearFlags == CameraClearFlags.SolidColor) QuadBatch.Clear(camera.backgroundColor);
            var projection = CameraProjection.Of(camera, screen);
            host.CollectVisible(camera, visible);
            for (var i = 0; i < visible.Count; i++)
            {
                if (MaskOf(visible[i]) is { } mask)
                {
                    // Neighbours in draw order clipped to the same mask share one off-screen pass.
                    masked.Begin(mask, projection, host.ScreenWidth, host.ScreenHeight);
                    for (; i < visible.Count && MaskOf(visible[i]) == mask; i++) sprites.Draw((SpriteRenderer)visible[i], projection);
                    i--;
                    masked.End();
                    continue;
                }
                switch (visible[i])
                {
                    case SpriteRenderer sprite: sprites.Draw(sprite, projection); break;
                    case TextLabel label: text.Draw(label, projection, screen); break;
                    case ParticleSystem system: particles.Draw(system, projection); break;
                }
            }
        }
        QuadBatch.End();
        masked.EndFrame();
    }

    /// <summary>Warms the drawings under a root as the first camera that draws each would show them now.</summary>
    public void Warm(EngineHost host, GameObject root)
    {
        var screen = new Vector2(host.ScreenWidth, host.ScreenHeight);
        host.CollectCameras(cameras);
        foreach (var renderer in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            var camera = cameras.Find(c => c.DrawsLayer(renderer.gameObject.layer));
            if (camera is not null) sprites.Warm(renderer, CameraProjection.Of(camera, screen));
        }
    }

    private static SpriteMask? MaskOf(Renderer renderer) => (renderer as SpriteRenderer)?.mask;
}
