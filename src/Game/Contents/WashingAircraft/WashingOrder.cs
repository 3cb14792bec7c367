/*
 * Stacks the washing sprites from the bay up to the held instrument, as offsets from the shared
 * bands.
 */
namespace Game.Contents.WashingAircraft;

/// <summary>Draw order inside the station, within the shared bands.</summary>
internal static class WashingOrder
{
    public const int Bay = DrawOrder.Background;
    public const int Aircraft = DrawOrder.Props;
    public const int Mud = DrawOrder.Props + 2;
    public const int Spot = DrawOrder.Props + 4;
    public const int Buble = DrawOrder.Props + 10;
    public const int Drop = DrawOrder.Props + 20;
    public const int Icon = DrawOrder.Touch;
    public const int Instrument = DrawOrder.Dragged;
    /// <summary>
    /// One step under Instrument, yet still above the icons.
    /// </summary>
    public const int Spray = DrawOrder.Dragged - 1;
}
