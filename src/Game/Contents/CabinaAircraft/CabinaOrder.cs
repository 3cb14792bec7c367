/*
 * Fixes which cockpit picture covers which: the builders hand these values to SceneArt.Picture,
 * and a higher number is drawn over a lower one whatever the z of the two pictures, so a new layer
 * needs a number between its neighbours.
 */
namespace Game.Contents.CabinaAircraft;

/// <summary>Draw order inside the cockpit, within the shared bands.</summary>
internal static class CabinaOrder
{
    public const int Ground = DrawOrder.Background;
    public const int Runway = DrawOrder.Background + 1;
    public const int RoadPiece = DrawOrder.Background + 2;
    public const int Lights = DrawOrder.Background + 3;
    public const int Sky = DrawOrder.Background + 4;
    /// <summary>
    /// Over the sky and under the frame, so a stain dirties the view but goes behind the cockpit's
    /// own bars.
    /// </summary>
    public const int Mud = DrawOrder.Background + 8;
    public const int Frame = DrawOrder.Background + 10;
    public const int Dashboard = DrawOrder.Background + 11;
    public const int Gauges = DrawOrder.Props;
    public const int RadarSweep = DrawOrder.Props + 1;
    public const int RadarGlass = DrawOrder.Props + 2;
    public const int Plate = DrawOrder.Props + 4;
    public const int Bolt = DrawOrder.Props + 6;
    public const int Throttle = DrawOrder.Props + 8;
    public const int Lever = DrawOrder.Touch;
    public const int SwitchPanel = DrawOrder.Touch + 10;
    public const int Switch = DrawOrder.Touch + 11;
    public const int Button = DrawOrder.Touch + 20;
    public const int ButtonIcon = DrawOrder.Touch + 21;
    public const int ButtonLock = DrawOrder.Touch + 22;
    public const int ButtonCheck = DrawOrder.Touch + 23;
    public const int Instrument = DrawOrder.Dragged;
    /// <summary>
    /// One above the tool's body, so the turning bit stays visible on it.
    /// </summary>
    public const int ScrewdriverBit = DrawOrder.Dragged + 1;
}
