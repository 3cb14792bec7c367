/*
 * Runs the game headless and compares the world bounds of printed labels with coordinates read
 * from the SVG drawings embedded in the game assembly. Each test loads a drawing through Svg,
 * picks shapes out of it with regular expressions, and scales them by the viewBox size onto the
 * bounds of the sprite renderer that shows the drawing. The price is checked on the frames of the
 * country choice, the passport labels right after the page is filled.
 */
using Game.Contents.Kassa;
using System.Text.RegularExpressions;

namespace Game.Tests.Kassa;

/// <summary>What the desk prints stays clear of what its drawings carry: the board's rivets, the passport's guide lines.</summary>
public sealed class KassaDrawingTests
{
    /// <summary>
    /// Matches the resource by the end of its name, so the assembly's default namespace does not
    /// matter. Single makes a missing or doubly embedded drawing fail here, before a regular
    /// expression silently finds nothing.
    /// </summary>
    private static string Svg(string name)
    {
        var assembly = typeof(C_KassaController).Assembly;
        var resource = assembly.GetManifestResourceNames().Single(n => n.EndsWith("Kassa.Art." + name, StringComparison.Ordinal));
        using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }

    [Fact]
    public void A_price_of_a_hundred_or_more_stays_between_the_board_rivets_all_through_its_pop()
    {
        using var table = KassaTable.Enter(seed: 4);
        var desk = table.Desk;
        var board = desk.mh_textKassa.transform.parent!.GetComponent<SpriteRenderer>()!;
        // The rivets of the board drawing (circles at the top corners), in the drawing's own units.
        var svg = Svg("price_board.svg");
        var viewWidth = float.Parse(Regex.Match(svg, "viewBox=\"0 0 (\\d+)").Groups[1].Value);
        // Each radius gets one drawing unit of margin, so a label that just touches a rivet
        // already fails.
        var rivets = Regex.Matches(svg, "<circle cx=\"(\\d+)\" cy=\"\\d+\" r=\"(\\d+)\"")
            .Select(m => (X: float.Parse(m.Groups[1].Value), R: float.Parse(m.Groups[2].Value) + 1f)).ToArray();
        // Maps a drawing x linearly onto the board's width: in a view 200 units wide, x = 50 lands
        // a quarter of the way from the left edge.
        float World(float x) => board.bounds.min.X + x / viewWidth * board.bounds.size.X;
        // The smallest right edge belongs to the leftmost rivet and the largest left edge to the
        // rightmost, which gives the free span between them.
        var leftInner = World(rivets.Min(r => r.X + r.R));
        var rightInner = World(rivets.Max(r => r.X - r.R));

        table.OpenMap();
        table.ChooseCountry(2);
        var widest = 0f;
        // Each choice draws a new price; a hundred or more comes up about once in fourteen.
        for (var tries = 0; widest == 0f && tries < 200; tries++)
        {
            // Calls the desk directly, without a tap, to redraw the price. The outer loop stops
            // after the first price of a hundred or more, but the inner one still follows that
            // price until the coroutine ends.
            desk.SelectСountry(2);
            for (var frame = 0; frame < 60 * 6 && desk.IsCoroutineRunning("IEMapClose"); frame++)
            {
                table.Host.Step();
                var label = desk.mh_textKassa;
                if (desk._cassaSuma < 100 || label.text.Length == 0) continue;
                // The lossy scale includes the pop's current scaling, so the half width is the one
                // seen on this frame.
                var half = label.MeasuredWidth * label.transform.lossyScale.X / 2f;
                widest = MathF.Max(widest, 2 * half);
                var x = label.transform.position.X;
                Assert.True(x - half > leftInner && x + half < rightInner,
                    $"the price {label.text} spans {x - half:F3} to {x + half:F3}, over the rivets at {leftInner:F3} and {rightInner:F3}");
            }
        }
        Assert.True(widest > 0f, "no price of a hundred came up");
    }

    [Fact]
    public void The_passport_guide_lines_run_under_the_name_and_the_country_never_through_them()
    {
        using var table = KassaTable.Enter();
        var pasport = table.Desk.c_pasport;
        var paper = pasport.transform.Find("Paper")!.GetComponent<SpriteRenderer>()!;
        var svg = Svg("passport_paper.svg");
        // SVG y grows downwards and world y upwards, so a line's height is measured down from the
        // paper's top edge.
        var viewHeight = float.Parse(Regex.Match(svg, "viewBox=\"0 0 \\d+ (\\d+)").Groups[1].Value);
        // The straight guide lines: "M x y H x2" segments.
        var lines = Regex.Matches(svg, "M\\d+ (\\d+)H\\d+").Select(m => paper.bounds.max.Y - float.Parse(m.Groups[1].Value) / viewHeight * paper.bounds.size.Y).ToArray();
        // Guards the regular expression: with no match, the checks below would pass without
        // testing anything.
        Assert.Equal(2, lines.Length);

        foreach (var country in new[] { 5, 7, 11 })
        {
            pasport.StartGame(country, 4, 2);
            foreach (var label in new[] { pasport.mh_textName, pasport.mh_textCountry })
            {
                var em = label.EmSize * label.transform.lossyScale.Y;
                var y = label.transform.position.Y;
                // Capitals reach about 0.36 em above the middle, descenders 0.3 em below it.
                var (bottom, top) = (y - 0.3f * em, y + 0.36f * em);
                Assert.All(lines, line => Assert.False(line > bottom && line < top, $"a guide line at {line:F3} strikes \"{label.text}\" ({bottom:F3} to {top:F3})"));
            }
        }
    }
}
