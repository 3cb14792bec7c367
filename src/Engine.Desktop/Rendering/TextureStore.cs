using System.Runtime.CompilerServices;
using Engine.Desktop.Svg;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Turns sprites into GPU textures. SVG sprites are rasterised at the (quantised) pixel size they
/// are drawn at, from memory, then from the disk cache, then through Skia; the least recently
/// drawn rasters are released when the memory budget is passed. A broken picture logs one line
/// and is skipped from then on.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private readonly ConditionalWeakTable<Sprite, SvgDocument> svgBySprite = new();
    private readonly Dictionary<string, SvgDocument> svgByHash = new();
    private readonly Dictionary<(string hash, int w, int h), Entry> rasters = new();
    private readonly Dictionary<byte[], GpuTexture?> bitmaps = new(ReferenceEqualityComparer.Instance);
    private readonly SvgDiskCache disk;
    private readonly long budgetBytes;
    private long rasterBytes;
    private int frame;

    public TextureStore(SvgDiskCache disk, long budgetBytes = 160L << 20)
    {
        this.disk = disk;
        this.budgetBytes = budgetBytes;
        White = new GpuTexture(Rlgl.GetTextureIdDefault(), 1, 1);
        Dot = MakeDot(64);
    }

    /// <summary>raylib's 1x1 white texture: solid sprites are tinted quads.</summary>
    public GpuTexture White { get; }

    /// <summary>A soft round dot for particles without a sprite.</summary>
    public GpuTexture Dot { get; }

    public int RasterCount => rasters.Count;

    public void BeginFrame() => frame++;

    /// <summary>The texture for a sprite drawn at about this many pixels; null draws nothing.</summary>
    public GpuTexture? For(Sprite sprite, float pixelWidth, float pixelHeight) => sprite.Kind switch
    {
        SpriteKind.Solid => White,
        SpriteKind.Bitmap => BitmapOf(sprite),
        SpriteKind.Svg => SvgOf(sprite, RasterSize.Quantise(pixelWidth), RasterSize.Quantise(pixelHeight)),
        _ => null,
    };

    private GpuTexture? BitmapOf(Sprite sprite)
    {
        if (sprite.Bytes is not { Length: > 0 } bytes) return null;
        if (bitmaps.TryGetValue(bytes, out var known)) return known;
        var image = Raylib.LoadImageFromMemory(ImageType(bytes), bytes);
        GpuTexture? texture = null;
        unsafe
        {
            if (image.Data == null || image.Width <= 0) Debug.LogError($"Image {sprite.name} could not be decoded; it is not drawn");
            else texture = TextureUpload.FromImage(ref image);
        }
        Raylib.UnloadImage(image);
        bitmaps[bytes] = texture;
        return texture;
    }

    private static string ImageType(byte[] bytes)
        => bytes.Length > 2 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? ".jpg" : ".png";

    private GpuTexture? SvgOf(Sprite sprite, int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        var document = svgBySprite.GetValue(sprite, Resolve);
        if (document.Rasterizer is null) return null;
        var key = (document.Hash, width, height);
        if (rasters.TryGetValue(key, out var entry))
        {
            entry.LastFrame = frame;
            return entry.Texture;
        }
        var cacheKey = SvgCacheKey.For(document.Hash, width, height);
        var pixels = disk.TryRead(cacheKey, width, height);
        if (pixels is null)
        {
            pixels = document.Rasterizer.Rasterise(width, height);
            disk.Write(cacheKey, width, height, pixels);
        }
        var texture = TextureUpload.FromPixels(pixels, width, height);
        rasters[key] = new Entry(texture) { LastFrame = frame };
        rasterBytes += texture.Bytes;
        if (rasterBytes > budgetBytes) Evict();
        return texture;
    }

    private SvgDocument Resolve(Sprite sprite)
    {
        string? text;
        try
        {
            text = sprite.SvgText;
        }
        catch (Exception e)
        {
            Debug.LogError($"SVG {sprite.name} could not be read ({e.Message}); it is not drawn");
            return new SvgDocument("", null);
        }
        var hash = SvgCacheKey.ContentHash(text ?? "");
        if (svgByHash.TryGetValue(hash, out var known)) return known;
        var rasterizer = SvgRasterizer.TryParse(text ?? "", out var problem);
        if (rasterizer is null) Debug.LogError($"SVG {sprite.name} is broken ({problem}); it is not drawn");
        var document = new SvgDocument(hash, rasterizer);
        svgByHash[hash] = document;
        return document;
    }

    /// <summary>Drops the rasters drawn longest ago (never one drawn this frame) until under budget.</summary>
    private void Evict()
    {
        foreach (var (key, entry) in rasters.OrderBy(p => p.Value.LastFrame).ToList())
        {
            if (rasterBytes <= budgetBytes * 3 / 4 || entry.LastFrame == frame) break;
            TextureUpload.Unload(entry.Texture);
            rasterBytes -= entry.Texture.Bytes;
            rasters.Remove(key);
        }
    }

    private static GpuTexture MakeDot(int size)
    {
        var pixels = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
            var a = (byte)(Math.Clamp((1f - d) * 3f, 0f, 1f) * 255f);
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = a;
        }
        return TextureUpload.FromPixels(pixels, size, size);
    }

    public void Dispose()
    {
        foreach (var entry in rasters.Values) TextureUpload.Unload(entry.Texture);
        foreach (var texture in bitmaps.Values)
            if (texture is { } t) TextureUpload.Unload(t);
        TextureUpload.Unload(Dot);
        foreach (var document in svgByHash.Values) document.Rasterizer?.Dispose();
        rasters.Clear();
        bitmaps.Clear();
    }

    private sealed record SvgDocument(string Hash, SvgRasterizer? Rasterizer);

    private sealed class Entry(GpuTexture texture)
    {
        public GpuTexture Texture { get; } = texture;
        public int LastFrame { get; set; }
    }
}
