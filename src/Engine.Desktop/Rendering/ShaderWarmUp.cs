using Engine.Desktop.Memory;
using Engine.Desktop.Text;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>Where a quad is drawn: the window, or an off-screen colour layer (a mask's).</summary>
internal enum DrawTarget
{
    Window,
    Layer,
}

/// <summary>The kinds of texture the renderer makes, each by one path of its own (format, filtering, wrapping, one level or a chain).</summary>
internal enum TextureKind
{
    /// <summary>raylib's 1x1 white texture (solid sprites, a mask's box).</summary>
    White,

    /// <summary>A drawing's own texture with its mip chain (<see cref="TextureUpload.FromMipChain"/>); the particles' dot too.</summary>
    Drawing,

    /// <summary>One level, bilinear (<see cref="TextureUpload.FromPixels"/>, or a chain of one level): a mask's disc, a drawing never drawn smaller.</summary>
    OneLevel,

    /// <summary>An atlas page of small drawings.</summary>
    AtlasPage,

    /// <summary>A font's atlas of glyphs: grey and alpha, mipmapped, trilinear.</summary>
    Glyphs,

    /// <summary>An off-screen colour layer sampled back (a mask's).</summary>
    Layer,
}

/// <summary>One combination a shader compiler keys a draw on, as this renderer varies it.</summary>
internal readonly record struct DrawState(DrawTarget Target, Blending Blending, TextureKind Texture, bool PowerOfTwoWidth, bool PowerOfTwoHeight);

/// <summary>
/// Draws every combination of target, blending and kind of texture the renderer uses once, before
/// any frame needs it. A GL driver compiles a shader variant the first time a draw uses a new
/// combination (under software GL 30–70 ms of the main thread each, kept in the driver's disk
/// cache from then on), so on a family's first run the menu's and the stations' first frames
/// hitched on it. A driver keys the variant on the texture's kind and not its size or contents
/// (format, filtering, wrapping, one level or more, each side a power of two or not), so the
/// probes are tiny textures made by the renderer's own texture paths. They are drawn a few a
/// frame from the second frame on (the start-up is black), at the start of a frame and before its
/// first clear, so no frame ever shows them; then the probes are given back.
/// </summary>
internal sealed class ShaderWarmUp : IDisposable
{
    /// <summary>States drawn per frame: with the driver's cache empty each costs a compile (under software GL 15–40 ms), with it filled well under a millisecond.</summary>
    private const int PerFrame = 4;

    private static readonly Raylib_cs.Color Clear = new(0, 0, 0, 0);
    private static readonly Raylib_cs.Color White = new(255, 255, 255, 255);

    private readonly List<GpuTexture> probes = new();
    private readonly List<RenderTexture2D> layers = new();
    private readonly Dictionary<(TextureKind, bool, bool), GpuTexture> probeOf = new();
    private IReadOnlyList<DrawState>? pending;
    private RenderTexture2D target;
    private int next;
    private bool started;

    /// <summary>True once every state has been drawn.</summary>
    public bool Done { get; private set; }

    /// <summary>
    /// Every state the renderer draws in, in the order a first run meets them (the menu's first,
    /// a mask's last). Opaque blending is for drawings and solid boxes, never text or layers;
    /// inside a layer only sprites are drawn, then the layer is cut by a mask's disc and laid
    /// over the window. Textures of any size come in four kinds of sides (each a power of two or
    /// not); a layer has a mask's box in coarse steps up to the window's size, so it comes in all four too.
    /// </summary>
    public static IReadOnlyList<DrawState> States()
    {
        var sides = new[] { (false, false), (true, false), (false, true), (true, true) };
        var blendings = new[] { Blending.Premultiplied, Blending.Opaque };
        var states = new List<DrawState>();
        foreach (var blending in blendings)
        {
            states.Add(new(DrawTarget.Window, blending, TextureKind.AtlasPage, true, true));
            states.Add(new(DrawTarget.Window, blending, TextureKind.White, true, true));
            states.Add(new(DrawTarget.Window, blending, TextureKind.Drawing, false, false));
        }
        states.Add(new(DrawTarget.Window, Blending.Premultiplied, TextureKind.Glyphs, true, true));
        foreach (var blending in blendings)
        foreach (var kind in new[] { TextureKind.Drawing, TextureKind.OneLevel })
        foreach (var (w, h) in sides)
            if (kind != TextureKind.Drawing || (w, h) != (false, false))
                states.Add(new(DrawTarget.Window, blending, kind, w, h));

        foreach (var blending in blendings)
        {
            states.Add(new(DrawTarget.Layer, blending, TextureKind.AtlasPage, true, true));
            states.Add(new(DrawTarget.Layer, blending, TextureKind.White, true, true));
            foreach (var kind in new[] { TextureKind.Drawing, TextureKind.OneLevel })
            foreach (var (w, h) in sides)
                states.Add(new(DrawTarget.Layer, blending, kind, w, h));
        }
        states.Add(new(DrawTarget.Layer, Blending.CutToCoverage, TextureKind.OneLevel, true, true));
        foreach (var (w, h) in sides)
            states.Add(new(DrawTarget.Window, Blending.Premultiplied, TextureKind.Layer, w, h));
        return states;
    }

    /// <summary>
    /// Draws the next few states. Call at the start of a frame, after <see cref="QuadBatch.Begin"/>
    /// and before the frame's first clear; it leaves the window as the target and premultiplied
    /// blending on, as Begin does.
    /// </summary>
    public void Step(int windowWidth, int windowHeight)
    {
        if (Done) return;
        if (!started)
        {
            // The first frame is left alone: it is the launch's, already the longest.
            started = true;
            return;
        }
        if (pending is null)
        {
            pending = States();
            target = MaskedDrawer.LoadColourLayer(4, 4);
        }
        for (var i = 0; i < PerFrame && next < pending.Count; i++, next++) Draw(pending[next], windowWidth, windowHeight);
        QuadBatch.SetTarget(0, windowWidth, windowHeight);
        QuadBatch.Apply(Blending.Premultiplied);
        if (next < pending.Count) return;
        Done = true;
        Release();
    }

    private void Draw(DrawState state, int windowWidth, int windowHeight)
    {
        var texture = Probe(state.Texture, state.PowerOfTwoWidth, state.PowerOfTwoHeight);
        // A few pixels of the window; the whole of the small layer (the quad is larger than it, in the window's pixels or its own).
        var corner = state.Target == DrawTarget.Window ? new Vector2(2f) : new Vector2(windowWidth, windowHeight);
        if (state.Target == DrawTarget.Window) QuadBatch.SetTarget(0, windowWidth, windowHeight);
        else
        {
            QuadBatch.SetTarget(target.Id, target.Texture.Width, target.Texture.Height);
            Raylib.ClearBackground(Clear);
        }
        QuadBatch.Apply(state.Blending);
        QuadBatch.Emit(texture.Id, Vector2.Zero, new Vector2(corner.X, 0f), corner, new Vector2(0f, corner.Y), 0f, 0f, 1f, 1f, White);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A small texture made the way the renderer makes one of this kind, with sides that are powers of two or not as asked.</summary>
    private GpuTexture Probe(TextureKind kind, bool powerOfTwoWidth, bool powerOfTwoHeight)
    {
        if (probeOf.TryGetValue((kind, powerOfTwoWidth, powerOfTwoHeight), out var known)) return known;
        var (w, h) = (powerOfTwoWidth ? 8 : 6, powerOfTwoHeight ? 8 : 6);
        GpuTexture texture;
        switch (kind)
        {
            case TextureKind.White:
                return new GpuTexture(Rlgl.GetTextureIdDefault(), 1, 1);
            case TextureKind.Drawing:
                texture = MipChainProbe(w, h);
                break;
            case TextureKind.AtlasPage:
                texture = TextureAtlas.Page.LoadTexture(8);
                break;
            case TextureKind.Glyphs:
                texture = GlyphsProbe(w, h);
                break;
            case TextureKind.OneLevel:
                texture = TextureUpload.FromPixels(new byte[w * h * 4], w, h);
                break;
            default:
                var layer = MaskedDrawer.LoadColourLayer(w, h);
                layers.Add(layer);
                return probeOf[(kind, powerOfTwoWidth, powerOfTwoHeight)] = new GpuTexture(layer.Texture.Id, w, h);
        }
        probes.Add(texture);
        probeOf[(kind, powerOfTwoWidth, powerOfTwoHeight)] = texture;
        return texture;
    }

    private static GpuTexture MipChainProbe(int w, int h)
    {
        var bytes = MipChain.Bytes(w, h);
        var pool = new PixelBufferPool(0);
        var buffer = pool.Rent(bytes);
        buffer.Span(bytes).Clear();
        var texture = TextureUpload.FromMipChain(buffer, w, h);
        pool.Return(buffer);
        return texture;
    }

    private static GpuTexture GlyphsProbe(int w, int h)
    {
        var image = Raylib.GenImageColor(w, h, Clear);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        FontRaster.AddLevels(ref image);
        var texture = FontAtlas.Upload(image);
        Raylib.UnloadImage(image);
        return new GpuTexture(texture.Id, w, h, texture.Mipmaps, BytesPerPixel: 2);
    }

    private void Release()
    {
        foreach (var probe in probes) TextureUpload.Unload(probe);
        probes.Clear();
        probeOf.Clear();
        foreach (var layer in layers) Raylib.UnloadRenderTexture(layer);
        layers.Clear();
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    public void Dispose() => Release();
}
