namespace Game.Contents.CabinaAircraft;

/// <summary>
/// Where the cockpit's parts sit under the station root (world = root + local; the root is at
/// z 10). Depth only matters for rays and overlaps: the switch panel at world z 4 is in front of
/// everything, the dragged instruments at z 7 overlap the stains (z 6..8) and the bolt places
/// (z 7.2..8.8), and the screwdriver's tip ray from z 7 reaches the bolts behind it.
/// </summary>
internal static class CabinaLayout
{
    /// <summary>Half extents that stay in view at every window shape: the switch panel, the lever, the gauges, the radar and the tools.</summary>
    public static readonly Vector2 Visible = new(1.75f, 1f);

    public const float HorizonY = 0.6f;

    /// <summary>Angle of the left row of runway lights; both rows meet at the horizon.</summary>
    public const float LightAngle = 35.9f;

    public static readonly Vector3 LightParent = new(0f, 0.96f, -0.05f);
    public const float LightRestartX = 0.497f;
    public const int Lights = 7;
    public static readonly Vector2 LightSize = new(0.09f, 0.09f);

    public static readonly Vector2 RoadPieceSize = new(0.06f, 3.6f);
    public static readonly Vector3[] RoadPieces = { new(0f, 1.2f, -0.02f), new(0f, 4.8f, -0.02f) };

    public static readonly Vector3 LeftBorder = new(-2f, 0f, 0f);
    public static readonly Vector3 RightBorder = new(2f, 0f, 0f);

    /// <summary>The instruments' home holder under the left border (world z 7).</summary>
    public static readonly Vector3 Instruments = new(0.4f, 0f, -3f);

    public const float ButtonShownX = 0.26f;
    public const float ButtonHiddenX = -0.6f;
    public const float ButtonSize = 0.36f;
    public const float LockBadgeScale = 0.45f;

    public static readonly Vector3[] Mud = { new(-0.38f, 0.4f, -3f), new(0.48f, 0.2f, -3f) };
    public static readonly Vector2 MudSize = new(0.56f, 0.46f);

    /// <summary>The stains' hints are a little smaller, so the upper stain's stays below the view's top as it bobs.</summary>
    public const float MudHintScale = 0.75f;

    /// <summary>The dashboard cover with the five bolt places; also the screwdriver's work parent.</summary>
    public static readonly Vector3 BoltPlate = new(0.1f, -0.56f, -2f);
    public static readonly Vector2 BoltPlateSize = new(1.16f, 0.7f);
    public static readonly Vector3[] Bolts =
    {
        new(-0.38f, 0.2f, 0f), new(0.38f, 0.2f, 0f), new(0f, 0f, 0f), new(-0.38f, -0.2f, 0f), new(0.38f, -0.2f, 0f),
    };
    /// <summary>
    /// The side a bolt's hint comes from: above for the top row and the middle, from outside for
    /// the bottom row, whose arrows would otherwise lie over the bolts above them.
    /// </summary>
    public static Vector2 HintFrom(int bolt) => Bolts[bolt].Y < 0f ? new Vector2(MathF.Sign(Bolts[bolt].X), 0f) : Vector2.UnitY;

    public const float BoltSize = 0.2f;
    public const float BoltCollider = 0.26f;
    public const float BoltColliderDepth = 1.6f;

    public static readonly Vector2 DashboardSize = new(8f, 1.1f);

    /// <summary>The gauges and the radar, side by side left of the bolt cover and inside a 16:9 view.</summary>
    public static readonly Vector3 Gauges = new(-1.38f, -0.5f, -0.6f);
    public static readonly Vector2 GaugesSize = new(0.68f, 0.3f);

    public static readonly Vector3 Radar = new(-0.76f, -0.6f, -1f);
    public const float RadarSize = 0.54f;

    /// <summary>The throttle quadrant under the right border.</summary>
    public static readonly Vector3 Throttle = new(-0.42f, -0.58f, -1f);

    public static readonly Vector2 SwitchPanelSize = new(2.34f, 0.96f);
    public static readonly float[] SwitchX = { -0.81f, -0.27f, 0.27f, 0.81f };
    public static readonly float[] SwitchY = { 0.2f, -0.2f };
    public static readonly Vector2 SwitchSize = new(0.4f, 0.36f);
    public const float SwitchHintScale = 0.6f;
}
