using System.Runtime.CompilerServices;
using Engine.Desktop.Diagnostics;
using Engine.Desktop.Memory;
using Engine.Desktop.Svg;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Turns sprites into GPU textures. Each SVG drawing has one texture, rasterised (or read from the
/// disk cache) on worker threads at the largest size it has been drawn at, no larger than the
/// window can show; smaller draws scale it down through its mip levels. A drawing that grows keeps
/// its old texture on screen until the larger one is ready; one drawn for the first time appears
/// a frame or two later (under the fade that starts a station, or warmed up before it). Small
/// drawings share atlas pages, so a page of them is drawn in a few draw calls; a drawing whose
/// every pixel is opaque is known as such (a large one is then drawn without blending). Textures
/// drawn longest ago are released when the budget is passed. A broken picture logs one line and
/// is skipped from then on.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    /// <summary>
    /// Pixel bytes of rasters and cache reads between their start and their upload: a full-window
    /// raster at 1920x1080 with its levels (11 MB) fits alone; smaller ones share it.
    /// </summary>
    private const long InFlightBytes = 12L << 20;

    /// <summary>Frames a growing drawing waits for its size to settle before it is rasterised again.</summary>
    private const int SettleFrames = 8;

    /// <summary>Textures drawn this recently are never released, whatever the budget.</summary>
    private const int KeepFrames = 90;

    private readonly ConditionalWeakTable<Sprite, Drawing?> bySprite = new();
    private readonly Dictionary<(string hash, Vector2 shape), Drawing> drawings = new();
    private readonly Dictionary<string, SvgSource> sources = new();
    private readonly Dictionary<byte[], TextureRegion?> bitmaps = new(ReferenceEqualityComparer.Instance);
    private readonly PixelBufferPool pool = new();
    private readonly TextureAtlas atlas = new();
    private readonly RasterWorkers workers;
    private readonly long budgetBytes;
    private readonly long uploadBytesPerFrame;
    private long ownTextureBytes;
    private int frame;
    private int limit = RasterSize.Max;

    /// <param name="budgetBytes">Texture memory kept for drawings not on screen.</param>
    /// <param name="uploadBytesPerFrame">Texture bytes uploaded per frame at most (at least one texture), so a burst of finished rasters does not stall a frame.</param>
    public TextureStore(SvgDiskCache disk, long budgetBytes, long uploadBytesPerFrame = 4L << 20)
    {
        this.budgetBytes = budgetBytes;
        this.uploadBytesPerFrame = uploadBytesPerFrame;
        GlTextureCalls.Load();
        workers = new RasterWorkers(disk, pool, Math.Clamp(Environment.ProcessorCount / 4, 1, 3), GlTextureCalls.Available ? AtlasSlot.MaxSide : 0, InFlightBytes);
        White = TextureRegion.Whole(new GpuTexture(Rlgl.GetTextureIdDefault(), 1, 1, Opaque: true));
        Dot = MakeDot(64);
    }

    /// <summary>raylib's 1x1 white texture: solid sprites are tinted quads.</summary>
    public TextureRegion White { get; }

    /// <summary>A soft round dot for particles without a sprite.</summary>
    public TextureRegion Dot { get; }

    /// <summary>Drawings rasterised with Skia since start (disk reads not counted).</summary>
    public int Rasterisations => workers.Rasterisations;

    /// <summary>GPU bytes held by drawing textures and atlas pages.</summary>
    public long TextureBytes => ownTextureBytes + atlas.Bytes;

    /// <summary>The most <see cref="TextureBytes"/> held at once since start.</summary>
    public long PeakTextureBytes { get; private set; }

    /// <summary>The most pixel bytes of rasters and cache reads in flight at once since start.</summary>
    public long PeakInFlightBytes => workers.PeakInFlightBytes;

    /// <summary>While set, finished rasters wait instead of being uploaded (a frame being measured keeps its textures).</summary>
    public bool HoldUploads { get; set; }

    /// <summary>Drawings of this frame that are not drawn yet because their first raster is on its way.</summary>
    public int MissingThisFrame { get; private set; }

    /// <summary>Starts a frame: uploads finished rasters; <paramref name="windowSide"/> is the longest raster worth making.</summary>
    public void BeginFrame(int windowSide)
    {
        frame++;
        MissingThisFrame = 0;
        limit = Math.Clamp(windowSide, 4, RasterSize.Max);
        if (HoldUploads) return;
        var start = FramePhases.Now(Phases);
        Upload(uploadBytesPerFrame);
        Phases?.Add(FramePhase.Upload, start);
    }

    /// <summary>Where the uploads' time is counted, when frames are timed by phase.</summary>
    public FramePhases? Phases { get; init; }

    /// <summary>The texture for a sprite drawn at about this many pixels; null draws nothing (yet).</summary>
    public TextureRegion? For(Sprite sprite, float pixelWidth, float pixelHeight) => sprite.Kind switch
    {
        SpriteKind.Solid => White,
        SpriteKind.Bitmap => BitmapOf(sprite),
        SpriteKind.Svg => SvgOf(sprite, pixelWidth, pixelHeight),
        _ => null,
    };

    /// <summary>Makes sure the disk cache holds a raster of a sprite about to be drawn at this size, without putting it on the GPU.</summary>
    public void Warm(Sprite sprite, float pixelWidth, float pixelHeight)
    {
        if (sprite.Kind != SpriteKind.Svg || DrawingOf(sprite) is not { } drawing || drawing.Source.Broken) return;
        var side = RasterSize.LongSide(drawing.Shape, pixelWidth, pixelHeight, limit);
        if (side <= 0 || side <= drawing.Side || drawing.Warmed >= side) return;
        drawing.Warmed = side;
        workers.Request(new RasterJob(drawing.Source, drawing.Shape, side, limit, null, WarmOnly: true));
    }

    /// <summary>Asks at once for every raster a drawing is waiting for, waits for them and uploads them (a screenshot shows the settled frame).</summary>
    public void Settle(TimeSpan timeout)
    {
        foreach (var drawing in drawings.Values)
            if (drawing.Wanted > drawing.Side) Schedule(drawing);
        var deadline = DateTime.UtcNow + timeout;
        while (workers.Pending > 0 && DateTime.UtcNow < deadline)
        {
            workers.WaitForResult(deadline - DateTime.UtcNow);
            Upload(long.MaxValue);
        }
    }

    private TextureRegion? SvgOf(Sprite sprite, float pixelWidth, float pixelHeight)
    {
        if (DrawingOf(sprite) is not { } drawing || drawing.Source.Broken) return null;
        var side = RasterSize.LongSide(drawing.Shape, pixelWidth, pixelHeight, limit);
        if (side <= 0) return null;
        drawing.LastFrame = frame;
        var drawn = RasterSize.SmallestLongSide(drawing.Shape, pixelWidth, pixelHeight);
        drawing.Smallest = MathF.Min(drawing.Smallest, drawn);
        // A texture made without levels for a drawing now drawn much smaller than it comes again with them.
        if (drawing is { Texture: not null, Entry: null, Levels: 1 } && MipChain.Needed(drawing.Side, drawn))
        {
            drawing.Wanted = Math.Max(drawing.Wanted, drawing.Side);
            Schedule(drawing);
        }
        if (side > drawing.Side)
        {
            if (side > drawing.Wanted)
            {
                drawing.Wanted = side;
                drawing.WantedSince = frame;
            }
            // A new drawing is asked for at once; a growing one when its size has settled or its texture is far too small.
            if (!drawing.Pending && (drawing.Texture is null || frame - drawing.WantedSince >= SettleFrames || drawing.Wanted >= 2 * drawing.Side))
                Schedule(drawing);
        }
        if (drawing.Texture is null) MissingThisFrame++;
        return drawing.Texture;
    }

    private void Schedule(Drawing drawing)
    {
        if (drawing.Pending || drawing.Source.Broken) return;
        drawing.Pending = true;
        workers.Request(new RasterJob(drawing.Source, drawing.Shape, drawing.Wanted, limit, drawing, WarmOnly: false, drawing.Smallest));
    }

    private Drawing? DrawingOf(Sprite sprite) => bySprite.GetValue(sprite, Resolve);

    private Drawing? Resolve(Sprite sprite)
    {
        if (!(sprite.size.X > 0f && sprite.size.Y > 0f)) return null;
        string text;
        try
        {
            text = sprite.SvgText ?? "";
        }
        catch (Exception e)
        {
            Debug.LogError($"SVG {sprite.name} could not be read ({e.Message}); it is not drawn");
            return null;
        }
        var hash = SvgCacheKey.ContentHash(text);
        if (!sources.TryGetValue(hash, out var source)) sources[hash] = source = new SvgSource(sprite.name, hash, text);
        var shape = sprite.size / MathF.Max(sprite.size.X, sprite.size.Y);
        var key = (hash, new Vector2(MathF.Round(shape.X, 4), MathF.Round(shape.Y, 4)));
        if (!drawings.TryGetValue(key, out var drawing)) drawings[key] = drawing = new Drawing(source, key.Item2);
        return drawing;
    }

    /// <summary>Puts finished rasters on the GPU, up to a byte budget per call.</summary>
    private void Upload(long maxBytes)
    {
        long uploaded = 0;
        while (uploaded < maxBytes && workers.TryTake(out var result))
        {
            if (result.Job.Owner is Drawing owner) owner.Pending = false;
            if (result.Job.Owner is not Drawing drawing || result.Pixels is not { } pixels)
            {
                workers.Return(result);
                continue;
            }
            try
            {
                var side = Math.Max(result.Width, result.Height);
                var addsLevels = side == drawing.Side && result.Levels > drawing.Levels;
                if (side <= drawing.Side && !addsLevels) continue;
                if (drawing.Texture is not null) Release(drawing);
                if (result.InAtlas)
                {
                    drawing.Entry = atlas.Put(pixels, result.Width, result.Height, result.Opaque);
                    drawing.Texture = drawing.Entry.Region;
                    uploaded += AtlasSlot.Bytes(result.Width, result.Height);
                }
                else
                {
                    var texture = TextureUpload.FromMipChain(pixels, result.Width, result.Height, result.Levels) with { Opaque = result.Opaque };
                    drawing.Texture = TextureRegion.Whole(texture);
                    ownTextureBytes += texture.Bytes;
                    uploaded += texture.Bytes;
                }
                drawing.Side = side;
                drawing.Levels = result.InAtlas ? AtlasSlot.Levels : result.Levels;
            }
            finally
            {
                workers.Return(result);
            }
        }
        PeakTextureBytes = Math.Max(PeakTextureBytes, TextureBytes);
        if (TextureBytes > budgetBytes) Evict();
    }

    private void Release(Drawing drawing)
    {
        if (drawing.Entry is { } entry) atlas.Remove(entry);
        else if (drawing.Texture is { Texture: var texture })
        {
            TextureUpload.Unload(texture);
            ownTextureBytes -= texture.Bytes;
        }
        drawing.Texture = null;
        drawing.Entry = null;
        drawing.Side = 0;
        drawing.Levels = 0;
    }

    /// <summary>Releases the textures drawn longest ago (never a recent one) until under budget.</summary>
    private void Evict()
    {
        foreach (var drawing in drawings.Values.Where(d => d.Texture is not null).OrderBy(d => d.LastFrame).ToList())
        {
            if (TextureBytes <= budgetBytes * 3 / 4 || frame - drawing.LastFrame < KeepFrames) break;
            Release(drawing);
            drawing.Wanted = 0;
            drawing.Warmed = 0;
        }
    }

    private TextureRegion? BitmapOf(Sprite sprite)
    {
        if (sprite.Bytes is not { Length: > 0 } bytes) return null;
        if (bitmaps.TryGetValue(bytes, out var known)) return known;
        var image = Raylib.LoadImageFromMemory(ImageType(bytes), bytes);
        TextureRegion? texture = null;
        unsafe
        {
            if (image.Data == null || image.Width <= 0) Debug.LogError($"Image {sprite.name} could not be decoded; it is not drawn");
            else
            {
                var opaque = IsOpaque(image);
                texture = TextureRegion.Whole(TextureUpload.FromImage(ref image, mipmaps: true) with { Opaque = opaque });
            }
        }
        Raylib.UnloadImage(image);
        bitmaps[bytes] = texture;
        return texture;
    }

    /// <summary>Formats without alpha are opaque; RGBA ones when every pixel's alpha is full.</summary>
    private static unsafe bool IsOpaque(Image image) => image.Format switch
    {
        PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedR5G6B5 => true,
        PixelFormat.UncompressedR8G8B8A8 => PixelOpacity.IsOpaque(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4)),
        _ => false,
    };

    private static string ImageType(byte[] bytes)
        => bytes.Length > 2 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? ".jpg" : ".png";

    private TextureRegion MakeDot(int size)
    {
        var bytes = MipChain.Bytes(size, size);
        var buffer = pool.Rent(bytes);
        var pixels = buffer.Span(bytes);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
            var a = (byte)(Math.Clamp((1f - d) * 3f, 0f, 1f) * 255f);
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = a;
        }
        MipChain.Build(pixels, size, size);
        var texture = TextureUpload.FromMipChain(buffer, size, size);
        pool.Return(buffer);
        return TextureRegion.Whole(texture);
    }

    public void Dispose()
    {
        workers.Dispose();
        foreach (var drawing in drawings.Values)
            if (drawing.Texture is { } texture && drawing.Entry is null) TextureUpload.Unload(texture.Texture);
        atlas.Dispose();
        foreach (var texture in bitmaps.Values)
            if (texture is { } t) TextureUpload.Unload(t.Texture);
        TextureUpload.Unload(Dot.Texture);
        drawings.Clear();
        bitmaps.Clear();
        pool.Clear();
    }

    /// <summary>One drawing in one set of proportions, and its texture.</summary>
    private sealed class Drawing(SvgSource source, Vector2 shape)
    {
        public SvgSource Source { get; } = source;
        public Vector2 Shape { get; } = shape;
        public TextureRegion? Texture { get; set; }

        /// <summary>Its place in an atlas page, when the texture is one.</summary>
        public AtlasEntry? Entry { get; set; }

        /// <summary>Longer side of the texture (0 without one).</summary>
        public int Side { get; set; }

        /// <summary>Mip levels of the texture (1: none).</summary>
        public int Levels { get; set; }

        /// <summary>The smallest long side it has been drawn at, in pixels (on its less stretched axis).</summary>
        public float Smallest { get; set; } = float.MaxValue;

        /// <summary>Longest side asked for, and the frame it was first asked.</summary>
        public int Wanted { get; set; }
        public int WantedSince { get; set; }

        /// <summary>Longest side a warm-up has asked the cache for.</summary>
        public int Warmed { get; set; }

        public bool Pending { get; set; }
        public int LastFrame { get; set; }
    }
}
