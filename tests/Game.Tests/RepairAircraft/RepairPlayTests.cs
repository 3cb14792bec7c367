namespace Game.Tests.RepairAircraft;

/// <summary>Aircraft repair played to its end through the pointer, in different instrument orders.</summary>
public sealed class RepairPlayTests : IDisposable
{
    private readonly RepairGame repair = new();

    public void Dispose() => repair.Dispose();

    [Theory]
    [InlineData(2, new[] { 0, 1, 2, 3 })]
    [InlineData(1, new[] { 3, 2, 1, 0 })]
    public void All_four_instruments_in_any_order_and_the_station_hands_over_to_washing_exactly_once(int aircraft, int[] order)
    {
        var controller = repair.Controller;
        var flow = repair.Game.Flow;
        repair.ChooseAircraft(aircraft);
        Assert.Equal(aircraft, controller.idAircraftUsed);
        Assert.Same(controller.ms_aircraftSprite[aircraft], controller.mh_aircraftSpriteRenderer.sprite);

        for (var k = 0; k < order.Length; k++)
        {
            repair.Use(order[k]);
            Assert.Equal(k + 1, controller._idWork);
            Assert.Equal(ScenaName(3), flow._indexLevel);
            // The tray comes back after every instrument, the fourth included.
            Assert.True(repair.RunUntil(() => controller.c_iconMoved._step >= 1f, 3), "the tray did not come back");
        }
        Assert.All(controller.c_instrument, icon => Assert.False(icon.mh_boxCollider.enabled));

        Assert.True(repair.RunUntil(() => flow._indexLevel == 4, 4), "the station never finished");
        Assert.True(repair.RunUntil(() => flow.mh_washingAircraft.activeSelf, 10), "washing never opened");
        Assert.False(flow.mh_repairObgect.activeSelf);
        repair.Game.Host.RunSeconds(2);
        Assert.Equal(1, repair.Washing);
        Assert.Equal(aircraft, controller.idAircraftUsed);
    }

    private static int ScenaName(int n) => n;
}
