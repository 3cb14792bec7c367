namespace Game;

/// <summary>
/// Pictures for the scene builders: the art kit's drawing at a path when it is registered, a plain
/// coloured shape of the same role otherwise, so a scene always builds.
/// </summary>
public static class SceneArt
{
    public static SpriteRenderer Renderer(GameObject go, string path, Vector2 fallbackSize, Color fallbackColor, int sortingOrder)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        var sprite = Resources.HasBuiltIn<Sprite>(path) ? Resources.Load<Sprite>(path) : null;
        renderer.sprite = sprite ?? Sprite.Solid(fallbackSize.X, fallbackSize.Y);
        renderer.color = sprite is null ? fallbackColor : Color.white;
        renderer.sortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>
    /// An embedded drawing as a sprite of a world size, cached under a key; a missing one is logged
    /// ("<paramref name="what"/> path is missing") and a plain box of that size stands in.
    /// </summary>
    public static Sprite Drawing(string what, string path, string key, Vector2 size, Vector2? pivot = null, Func<string, string>? edit = null)
    {
        if (!EmbeddedText.Exists(path))
        {
            Debug.LogError($"{what} {path} is missing; a plain box stands in");
            return Sprite.Solid(size.X, size.Y, pivot);
        }
        return Sprite.FromSvg(key, () => edit is null ? EmbeddedText.Read(path) : edit(EmbeddedText.Read(path)), size.X, size.Y, pivot);
    }

    public static SpriteRenderer Solid(GameObject go, Vector2 size, Color color, int sortingOrder)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Solid(size.X, size.Y);
        renderer.color = color;
        renderer.sortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>A child at a local place that draws a sprite.</summary>
    public static SpriteRenderer Picture(string name, Transform parent, Vector3 localPosition, Sprite? sprite, int sortingOrder)
        => Renderer(Child(name, parent, localPosition), sprite, sortingOrder);

    public static SpriteRenderer Renderer(GameObject go, Sprite? sprite, int sortingOrder)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = sortingOrder;
        return renderer;
    }

    public static BoxCollider Box(GameObject go, Vector3 size, Vector3 center = default, bool trigger = false)
    {
        var collider = go.AddComponent<BoxCollider>();
        collider.size = size;
        collider.center = center;
        collider.isTrigger = trigger;
        return collider;
    }

    public static GameObject Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        return go;
    }

    public static TextLabel Label(GameObject go, string text, float height, Color color, int sortingOrder)
    {
        var label = go.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = 100;
        label.characterSize = height;
        label.color = color;
        label.bold = true;
        label.outlineColor = Palette.Outline;
        label.sortingOrder = sortingOrder;
        return label;
    }
}
