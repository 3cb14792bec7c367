namespace Game.Tests.WashingAircraft;

/// <summary>While the panel waits for the next instrument to be taken, an arrow shows its icon.</summary>
public sealed class WashingIconHintTests
{
    [Fact]
    public void The_icon_waiting_to_be_pressed_shows_an_arrow_until_it_is_pressed()
    {
        using var washing = new WashingGame();
        var controller = washing.Controller;
        var arrow = controller.c_arrows.mh_arrow[0];
        Assert.True(washing.RunUntil(() => arrow.parent == controller.mh_iconArrow[0].transform, 5), "no arrow came to the first icon");

        // The scripted player takes the scrubber: the icon's arrow goes; it scrubs the spots, the second icon unlocks and its arrow comes.
        Assert.True(washing.Game.PlayUntil(washing.Script, () => controller.mh_instrument[0].activeSelf, 20), "the scrubber never came");
        Assert.NotEqual(controller.mh_iconArrow[0].transform, arrow.parent);
        Assert.True(washing.Game.PlayUntil(washing.Script, () => controller.c_instrumentSelection[1].mh_boxCollider.enabled, 60), "the second icon never unlocked");
        Assert.Equal(controller.mh_iconArrow[1].transform, arrow.parent);
        var rules = new HandRules(washing.Host, seed: 0);
        rules.Stepped("look");
        washing.Host.RunSeconds(1f);
        rules.AfterFrame();
        Assert.DoesNotContain(rules.Failures, f => f.Rule == 2);
    }
}
