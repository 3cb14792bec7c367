namespace Game;

/// <summary>
/// The game's shared colours. Stations pick backdrops and tints from here so that every screen
/// looks like the same product; the drawings use the same hex values.
/// </summary>
public static class Palette
{
    public static readonly Color Outline = Color.Hex("#3a2a3a");
    public static readonly Color Highlight = Color.Hex("#ffffff");

    public static readonly Color SkyPale = Color.Hex("#dff4fd");
    public static readonly Color SkyLight = Color.Hex("#a9def6");
    public static readonly Color Sky = Color.Hex("#74c4ee");
    public static readonly Color SkyDeep = Color.Hex("#3f97d6");

    public static readonly Color TouchYellow = Color.Hex("#ffc93c");
    public static readonly Color TouchOrange = Color.Hex("#ff9a3c");
    public static readonly Color TouchOrangeDeep = Color.Hex("#f27a1a");

    public static readonly Color SortRed = Color.Hex("#e8453c");
    public static readonly Color SortGreen = Color.Hex("#4cbf56");
    public static readonly Color SortYellow = Color.Hex("#ffd23f");

    public static readonly Color Floor = Color.Hex("#d8c8ad");
    public static readonly Color FloorDark = Color.Hex("#b9a78a");
    public static readonly Color Wall = Color.Hex("#f1e9dc");
    public static readonly Color WallShade = Color.Hex("#ddd2c2");
    public static readonly Color Metal = Color.Hex("#a7b4bf");
    public static readonly Color Grass = Color.Hex("#8fd16a");
    public static readonly Color Tarmac = Color.Hex("#7d8794");

    public static readonly Color Hippo = Color.Hex("#b48fd0");
    public static readonly Color HippoLight = Color.Hex("#d9c0ea");
    public static readonly Color Croko = Color.Hex("#6dbb45");
    public static readonly Color CrokoLight = Color.Hex("#c4e68a");
    public static readonly Color Elephant = Color.Hex("#9db4c9");
    public static readonly Color ElephantLight = Color.Hex("#cddbe8");
    public static readonly Color Cheek = Color.Hex("#ff8fae");

    /// <summary>The species colour, for tints and backdrops that name the family.</summary>
    public static Color Species(AnimalType type) => type switch
    {
        AnimalType.Croko => Croko,
        AnimalType.Elephant => Elephant,
        _ => Hippo,
    };

    /// <summary>Balloon tints for celebrations, in a fixed order.</summary>
    public static readonly Color[] Balloons =
    {
        SortRed, TouchYellow, SortGreen, Sky, Color.Hex("#ff7eb0"), Color.Hex("#a98be0"),
    };
}
