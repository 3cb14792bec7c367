/*
 * Composes SVG text from the family part drawings, using the rest placements of FigureLayout. The
 * private Compose chains each part's transform onto its parent's, reads the drawings to be shown
 * and measures their view boxes. PhotoFrame or StandingFrame then chooses the visible rectangle,
 * and Write emits the parts from back to front. Geometry is worked out in figure units with y up
 * and is turned to SVG's y down only when written.
 */
using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// Builds the passport portraits from the same part drawings as the figures: head, accessories
/// and shoulders at rest, cropped into a rounded photo with a sky backdrop.
/// </summary>
public static class PortraitComposer
{
    /// <summary>
    /// Only a filter: the drawing order comes from SortOffset. Arms, legs and tail are left out of
    /// the photo.
    /// </summary>
    private static readonly FigurePart[] Shown =
    {
        FigurePart.Body, FigurePart.Outfit, FigurePart.PigtailLeft, FigurePart.PigtailRight, FigurePart.Head, FigurePart.Hat,
    };

    /// <summary>Width over height of every portrait.</summary>
    public const float Aspect = 0.8f;

    public static string Compose(AnimalType type, AnimalPol pol) => Compose(type, pol, Shown, portrait: true);

    /// <summary>The whole standing figure at rest as one drawing (for previews and the gallery).</summary>
    public static string ComposeStanding(AnimalType type, AnimalPol pol)
        => Compose(type, pol, Enum.GetValues<FigurePart>(), portrait: false);

