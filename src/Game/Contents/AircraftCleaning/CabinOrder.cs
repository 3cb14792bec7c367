/*
 * Sets who covers whom in the cabin by adding small offsets to the shared DrawOrder bands; a
 * higher number is drawn in front. The builders pass these constants on, so moving one changes its
 * place against all its neighbours in that band. Bin, Garbage and BinFront rise in steps of ten,
 * which lets a piece show over the bin's body and disappear behind its front.
 */
namespace Game.Contents.AircraftCleaning;

/// <summary>Draw order inside the station, within the shared bands.</summary>
internal static class CabinOrder
{
    public const int Fon = DrawOrder.Background;
    public const int Door = DrawOrder.Background + 5;
    public const int DoorFrame = DrawOrder.Background + 6;
    public const int Web = DrawOrder.Props + 2;
    public const int Bench = DrawOrder.Props + 10;
    public const int Plate = DrawOrder.Props + 12;
    public const int PlateText = DrawOrder.Props + 13;
    /// <summary>Cushions and armrests, in front of the seated family so that they sit in the seats.</summary>
    public const int BenchFront = DrawOrder.Family + 60;
    /// <summary>
    /// Dust is tied to BenchFront, not to the Props band like Stain, or the cushions would cover
    /// it.
    /// </summary>
    public const int Dust = BenchFront + 1;
    public const int Stain = DrawOrder.Props + 16;
    public const int Foam = DrawOrder.Props + 17;
    public const int Bin = DrawOrder.Touch;
    public const int Garbage = DrawOrder.Touch + 10;
    public const int Carried = DrawOrder.Dragged + 10;
    public const int Returning = DrawOrder.Dragged + 5;
    public const int BinFront = DrawOrder.Touch + 20;
    public const int Icon = DrawOrder.Touch + 30;
    public const int IconPicture = DrawOrder.Touch + 31;
    public const int IconCover = DrawOrder.Touch + 32;
    public const int Bar = DrawOrder.Touch + 40;
    public const int BarFill = DrawOrder.Touch + 41;
    public const int Ticket = DrawOrder.Touch + 50;
    public const int TicketText = DrawOrder.Touch + 51;
    public const int Effect = DrawOrder.Dragged - 1;
    public const int Instrument = DrawOrder.Dragged;
}
