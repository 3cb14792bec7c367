namespace Game.Contents.AircraftCleaning;

/// <summary>Small scene pieces the cabin builders share: pictures, colliders and draw orders.</summary>
internal static class CabinParts
{
    /// <summary>Draw order inside the station, within the shared bands.</summary>
    public static class Order
    {
        public const int Fon = DrawOrder.Background;
        public const int Door = DrawOrder.Background + 5;
        public const int DoorFrame = DrawOrder.Background + 6;
        public const int Web = DrawOrder.Props + 2;
        public const int Bench = DrawOrder.Props + 10;
        public const int Plate = DrawOrder.Props + 12;
        public const int PlateText = DrawOrder.Props + 13;
        /// <summary>Cushions and armrests, in front of the seated family so that they sit in the seats.</summary>
        public const int BenchFront = DrawOrder.Family + 60;
        public const int Dust = BenchFront + 1;
        public const int Stain = DrawOrder.Props + 16;
        public const int Foam = DrawOrder.Props + 17;
        public const int Bin = DrawOrder.Touch;
        public const int Garbage = DrawOrder.Touch + 10;
        public const int Carried = DrawOrder.Dragged + 10;
        public const int BinFront = DrawOrder.Touch + 20;
        public const int Icon = DrawOrder.Touch + 30;
        public const int IconPicture = DrawOrder.Touch + 31;
        public const int IconCover = DrawOrder.Touch + 32;
        public const int Bar = DrawOrder.Touch + 40;
        public const int BarFill = DrawOrder.Touch + 41;
        public const int Ticket = DrawOrder.Touch + 50;
        public const int TicketText = DrawOrder.Touch + 51;
        public const int Effect = DrawOrder.Dragged - 1;
        public const int Instrument = DrawOrder.Dragged;
    }

    /// <summary>
    /// The place a hint arrow hangs from. The shared arrows hang <see cref="CabinLayout.ArrowHang"/>
    /// above (and bob up from) the object they are given, so this child of the target puts the
    /// arrow's tip on <paramref name="tip"/>, pointing down at it, or, turned over, pointing up at it
    /// from below where there is no room above.
    /// </summary>
    public static GameObject ArrowPoint(Transform target, Vector3 tip, bool fromBelow = false)
    {
        var go = new GameObject("ArrowPoint", target);
        go.transform.localPosition = tip + new Vector3(0f, fromBelow ? CabinLayout.ArrowHang : -CabinLayout.ArrowHang, 0f);
        if (fromBelow) go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        return go;
    }

    public static SpriteRenderer Picture(string name, Transform parent, Vector3 localPosition, Sprite? sprite, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        return AddRenderer(go, sprite, order);
    }

    public static SpriteRenderer AddRenderer(GameObject go, Sprite? sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    public static BoxCollider Box(GameObject go, Vector3 size, Vector3? center = null, bool trigger = false)
    {
        var collider = go.AddComponent<BoxCollider>();
        collider.size = size;
        collider.center = center ?? Vector3.Zero;
        collider.isTrigger = trigger;
        return collider;
    }

    /// <summary>A soft effect that emits while its object is on (foam, dust cloud, suction).</summary>
    public static ParticleSystem Effect(string name, Transform parent, Vector3 localPosition, Sprite sprite, Color[] colors)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        var effect = go.AddComponent<ParticleSystem>();
        effect.sprite = sprite;
        effect.burstCount = 4;
        effect.rateOverTime = 18f;
        effect.loop = true;
        effect.startLifetime = new Vector2(0.4f, 0.7f);
        effect.startSpeed = new Vector2(0.15f, 0.35f);
        effect.spreadAngle = 160f;
        effect.gravity = new Vector3(0f, 0.1f, 0f);
        effect.startSize = new Vector2(0.04f, 0.08f);
        effect.startColors = colors;
        effect.endColor = colors[0].WithAlpha(0f);
        effect.sortingOrder = Order.Effect;
        go.SetActive(false);
        return effect;
    }
}
