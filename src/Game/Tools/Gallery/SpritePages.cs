/*
 * Shows the registered sprite paths on pages of 24 tiles, with a picture above a caption of at
 * most two lines. Build reads the path list once, has the pager add a page per chunk, and gives
 * the space left above the caption to Picture, which loads the sprite and scales it. The tiles
 * share the click clip passed in by the caller.
 */
namespace Game;

/// <summary>The gallery's sprite pages: every registered sprite fitted into its own tile, its path below.</summary>
public static class SpritePages
{
    public const int Columns = 6;
    public const int Rows = 4;

    private const float Margin = 0.02f;
    private const float CaptionEm = 0.032f;

    public static void Build(GalleryPager pager, string clickPath)
    {
        var paths = Resources.BuiltInPaths<Sprite>().ToArray();
        var chunks = paths.Chunk(Columns * Rows).ToArray();
        var size = GalleryLayout.TileSize(Columns, Rows);
        for (var p = 0; p < chunks.Length; p++)
        {
            var page = pager.AddPage($"Sprites ({p + 1} of {chunks.Length})");
            for (var i = 0; i < chunks[p].Length; i++)
            {
                var path = chunks[p][i];
                var tile = GalleryTiles.Tile(page, pager, GalleryLayout.TileCenter(i, Columns, Rows), size, path, clickPath);
                // Room for two lines, 2 * 0.032 * 1.15 = 0.0736, is kept even under a one-line
                // caption, so the picture area is the same on each tile.
                var captionHeight = 2 * CaptionEm * 1.15f;
                GalleryTiles.PathCaption(tile.transform, path, new Vector2(0, -size.Y / 2 + Margin), CaptionEm,
                    size.X - 2 * Margin, 2, TextAlignment.Center, new Vector2(0.5f, 0f));
                var area = new Vector2(size.X - 2 * Margin, size.Y - captionHeight - 3 * Margin);
                var areaCenter = new Vector2(0, size.Y / 2 - Margin - area.Y / 2);
                Picture(tile, path, area, areaCenter);
            }
        }
    }

    /// <summary>The sprite scaled to fit the area, centred whatever its pivot; a missing one tints the card.</summary>
    private static void Picture(GalleryTile tile, string path, Vector2 area, Vector2 areaCenter)
    {
        var sprite = Resources.Load<Sprite>(path);
        // A size of zero or less would give an infinite or negative scale below, so it counts as
        // missing.
        if (sprite is null || sprite.size.X <= 0 || sprite.size.Y <= 0)
        {
            tile.card!.color = Palette.SortRed;
            // GalleryTile.Update recolours its card each frame; without the reference it skips
            // that and the red stays.
            tile.card = null;
            return;
        }
        var scale = MathF.Min(area.X / sprite.size.X, area.Y / sprite.size.Y);
        var renderer = new GameObject("Sprite", tile.transform).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = GalleryTiles.ContentOrder;
        // Distance from the pivot to the sprite's centre after scaling. With pivot (0.5, 0),
        // height 2 and scale 0.1 it is (0, 0.1), so the object goes 0.1 below the area's centre
        // and the picture lands centred.
        var pivotOffset = (new Vector2(0.5f) - sprite.pivot) * sprite.size * scale;
        renderer.transform.localPosition = new Vector3(areaCenter - pivotOffset, -0.05f);
        renderer.transform.localScale = new Vector3(scale, scale, 1);
    }
}
