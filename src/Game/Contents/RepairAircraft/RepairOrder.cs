/*
 * Decides which of the station's pictures covers which, by giving each kind an offset within a
 * DrawOrder band. The steps between neighbours leave room for a part drawn just above its base:
 * the tool builder uses Light + 1, Wire + 1, Flame + 1 and ToolPart + 1.
 */
namespace Game.Contents.RepairAircraft;

/// <summary>Draw order inside the station, within the shared bands.</summary>
internal static class RepairOrder
{
    public const int Hangar = DrawOrder.Background;
    public const int Aircraft = DrawOrder.Props;
    public const int Crack = DrawOrder.Props + 4;
    public const int Tank = DrawOrder.Props + 5;
    public const int Filler = DrawOrder.Props + 6;
    public const int Tyre = DrawOrder.Props + 7;
    /// <summary>
    /// Above the crack, tank, filler and tyre, so the X-ray picture covers them inside the lens.
    /// </summary>
    public const int Xray = DrawOrder.Props + 20;
    public const int Light = DrawOrder.Props + 22;
    public const int Tool = DrawOrder.Dragged;
    public const int ToolPart = DrawOrder.Dragged + 2;
    public const int Flame = DrawOrder.Dragged + 4;
    public const int BigView = DrawOrder.Dragged + 10;
    public const int Wire = DrawOrder.Dragged + 12;
    public const int WireEnd = DrawOrder.Dragged + 14;
    public const int Spark = DrawOrder.Dragged + 20;
    public const int Tray = DrawOrder.Touch + 10;
    public const int TrayIcon = DrawOrder.Touch + 12;
    public const int TrayCheck = DrawOrder.Touch + 14;
    public const int Panel = DrawOrder.Touch + 30;
    public const int Choice = DrawOrder.Touch + 32;
}
