/*
 * Lets the scripted player run the whole station and stops it at three milestones: repairs
 * finished, lever pushed, hand-over made. State is checked at the milestones in that order,
 * because PlayUntil only moves the same game forward.
 */
namespace Game.Tests.CabinaAircraft;

/// <summary>The cockpit played to its end by the scripted player, through the pointer only.</summary>
public sealed class CockpitPlayTests : IDisposable
{
    private readonly CockpitGame cockpit = new();

    public void Dispose() => cockpit.Dispose();

    [Fact]
    public void Repairs_switches_and_lever_take_off_and_hand_over_to_baggage_claim_exactly_once()
    {
        var controller = cockpit.Controller;
        Assert.True(cockpit.PlayUntil(() => controller.c_screwdriver._count == 5, 120), "the repairs were never finished");
        Assert.All(controller.c_regInstrument.mh_mudCabina, mud => Assert.False(mud.activeSelf));
        Assert.All(controller.c_screwdriver.c_bolt, bolt => Assert.Same(bolt.ms_sprite[1], bolt.mh_spriteRenderer.sprite));
        Assert.All(controller.c_instrumentCabina, button => Assert.False(button.mh_boxCollider.enabled));

        Assert.True(cockpit.PlayUntil(() => cockpit.Lever.IsCoroutineRunning("IEDown"), 30), "the lever was never pushed");
        // The lever moves only after all eight switches are on, and pushing it does not yet hand
        // over.
        Assert.Equal(8, cockpit.Switches._count);
        Assert.All(cockpit.Switches.c_tumbler, t => Assert.True(t._activ));
        Assert.Equal(0, cockpit.ToClaim);

        Assert.True(cockpit.PlayUntil(() => cockpit.ToClaim > 0, 15), "the cockpit never finished");
        Assert.True(cockpit.PlayUntil(() => cockpit.Game.Flow.mh_bagage.activeSelf, 15), "baggage claim never opened");
        Assert.False(cockpit.Game.Flow.mh_cabinaAircraft.activeSelf);
        // A predicate that stays false makes PlayUntil use up its full three seconds, long enough
        // for a second hand-over to be noticed.
        cockpit.PlayUntil(() => false, 3);
        Assert.Equal(1, cockpit.ToClaim);
    }
}
