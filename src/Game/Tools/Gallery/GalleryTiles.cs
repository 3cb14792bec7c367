namespace Game;

/// <summary>Builds the parts every gallery tile shares: the pressable card and fitted captions.</summary>
public static class GalleryTiles
{
    public const int CardOrder = 0;
    public const int ContentOrder = 10;
    public const int CaptionOrder = 40;

    public static GalleryTile Tile(GameObject page, GalleryPager pager, Vector2 center, Vector2 size, string subject, params string[] clipPaths)
    {
        var root = new GameObject($"Tile {subject}", page.transform);
        root.transform.localPosition = new Vector3(center, GalleryLayout.ContentZ);
        var card = new GameObject("Card", root.transform).AddComponent<SpriteRenderer>();
        card.sprite = GalleryShapes.Card(size);
        card.sortingOrder = CardOrder;
        var collider = root.AddComponent<BoxCollider>();
        collider.size = new Vector3(size, 0.1f);
        root.AddComponent<AudioSource>();
        var tile = root.AddComponent<GalleryTile>();
        tile.subject = subject;
        tile.clipPaths = clipPaths;
        tile.pager = pager;
        tile.card = card;
        return tile;
    }

    /// <summary>
    /// A label of the given em height, shrunk until its widest line fits
    /// <paramref name="maxWidth"/>; the anchor is the point of the text placed at the position.
    /// </summary>
    public static TextLabel Caption(Transform parent, string text, Vector2 position, float em, float maxWidth,
        TextAlignment alignment = TextAlignment.Center, Vector2? anchor = null)
    {
        var label = new GameObject("Caption", parent).AddComponent<TextLabel>();
        label.transform.localPosition = new Vector3(position, -0.1f);
        label.text = text;
        label.alignment = alignment;
        label.anchor = anchor ?? new Vector2(0.5f);
        label.color = Palette.Outline;
        label.sortingOrder = CaptionOrder;
        label.characterSize = em * 100f / label.fontSize;
        var width = label.MeasuredWidth;
        if (width > maxWidth) label.characterSize *= maxWidth / width;
        return label;
    }

    /// <summary>A resource path broken after its folder, so long names fit a narrow tile.</summary>
    public static string TwoLines(string path)
    {
        var cut = path.LastIndexOf('/');
        return cut < 0 ? path : path[..(cut + 1)] + "\n" + path[(cut + 1)..];
    }
}
