namespace Game.Contents.RepairAircraft;

/// <summary>Small pieces the repair builders put together: pictures and colliders.</summary>
internal static class RepairParts
{
    public static SpriteRenderer Picture(string name, Transform parent, Vector3 localPosition, Sprite sprite, int order)
    {
        var go = SceneArt.Child(name, parent, localPosition);
        return Renderer(go, sprite, order);
    }

    public static SpriteRenderer Renderer(GameObject go, Sprite sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    public static BoxCollider Box(GameObject go, Vector3 center, Vector3 size, bool trigger = false)
    {
        var collider = go.AddComponent<BoxCollider>();
        collider.center = center;
        collider.size = size;
        collider.isTrigger = trigger;
        return collider;
    }

    /// <summary>A collider only for overlaps: it must not catch the pointer's rays.</summary>
    public static BoxCollider OverlapOnly(string name, Transform parent, Vector3 localPosition, Vector3 size, string tag, bool trigger)
    {
        var go = SceneArt.Child(name, parent, localPosition);
        go.layer = Layers.IgnoreRaycast;
        go.tag = tag;
        return Box(go, Vector3.Zero, size, trigger);
    }
}
