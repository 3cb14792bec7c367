using SkiaSharp;
using Svg.Skia;

namespace Engine.Desktop.Svg;

/// <summary>An SVG parsed once and drawn at any pixel size into premultiplied RGBA; drawing is safe from several threads at once.</summary>
public sealed class SvgRasterizer : IDisposable
{
    private readonly SKSvg svg;
    private readonly SKPicture picture;
    private readonly SKRect bounds;

    /// <summary>Skia's caches serve repeated draws of the same picture; each drawing here is rasterised once or twice per window size, so they are kept small.</summary>
    static SvgRasterizer()
    {
        SKGraphics.SetResourceCacheTotalByteLimit(4L << 20);
        SKGraphics.SetFontCacheLimit(1L << 20);
    }

    private SvgRasterizer(SKSvg svg, SKPicture picture, SKRect bounds)
    {
        this.svg = svg;
        this.picture = picture;
        this.bounds = bounds;
    }

    /// <summary>Null (with the reason) when the text is not a drawable SVG.</summary>
    public static SvgRasterizer? TryParse(string text, out string? problem)
    {
        problem = null;
        var svg = new SKSvg();
        try
        {
            var picture = svg.FromSvg(text);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                problem = "it has no drawable content";
                svg.Dispose();
                return null;
            }
            return new SvgRasterizer(svg, picture, picture.CullRect);
        }
        catch (Exception e)
        {
            problem = e.Message;
            svg.Dispose();
            return null;
        }
    }

    /// <summary>Premultiplied RGBA rows into <paramref name="pixels"/> (width × height × 4 bytes), top row first, the drawing stretched to fill the size.</summary>
    public void Rasterise(int width, int height, Span<byte> pixels)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (pixels.Length < info.BytesSize) throw new ArgumentException("The buffer is too small for the raster", nameof(pixels));
        using var bitmap = new SKBitmap();
        unsafe
        {
            fixed (byte* data = pixels)
            {
                bitmap.InstallPixels(info, (IntPtr)data, info.RowBytes);
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(width / bounds.Width, height / bounds.Height);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
        }
    }

    public void Dispose() => svg.Dispose();
}
