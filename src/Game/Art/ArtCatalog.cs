namespace Game;

/// <summary>
/// Registers the shared art as built-in sprites under "Art/&lt;Folder&gt;/&lt;name&gt;": every drawing
/// of the shared folders, sized at one world scale so outlines match, and the twelve passport
/// portraits composed from the family parts. Rasterising is left to the backend, on first draw.
/// </summary>
public static class ArtCatalog
{
    /// <summary>The folders of art shared by all stations.</summary>
    public static readonly string[] SharedFolders = { "Family", "Effects", "Menu", "Aircraft", "Common" };

    public const string PortraitFolder = "Art/Portraits";

    /// <summary>Height of a passport portrait in world units.</summary>
    public const float PortraitHeight = 0.44f;

    /// <summary>Drawings shown at a size of their own instead of the shared scale (world width, height).</summary>
    private static readonly Dictionary<string, Vector2> Sizes = new()
    {
        ["Art/Common/fade_mask"] = new(8f, 4.5f),
        ["Art/Effects/key_glove"] = new(C_KeyCursor.GloveHeight * 100f / 124f, C_KeyCursor.GloveHeight),
    };

    private static readonly Dictionary<string, Vector2> Pivots = new()
    {
        ["Art/Effects/hint_arrow"] = new(0.5f, 0f),
        // The fingertip is the point that presses.
        ["Art/Effects/key_glove"] = new(0.35f, 1f - 4f / 124f),
    };

    private static string[]? paths;

    /// <summary>Every sprite path the catalog registers (for the asset checker and the gallery).</summary>
    public static IReadOnlyList<string> AllSpritePaths => paths ??= CollectPaths();

    public static string PortraitPath(AnimalType type, AnimalPol pol)
        => $"{PortraitFolder}/{FigureLayout.SpeciesName(type)}_{FigureLayout.MemberName(pol)}";

    public static string FamilyPath(string drawing) => $"Art/Family/{drawing}";

    public static void Register()
    {
        foreach (var file in DrawingFiles())
        {
            var path = file[..^".svg".Length];
            var svg = EmbeddedText.Read(file);
            var box = SvgViewBox.Parse(svg);
            if (box is not { } viewBox)
            {
                Debug.LogError($"Drawing {file} has no viewBox; skipped");
                continue;
            }
            var size = Sizes.TryGetValue(path, out var fixedSize)
                ? fixedSize
                : new Vector2(viewBox.Width, viewBox.Height) * FigureLayout.WorldPerUnit;
            var pivot = Pivots.TryGetValue(path, out var p) ? p : PivotOf(path, viewBox);
            Resources.RegisterBuiltIn(path, () => Sprite.FromSvg(path, () => svg, size.X, size.Y, pivot));
        }
        foreach (var type in Enum.GetValues<AnimalType>())
        foreach (var pol in Enum.GetValues<AnimalPol>())
        {
            var (t, m) = (type, pol);
            var path = PortraitPath(t, m);
            Resources.RegisterBuiltIn(path, () => Sprite.FromSvg(path, () => PortraitComposer.Compose(t, m),
                PortraitHeight * PortraitComposer.Aspect, PortraitHeight));
        }
    }

    private static Vector2 PivotOf(string path, SvgViewBox box)
    {
        const string family = "Art/Family/";
        return path.StartsWith(family, StringComparison.Ordinal)
            ? FigureLayout.Pivot(path[family.Length..], box) ?? new Vector2(0.5f)
            : new Vector2(0.5f);
    }

    private static IEnumerable<string> DrawingFiles()
        => SharedFolders.SelectMany(folder => EmbeddedText.List($"Art/{folder}", ".svg")).Order(StringComparer.Ordinal);

    private static string[] CollectPaths()
    {
        var drawings = DrawingFiles().Select(file => file[..^".svg".Length]);
        var portraits = Enum.GetValues<AnimalType>().SelectMany(t => Enum.GetValues<AnimalPol>().Select(m => PortraitPath(t, m)));
        return drawings.Concat(portraits).ToArray();
    }
}
