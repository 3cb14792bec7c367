/*
 * Checks the size and place of the off-screen layer a mask is drawn into. MaskBox.Of gives the
 * pixel box of a placed mask and LayerSize the layer for that box, given the size of the current
 * layer and the frame. One test compares the box with the mask's true shape pixel by pixel, the
 * other follows a layer while its mask moves, grows and meets a smaller frame.
 */
using Engine.Desktop.Rendering;

namespace Desktop.Tests;

public class MaskLayerTests
{
    /// <summary>Masks of every kind of placement: rotated, scaled, squashed, partly or wholly off the frame, in several frame shapes.</summary>
    public static TheoryData<int, int, float, float, float, float, float> Placements => new()
    {
        { 1920, 1080, 960f, 540f, 0f, 300f, 300f },
        { 1920, 1080, 960.4f, 539.6f, 37f, 301.3f, 170.2f },
        { 1280, 720, 10f, 700f, 45f, 400f, 90f },
        { 1024, 768, -100f, 300f, 120f, 250f, 250f },
        { 900, 900, 450f, 450f, 89.5f, 2000f, 30f },
        { 540, 960, 539.9f, 0.1f, 200f, 120f, 120f },
        { 540, 960, 270f, 480f, 0f, 0.5f, 0.5f },
        { 1280, 720, 2000f, 300f, 0f, 100f, 100f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_layer_holds_every_pixel_of_the_mask_that_is_on_the_frame(int screenW, int screenH, float x, float y, float degrees, float w, float h)
    {
        var half = new Vector2(w, h) / 2f;
        // System.Numerics applies the left matrix first, so the mask turns about its own centre
        // and is then moved into place.
        var localToScreen = Matrix4x4.CreateRotationZ(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, y, 0f);

        var box = MaskBox.Of(localToScreen, half, screenW, screenH);
        // The zeros mean that there is no earlier layer to keep.
        var (layerW, layerH) = MaskBox.LayerSize(box, 0, 0, screenW, screenH);

        // Even a mask wholly off the frame, like the last placement, gets a layer of at least one
        // pixel.
        Assert.InRange(layerW, 1, screenW);
        Assert.InRange(layerH, 1, screenH);
        // Every pixel whose centre the mask's quad covers and that lies on the frame is in the box, and the box in the layer.
        var inverse = Matrix4x4.Invert(localToScreen, out var m) ? m : throw new InvalidOperationException();
        // Larger frames are sampled on a grid to keep the test quick: every 4th pixel for
        // 1920x1080, every 2nd for 900x900.
        var step = Math.Max(1, Math.Max(screenW, screenH) / 400);
        for (var py = 0; py < screenH; py += step)
        for (var px = 0; px < screenW; px += step)
        {
            var local = Vector3.Transform(new Vector3(px + 0.5f, py + 0.5f, 0f), inverse);
            // In its own space the mask is an upright rectangle around the origin, so comparing
            // with the half sizes is an exact test even when it is rotated.
            if (MathF.Abs(local.X) > half.X || MathF.Abs(local.Y) > half.Y) continue;
            // X1 and Y1 are exclusive, so the last pixel inside is one less.
            Assert.InRange(px, box.X0, box.X1 - 1);
            Assert.InRange(py, box.Y0, box.Y1 - 1);
            Assert.InRange(px - box.X0, 0, layerW - 1);
            Assert.InRange(py - box.Y0, 0, layerH - 1);
        }
    }

    [Fact]
    public void A_moving_mask_keeps_its_layer_a_growing_one_gets_a_larger_one_in_steps_and_a_smaller_frame_a_smaller_one()
    {
        var half = new Vector2(100f, 100f);
        var size = MaskBox.LayerSize(MaskBox.Of(Matrix4x4.CreateTranslation(300f, 300f, 0f), half, 1920, 1080), 0, 0, 1920, 1080);
        // A mask 200 pixels wide gets 256, which leaves room to move and grow.
        Assert.Equal((256, 256), size);

        for (var x = 300f; x < 900f; x += 7.3f)
        {
            // The scale stays below 1.15, so the mask reaches at most 230 pixels and still fits in
            // 256. The uneven step puts its edges at fractional positions.
            var box = MaskBox.Of(Matrix4x4.CreateScale(1f + (x - 300f) / 4000f) * Matrix4x4.CreateTranslation(x, 300f, 0f), half, 1920, 1080);
            Assert.Equal(size, MaskBox.LayerSize(box, size.Item1, size.Item2, 1920, 1080));
        }

        // At scale 1.5 the mask is 300 pixels wide, more than 256, and the layer goes up to 384.
        var grown = MaskBox.LayerSize(MaskBox.Of(Matrix4x4.CreateScale(1.5f) * Matrix4x4.CreateTranslation(500f, 500f, 0f), half, 1920, 1080), 256, 256, 1920, 1080);
        Assert.Equal((384, 384), grown);
        // The old 384 exceeds a 200x200 frame, so the layer is cut to the frame and not kept.
        Assert.Equal((200, 200), MaskBox.LayerSize(MaskBox.Of(Matrix4x4.CreateTranslation(100f, 100f, 0f), half, 200, 200), 384, 384, 200, 200));
    }
}
