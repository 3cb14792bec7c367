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
        return Fit(label, maxWidth);
    }

    /// <summary>
    /// A resource path as a caption: the name on the last line and the folders above it, broken at
    /// slashes over as few lines (up to <paramref name="maxLines"/>) as fit the width at the given size.
    /// </summary>
    public static TextLabel PathCaption(Transform parent, string path, Vector2 position, float em, float maxWidth, int maxLines,
        TextAlignment alignment = TextAlignment.Center, Vector2? anchor = null)
    {
        var label = Caption(parent, path, position, em, float.MaxValue, alignment, anchor);
        var cut = path.LastIndexOf('/');
        if (cut < 0) return Fit(label, maxWidth);
        var folders = path[..(cut + 1)].Split('/', StringSplitOptions.RemoveEmptyEntries).Select(f => f + "/").ToArray();
        var name = path[(cut + 1)..];
        string[]? best = null;
        for (var lines = 2; lines <= Math.Min(maxLines, folders.Length + 1); lines++)
        {
            best = Splits(folders, lines - 1).Select(s => s.Append(name).ToArray()).MinBy(l => l.Max(label.MeasureWidth))!;
            if (best.Max(label.MeasureWidth) <= maxWidth) break;
        }
        label.text = string.Join("\n", best ?? new[] { path });
        return Fit(label, maxWidth);
    }

    private static TextLabel Fit(TextLabel label, float maxWidth)
    {
        var width = label.MeasuredWidth;
        if (width > maxWidth) label.characterSize *= maxWidth / width;
        return label;
    }

    /// <summary>Every way to join the parts, in order, into the given number of lines.</summary>
    private static IEnumerable<List<string>> Splits(string[] parts, int lines)
    {
        if (lines == 1)
        {
            yield return new List<string> { string.Concat(parts) };
            yield break;
        }
        for (var i = 1; i <= parts.Length - lines + 1; i++)
        foreach (var rest in Splits(parts[i..], lines - 1))
        {
            rest.Insert(0, string.Concat(parts[..i]));
            yield return rest;
        }
    }
}
