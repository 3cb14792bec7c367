/*
 * Checks the texture atlas and the draw-call counting without a GPU. Picture makes a test drawing
 * and Sample filters texels on the CPU, so a drawing built into an AtlasSlot can be compared with
 * the same drawing as a texture of its own. The ShelfPacker tests place and free boxes and look
 * for overlaps and reuse. The last test writes a small FrameRecording through Write, loads it
 * again and checks its counts.
 */
using Engine.Desktop.Rendering;

namespace Desktop.Tests;

public class AtlasTests
{
    /// <summary>A drawing whose every pixel differs, so a sample taken from the wrong texel shows.</summary>
    private static byte[] Picture(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var i = (y * width + x) * 4;
            // Alpha runs from 128 to 255. Red and green are scaled by it and blue stays below 64,
            // so no colour exceeds its alpha, as premultiplied pixels require.
            var a = (byte)(128 + (x * 7 + y * 3) % 128);
            // Math.Max keeps the divisor at 1 for a drawing one pixel wide, where width - 1 is
            // zero.
            pixels[i] = (byte)(x * 255 / Math.Max(1, width - 1) * a / 255);
            pixels[i + 1] = (byte)(y * 255 / Math.Max(1, height - 1) * a / 255);
            pixels[i + 2] = (byte)((x ^ y) % 64);
            pixels[i + 3] = a;
        }
        return pixels;
    }

    /// <summary>Bilinear filtering as the GPU does it at one level: texel centres at half-integers, <paramref name="clamp"/> for the texture's own edges.</summary>
    private static float[] Sample(byte[] texels, int width, int height, float x, float y, bool clamp)
    {
        var fx = x - 0.5f;
        var fy = y - 0.5f;
        // Floor, not a plain cast, matters left of the first centre: x = 0 gives fx = -0.5, x0 =
        // -1 and wx = 0.5, while a cast would give texel 0 and a negative weight.
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var (wx, wy) = (fx - x0, fy - y0);
        var result = new float[4];
        for (var dy = 0; dy < 2; dy++)
        for (var dx = 0; dx < 2; dx++)
        {
            var (sx, sy) = (x0 + dx, y0 + dy);
            if (clamp) (sx, sy) = (Math.Clamp(sx, 0, width - 1), Math.Clamp(sy, 0, height - 1));
            // Without clamping, a sample that reaches past the slot fails here, so a border that
            // is too narrow shows as a failed assertion instead of a wrong colour.
            Assert.InRange(sx, 0, width - 1);
            Assert.InRange(sy, 0, height - 1);
            // The four weights sum to 1, so a flat area keeps its value.
            var weight = (dx == 0 ? 1 - wx : wx) * (dy == 0 ? 1 - wy : wy);
            for (var c = 0; c < 4; c++) result[c] += weight * texels[(sy * width + sx) * 4 + c];
        }
        return result;
    }

    [Theory]
    [InlineData(13, 7)]
    [InlineData(1, 1)]
    [InlineData(256, 256)]
    [InlineData(250, 3)]
    public void Inside_its_box_a_drawing_in_an_atlas_slot_samples_as_its_own_clamped_texture(int width, int height)
    {
        var drawing = Picture(width, height);
        var (slotWidth, slotHeight) = AtlasSlot.SizeOf(width, height);
        var slot = new byte[AtlasSlot.Bytes(width, height)];
        AtlasSlot.Build(drawing, width, height, slot);

        // Across the whole drawing, its edges and corners included, at the base level.
        for (var ty = 0; ty <= 16; ty++)
        for (var tx = 0; tx <= 16; tx++)
        {
            // Sixteenths times these whole sizes are exact in float, so both samples blend with
            // the same weights and any difference comes from the texels.
            var (u, v) = (tx / 16f, ty / 16f);
            var own = Sample(drawing, width, height, u * width, v * height, clamp: true);
            // At u = 0 this blends texels Border - 1 and Border, so it matches the clamped sample
            // only if the border repeats the drawing's edge. The far side works alike: for width
            // 13, u = 1 reads the drawing's columns 12 and 13, and 13 has to equal 12.
            var atlas = Sample(slot, slotWidth, slotHeight, AtlasSlot.Border + u * width, AtlasSlot.Border + v * height, clamp: false);
            for (var c = 0; c < 4; c++) Assert.Equal(own[c], atlas[c], 3);
        }
    }

    [Theory]
    [InlineData(13, 7)]
    [InlineData(1, 1)]
    [InlineData(256, 256)]
    [InlineData(250, 3)]
    public void Every_level_of_a_slot_holds_only_the_drawing_and_its_repeated_edges(int width, int height)
    {
        // One colour everywhere: any texel of another colour would come from outside the drawing.
        var drawing = new byte[width * height * 4];
        for (var i = 0; i < drawing.Length; i += 4) (drawing[i], drawing[i + 1], drawing[i + 2], drawing[i + 3]) = (200, 30, 90, 255);
        var (slotWidth, slotHeight) = AtlasSlot.SizeOf(width, height);
        var slot = new byte[AtlasSlot.Bytes(width, height)];
        AtlasSlot.Build(drawing, width, height, slot);

        Assert.Equal(0, slotWidth % AtlasSlot.Border);
        Assert.Equal(0, slotHeight % AtlasSlot.Border);
        Assert.True(slotWidth >= width + 2 * AtlasSlot.Border && slotHeight >= height + 2 * AtlasSlot.Border);
        // Runs over the whole buffer that AtlasSlot.Bytes asked for, not just slotWidth *
        // slotHeight * 4 bytes.
        for (var i = 0; i < slot.Length; i += 4) Assert.Equal(new byte[] { 200, 30, 90, 255 }, slot[i..(i + 4)]);
    }

    [Fact]
    public void Boxes_never_overlap_stay_in_the_page_and_freed_ones_are_used_again()
    {
        const int side = 1024;
        var packer = new ShelfPacker(side);
        // A fixed seed gives the same sequence of sizes on each run, so a failure can be repeated.
        var random = new System.Random(19);
        var placed = new List<(int X, int Y, int Width, int Height)>();
        for (var round = 0; round < 6; round++)
        {
            while (placed.Count < 60)
            {
                // Sides are multiples of 8 from 16 to 272, 144 on average. Sixty such boxes need
                // about 1.24 million pixels and the page has 1,048,576, so Place can well return
                // null before the count is reached, and that ends the round.
                var (w, h) = (8 * random.Next(2, 35), 8 * random.Next(2, 35));
                if (packer.Place(w, h) is not { } box) break;
                // The width has to match exactly, but the height may be larger than asked, so
                // later checks and Free use the box that came back and not w and h.
                Assert.True(box.Width == w && box.Height >= h, "a box is at least as large as asked");
                Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= side && box.Y + box.Height <= side, "a box stays in the page");
                // Boxes are half-open: two that only share an edge, such as one ending at x = 64
                // and one starting there, do not overlap.
                Assert.DoesNotContain(placed, other => box.X < other.X + other.Width && other.X < box.X + box.Width && box.Y < other.Y + other.Height && other.Y < box.Y + box.Height);
                placed.Add(box);
            }
            // Free about half, then fill again.
            foreach (var box in placed.Where((_, i) => i % 2 == round % 2).ToList())
            {
                packer.Free(box.X, box.Y, box.Width, box.Height);
                placed.Remove(box);
            }
        }

        Assert.Equal(placed.Count, packer.Live);
        var last = placed.Count;
        // Free returns true only when it empties the page. With three boxes left, last counts 2,
        // 1, 0 and only the third call may return true.
        foreach (var box in placed) Assert.Equal(--last == 0, packer.Free(box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void A_full_page_says_so_and_a_freed_box_takes_a_box_of_its_size()
    {
        var packer = new ShelfPacker(64);
        // Four 32x32 boxes fill a 64x64 page exactly, two by two, so a fifth finds no room.
        var boxes = Enumerable.Range(0, 4).Select(_ => packer.Place(32, 32)).ToList();

        Assert.All(boxes, box => Assert.NotNull(box));
        Assert.Null(packer.Place(32, 32));
        packer.Free(boxes[2]!.Value.X, boxes[2]!.Value.Y, 32, 32);
        // The freed box is the only hole, so the new one has to land at the same position with the
        // same size.
        Assert.Equal(boxes[2], packer.Place(32, 32));
    }

    [Fact]
    public void Quads_of_one_texture_in_a_row_are_one_draw_call_and_every_flush_starts_another()
    {
        var recording = FrameRecording.Load(Write(new[]
        {
            Op(RecordedKind.Clear, 0), Op(RecordedKind.Quad, 5), Op(RecordedKind.Quad, 5), Op(RecordedKind.Quad, 7),
            Op(RecordedKind.Quad, 5), Op(RecordedKind.Blend, 0), Op(RecordedKind.Quad, 5), Op(RecordedKind.Target, 0), Op(RecordedKind.Quad, 5),
        }));

        // The six quads fall into five runs: 5 5, then 7, then 5, then 5 after the blend change,
        // then 5 after the target change. Blend and Target count as state changes, the leading
        // Clear does not.
        Assert.Equal(6, recording.QuadCount);
        Assert.Equal(5, recording.DrawCalls);
        Assert.Equal(2, recording.StateChanges);
    }

    /// <summary>
    /// Only quads carry the arrays of eight and four floats; the other kinds get empty ones.
    /// </summary>
    private static RecordedOp Op(RecordedKind kind, uint texture)
        => new(kind, texture, kind == RecordedKind.Quad ? new float[8] : Array.Empty<float>(), kind == RecordedKind.Quad ? new float[4] : Array.Empty<float>(), 0);

    private static string Write(RecordedOp[] ops)
    {
        // The GUID keeps file names apart when tests run at the same time.
        var path = Path.Combine(Path.GetTempPath(), "frame-" + Guid.NewGuid().ToString("N") + ".json");
        var recording = new FrameRecording { Width = 8, Height = 8, Ops = ops.ToList(), LoadBefore = double.NaN };
        recording.Save(path);
        return path;
    }
}
