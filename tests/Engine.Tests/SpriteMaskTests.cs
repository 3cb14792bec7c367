/*
 * Checks SpriteMask in two ways: the area it covers, asked directly through Contains, and its
 * effect on which renderers a camera collects. Each test builds a small scene inside
 * HeadlessHost.Build and keeps references to its components for the assertions that follow. The
 * clipping test then switches the mask off in two different ways and collects again after each.
 */
using Engine.Hosting;

namespace Engine.Tests;

public sealed class SpriteMaskTests
{
    [Theory]
    [InlineData(SpriteMaskShape.Ellipse, 0.0f, 0.0f, true)]
    [InlineData(SpriteMaskShape.Ellipse, 0.39f, 0.0f, true)]
    [InlineData(SpriteMaskShape.Ellipse, 0.0f, 0.19f, true)]
    [InlineData(SpriteMaskShape.Ellipse, 0.3f, 0.15f, false)]
    [InlineData(SpriteMaskShape.Rectangle, 0.3f, 0.15f, true)]
    [InlineData(SpriteMaskShape.Rectangle, 0.41f, 0.0f, false)]
    public void A_mask_covers_its_shape_where_its_object_is_scaled_and_moved(SpriteMaskShape shape, float dx, float dy, bool inside)
    {
        var host = new HeadlessHost();
        SpriteMask mask = null!;
        host.Build(() =>
        {
            var lens = new GameObject("lens");
            lens.transform.position = new Vector3(1f, -0.5f, 7f);
            lens.transform.localScale = new Vector3(2f, 1f, 1f);
            mask = lens.AddComponent<SpriteMask>();
            mask.shape = shape;
            // The object's scale (2, 1) stretches this square to half extents of 0.4 by 0.2. The
            // offset (0.3, 0.15) then gives 0.75² + 0.75² = 1.125, just outside the ellipse, yet
            // lies inside the rectangle.
            mask.size = new Vector2(0.4f, 0.4f);
        });
        // The point's Z is 7.5 and the mask's is 7, so the cases expecting true also need depth to
        // be ignored.
        Assert.Equal(inside, mask.Contains(new Vector3(1f + dx, -0.5f + dy, 7.5f)));
    }

    [Fact]
    public void A_clipped_sprite_is_drawn_only_while_its_mask_is_live()
    {
        var host = new HeadlessHost();
        SpriteMask mask = null!;
        SpriteRenderer clipped = null!, plain = null!;
        Camera camera = null!;
        host.Build(() =>
        {
            camera = new GameObject("camera").AddComponent<Camera>();
            mask = new GameObject("lens").AddComponent<SpriteMask>();
            clipped = new GameObject("xray").AddComponent<SpriteRenderer>();
            clipped.sprite = Sprite.Solid(1, 1);
            clipped.mask = mask;
            plain = new GameObject("hangar").AddComponent<SpriteRenderer>();
            plain.sprite = Sprite.Solid(1, 1);
        });
        var drawn = new List<Renderer>();
        host.CollectVisible(camera, drawn);
        Assert.Contains(clipped, drawn);

        mask.gameObject.SetActive(false);
        // The list still holds the first result, so CollectVisible must drop old entries for the
        // next assertion to pass.
        host.CollectVisible(camera, drawn);
        Assert.DoesNotContain(clipped, drawn);
        Assert.Contains(plain, drawn);
        Assert.False(mask.Contains(Vector3.Zero));

        // Reactivating the object first leaves the component's own enabled flag as the only thing
        // that is off.
        mask.gameObject.SetActive(true);
        mask.enabled = false;
        host.CollectVisible(camera, drawn);
        Assert.DoesNotContain(clipped, drawn);
    }
}
