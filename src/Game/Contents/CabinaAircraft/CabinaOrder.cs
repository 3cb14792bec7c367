namespace Game.Contents.CabinaAircraft;

/// <summary>Draw order inside the cockpit, within the shared bands.</summary>
internal static class CabinaOrder
{
    public const int Ground = SortingOrders.Background;
    public const int Runway = SortingOrders.Background + 1;
    public const int RoadPiece = SortingOrders.Background + 2;
    public const int Lights = SortingOrders.Background + 3;
    public const int Sky = SortingOrders.Background + 4;
    public const int Mud = SortingOrders.Background + 8;
    public const int Frame = SortingOrders.Background + 10;
    public const int Dashboard = SortingOrders.Background + 11;
    public const int Gauges = SortingOrders.Props;
    public const int RadarSweep = SortingOrders.Props + 1;
    public const int RadarGlass = SortingOrders.Props + 2;
    public const int Plate = SortingOrders.Props + 4;
    public const int Bolt = SortingOrders.Props + 6;
    public const int Throttle = SortingOrders.Props + 8;
    public const int Lever = SortingOrders.Touch;
    public const int SwitchPanel = SortingOrders.Touch + 10;
    public const int Switch = SortingOrders.Touch + 11;
    public const int Button = SortingOrders.Touch + 20;
    public const int ButtonIcon = SortingOrders.Touch + 21;
    public const int ButtonLock = SortingOrders.Touch + 22;
    public const int ButtonCheck = SortingOrders.Touch + 23;
    public const int Instrument = SortingOrders.Dragged;
    public const int ScrewdriverBit = SortingOrders.Dragged + 1;
}
