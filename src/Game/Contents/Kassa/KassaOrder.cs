namespace Game.Contents.Kassa;

/// <summary>Sorting orders of the ticket desk within the game's bands: the counter in front of the family, the rest to touch.</summary>
internal static class KassaOrder
{
    public const int Hall = SortingOrders.Background;
    public const int Counter = SortingOrders.Family + 50;
    public const int CounterProp = SortingOrders.Touch;
    public const int CounterText = SortingOrders.Touch + 2;
    public const int Ticket = SortingOrders.Touch + 5;
    public const int Map = SortingOrders.Touch + 10;
    public const int Country = SortingOrders.Touch + 11;
    public const int Pasport = SortingOrders.Touch + 20;
    public const int PasportPaper = SortingOrders.Touch + 21;
    public const int PasportPrint = SortingOrders.Touch + 22;
    public const int Tray = SortingOrders.Touch + 25;
    public const int Stamp = SortingOrders.Touch + 26;
    public const int StampPicture = SortingOrders.Touch + 27;
    public const int Backdrop = SortingOrders.Touch + 40;
    public const int Drawer = SortingOrders.Touch + 41;
    public const int DrawerNote = SortingOrders.Touch + 42;
    public const int KassaTop = SortingOrders.Touch + 43;
    public const int DrawerText = SortingOrders.Touch + 44;

    /// <summary>First of eight: banknote i of a pile and its number take Banknote + 2i and + 2i + 1.</summary>
    public const int Banknote = SortingOrders.Touch + 45;
}
