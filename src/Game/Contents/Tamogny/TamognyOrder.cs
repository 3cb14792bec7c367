namespace Game.Contents.Tamogny;

/// <summary>Draw order inside the station, within the shared bands.</summary>
internal static class TamognyOrder
{
    public const int Sky = DrawOrder.Background;
    // The wall is drawn over the passing aircraft, which is seen only through the windows.
    public const int Hall = DrawOrder.Aircraft + 1;
    public const int Gate = DrawOrder.Props + 10;
    public const int Lamp = DrawOrder.Props + 12;
    public const int Tunnel = DrawOrder.Props + 20;
    public const int Lenta = DrawOrder.Props + 22;
    public const int BagShadow = DrawOrder.Props + 24;
    public const int BagWheels = DrawOrder.Props + 25;
    public const int BagTint = DrawOrder.Props + 26;
    public const int BagBody = DrawOrder.Props + 27;
    public const int XrayFront = DrawOrder.Props + 30;
    public const int Screen = DrawOrder.Props + 32;
    public const int Sweep = DrawOrder.Family + 50;
    public const int Korzina = DrawOrder.Touch;
    public const int Button = DrawOrder.Touch + 10;
    public const int Item = DrawOrder.Touch + 20;
    public const int KorzinaFront = DrawOrder.Touch + 21;
}
