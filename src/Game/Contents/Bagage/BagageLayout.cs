namespace Game.Contents.Bagage;

/// <summary>
/// Where the baggage-claim props stand under the station root (world = local + (0, 0, 10)). The
/// member stops at <see cref="FamilyCurves.BagageSpot"/> with feet a little below the belt's foot.
/// </summary>
internal static class BagageLayout
{
    /// <summary>Half extents that stay in view at every window shape: the carousel's reach and the member waiting at it.</summary>
    public static readonly Vector2 Visible = new(1.25f, 1f);

    public static readonly Vector3 Hall = Vector3.Zero;
    public static readonly Vector2 HallSize = new(5f, 2.2f);

    /// <summary>The belt runs from off the left edge to the feeder at the right.</summary>
    public const float BeltLeft = -2.6f;
    public const float BeltRight = 1.05f;
    public const float BeltTop = 0.1f;
    public static float BeltCentre => (BeltLeft + BeltRight) / 2f;
    public static float BeltWidth => BeltRight - BeltLeft;

    public static readonly Vector3 Belt = new(BeltCentre, BeltTop - 0.07f, -1f);
    public static readonly Vector3 CarouselFront = new(BeltCentre, BeltTop - 0.21f, -1.2f);
    public static readonly Vector2 CarouselFrontSize = new(BeltWidth, 0.26f);

    /// <summary>The feeder the suitcases come up through, at their start x.</summary>
    public static readonly Vector3 Feeder = new(1.3f, BeltTop - 0.65f, -1.3f);
    public static readonly Vector2 FeederSize = new(0.64f, 1.3f);

    /// <summary>A suitcase resting on the belt stands on this height.</summary>
    public const float RestY = BeltTop - 0.06f;

    /// <summary>Resting places along the belt, one per suitcase, clear of the member and the feeder.</summary>
    public static readonly float[] RestX = { -0.08f, 0.42f, 0.92f };

    /// <summary>Suitcase depths: nearer than the family (world 7), each its own.</summary>
    public static readonly float[] CaseZ = { -4f, -4.1f, -4.2f };

    /// <summary>A tap anywhere on the suitcase or just around it counts.</summary>
    public static readonly Vector3 CaseCollider = new(0.48f, 0.56f, 0.4f);

    /// <summary>The carried suitcase rolls beside the member's feet (member coordinates).</summary>
    public static readonly Vector3 BesideMember = new(0.3f, -0.3f, -0.05f);
    public const float CarryScale = 0.75f;

    /// <summary>Top of a member's head at the carousel, in station coordinates.</summary>
    public static float HeadTop(AnimalType type, AnimalPol pol, float memberScale)
        => 0.07f + memberScale * (FamilyScene.FigureRest.Y + FigureLayout.Height(type, pol));

    /// <summary>
    /// The bubble's tail tip, just above the head and a little left of its middle, so that the
    /// bubble, at its shown scale, ends before the first suitcase on the belt even over the
    /// shortest member.
    /// </summary>
    public static Vector3 Speech(float headTop) => new(FamilyCurves.BagageSpot - 0.1f, Mathf.Min(headTop, 0.42f) + 0.02f, -5f);

    /// <summary>The bubble's scale once it has popped up.</summary>
    public const float SpeechShown = 0.87f;

    /// <summary>The bubble's picture sits in the middle of the bubble, measured from the tail tip.</summary>
    public static readonly Vector3 SpeechPicture = new(0.24f, 0.276f, -0.01f);
    public static readonly Vector2 SpeechSize = new(0.6f, 0.5f);
    public static readonly Vector2 SpeechPivot = new(60f / 600f, 14f / 500f);
}
