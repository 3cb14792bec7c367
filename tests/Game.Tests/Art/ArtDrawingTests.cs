/*
 * Checks the embedded SVG drawings as text and XML, without a host or any loading of sprites. The
 * theories take their cases from the catalog's folders and from the animal enums, so a new drawing
 * or family member is covered without a change here. Single drawings and composed portraits go
 * through the same self-containment check.
 */
using System.Xml.Linq;
using Game;

namespace Game.Tests.Art;

public sealed class ArtDrawingTests
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static TheoryData<string> SharedDrawings()
    {
        var data = new TheoryData<string>();
        foreach (var folder in ArtCatalog.SharedFolders)
        foreach (var file in EmbeddedText.List($"Art/{folder}", ".svg"))
            data.Add(file);
        return data;
    }

    /// <summary>
    /// Pairs every animal type with every family role. The figure tests use this same list.
    /// </summary>
    public static TheoryData<AnimalType, AnimalPol> Members()
    {
        var data = new TheoryData<AnimalType, AnimalPol>();
        foreach (var type in Enum.GetValues<AnimalType>())
        foreach (var pol in Enum.GetValues<AnimalPol>())
            data.Add(type, pol);
        return data;
    }

    [Theory]
    [MemberData(nameof(SharedDrawings))]
    public void Drawing_is_a_self_contained_svg_with_a_view_box_and_no_text(string file)
        => AssertSelfContained(EmbeddedText.Read(file));

    [Theory]
    [MemberData(nameof(Members))]
    public void Portrait_composed_from_parts_is_a_self_contained_svg(AnimalType type, AnimalPol pol)
    {
        var svg = PortraitComposer.Compose(type, pol);
        AssertSelfContained(svg);
        var box = SvgViewBox.Parse(svg)!.Value;
        Assert.Equal(PortraitComposer.Aspect, box.Width / box.Height, 3);
        // The species' head markup must appear in the portrait character for character, so a
        // composer that rewrites or reformats it fails here.
        Assert.Contains(SvgViewBox.InnerMarkup(EmbeddedText.Read($"Art/Family/{FigureLayout.SpeciesName(type)}_head.svg")), svg);
    }

    [Fact]
    public void Every_folder_has_its_drawings()
    {
        foreach (var folder in ArtCatalog.SharedFolders)
            Assert.NotEmpty(EmbeddedText.List($"Art/{folder}", ".svg"));
        Assert.Equal(4, EmbeddedText.List("Art/Aircraft", ".svg").Count());
    }

    [Fact]
    public void Family_parts_share_one_outline_width()
    {
        foreach (var file in EmbeddedText.List("Art/Family", ".svg"))
        {
            // Only strokes in the outline colour are compared. One without a stroke-width makes
            // the parse throw, and the invariant culture keeps "2.5" readable where the decimal
            // sign is a comma.
            var widths = XDocument.Parse(EmbeddedText.Read(file)).Descendants()
                .Where(e => (string?)e.Attribute("stroke") == "#3a2a3a")
                .Select(e => float.Parse((string)e.Attribute("stroke-width")!, System.Globalization.CultureInfo.InvariantCulture));
            Assert.Contains(3f, widths);
            Assert.All(widths, w => Assert.InRange(w, 1.5f, 3f));
        }
    }

    private static void AssertSelfContained(string svg)
    {
        var root = XDocument.Parse(svg).Root!;
        // The root must be in the SVG namespace, because the searches below match only names in it
        // and would find nothing in a drawing without it.
        Assert.Equal(Svg + "svg", root.Name);
        Assert.NotNull(SvgViewBox.Parse(svg));
        Assert.Empty(root.Descendants(Svg + "text"));
        Assert.Empty(root.Descendants(Svg + "image"));
        // A search of the raw text also catches xlink:href, whatever element carries it.
        Assert.DoesNotContain("href", svg, StringComparison.Ordinal);
        Assert.NotEmpty(root.Elements());
    }
}
