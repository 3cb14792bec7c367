namespace Game.Tests.AircraftCleaning;

/// <summary>While the panel waits for the next tool to be taken, an arrow shows its icon.</summary>
public sealed class CabinIconHintTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_icon_waiting_to_be_pressed_shows_an_arrow_until_it_is_pressed(int id)
    {
        using var cabin = new CabinGame();
        var controller = cabin.Controller;
        var arrow = controller.c_arrows.mh_arrow[0];
        // The first icon is unlocked from the start; the panel comes once the garbage is in the bins.
        cabin.ClearGarbage();
        Assert.True(cabin.PlayUntil(() => controller._count == id && controller.c_instrumentSelection[id].mh_boxCollider.enabled, 120), $"icon {id} never unlocked");
        cabin.Game.Host.Release();
        Assert.True(cabin.RunUntil(() => arrow.parent == controller.mh_iconArrow[id].transform, 3), $"no arrow came to icon {id}");

        var instrument = cabin.OpenInstrument(id);

        Assert.NotEqual(controller.mh_iconArrow[id].transform, arrow.parent);
        Assert.True(instrument.gameObject.activeSelf);
    }
}
