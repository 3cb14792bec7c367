namespace Game;

/// <summary>
/// The gallery's family pages: one page per species, a row per member and a column per animator
/// state, all at one scale so that the members' sizes compare. A tile plays the member's voices.
/// </summary>
public static class FigurePages
{
    public const int Columns = 5;

    private const float Margin = 0.02f;
    private const float CaptionEm = 0.036f;

    /// <summary>Room above the head for jumps and raised arms, as a share of the figure's height.</summary>
    private const float Headroom = 0.3f;

    public static void Build(GalleryPager pager)
    {
        var members = Enum.GetValues<AnimalPol>();
        var size = GalleryLayout.TileSize(Columns, members.Length);
        var tallest = Enum.GetValues<AnimalType>().SelectMany(t => members.Select(m => FigureLayout.Height(t, m))).Max();
        var floor = -size.Y / 2 + 2 * Margin + CaptionEm * 1.15f;
        var scale = (size.Y / 2 - Margin - floor) / (tallest * (1 + Headroom));
        foreach (var type in Enum.GetValues<AnimalType>())
        {
            var page = pager.AddPage($"{type} family");
            for (var row = 0; row < members.Length; row++)
            for (var column = 0; column < Columns; column++)
            {
                var pol = members[row];
                var state = FigureFactory.StateNames[column];
                var voices = Enumerable.Range(0, 3).Select(v => Sound.SoundPaths.Voice(type, pol, v)).ToArray();
                var center = GalleryLayout.TileCenter(row * Columns + column, Columns, members.Length);
                var tile = GalleryTiles.Tile(page, pager, center, size, $"{type} {pol} {state}", voices);
                GalleryTiles.Caption(tile.transform, $"{pol}: {state}", new Vector2(0, -size.Y / 2 + Margin), CaptionEm,
                    size.X - 2 * Margin, TextAlignment.Center, new Vector2(0.5f, 0f));

                var figure = FigureFactory.Build(type, pol, tile.transform);
                figure.transform.localPosition = new Vector3(0, floor, -0.05f);
                figure.transform.localScale = new Vector3(scale, scale, 1);
                figure.GetComponent<FigureRig>()!.SetSortingBase(GalleryTiles.ContentOrder);
                figure.AddComponent<GalleryPose>().trigger = state;
            }
        }
    }
}
