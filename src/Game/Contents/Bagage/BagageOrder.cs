/*
 * Each suitcase on the belt takes two orders, CaseOnBelt + 2 * i and the one above, so three fill
 * +20 to +25, between the belt (+10) and the carousel front (+30).
 */
namespace Game.Contents.Bagage;

/// <summary>Draw order inside the station, within the shared bands.</summary>
internal static class BagageOrder
{
    public const int Hall = DrawOrder.Background;
    public const int Belt = DrawOrder.Props + 10;
    public const int CaseOnBelt = DrawOrder.Props + 20;
    public const int CarouselFront = DrawOrder.Props + 30;
    public const int Feeder = DrawOrder.Props + 32;
    public const int CaseCarried = DrawOrder.Family + 50;
    public const int CaseLifted = DrawOrder.Family + 60;
    public const int Speech = DrawOrder.Touch + 40;
}
