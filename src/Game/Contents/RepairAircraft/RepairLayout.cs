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
    /// <summary>The tank, on each aircraft's own bare stretch of fuselage: clear of its windows and doors.</summary>
    public static readonly Vector3[] BakPos = { At(200, 98, -0.1f), At(104, 93, -0.1f), At(350, 90, -0.1f), At(122, 90, -0.1f) };
    public static readonly Vector2 TankSize = new(0.16f, 0.112f);
    public static readonly Vector3[] WhellPos = { At(150, 140, -0.15f), At(170, 140, -0.15f), At(160, 142, -0.15f), At(190, 140, -0.15f) };

    /// <summary>
    /// Hint arrows hang with their tip 0.5 to 0.6 above the object they are given. These places,
    /// under their targets, put the tip just over the target's top edge.
    /// </summary>
    public static readonly Vector3 TyreArrowPlace = HintAbove(0.1f);
    public static readonly Vector3 FillerArrowPlace = HintAbove(0.04f);
    public static readonly Vector3 CrackArrowPlace = HintAbove(0.03f) + new Vector3(0.1f, 0, 0);

    /// <summary>
    /// A crack's drawing: its object stands at the drawing's left end, so that as the weld fades
    /// it (shrinking in x) the crack closes from the right, behind the flame moving left.
    /// </summary>
    public static readonly Vector2 CrackSize = new(0.2f, 0.06f);
    public static readonly Vector2 CrackPivot = new(0f, 0.5f);

    /// <summary>
    /// Per aircraft, each crack's two places (drawing units of the crack's middle): on the bare
    /// fuselage or the wing, never over a window, a door, the tank or the filler.
    /// </summary>
    public static readonly Vector3[][][] CrackPos =
    {
        Cracks((86, 80), (86, 90), (255, 97), (248, 95), (302, 94), (313, 92)),
        Cracks((58, 74), (60, 82), (205, 93), (240, 93), (352, 90), (350, 92)),
        Cracks((52, 72), (76, 72), (200, 97), (240, 97), (82, 92), (58, 88)),
        Cracks((74, 80), (74, 74), (215, 90), (243, 90), (336, 88), (336, 93)),
    };

    /// <summary>Fault places relative to the X-ray picture's centre, along the fuselage.</summary>
    public static readonly Vector3[] LightPos = { At(100, 84, -0.1f), At(165, 84, -0.1f), At(235, 84, -0.1f), At(300, 84, -0.1f), At(270, 74, -0.1f) };

    public static readonly float[] WireHeights = { 0.36f, 0.1f, -0.16f, -0.42f };
    public const float WireEndX = 0.3f;
    public const float WireCableX = 0.6f;
    public static readonly Vector3 BigView = new(0, 0.32f, -0.5f);

    /// <summary>
    /// The torch's nozzle relative to its handle. Welding puts the handle at the crack's left end
    /// plus (0.8, -0.38), so the flame (just past the nozzle) starts at the crack's right end and,
    /// sliding 0.19 to the left, ends at its left end.
    /// </summary>
    public static readonly Vector3 TorchNozzle = new(-0.57f, 0.38f, 0);
    public static readonly Vector3 TorchFlame = TorchNozzle + new Vector3(-0.04f, 0.02f, 0);

    /// <summary>The cables of the wire view reach from inside the screen's frame to the cut; the joined piece overlaps both.</summary>
    public static readonly Vector2 CableSize = new(0.48f, 0.09f);
    public static readonly Vector2 JoinedSize = new(0.8f, 0.109f);

    private static Vector3 At(float x, float y, float z) => new((x - 200) * Px, (80 - y) * Px, z);

    private static Vector3 HintAbove(float top) => new(0, top - 0.5f, 0);

    private static Vector3[][] Cracks(params (float x, float y)[] middles)
    {
        var left = new Vector3(CrackSize.X / 2, 0, 0);
        return middles.Chunk(2).Select(pair => pair.Select(m => At(m.x, m.y, -0.05f) - left).ToArray()).ToArray();
    }
}
