namespace Game.Contents.RepairAircraft;

/// <summary>Small pieces the repair builders put together: pictures, colliders, draw order.</summary>
internal static class RepairParts
{
    /// <summary>Draw order inside the station, within the shared bands.</summary>
    public static class Order
    {
        public const int Hangar = SortingOrders.Background;
        public const int Aircraft = SortingOrders.Props;
        public const int Crack = SortingOrders.Props + 4;
        public const int Tank = SortingOrders.Props + 5;
        public const int Filler = SortingOrders.Props + 6;
        public const int Tyre = SortingOrders.Props + 7;
        public const int Xray = SortingOrders.Props + 20;
        public const int Light = SortingOrders.Props + 22;
        public const int Tool = SortingOrders.Dragged;
        public const int ToolPart = SortingOrders.Dragged + 2;
        public const int Flame = SortingOrders.Dragged + 4;
        public const int BigView = SortingOrders.Dragged + 10;
        public const int Wire = SortingOrders.Dragged + 12;
        public const int WireEnd = SortingOrders.Dragged + 14;
        public const int Spark = SortingOrders.Dragged + 20;
        public const int Tray = SortingOrders.Touch + 10;
        public const int TrayIcon = SortingOrders.Touch + 12;
        public const int TrayCheck = SortingOrders.Touch + 14;
        public const int Panel = SortingOrders.Touch + 30;
        public const int Choice = SortingOrders.Touch + 32;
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
