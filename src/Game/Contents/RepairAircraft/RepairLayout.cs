namespace Game.Contents.RepairAircraft;

/// <summary>
/// Where the repair station's things stand. The root is at world z 10: the aircraft and what is on
/// it lie at world z 8.2 to 8.5, tools are dragged at 7, the X-ray picture is held at 7.5, the
/// tray sits at 5 and the choice panel at 3.
/// </summary>
internal static class RepairLayout
{
    /// <summary>Half extents that stay in view at every window shape: the aircraft, its faults and the tool icons.</summary>
    public static readonly Vector2 Visible = new(1.62f, 1f);

    /// <summary>Drawing units of the aircraft pictures per world unit of its 400-wide drawing.</summary>
    private const float Px = 0.0045f;

    public static readonly Vector3 Hangar = new(0, 0, -0.1f);
    public static readonly Vector2 HangarSize = new(5f, 2.2f);
    public static readonly Vector3 Aircraft = new(0.2f, 0.05f, -1.5f);

    /// <summary>Tools hang under the left screen edge, at the drag depth.</summary>
    public static readonly Vector3 ToolsBorder = new(0, 0, -3f);
    public static readonly Vector3 TrayBorder = new(0, 0, -5f);
    public static readonly float[] TrayY = { 0.6f, 0.2f, -0.2f, -0.6f };
    public const float TrayOutX = 0.4f;
    public const float TrayInX = -0.27f;
    public const float IconSize = 0.34f;

    public const float PanelHiddenY = 3f;
    public static readonly Vector2 PanelSize = new(2.4f, 1.5f);
    public static readonly Vector3[] Choice =
    {
        new(-0.55f, 0.29f, -0.1f), new(0.55f, 0.29f, -0.1f), new(-0.55f, -0.33f, -0.1f), new(0.55f, -0.33f, -0.1f),
    };
    public static readonly Vector2 ChoiceSize = new(0.9f, 0.36f);

    // Positions on the aircraft in its drawing's units (400 × 160, origin top-left).
    public static readonly Vector3[] TriggerPos = { At(150, 100, -0.2f), At(140, 98, -0.2f), At(120, 100, -0.2f), At(150, 98, -0.2f) };
    public static readonly Vector3[] BakPos = { At(150, 72, -0.1f), At(140, 72, -0.1f), At(120, 70, -0.1f), At(150, 74, -0.1f) };
    public static readonly Vector3[] WhellPos = { At(150, 140, -0.15f), At(170, 140, -0.15f), At(160, 142, -0.15f), At(190, 140, -0.15f) };

    /// <summary>Each crack has its own stretch of fuselage, clear of the filler: rear, middle, front.</summary>
    public static readonly Vector3[][] CrackPos =
    {
        new[] { At(95, 76, -0.05f), At(100, 70, -0.05f) },
        new[] { At(210, 66, -0.05f), At(225, 64, -0.05f) },
        new[] { At(300, 88, -0.05f), At(320, 82, -0.05f) },
    };

    /// <summary>Fault places relative to the X-ray picture's centre, along the fuselage.</summary>
    public static readonly Vector3[] LightPos = { At(100, 84, -0.1f), At(165, 84, -0.1f), At(235, 84, -0.1f), At(300, 84, -0.1f), At(270, 74, -0.1f) };

    public static readonly float[] WireHeights = { 0.36f, 0.1f, -0.16f, -0.42f };
    public const float WireEndX = 0.3f;
    public const float WireCableX = 0.62f;
    public static readonly Vector3 BigView = new(0, 0.32f, -0.5f);

    /// <summary>The torch's nozzle relative to its handle: the weld place is the crack plus the reverse of it.</summary>
    public static readonly Vector3 TorchNozzle = new(-0.8f, 0.38f, 0);

    private static Vector3 At(float x, float y, float z) => new((x - 200) * Px, (80 - y) * Px, z);
}
