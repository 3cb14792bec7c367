namespace Game.Contents.Tamogny;

/// <summary>
/// Where the customs props stand, in station-root coordinates (the root sits at world z 10, so
/// world z = 10 + local z). The X-ray scanner is on the right, the body scanner frame on the left
/// where the member stops, each with a screen above the basket's stop for its three items.
/// </summary>
internal static class TamognyLayout
{
    /// <summary>
    /// Half extents that stay in view at every window shape: the scanner, the basket, the items and
    /// the member in the scanner frame, an elephant's ears included as the head tilts in a gesture.
    /// </summary>
    public static readonly Vector2 Visible = new(1.36f, 1f);

    /// <summary>Local x where a member stands in the body scanner frame.</summary>
    public const float FrameX = -1.0f;

    /// <summary>Local x of the basket under the suitcase's items and under the member's items.</summary>
    public const float KorzinaRightX = 0.85f;
    public const float KorzinaLeftX = -0.17f;

    public const float XrayX = 0.85f;
    public const float BodyScreenX = -0.17f;

    public static readonly Vector3 Hall = new(0f, 0f, -0.5f);
    public static readonly Vector3 HallSky = new(0f, 0f, -0.4f);

    /// <summary>
    /// The hall's windows, in world y: tall enough that the aircraft passing at customs' height
    /// (its spawner stands at y 0.25) goes by behind them.
    /// </summary>
    public const float WindowBottom = 0.06f;
    public const float WindowTop = 0.62f;
    public static readonly Vector3 Gate = new(FrameX, 0f, -4f);
    public static readonly Vector3 GateFrame = new(0f, 0.24f, 0f);

    /// <summary>Cancels the frame's own x offset so its sweep is centred in the gate.</summary>
    public static readonly Vector3 SweepParent = new(0.06f, 0f, 0f);

    public static readonly float[] LampX = { -0.245f, -0.16f, 0.16f, 0.245f };
    public const float LampY = 0.625f;

    public static readonly Vector3 Tunnel = new(XrayX, -0.25f, -4.1f);
    public static readonly Vector3 XrayFront = new(XrayX, -0.16f, -4.2f);
    public static readonly Vector3 XrayScreen = new(XrayX, 0.51f, -6.6f);
    public static readonly Vector3 BodyScreen = new(BodyScreenX, 0.35f, -6.6f);
    public static readonly Vector3 Lenta = new(1.2f, -0.62f, -4.4f);

    /// <summary>The suitcase rides on the belt: its wheels touch the belt's top at this height.</summary>
    public static readonly Vector3 BaggagePlace = new(0f, -0.285f, 0f);

    /// <summary>Items wait at world z 3.2: in front of the basket (3.5), behind the drag depth (3).</summary>
    public static readonly Vector3 ItemPlace = new(0f, 0f, -6.8f);

    public static readonly Vector3[] ItemStart =
    {
        new(0.6f, 0.54f, 0f), new(0.85f, 0.54f, 0f), new(1.1f, 0.54f, 0f),
        new(-0.47f, 0.58f, 0f), new(-0.17f, 0.58f, 0f), new(0.13f, 0.58f, 0f),
    };

    public static readonly Vector3 ItemScale = new(0.85f, 0.85f, 1f);

    /// <summary>
    /// A waiting item's drawing fits this box (local units, at <see cref="ItemScale"/>): narrower
    /// than the slots' spacing (0.25 on the X-ray screen, 0.3 on the body screen) and lower than
    /// the screens, so items neither overlap nor stick out of their monitor.
    /// </summary>
    public static readonly Vector2 ItemBox = new(0.28f, 0.4f);

    /// <summary>Resting heights in the basket: each slot pokes out above the front at its own height.</summary>
    public static readonly float[] ItemRestY = { 0.26f, 0.34f, 0.28f, 0.36f, 0.24f, 0.31f };

    /// <summary>The basket's scale: items in it (scale 1 under it) lie a little smaller than on the screens.</summary>
    public const float KorzinaScale = 0.75f;

    /// <summary>The scanner button in and out of view; it slides down from above the screen.</summary>
    public const float ButtonX = 0.12f;
    public const float ButtonInY = -0.12f;
    /// <summary>Where the button waits out of sight: above the top of the view at every window shape, the tall ones included.</summary>
    public const float ButtonOutY = 3.4f;
    public const float ButtonZ = -7.5f;
}