    private static string Compose(AnimalType type, AnimalPol pol, IReadOnlyCollection<FigurePart> shown, bool portrait)
    {
        var parts = FigureLayout.Parts(type, pol);
        var world = new Dictionary<FigurePart, Matrix3x2>();
        var drawn = new List<(PartPlacement Part, Matrix3x2 Matrix, string Svg, SvgViewBox Box)>();
        var headMin = new Vector2(float.MaxValue);
        var headMax = new Vector2(float.MinValue);
        var top = float.MinValue;
        // Parents must come before their children in the list, because a child looks up its
        // parent's finished matrix here.
        foreach (var part in parts)
        {
            // Matrix3x2 transforms row vectors, so products apply from left to right: scale, turn,
            // move to the joint, then the parent's matrix.
            var local = Matrix3x2.CreateScale(part.Scale) * Matrix3x2.CreateRotation(part.Angle * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(part.Position);
            var matrix = part.Parent is { } parent ? local * world[parent] : local;
            world[part.Part] = matrix;
            // The matrix is stored before this skip, since bare pivots such as Torso still carry
            // their children.
            if (part.Drawing is null || !shown.Contains(part.Part)) continue;
            var svg = EmbeddedText.Read($"Art/Family/{part.Drawing}.svg");
            // The fallback box affects only the framing; the markup is drawn either way.
            var box = SvgViewBox.Parse(svg) ?? new SvgViewBox(0, 0, 1, 1);
            var full = DrawingToPart(part, box) * matrix;
            drawn.Add((part, full, svg, box));
            // Body and outfit do not count towards the photo's extent, so the shoulders are
            // cropped instead of widening the frame. Hat and pigtails raise only the top, while
            // the head alone sets the width and centre.
            if (part.Part is FigurePart.Body or FigurePart.Outfit) continue;
            foreach (var corner in Corners(box))
            {
                var p = Vector2.Transform(corner, full);
                top = Math.Max(top, p.Y);
                if (part.Part != FigurePart.Head) continue;
                headMin = Vector2.Min(headMin, p);
                headMax = Vector2.Max(headMax, p);
            }
        }
        // A part's origin is its joint, so the translation of the head's matrix is the neck.
        var frame = portrait ? PhotoFrame(headMin, headMax, top, world[FigurePart.Head].Translation.Y) : StandingFrame(drawn);
        // List.Sort does not keep the order of equal offsets. Only left and right pairs (legs,
        // arms, pigtails) share one.
        drawn.Sort((a, b) => a.Part.SortOffset.CompareTo(b.Part.SortOffset));
        return Write(drawn, frame, portrait);
    }

    /// <summary>Maps a drawing's SVG coordinates (y down) to its part's joint space (y up).</summary>
    private static Matrix3x2 DrawingToPart(PartPlacement part, SvgViewBox box)
    {
        var anchor = FigureLayout.Anchor(part.Drawing!);
        var flip = Matrix3x2.CreateScale(part.Mirrored ? -1 : 1, -1);
        // Moves the joint to the origin before flipping, so a mirrored drawing turns over about
        // its joint. For the hippo head, with its joint at (42, 76), the crown point (42, 15)
        // becomes (0, 61).
        return Matrix3x2.CreateTranslation(-anchor.X, -anchor.Y) * flip;
    }

    private static IEnumerable<Vector2> Corners(SvgViewBox b)
    {
        yield return new(b.X, b.Y);
        yield return new(b.X + b.Width, b.Y);
        yield return new(b.X, b.Y + b.Height);
        yield return new(b.X + b.Width, b.Y + b.Height);
    }

    /// <summary>
    /// A photo rectangle (left, bottom, width, height; y up) framed on the head, so every member
    /// fills the photo alike: accessories on top, a little of the shoulders below.
    /// </summary>
    private static Vector4 PhotoFrame(Vector2 headMin, Vector2 headMax, float top, float neckY)
    {
        top += 5;
        var headHeight = headMax.Y - neckY;
        var height = top - (neckY - 0.35f * headHeight);
        // The larger of head width plus margin and the width the aspect asks for. With top 119
        // after the margin, neck 40 and head height 60, the bottom is 19 and the height 100; a
        // head 90 wide needs width 100, so the height grows to 125, half of the extra 25 going
        // above and half below.
        var width = Math.Max(headMax.X - headMin.X + 10, height * Aspect);
        var extra = width / Aspect - height;
        height += extra;
        top += extra / 2;
        var centre = (headMin.X + headMax.X) / 2;
        return new Vector4(centre - width / 2, top - height, width, height);
    }

    private static Vector4 StandingFrame(List<(PartPlacement Part, Matrix3x2 Matrix, string Svg, SvgViewBox Box)> drawn)
    {
        // Starts inverted so that the first corner sets both bounds; the frame then gets a margin
        // of 2 units on each side.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var d in drawn)
        foreach (var corner in Corners(d.Box))
        {
            var p = Vector2.Transform(corner, d.Matrix);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Vector4(min.X - 2, min.Y - 2, max.X - min.X + 4, max.Y - min.Y + 4);
    }

    private static string Write(List<(PartPlacement Part, Matrix3x2 Matrix, string Svg, SvgViewBox Box)> drawn, Vector4 frame, bool portrait)
    {
        var s = new StringBuilder();
        // The frame's upper edge; negated, it becomes the smallest y of the view box.
        var top = frame.Y + frame.W;
        s.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{F(frame.X)} {F(-top)} {F(frame.Z)} {F(frame.W)}\">\n");
        // The inset of 1.5 is half the border's stroke width, which keeps the whole outline inside
        // the view box.
        var rect = $"x=\"{F(frame.X + 1.5f)}\" y=\"{F(-top + 1.5f)}\" width=\"{F(frame.Z - 3)}\" height=\"{F(frame.W - 3)}\" rx=\"12\"";
        if (portrait)
        {
            s.Append($"  <clipPath id=\"photo\"><rect {rect}/></clipPath>\n");
            s.Append($"  <rect {rect} fill=\"#a9def6\"/>\n");
            s.Append($"  <ellipse cx=\"{F(frame.X + frame.Z / 2)}\" cy=\"{F(-frame.Y)}\" rx=\"{F(frame.Z * 0.7f)}\" ry=\"{F(frame.W * 0.3f)}\" fill=\"#dff4fd\"/>\n");
            s.Append("  <g clip-path=\"url(#photo)\">\n");
        }
        foreach (var d in drawn)
        {
            // The second flip undoes the one in DrawingToPart, so the artwork stands upright in
            // SVG space. The row-vector elements M11 to M32 are already in the order SVG's
            // matrix() expects.
            var m = d.Matrix * Matrix3x2.CreateScale(1, -1);
            s.Append($"  <g transform=\"matrix({F(m.M11)} {F(m.M12)} {F(m.M21)} {F(m.M22)} {F(m.M31)} {F(m.M32)})\">");
            s.Append(SvgViewBox.InnerMarkup(d.Svg));
            s.Append("</g>\n");
        }
        // Closes the clip group opened above, then draws the border last so that it covers the
        // clipped edges.
        if (portrait)
        {
            s.Append("  </g>\n");
            s.Append($"  <rect {rect} fill=\"none\" stroke=\"#3a2a3a\" stroke-width=\"3\" stroke-linejoin=\"round\"/>\n");
        }
        s.Append("</svg>\n");
        return s.ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point; a decimal comma would break the SVG numbers.
    /// </summary>
    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
