/*
 * Lays the clip paths of the sound bank out on pages of 24 speaker tiles, in the order the bank
 * gives them. Build asks the pager for a page per chunk and fills it with tiles whose subject and
 * only clip are the same path, so a press plays the clip named beside the speaker. An empty bank
 * adds no page.
 */
using Game.Sound;

namespace Game;

/// <summary>The gallery's sound pages: a speaker tile for every clip of both tables, its path beside it.</summary>
public static class SoundPages
{
    public const int Columns = 4;
    public const int Rows = 6;

    private const float Margin = 0.02f;
    private const float CaptionEm = 0.045f;

    public static void Build(GalleryPager pager)
    {
        var chunks = SoundBank.AllPaths.Chunk(Columns * Rows).ToArray();
        var size = GalleryLayout.TileSize(Columns, Rows);
        var speakerSize = size.Y - 4 * Margin;
        for (var p = 0; p < chunks.Length; p++)
        {
            var page = pager.AddPage($"Sounds ({p + 1} of {chunks.Length})");
            for (var i = 0; i < chunks[p].Length; i++)
            {
                var path = chunks[p][i];
                var tile = GalleryTiles.Tile(page, pager, GalleryLayout.TileCenter(i, Columns, Rows), size, path, path);
                var speaker = new GameObject("Speaker", tile.transform).AddComponent<SpriteRenderer>();
                speaker.sprite = GalleryShapes.Speaker(speakerSize);
                speaker.sortingOrder = GalleryTiles.ContentOrder;
                var left = -size.X / 2 + Margin;
                speaker.transform.localPosition = new Vector3(left + speakerSize / 2, 0, -0.05f);
                var textLeft = left + speakerSize + Margin;
                // The text gets the width that the speaker and three margins leave, size.X -
                // speakerSize - 0.06; the anchor (0, 0.5) makes textLeft its left edge.
                GalleryTiles.PathCaption(tile.transform, path, new Vector2(textLeft, 0), CaptionEm,
                    size.X / 2 - Margin - textLeft, 3, TextAlignment.Left, new Vector2(0f, 0.5f));
            }
        }
    }
}
