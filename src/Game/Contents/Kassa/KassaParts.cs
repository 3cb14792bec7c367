namespace Game.Contents.Kassa;

/// <summary>Small helpers the ticket desk's builders share: objects, sprites, labels and boxes.</summary>
internal static class KassaParts
{
    public static GameObject Make(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        return go;
    }

    public static SpriteRenderer Draw(GameObject go, Sprite sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    public static SpriteRenderer Picture(string name, Transform parent, Vector3 localPosition, Sprite sprite, int order)
        => Draw(Make(name, parent, localPosition), sprite, order);

    public static TextLabel Label(string name, Transform parent, Vector3 localPosition, float emHeight, Color colour, int order)
    {
        var label = Make(name, parent, localPosition).AddComponent<TextLabel>();
        label.fontSize = 50;
        label.characterSize = emHeight * 2f;
        label.color = colour;
        label.bold = true;
        label.sortingOrder = order;
        return label;
    }

    public static BoxCollider Box(GameObject go, Vector2 size, Vector2 center = default)
    {
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size, 0.1f);
        box.center = new Vector3(center, 0f);
        return box;
    }

    public static C_Button Button(GameObject go, E_Enums action, C_UIController ui)
    {
        var button = go.AddComponent<C_Button>();
        button.e_enum = action;
        button.c_uiController = ui;
        return button;
    }

    /// <summary>A curve through the points with flat tangents at every key: eases in and out of each.</summary>
    public static AnimationCurve Ease(params (float time, float value)[] points)
        => new(points.Select(p => new Keyframe(p.time, p.value)).ToArray());
}
