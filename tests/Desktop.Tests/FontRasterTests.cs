using Engine.Desktop.Text;
using Raylib_cs;

namespace Desktop.Tests;

public class FontRasterTests
{
    [Fact]
    public async Task Glyphs_rasterised_off_the_main_thread_come_premultiplied_with_a_box_for_every_character()
    {
        if (FontLocator.FindRegular() is not { } file) return;
        var points = CodePoints.LatinAndCyrillic();

        using var raster = await Task.Run(() => FontRaster.Make(file, 32, points));

        Assert.NotNull(raster);
        Assert.Equal(points.Length, raster!.GlyphCount);
        var (format, covered, greyIsCoverage) = Inspect(raster);
        Assert.Equal(PixelFormat.UncompressedGrayAlpha, format);
        Assert.True(greyIsCoverage, "every texel's grey is its coverage (premultiplied white)");
        Assert.True(covered > 1000, "the glyphs are drawn into the atlas");
    }

    private static unsafe (PixelFormat Format, int Covered, bool GreyIsCoverage) Inspect(FontRaster raster)
    {
        var image = raster.TakeImage();
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
            var covered = 0;
            var greyIsCoverage = true;
            for (var i = 0; i < pixels.Length; i += 2)
            {
                greyIsCoverage &= pixels[i] == pixels[i + 1];
                if (pixels[i + 1] > 0) covered++;
            }
            return (image.Format, covered, greyIsCoverage);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void A_file_that_is_missing_or_not_a_font_gives_no_raster()
    {
        var notAFont = Path.GetTempFileName();
        File.WriteAllText(notAFont, "not a font");
        try
        {
            Assert.Null(FontRaster.Make(notAFont, 32, CodePoints.LatinAndCyrillic()));
            Assert.Null(FontRaster.Make(notAFont + ".missing", 32, CodePoints.LatinAndCyrillic()));
        }
        finally
        {
            File.Delete(notAFont);
        }
    }
}
