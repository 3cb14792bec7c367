namespace Game.Contents.Kassa;

/// <summary>Draw order of the ticket desk within the shared bands: the counter in front of the family, the rest to touch.</summary>
internal static class KassaOrder
{
    public const int Hall = DrawOrder.Background;
    public const int Counter = DrawOrder.Family + 50;
    public const int CounterProp = DrawOrder.Touch;
    public const int CounterText = DrawOrder.Touch + 2;
    public const int Ticket = DrawOrder.Touch + 5;
    public const int Map = DrawOrder.Touch + 10;
    public const int Country = DrawOrder.Touch + 11;
    public const int Pasport = DrawOrder.Touch + 20;
    public const int PasportPaper = DrawOrder.Touch + 21;
    public const int PasportPrint = DrawOrder.Touch + 22;
    public const int Tray = DrawOrder.Touch + 25;
    public const int Stamp = DrawOrder.Touch + 26;
    public const int StampPicture = DrawOrder.Touch + 27;
    public const int Backdrop = DrawOrder.Touch + 40;
    public const int Drawer = DrawOrder.Touch + 41;
    public const int DrawerNote = DrawOrder.Touch + 42;
    public const int KassaTop = DrawOrder.Touch + 43;
    public const int DrawerText = DrawOrder.Touch + 44;

    /// <summary>First of eight: banknote i of a pile and its number take Banknote + 2i and + 2i + 1.</summary>
    public const int Banknote = DrawOrder.Touch + 45;
}
