namespace Engine.Desktop.Rendering;

/// <summary>Draws sprite renderers: pivot, rotation, scale, mirroring, tint and 9-slice.</summary>
internal sealed class SpriteDrawer(TextureStore textures)
{
    public void Draw(SpriteRenderer renderer, in CameraProjection projection)
    {
        if (renderer.sprite is not { } sprite || renderer.color.a <= 0f) return;
        var sliced = renderer.drawMode == SpriteDrawMode.Sliced && sprite.border != Vector4.Zero;
        var size = renderer.drawMode == SpriteDrawMode.Sliced ? renderer.size : sprite.size;
        if (size.X == 0f || size.Y == 0f) return;

        var localToScreen = LocalToScreen(renderer, projection);
        var pixels = DrawnPixels(sprite, localToScreen);
        if (textures.For(sprite, pixels.X, pixels.Y) is not { } region) return;
        var tint = QuadBatch.Premultiplied(renderer.color);
        var min = new Vector2(-sprite.pivot.X * size.X, -sprite.pivot.Y * size.Y);
        if (!sliced)
        {
            QuadBatch.DrawLocal(region.Texture, localToScreen, min, min + size, region.U0, region.V0, region.U1, region.V1, tint, region.Opaque);
            return;
        }
        DrawSliced(region, localToScreen, min, size, sprite, tint);
    }

    /// <summary>Asks for the raster a renderer that is not on screen yet will need, at its present place and scale.</summary>
    public void Warm(SpriteRenderer renderer, in CameraProjection projection)
    {
        if (renderer.sprite is not { Kind: SpriteKind.Svg } sprite) return;
        var pixels = DrawnPixels(sprite, LocalToScreen(renderer, projection));
        textures.Warm(sprite, pixels.X, pixels.Y);
    }

    /// <summary>Mirroring negates local x (or y), so the sprite flips around its pivot.</summary>
    private static Matrix4x4 LocalToScreen(SpriteRenderer renderer, in CameraProjection projection)
        => Matrix4x4.CreateScale(renderer.flipX ? -1f : 1f, renderer.flipY ? -1f : 1f, 1f) * renderer.transform.localToWorldMatrix * projection.WorldToScreen;

    /// <summary>The sprite's own size in screen pixels; a sliced sprite keeps its corners at that scale, so it is rasterised at it too.</summary>
    private static Vector2 DrawnPixels(Sprite sprite, in Matrix4x4 localToScreen)
        => new(sprite.size.X * new Vector2(localToScreen.M11, localToScreen.M12).Length(),
            sprite.size.Y * new Vector2(localToScreen.M21, localToScreen.M22).Length());

    /// <summary>Nine quads: fixed corners, edges stretched one way, the middle stretched both ways.</summary>
    private static void DrawSliced(in TextureRegion region, in Matrix4x4 localToScreen, Vector2 min, Vector2 size, Sprite sprite, Raylib_cs.Color tint)
    {
        var b = sprite.border;
        var (left, right) = Fit(b.X, b.Z, size.X);
        var (bottom, top) = Fit(b.Y, b.W, size.Y);
        Span<float> xs = stackalloc float[] { min.X, min.X + left, min.X + size.X - right, min.X + size.X };
        Span<float> ys = stackalloc float[] { min.Y, min.Y + bottom, min.Y + size.Y - top, min.Y + size.Y };
        Span<float> us = stackalloc float[] { region.U(0f), region.U(b.X / sprite.size.X), region.U(1f - b.Z / sprite.size.X), region.U(1f) };
        // Texture rows run from the top of the picture.
        Span<float> vs = stackalloc float[] { region.V(1f), region.V(1f - b.Y / sprite.size.Y), region.V(b.W / sprite.size.Y), region.V(0f) };
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row]) continue;
            QuadBatch.DrawLocal(region.Texture, localToScreen,
                new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                us[column], vs[row + 1], us[column + 1], vs[row], tint, region.Opaque);
        }
    }

    /// <summary>Borders that do not fit the drawn size shrink in proportion, as the sprite does.</summary>
    private static (float, float) Fit(float first, float second, float length)
    {
        var total = first + second;
        if (total <= length || total <= 0f) return (first, second);
        var k = length / total;
        return (first * k, second * k);
    }
}
