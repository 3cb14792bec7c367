namespace Game.Contents.Sorting;

/// <summary>
/// Where the sorting props stand, in station-root coordinates (the root sits at world z 10). The
/// view is from above: the belt runs across the middle from the hatch on the right to the left,
/// the baskets wait above it and the mechanisms below, each mechanism's plunger pushing across.
/// </summary>
internal static class SortingLayout
{
    /// <summary>Half extents that stay in view at every window shape: the three mechanisms and the belt.</summary>
    public static readonly Vector2 Visible = new(1.3f, 1f);

    public const float BeltY = -0.03f;

    /// <summary>
    /// The belt's frame: rotated so a segment's up axis runs to the left on screen, and scaled so
    /// that two segments (the stretch always covered by the belt) span a 21:9 view.
    /// </summary>
    public static readonly Vector3 Belt = new(0.567f, BeltY, -1f);
    public const float BeltTurn = 90f;
    public const float BeltScale = 0.54f;

    /// <summary>Segment starts along the belt: 0 downstream (empty), 1 and 2 upstream with suitcases.</summary>
    public static readonly float[] SegmentY = { 3.2f, 3.2f - 4.538f, 3.2f - 2 * 4.538f };

    /// <summary>Which segment each one is put back behind when it wraps: the one upstream of it.</summary>
    public static readonly int[] Partner = { 2, 0, 1 };

    /// <summary>Suitcase places along a segment; one segment's length apart from the next segment's.</summary>
    public static readonly float[] BagagePointY = { 0.069f, -2.2f };
    public const float BagagePointZ = -0.1f;

    /// <summary>Picture sizes in belt units: slightly longer than a segment, hiding seams.</summary>
    public static readonly Vector2 SegmentPicture = new(4.68f, 0.82f);
    public static readonly Vector2 BagageSize = new(0.6f, 0.46f);
    public static readonly Vector3 BagageCollider = new(0.56f, 0.42f, 0.4f);

    public static readonly Vector3 Hall = new(0f, 0f, -0.2f);
    public static readonly Vector3 BeltFrame = new(0f, BeltY, -0.8f);
    public static readonly Vector3 BeltRails = new(0f, BeltY, -1.3f);

    public const float BasketShownY = 0.6f;
    public const float MechanismShownY = -0.66f;

    /// <summary>The bar's edge marker hangs in front of everything; the hatch on it covers the belt's upstream end.</summary>
    public static readonly Vector3 BarEdge = new(0f, 0f, -3.5f);
    public static readonly Vector3 Hatch = new(-0.12f, BeltY, 1f);
    public const float BarShownX = -0.45f;
    public const float BarHiddenX = 0.6f;
    public static readonly Vector3 BarFill = new(-0.29f, 0f, -0.01f);

    public static readonly Vector3 ButtonFace = new(0f, -0.03f, -0.01f);

    /// <summary>
    /// The machine's drawing in machine units: the housing round the button, standing on a short post
    /// and foot that end above the bottom of the view (the machine stands at <see cref="MechanismShownY"/>).
    /// </summary>
    public static readonly Vector2 MechanismBody = new(0.52f, 0.49f);
    public const float MechanismBodyTop = 0.19f;

    /// <summary>The machine takes a press anywhere on its drawing, the post and foot included.</summary>
    public static readonly Vector3 MechanismCollider = new(0.54f, MechanismBody.Y, 0.4f);
    public static readonly Vector3 MechanismColliderCenter = new(0f, MechanismBodyTop - MechanismBody.Y / 2f, 0f);

    /// <summary>
    /// The plunger's rod runs from inside the housing up to the head, drawn as long as the head is far
    /// (a telescope), so no part of it has to hide below the view.
    /// </summary>
    public static readonly Vector3 RodFoot = new(-0.03f, 0f, 0.06f);
    public static readonly Vector2 RodPicture = new(0.06f, 0.1f);
    public static readonly Vector2 PlungerHead = new(0.26f, 0.092f);

    /// <summary>The plunger's head: wide across the belt, and deep enough to reach the belt's z from the mechanism's.</summary>
    public static readonly Vector3 PlungerTrigger = new(0.24f, 0.12f, 5f);

    /// <summary>The part of the resting plunger drawn above the housing (machine units): its rod's top and its head.</summary>
    public static readonly Bounds PlungerHeadArea = new(new Vector3(-0.03f, 0.3175f, 0f), new Vector3(0.26f, 0.255f, 0f));

    /// <summary>Column colours left to right: the piston's tag, the basket's and the button's tint.</summary>
    public static readonly string[] ColumnTag = { "Red", "Green", "Yellow" };
    public static readonly Color[] ColumnColor = { Palette.SortRed, Palette.SortGreen, Palette.SortYellow };
}
