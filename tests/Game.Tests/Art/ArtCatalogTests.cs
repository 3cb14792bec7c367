/*
 * Loads sprites through the registered art catalog and checks their size, proportions and pivots.
 * Resources finds the drawings only after ArtCatalog.Register has run, so each test makes a
 * headless host and registers before loading anything.
 */
using Engine.Hosting;
using Game;

namespace Game.Tests.Art;

public sealed class ArtCatalogTests
{
    [Fact]
    public void Every_catalog_path_loads_a_drawn_sprite_of_sensible_size()
    {
        var host = new HeadlessHost();
        ArtCatalog.Register();
        host.Build(() => { });
        Assert.Contains("Art/Aircraft/aircraft_0", ArtCatalog.AllSpritePaths);
        Assert.Contains(ArtCatalog.PortraitPath(AnimalType.Elephant, AnimalPol.Daughter), ArtCatalog.AllSpritePaths);
        foreach (var path in ArtCatalog.AllSpritePaths)
        {
            var sprite = Resources.Load<Sprite>(path);
            Assert.True(sprite is not null, path);
            Assert.Equal(SpriteKind.Svg, sprite.Kind);
            Assert.InRange(sprite.size.X, 0.02f, 8f);
            Assert.InRange(sprite.size.Y, 0.02f, 4.5f);
            // The world size must keep the proportions of the drawing's view box to two decimals,
            // so a sprite stretched on one axis fails.
            var box = SvgViewBox.Parse(sprite.SvgText!)!.Value;
            Assert.Equal(box.Width / box.Height, sprite.size.X / sprite.size.Y, 2);
        }
        Assert.False(host.Recorder.Contains("Art/"), "no art resource was reported missing");
    }

    /// <summary>
    /// Pivots are fractions measured from the bottom, while the drawings count down from the top,
    /// hence the 1 minus. The leg's joint lies 4 units down in a height of 42, which gives about
    /// 0.905.
    /// </summary>
    [Theory]
    [InlineData("Art/Family/hippo_leg", 0.5f, 1f - 4f / 42f)]
    [InlineData("Art/Family/elephant_head", 0.5f, 1f - 66f / 96f)]
    [InlineData("Art/Effects/hint_arrow", 0.5f, 0f)]
    [InlineData("Art/Aircraft/aircraft_2", 0.5f, 0.5f)]
    public void Sprites_pivot_on_their_joint_or_tip(string path, float x, float y)
    {
        using var host = new HeadlessHost();
        ArtCatalog.Register();
        var sprite = Resources.Load<Sprite>(path)!;
        Assert.Equal(x, sprite.pivot.X, 3);
        Assert.Equal(y, sprite.pivot.Y, 3);
    }

    [Fact]
    public void Shared_drawings_keep_one_world_scale()
    {
        using var host = new HeadlessHost();
        ArtCatalog.Register();
        var father = Resources.Load<Sprite>("Art/Family/hippo_body")!;
        var aircraft = Resources.Load<Sprite>("Art/Aircraft/aircraft_1")!;
        Assert.Equal(64 * FigureLayout.WorldPerUnit, father.size.X, 4);
        Assert.Equal(400 * FigureLayout.WorldPerUnit, aircraft.size.X, 4);
        // The least width is 2 × 21 / 9, about 4.67 world units: a view 2 units high in a 21:9
        // window.
        Assert.True(Resources.Load<Sprite>("Art/Common/fade_mask")!.size.X >= 2f * 21f / 9f, "the fade mask covers a wide window");
    }
}
