namespace Game.Contents.RepairAircraft;

/// <summary>Small pieces the repair builders put together: pictures, colliders, draw order.</summary>
internal static class RepairParts
{
    /// <summary>Draw order inside the station, within the shared bands.</summary>
    public static class Order
    {
        public const int Hangar = DrawOrder.Background;
        public const int Aircraft = DrawOrder.Props;
        public const int Crack = DrawOrder.Props + 4;
        public const int Tank = DrawOrder.Props + 5;
        public const int Filler = DrawOrder.Props + 6;
        public const int Tyre = DrawOrder.Props + 7;
        public const int Xray = DrawOrder.Props + 20;
        public const int Light = DrawOrder.Props + 22;
        public const int Tool = DrawOrder.Dragged;
        public const int ToolPart = DrawOrder.Dragged + 2;
        public const int Flame = DrawOrder.Dragged + 4;
        public const int BigView = DrawOrder.Dragged + 10;
        public const int Wire = DrawOrder.Dragged + 12;
        public const int WireEnd = DrawOrder.Dragged + 14;
        public const int Spark = DrawOrder.Dragged + 20;
        public const int Tray = DrawOrder.Touch + 10;
        public const int TrayIcon = DrawOrder.Touch + 12;
        public const int TrayCheck = DrawOrder.Touch + 14;
        public const int Panel = DrawOrder.Touch + 30;
        public const int Choice = DrawOrder.Touch + 32;
    }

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
