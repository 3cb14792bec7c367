using System.Globalization;

namespace Game.Contents.Kassa;

/// <summary>
/// Sprites of the ticket desk. Country badges and stamp marks are composed from one landmark
/// drawing per country: white on the country's colour for the map, in ink for the stamps.
/// </summary>
public static class KassaArt
{
    private const string Folder = "Contents/Kassa/Art/";
    /// <summary>The passport paper: a stamp's carved lines leave it showing.</summary>
    private const string Paper = "#fffaf0";

    private const string EmptySvg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\"/>";

    /// <summary>Landmark drawing and colour of each country, by country id.</summary>
    private static readonly (string File, string Colour)[] Countries =
    {
        ("usa", "#3f6fd6"), ("brazil", "#3fae4a"), ("england", "#e8453c"), ("france", "#8a5cd6"),
        ("russia", "#1fa89b"), ("egypt", "#d9a21e"), ("oae", "#4a4e69"), ("tanzania", "#f27a1a"),
        ("china", "#c2185b"), ("india", "#ff7eb0"), ("japan", "#5bc0eb"), ("australia", "#a0522d"),
    };

    /// <summary>Banknote colours (body, print) by value.</summary>
    private static readonly Dictionary<int, (string Body, string Deep)> Notes = new()
    {
        [1] = ("#4cbf56", "#2f8f3a"),
        [5] = ("#3f97d6", "#2a6fa8"),
        [10] = ("#ff9a3c", "#c8661a"),
        [20] = ("#a98be0", "#7552c0"),
    };

    public static int CountryCount => Countries.Length;

    public static string CountryKey(int id) => Countries[id].File;

    public static Sprite Drawing(string name, float width, float height, Vector2? pivot = null)
        => Sprite.FromSvg("kassa/" + name, () => Read(name + ".svg"), width, height, pivot);

    public static Sprite Banknote(int value, float width, float height)
    {
        var (body, deep) = Notes[value];
        return Sprite.FromSvg($"kassa/banknote_{value}", () => Read("banknote.svg").Replace("BODY", body).Replace("DEEP", deep), width, height);
    }

    public static Sprite CountryBadge(int id, float size)
    {
        var (file, colour) = Countries[id];
        return Sprite.FromSvg($"kassa/badge_{file}", () => Badge(file, colour), size, size);
    }

    public static Sprite StampMark(int id, float size, string use)
    {
        var (file, colour) = Countries[id];
        return Sprite.FromSvg($"kassa/stamp_{use}_{file}", () => Mark(file, Ink(colour)), size, size);
    }

    /// <summary>The member's passport portrait from the art catalog; composed here if the catalog has none.</summary>
    public static Sprite Portrait(AnimalType type, AnimalPol pol)
    {
        var path = ArtCatalog.PortraitPath(type, pol);
        if (Resources.Load<Sprite>(path) is { } sprite) return sprite;
        Debug.LogError($"Portrait {path} is not registered; the ticket desk composes its own");
        var height = ArtCatalog.PortraitHeight;
        return Sprite.FromSvg("kassa/" + path, () => PortraitComposer.Compose(type, pol), height * PortraitComposer.Aspect, height);
    }

    private static string Badge(string file, string colour)
        => "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">"
           + $"<circle cx=\"50\" cy=\"50\" r=\"46\" fill=\"{colour}\" stroke=\"#3a2a3a\" stroke-width=\"3.5\"/>"
           + "<ellipse cx=\"34\" cy=\"22\" rx=\"14\" ry=\"7\" fill=\"#ffffff\" opacity=\"0.35\" transform=\"rotate(-30 34 22)\"/>"
           + "<g transform=\"translate(50 51) scale(0.86) translate(-50 -50)\">"
           + Glyph(file, "#ffffff", "#3a2a3a")
           + "</g></svg>";

    private static string Mark(string file, string ink)
        => "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\"><g transform=\"rotate(-8 50 50)\">"
           + $"<circle cx=\"50\" cy=\"50\" r=\"45\" fill=\"none\" stroke=\"{ink}\" stroke-width=\"5\"/>"
           + $"<circle cx=\"50\" cy=\"50\" r=\"37\" fill=\"none\" stroke=\"{ink}\" stroke-width=\"2\" stroke-dasharray=\"5 4\"/>"
           + "<g transform=\"translate(50 50) scale(0.6) translate(-50 -50)\">"
           + Glyph(file, ink, Paper)
           + "</g></g></svg>";

    private static string Glyph(string file, string ink, string line)
        => SvgViewBox.InnerMarkup(Read($"Countries/{file}.svg")).Replace("INK", ink).Replace("LINE", line);

    /// <summary>The country's colour darkened towards the outline, so light colours still print clearly.</summary>
    private static string Ink(string colour)
    {
        var c = Color.Lerp(Color.Hex(colour), Palette.Outline, 0.3f);
        return "#" + string.Concat(new[] { c.r, c.g, c.b }.Select(v => ((int)MathF.Round(v * 255f)).ToString("x2", CultureInfo.InvariantCulture)));
    }

    /// <summary>A drawing of this station; a missing one is logged and drawn as nothing.</summary>
    private static string Read(string file)
    {
        try
        {
            return EmbeddedText.Read(Folder + file);
        }
        catch (FileNotFoundException)
        {
            Debug.LogError($"Ticket desk drawing {file} is missing");
            return EmptySvg;
        }
    }
}
