namespace Game.Contents.Taxi;

/// <summary>Draw order inside the station, within the shared bands.</summary>
internal static class TaxiOrder
{
    public const int Street = DrawOrder.Background;
    public const int DoorOutside = DrawOrder.Props + 5;
    public const int Shadow = DrawOrder.Props + 20;
    public const int DoorInside = DrawOrder.Family + 50;
    public const int Taxi = DrawOrder.Family + 60;
}
