namespace Game.Contents.AircraftCleaning;

/// <summary>
/// Where the cabin's things stand, in station-root coordinates (the root sits at world z 10, so
/// world z = 10 + local z). The aisle runs from the door at the back (centre) to the front; the
/// seats stand on both sides of it in two benches. Nearer things catch the pointer first: the
/// ticket (world 2), the armchairs (3), the garbage (6), the instruments (about 4 to 7), the
/// bins (8) and, behind them, the dirt (8.5 to 9).
/// </summary>
internal static class CabinLayout
{
    /// <summary>Half extents that stay in view at every window shape: the cabin, its dirt, the bins, the tools and the seats.</summary>
    public static readonly Vector2 Visible = new(1.7f, 1f);

    public static readonly Vector3 Fon = new(0f, 0f, 0f);

    /// <summary>The progress bar hangs under the top edge, in the middle.</summary>
    public static readonly Vector3 Bar = new(0f, 0.86f, -3.5f);
    public const float BarWidth = 1.3f;

    // ---- garbage ----

    /// <summary>The garbage lies at world z 6: nearer than the bins, farther than the carry depth's camera side.</summary>
    public static readonly Vector3 GarbageParent = new(0f, 0f, -4f);

    /// <summary>Home of each piece; none over the bins' openings, so a drop there finds the bin first.</summary>
    public static readonly Vector3[] GarbageStart =
    {
        new(-1.08f, -0.12f, 0f), new(-0.72f, 0.3f, 0f), new(-0.36f, -0.22f, 0f),
        new(0.02f, -0.02f, 0f), new(0.36f, -0.24f, 0f), new(0.72f, 0.28f, 0f),
        new(1.02f, -0.12f, 0f), new(-0.3f, 0.42f, 0f), new(0.4f, 0.44f, 0f),
    };

    /// <summary>The bins' resting x (the end of their slide) and how far off-screen they start.</summary>
    public const float BucketX = 0.52f;
    public const float BucketOffX = 2.7f;

    /// <summary>The bin's opening: pieces are carried over it, slide to its middle and drop in.</summary>
    public static readonly Vector3 BucketColliderCenter = new(0f, 0.2f, 0f);
    public static readonly Vector3 BucketColliderSize = new(0.62f, 0.72f, 0.6f);
    public const float BucketRimY = 0.22f;
    public const float BucketInsideY = -0.02f;

    // ---- dirt ----

    /// <summary>The cobwebs hang under the ceiling, the middle two low enough to clear the progress bar.</summary>
    public static readonly Vector3[] Spiderweb =
    {
        new(-1.08f, 0.62f, -1f), new(-0.52f, 0.53f, -1f), new(0.5f, 0.54f, -1f), new(1.04f, 0.6f, -1f),
    };

    /// <summary>The gap between a hint arrow's tip and the drawing it points at.</summary>
    public const float ArrowGap = 0.02f;

    public static readonly Vector3[] Puddle =
    {
        new(-0.72f, -0.58f, -1.5f), new(-0.08f, -0.52f, -1.5f), new(0.5f, -0.62f, -1.5f),
    };

    // ---- seats and boarding ----

    /// <summary>Where a member sits, by seat id: seats 0 and 2 left of the aisle, 1 and 3 right.</summary>
    public static readonly float[] SeatX = { -0.5f, 0.5f, -1.02f, 1.02f };

    /// <summary>How far a member sits from the armchair object, which stands on the aisle side of its seat.</summary>
    public const float SeatOffset = 0.3f;

    /// <summary>One seat of a bench drawing, backrest top to cushion bottom, and its middle above the bench's.</summary>
    public static readonly Vector2 SeatSize = new(0.46f, 0.57f);
    public const float SeatCenterY = 0.025f;

    /// <summary>The number plate's height above the bench's middle: on the backrest, under the headrest.</summary>
    public const float PlateY = 0.05f;
    public const float ArmchairZ = -7f;
    public const float BenchY = -0.02f;
    public const float BenchZ = -0.8f;
    public static readonly float[] BenchX = { -0.76f, 0.76f };
    public const float DustY = -0.2f;
    public const float DustZ = -1.5f;

    /// <summary>The doorway at the back of the aisle, where the family's cabin walk begins.</summary>
    public static readonly Vector3 Doorway = new(0f, 0.36f, -1.2f);
    public const float DoorOpenX = 0.34f;

    /// <summary>The ticket rises from the bottom edge; under this anchor its own local z (-6) puts it at world 2.</summary>
    public static readonly Vector3 TicketBorder = new(0f, -1f, -2f);
    public const float TicketShownY = 0.3f;

    // ---- instruments and icons ----

    /// <summary>The instruments hang from the right edge at world z 7; at home (local z -3.1) they stand at world 3.9.</summary>
    public static readonly Vector3 InstrumentsBorder = new(0f, 0f, -3f);
    // Far enough in from the edge that the widest tool (the vacuum) is drawn whole.
    public const float InstrumentHomeX = -0.4f;

    /// <summary>How far a resting instrument's drawing keeps from the right edge.</summary>
    public const float InstrumentEdgeMargin = 0.05f;

    public static readonly Vector3 IconsBorder = new(0f, 0f, -3.2f);
    public static readonly float[] IconY = { 0.5f, 0.16f, -0.18f, -0.52f };
    public const float IconInX = -0.2f;
    public const float IconOutX = 0.5f;
}
