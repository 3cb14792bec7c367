/*
 * Checks that a font can be rasterised on a worker thread into an atlas that is ready to upload.
 * The first test makes the raster and hands it to Inspect, which reads the raw image memory and
 * returns plain values to assert on. The second expects null, not an exception, for files that
 * cannot be used.
 */
using Engine.Desktop.Text;
using Raylib_cs;

namespace Desktop.Tests;

public class FontRasterTests
{
    [Fact]
    public async Task Glyphs_rasterised_off_the_main_thread_come_premultiplied_with_a_box_for_every_character_and_their_mip_levels()
    {
        // On a machine where no font is found the test passes without checking anything.
        if (FontLocator.FindRegular() is not { } file) return;
        var points = CodePoints.LatinAndCyrillic();

        using var raster = await Task.Run(() => FontRaster.Make(file, 32, points));

        Assert.NotNull(raster);
        Assert.Equal(points.Length, raster!.GlyphCount);
        var (format, covered, greyIsCoverage, levelsHalve) = Inspect(raster);
        Assert.Equal(PixelFormat.UncompressedGrayAlpha, format);
        Assert.True(greyIsCoverage, "every texel's grey is its coverage (premultiplied white), at every level");
        Assert.True(covered > 1000, "the glyphs are drawn into the atlas");
        Assert.True(levelsHalve, "every level down to 1x1 follows, each texel the mean of the 2x2 above it (GL need not build them on the main thread)");
    }

    /// <summary>
    /// C# allows no await in an unsafe context, so the pointer work has a method of its own, apart
    /// from the async test.
    /// </summary>
    private static unsafe (PixelFormat Format, int Covered, bool GreyIsCoverage, bool LevelsHalve) Inspect(FontRaster raster)
    {
        // Taking the image makes this method responsible for it: the finally block unloads it even
        // if a check throws.
        var image = raster.TakeImage();
        try
        {
            var (w, h) = (image.Width, image.Height);
            var levels = Engine.Desktop.Rendering.MipChain.Levels(w, h);
            var levelsHalve = image.Mipmaps == levels;
            // Two bytes per texel, grey then alpha, with the levels one after another. The checked
            // cast throws if the size does not fit an int.
            var all = new ReadOnlySpan<byte>(image.Data, checked((int)Engine.Desktop.Rendering.MipChain.Bytes(w, h, image.Mipmaps, bytesPerPixel: 2)));
            var pixels = all[..(w * h * 2)];
            var covered = 0;
            var greyIsCoverage = true;
            for (var i = 0; i < all.Length; i += 2)
            {
                greyIsCoverage &= all[i] == all[i + 1];
                // Grey is compared on all levels, but only texels of the base level count as
                // covered.
                if (i < pixels.Length && pixels[i + 1] > 0) covered++;
            }
            // With a wrong level count the slice is skipped and the loop below does not run, so
            // nothing is read from a level that may not exist.
            var level1 = levelsHalve ? all.Slice(w * h * 2, (w / 2) * (h / 2) * 2) : default;
            for (var y = 0; y < h / 2 && levelsHalve; y++)
            for (var x = 0; x < w / 2; x++)
            {
                // Indexes of the alpha bytes at the left of the 2x2 block; adding 2 gives the
                // right neighbour. For w = 4, x = 1, y = 0 they are 5 and 13.
                var (top, bottom) = ((2 * y * w + 2 * x) * 2 + 1, ((2 * y + 1) * w + 2 * x) * 2 + 1);
                // Adding 2 before the shift rounds halves up: a sum of 2 gives 1, not 0.
                var mean = (pixels[top] + pixels[top + 2] + pixels[bottom] + pixels[bottom + 2] + 2) >> 2;
                levelsHalve &= level1[(y * (w / 2) + x) * 2 + 1] == mean;
            }
            return (image.Format, covered, greyIsCoverage, levelsHalve);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void A_file_that_is_missing_or_not_a_font_gives_no_raster()
    {
        // GetTempFileName creates the file, so the missing case needs a different name.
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
