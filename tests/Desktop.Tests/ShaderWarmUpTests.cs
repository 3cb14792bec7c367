using Engine.Desktop.Rendering;
using Engine.Desktop.Svg;

namespace Desktop.Tests;

/// <summary>
/// The warm-up must draw every state a frame can draw in: a state it misses is compiled by the GL
/// driver in the middle of play on a first run (a 30–70 ms frame under software GL).
/// </summary>
public class ShaderWarmUpTests
{
    private static bool PowerOfTwo(int n) => (n & (n - 1)) == 0;

    [Fact]
    public void Every_blending_and_every_shape_of_a_mask_layer_is_warmed_once()
    {
        var states = ShaderWarmUp.States();

        Assert.Equal(states.Count, states.Distinct().Count());
        foreach (var blending in Enum.GetValues<Blending>()) Assert.Contains(states, s => s.Blending == blending);
        // A mask's layer is cut by the mask's disc inside it, then laid over the window; its box may have any sides.
        Assert.Contains(new DrawState(DrawTarget.Layer, Blending.CutToCoverage, TextureKind.OneLevel, true, true), states);
        foreach (var (layerW, layerH) in new[] { (false, false), (true, false), (false, true), (true, true) })
            Assert.Contains(new DrawState(DrawTarget.Window, Blending.Premultiplied, TextureKind.Layer, layerW, layerH), states);
        Assert.Contains(new DrawState(DrawTarget.Window, Blending.Premultiplied, TextureKind.Glyphs, true, true), states);
    }

    [Fact]
    public void Every_raster_a_drawing_can_get_is_warmed_in_the_window_and_in_a_mask_layer_with_and_without_blending()
    {
        var states = ShaderWarmUp.States().ToHashSet();
        var missing = new List<string>();
        // Sides of the raster ladder (powers of two among them) and shapes from a tall pole to a wide banner.
        var sides = Enumerable.Range(1, 4096).Select(n => RasterSize.Quantise(n)).Distinct().Where(s => s <= 1920);
        var shapes = new[] { 0.1f, 0.25f, 0.5f, 0.6f, 0.75f, 1f, 4f / 3f, 1.6f, 2f, 2.5f, 4f, 10f }
            .Select(aspect => aspect >= 1f ? new Vector2(1f, 1f / aspect) : new Vector2(aspect, 1f));
        foreach (var shape in shapes)
        foreach (var side in sides)
        {
            var (w, h) = RasterSize.Of(shape, side);
            // Small drawings share atlas pages (square, a power of two); the others have a texture each, with its mip levels or without.
            var kinds = AtlasSlot.Fits(w, h)
                ? new[] { (Kind: TextureKind.AtlasPage, W: true, H: true) }
                : new[] { (Kind: TextureKind.Drawing, W: PowerOfTwo(w), H: PowerOfTwo(h)), (Kind: TextureKind.OneLevel, W: PowerOfTwo(w), H: PowerOfTwo(h)) };
            foreach (var kind in kinds)
            foreach (var target in Enum.GetValues<DrawTarget>())
            foreach (var blending in new[] { Blending.Premultiplied, Blending.Opaque })
                if (!states.Contains(new DrawState(target, blending, kind.Kind, kind.W, kind.H)))
                    missing.Add($"{w}x{h} {kind.Kind} {target} {blending}");
        }
        Assert.Empty(missing.Distinct());
    }
}
