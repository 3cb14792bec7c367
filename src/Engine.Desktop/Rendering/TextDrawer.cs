/*
 * Turns a text label into textured quads, one per visible character. Draw derives the text's pixel
 * height to pick a font atlas, measures every line, and places the block around the label's
 * anchor. It then runs DrawLines once per outline direction, if there is an outline, and a last
 * time for the fill, so the fill lies on top. DrawLines uses OffScreen to skip lines outside the
 * screen. Positions stay in the label's local space, with Y up, until the matrix maps them to
 * pixels.
 */
using Engine.Desktop.Text;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws text labels glyph by glyph with the advances the engine measured them with, so layout
/// (alignment, anchor, wrapping) matches what the game computed. An outline colour draws the
/// text eight times around the fill first.
/// </summary>
internal sealed class TextDrawer(FontLibrary fonts)
{
    /// <summary>
    /// Diagonals use 0.7071 (1/√2) so that all eight shifts have the same length and the outline is
    /// evenly thick.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    public void Draw(TextLabel label, in CameraProjection projection, Vector2 screen)
    {
        // The outline's alpha is multiplied by this one, so a fully faded label has no outline to
        // draw either.
        if (string.IsNullOrEmpty(label.text) || label.color.a <= 0f) return;
        var lines = label.Lines;
        if (lines.Count == 0) return;
        var localToScreen = label.transform.localToWorldMatrix * projection.WorldToScreen;
        var em = label.EmSize;
        // The matrix's second row is where a local unit of Y lands on screen, so its length is
        // pixels per unit, even when rotated: em 0.5 at 40 pixels per unit gives 20.
        var emPixels = em * new Vector2(localToScreen.M21, localToScreen.M22).Length();
        if (emPixels < 0.5f) return;
        var atlas = fonts.For(emPixels, label.bold);

        var lineHeight = label.LineHeight;
        // Labels are a few lines; a legal page's hundreds rent their widths.
        var rented = lines.Count > 64 ? System.Buffers.ArrayPool<float>.Shared.Rent(lines.Count) : null;
        // A rented array may be longer than asked and hold old values; only the first lines.Count
        // entries are written and read.
        Span<float> widths = rented ?? stackalloc float[lines.Count];
        var blockWidth = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            widths[i] = label.MeasureWidth(lines[i]);
            blockWidth = MathF.Max(blockWidth, widths[i]);
        }
        var blockHeight = lines.Count * lineHeight;
        var left = -label.anchor.X * blockWidth;
        // Y of the block's top edge: three lines of height 1 with anchor.Y 0.5 start at 1.5 and
        // end at -1.5.
        var top = (1f - label.anchor.Y) * blockHeight;

        if (label.outlineColor.a > 0f)
        {
            var outline = QuadBatch.Premultiplied(label.outlineColor with { a = label.outlineColor.a * label.color.a });
            foreach (var direction in OutlineDirections)
                DrawLines(label, lines, widths, blockWidth, left, top, em, lineHeight, direction * em * 0.06f, atlas, localToScreen, screen, outline);
        }
        DrawLines(label, lines, widths, blockWidth, left, top, em, lineHeight, Vector2.Zero, atlas, localToScreen, screen, QuadBatch.Premultiplied(label.color));
        // The array goes back only after the last DrawLines, because widths is a view of it.
        if (rented is not null) System.Buffers.ArrayPool<float>.Shared.Return(rented);
    }

    private static bool OffScreen(Vector2 min, Vector2 max, in Matrix4x4 localToScreen, Vector2 screen)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        // All four corners are needed: under rotation, min and max alone no longer bound the box.
        Span<Vector2> corners = stackalloc Vector2[] { min, max, new(min.X, max.Y), new(max.X, min.Y) };
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(new Vector3(corner, 0f), localToScreen);
            lo = Vector2.Min(lo, new Vector2(p.X, p.Y));
            hi = Vector2.Max(hi, new Vector2(p.X, p.Y));
        }
        return hi.X < 0f || hi.Y < 0f || lo.X > screen.X || lo.Y > screen.Y;
    }

    private static void DrawLines(TextLabel label, IReadOnlyList<string> lines, ReadOnlySpan<float> widths, float blockWidth, float left, float top,
        float em, float lineHeight, Vector2 shift, FontAtlas atlas, in Matrix4x4 localToScreen, Vector2 screen, Raylib_cs.Color tint)
    {
        var measurer = TextLabel.Measurer;
        for (var i = 0; i < lines.Count; i++)
        {
            // Long texts (legal pages) are mostly scrolled out of view: skip lines off the screen.
            var lineTop = top + shift.Y - i * lineHeight;
            if (OffScreen(new Vector2(left + shift.X, lineTop - lineHeight), new Vector2(left + shift.X + blockWidth, lineTop), localToScreen, screen)) continue;
            var x = left + shift.X + label.alignment switch
            {
                TextAlignment.Center => (blockWidth - widths[i]) / 2f,
                TextAlignment.Right => blockWidth - widths[i],
                _ => 0f,
            };
            // The em box sits in the middle of its line.
            var emTop = top + shift.Y - i * lineHeight - (lineHeight - em) / 2f;
            foreach (var c in lines[i])
            {
                if (!char.IsWhiteSpace(c))
                {
                    var g = atlas.Get(c);
                    // Glyph offsets run down from the em's top, hence the subtraction.
                    var min = new Vector2(x + g.OffsetX * em, emTop - (g.OffsetY + g.Height) * em);
                    var max = new Vector2(min.X + g.Width * em, emTop - g.OffsetY * em);
                    QuadBatch.DrawLocal(atlas.Texture, localToScreen, min, max, g.U0, g.V0, g.U1, g.V1, tint);
                }
                x += measurer.Advance(c, label.bold) * em;
            }
        }
    }
}
