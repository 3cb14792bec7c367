/*
 * Ranks the station's sprites as offsets from shared bands, higher values drawn over lower ones.
 */
namespace Game.Contents.Sorting;

/// <summary>Draw order inside the station, within the shared bands.</summary>
internal static class SortingOrder
{
    public const int Hall = DrawOrder.Background;
    public const int BeltFrame = DrawOrder.Floor;
    public const int Belt = DrawOrder.Props;
    public const int Rails = DrawOrder.Props + 4;
    public const int BasketBack = DrawOrder.Props + 10;
    public const int Rod = DrawOrder.Props + 19;
    public const int Plunger = DrawOrder.Props + 20;
    /// <summary>
    /// Both suitcase layers stay between BasketBack (+10) and BasketFront (+40), so a sorted
    /// suitcase appears inside its basket; they also cover the plunger (+20).
    /// </summary>
    public const int BagFon = DrawOrder.Props + 30;
    public const int Bag = DrawOrder.Props + 31;
    public const int BasketFront = DrawOrder.Props + 40;
    public const int Hatch = DrawOrder.Props + 45;
    public const int Mechanism = DrawOrder.Touch;
    public const int Button = DrawOrder.Touch + 1;
    public const int BarBack = DrawOrder.Touch + 20;
    public const int BarFill = DrawOrder.Touch + 21;
}
