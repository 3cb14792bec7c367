/*
 * Picks one texture region per system, requested at its largest particle's pixel size, then queues
 * a centred, rotated quad for each visible particle through QuadBatch in stored order.
 */
namespace Engine.Desktop.Rendering;

/// <summary>Draws live particles in world space: a sprite each, or a soft dot when the system has none.</summary>
internal sealed class ParticleDrawer(TextureStore textures)
{
    public void Draw(ParticleSystem system, in CameraProjection projection)
    {
        var particles = system.Particles;
        if (particles.Length == 0) return;
        var sprite = system.sprite;
        // Size is a particle's height: a 2×1 sprite gives aspect 2, so size 3 draws 6 wide and 3
        // high. No sprite, or one of zero height, gives a square.
        var aspect = sprite is { size.Y: > 0 } ? sprite.size.X / sprite.size.Y : 1f;
        var largest = 0f;
        foreach (ref readonly var p in particles) largest = MathF.Max(largest, system.SizeOf(p));
        var texture = sprite is null
            ? textures.Dot
            : textures.For(sprite, largest * aspect * projection.PixelsPerUnit, largest * projection.PixelsPerUnit);
        if (texture is not { } region) return;

        foreach (ref readonly var p in particles)
        {
            var size = system.SizeOf(p);
            var color = system.ColorOf(p);
            if (size <= 0f || color.a <= 0f) continue;
            var half = new Vector2(size * aspect, size) / 2f;
            // The leftmost matrix applies first, so turning before moving spins the quad about its
            // own centre, not the world origin.
            var localToScreen = Matrix4x4.CreateRotationZ(p.rotation * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(p.position) * projection.WorldToScreen;
            QuadBatch.DrawLocal(region.Texture, localToScreen, -half, half, region.U0, region.V0, region.U1, region.V1, QuadBatch.Premultiplied(color), region.Opaque);
        }
    }
}
