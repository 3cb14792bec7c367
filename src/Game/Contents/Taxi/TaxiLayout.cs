namespace Game.Contents.Taxi;

/// <summary>
/// Where the taxi station's props stand under the station root (world = local + (0, 0, 10)). The
/// members come out of the doorway at x 0 and board at <see cref="FamilyCurves.TaxiDoor"/>.
/// </summary>
internal static class TaxiLayout
{
    /// <summary>Half extents that stay in view at every window shape: the family at the kerb and the taxi.</summary>
    public static readonly Vector2 Visible = new(1.4f, 1f);

    public static readonly Vector3 Street = Vector3.Zero;
    public static readonly Vector2 StreetSize = new(5f, 2.2f);

    /// <summary>The door leaves, each half the doorway, and how far they slide apart.</summary>
    public static readonly Vector2 DoorSize = new(0.34f, 0.5f);
    public const float DoorY = 0.15f;
    public const float DoorZ = -1f;
    public const float DoorClosedX = 0.17f;
    public const float DoorOpenX = 0.5f;

    /// <summary>The car: its wheels on the road just below the kerb, its windows where seated members' heads are.</summary>
    public static readonly Vector2 TaxiSize = new(1.6f, 0.85f);
    public static readonly Vector2 TaxiPivot = new(0.5f, 0.4f);
    public static readonly Vector3 Shadow = new(0f, -0.32f, 0.1f);
    public static readonly Vector2 ShadowSize = new(1.7f, 0.2f);

    /// <summary>The car stops with its front window at the family's boarding spot.</summary>
    public const float StopX = FamilyCurves.TaxiDoor + 0.2f;
    /// <summary>Where each member sits: the father and son by the front window, the mother and daughter by the back one.</summary>
    public static readonly float[] Seats = { StopX - 0.24f, StopX + 0.2f, StopX - 0.1f, StopX + 0.35f };

    /// <summary>Top of the window openings in the car's body, in body units (156 of the drawing's 740 from the top).</summary>
    public static float WindowTop => (1f - TaxiPivot.Y - 156f / 740f) * TaxiSize.Y;

    /// <summary>
    /// How far below the window tops the tallest member's head rests: enough that a jump or a wave
    /// stays under the roof. Shorter members sit a little lower, as they would on a car seat.
    /// </summary>
    public const float HeadRoom = 0.062f;
    public const float HeightKept = 0.75f;

    /// <summary>What each member's drawing rises above its figure's height at the taxi's scale: ears, the mother's hat, the son's cap.</summary>
    public static readonly float[] Crowns = { 0.02f, 0.068f, 0.03f, 0.02f };

    public const float ArriveFromX = 3.4f;
    public const float LeaveToX = -3.6f;
}
