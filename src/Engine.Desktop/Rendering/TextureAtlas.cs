using System.Runtime.InteropServices;
using Engine.Desktop.Memory;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>A drawing's place in an atlas page.</summary>
internal sealed class AtlasEntry(TextureAtlas.Page page, int x, int y, int width, int height, TextureRegion region)
{
    public TextureAtlas.Page Page { get; } = page;
    public int X { get; } = x;
    public int Y { get; } = y;

    /// <summary>The box the slot took in its page (a reused box may be larger than the slot).</summary>
    public int Width { get; } = width;
    public int Height { get; } = height;

    public TextureRegion Region { get; } = region;
}

/// <summary>
/// Shared textures for small drawings, so that sprites drawn one after the other mostly sample one
/// texture and raylib's batch draws them in one call instead of one call each. Slots are packed
/// in shelves; a released slot is reused by a slot no larger (and not much smaller); a page with
/// no drawing left is given back.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageSide = 1024;

    private readonly List<Page> pages = new();

    /// <summary>GPU bytes the pages take (whole pages, used or not).</summary>
    public long Bytes => pages.Count * PageBytes;

    private static long PageBytes => MipChain.Bytes(PageSide, PageSide, AtlasSlot.Levels);

    /// <summary>Puts a drawing laid out by <see cref="AtlasSlot.Build"/> into a page.</summary>
    public AtlasEntry Put(PixelBuffer slot, int drawingWidth, int drawingHeight, bool opaque)
    {
        var (w, h) = AtlasSlot.SizeOf(drawingWidth, drawingHeight);
        AtlasEntry? entry = null;
        foreach (var page in pages)
            if ((entry = page.Place(w, h, drawingWidth, drawingHeight, opaque)) is not null) break;
        if (entry is null)
        {
            var page = new Page();
            pages.Add(page);
            entry = page.Place(w, h, drawingWidth, drawingHeight, opaque)!;
        }
        entry.Page.Write(slot, entry.X, entry.Y, w, h);
        return entry;
    }

    public void Remove(AtlasEntry entry)
    {
        if (!entry.Page.Free(entry)) return;
        pages.Remove(entry.Page);
        entry.Page.Dispose();
    }

    public void Dispose()
    {
        foreach (var page in pages) page.Dispose();
        pages.Clear();
    }

    internal sealed class Page : IDisposable
    {
        private readonly ShelfPacker packer = new(PageSide);

        public Page() => Texture = LoadTexture(PageSide);

        public GpuTexture Texture { get; }

        /// <summary>A page's texture with a side of its own (the shader warm-up draws a small one); its levels zeroed, so that nothing undefined is ever sampled.</summary>
        internal static unsafe GpuTexture LoadTexture(int side)
        {
            var bytes = (nuint)MipChain.Bytes(side, side, AtlasSlot.Levels);
            var zero = NativeMemory.AllocZeroed(bytes);
            try
            {
                var id = Rlgl.LoadTexture(zero, side, side, PixelFormat.UncompressedR8G8B8A8, AtlasSlot.Levels);
                GlTextureCalls.LimitLevels(id, AtlasSlot.Levels - 1);
                Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
                Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
                Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
                Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
                return new GpuTexture(id, side, side, AtlasSlot.Levels);
            }
            finally
            {
                NativeMemory.Free(zero);
            }
        }

        public AtlasEntry? Place(int w, int h, int drawingWidth, int drawingHeight, bool opaque)
        {
            if (packer.Place(w, h) is not { } box) return null;
            var (x, y, boxW, boxH) = box;
            const float side = PageSide;
            var region = new TextureRegion(Texture,
                (x + AtlasSlot.Border) / side, (y + AtlasSlot.Border) / side,
                (x + AtlasSlot.Border + drawingWidth) / side, (y + AtlasSlot.Border + drawingHeight) / side, opaque);
            return new AtlasEntry(this, x, y, boxW, boxH, region);
        }

        /// <summary>Writes a slot's levels at its place; each level of the page is half the size of the one before.</summary>
        public unsafe void Write(PixelBuffer slot, int x, int y, int w, int h)
        {
            var data = slot.Data;
            for (var level = 0; level < AtlasSlot.Levels; level++)
            {
                var (lw, lh) = (w >> level, h >> level);
                GlTextureCalls.Write(Texture.Id, level, x >> level, y >> level, lw, lh, data);
                data += 4L * lw * lh;
            }
        }

        /// <summary>Gives a slot's box back; true when the page holds no drawing any more.</summary>
        public bool Free(AtlasEntry entry) => packer.Free(entry.X, entry.Y, entry.Width, entry.Height);

        public void Dispose() => Rlgl.UnloadTexture(Texture.Id);
    }
}
