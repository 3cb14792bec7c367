namespace Game.Contents.WashingAircraft;

/// <summary>
/// Where the washing props stand, in station-root coordinates (the root sits at world z 10, so
/// world z = 10 + local z). The aircraft fills the right of the view; the icon panel and the
/// instruments hang from the left screen edge.
/// </summary>
internal static class WashingLayout
{
    /// <summary>Half extents that stay in view at every window shape: the aircraft, its spots and the tool icons.</summary>
    public static readonly Vector2 Visible = new(1.7f, 1f);

    public const int Aircrafts = 4;
    public const int Spots = 5;
    public const int Drops = 9;
    public const int BublePool = 48;

    public static readonly Vector3 Bay = new(0f, 0f, 3f);
    public static readonly Vector2 BaySize = new(6f, 2.2f);

    /// <summary>The aircraft at world z 12: behind the spots and the instruments at rest.</summary>
    public static readonly Vector3 Aircraft = new(0.2f, -0.06f, 2f);
    public static readonly Vector2 AircraftSize = new(2.4f, 0.96f);

    /// <summary>The fuselage's box in the aircraft picture, where washing takes effect.</summary>
    public static readonly Vector3 HullCenter = new(0.04f, -0.03f, 0f);
    public static readonly Vector3 HullSize = new(1.95f, 0.36f, 0.2f);

    /// <summary>Spots lie at world z 11.5 under the aircraft, in front of its collider.</summary>
    public const float SpotZ = -0.5f;
    public static readonly Vector2 SpotSize = new(0.13f, 0.09f);
    public static readonly Vector3 SpotCollider = new(0.24f, 0.17f, 0.1f);

    /// <summary>A spot's arrow tip: just over the spot's drawing at its largest (scale 2).</summary>
    public static readonly float SpotArrowTip = SpotSize.Y + 0.02f;

    /// <summary>The gap between a hint arrow's tip and the drawing it points at.</summary>
    public const float ArrowGap = 0.02f;

    /// <summary>Where the washcloth's arrows point: three places along the top of the fuselage.</summary>
    public static readonly float[] HullArrowX = { -0.6f, 0.04f, 0.68f };

    /// <summary>The drop overlays the rag's arrows point at: the left, the middle and the right one.</summary>
    public static readonly int[] DropArrows = { 0, 2, 4 };

    /// <summary>Candidate places per spot, one strip of the fuselage each, so spots never pile up.</summary>
    public static readonly Vector3[][] SpotPos = Enumerable.Range(0, Spots)
        .Select(i => new[] { -0.72f, -0.66f, -0.6f }
            .SelectMany(x => new[] { -0.06f, 0.03f }.Select(y => new Vector3(x + 0.35f * i, y + 0.01f * (i % 2), SpotZ)))
            .ToArray())
        .ToArray();

    public const float DropZ = -0.6f;
    public static readonly Vector2 DropSize = new(0.36f, 0.2f);
    public static readonly Vector3[] DropPos =
    {
        new(-0.68f, 0.02f, DropZ), new(-0.36f, -0.07f, DropZ), new(-0.04f, 0.04f, DropZ),
        new(0.28f, -0.06f, DropZ), new(0.6f, 0.03f, DropZ), new(-0.52f, -0.02f, DropZ),
        new(0.44f, -0.02f, DropZ), new(0.12f, -0.03f, DropZ), new(-0.2f, -0.01f, DropZ),
    };

    /// <summary>The icon panel's rows, from the left screen edge; the instruments rest on the same rows.</summary>
    public static readonly float[] IconY = { 0.42f, 0.12f, -0.18f, -0.48f };
    public const float IconShownX = 0.2f;
    public const float IconHiddenX = -0.3f;
    public static readonly Vector2 IconSize = new(0.27f, 0.27f);

    public static readonly Vector3 Bubles = new(0f, 0f, 0f);
    public static readonly Vector2 BubleSize = new(0.16f, 0.16f);
    public static readonly Vector3 BubleCollider = new(0.12f, 0.12f, 1f);

    public static readonly Vector2 CleaningSize = new(0.26f, 0.42f);
    public static readonly Vector2 WashclothSize = new(0.34f, 0.24f);
    public static readonly Vector2 ShowerSize = new(0.3f, 0.3f);
    public static readonly Vector2 RegSize = new(0.32f, 0.24f);

    /// <summary>The spray hangs below the shower head and reaches back to the bubbles' depth.</summary>
    public static readonly Vector3 Spray = new(-0.03f, -0.27f, 0f);
    public static readonly Vector2 SprayArt = new(0.3f, 0.32f);
    public static readonly Vector3 SprayColliderCenter = new(0f, 0f, 4f);
    public static readonly Vector3 SprayColliderSize = new(0.3f, 0.32f, 4f);
}
