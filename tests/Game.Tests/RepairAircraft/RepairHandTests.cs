/*
 * Checks what a child can grab and where the hint arrows point, using single presses and drags as
 * well as whole scripted uses. An enabled collider is the sign that a tool has come to rest and
 * takes presses, so the tests wait for it before touching a tool. Arrows are counted by their
 * parent transform, because they are moved from place to place.
 */
namespace Game.Tests.RepairAircraft;

/// <summary>A child takes a tool by any part of its drawing: the torch by its wand, the pump by its hose, the nozzle by its gauge.</summary>
public sealed class RepairHandTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_press_anywhere_on_a_resting_tool_takes_it(int id)
    {
        using var repair = new RepairGame();
        repair.ChooseAircraft(1);
        repair.OpenInstrument(id);
        var tool = repair.Controller.mh_instrument[id];
        // The pattern also fails on a missing collider, so the wait covers both a tool without one
        // and a tool whose collider is still off.
        Assert.True(repair.RunUntil(() => tool.GetComponent<Collider>() is { enabled: true }, 10), "the tool never came to rest");
        repair.Game.Host.RunSeconds(0.5f);

        var look = new SceneLook(repair.Game.Host);
        var missed = new List<string>();
        // Samples each drawn quad at eight by eight points, from 0.15 to 0.85 both ways, which
        // leaves out the rim.
        foreach (var (renderer, quad) in look.DrawingOf(tool))
            for (var u = 0.15f; u < 0.9f; u += 0.1f)
                for (var v = 0.15f; v < 0.9f; v += 0.1f)
                {
                    var point = quad.Point(u, v);
                    // Points where this renderer is not the top one are skipped; elsewhere the
                    // press must reach the tool itself. Misses are gathered so that one failure
                    // lists them all.
                    if (look.TopAt(point) != renderer) continue;
                    if (look.HitAt(point) != tool) missed.Add($"{renderer.sprite?.name} at ({u:0.0}, {v:0.0}) reaches {look.HitAt(point)?.name ?? "nothing"}");
                }

        Assert.True(missed.Count == 0, string.Join("\n", missed));
    }

    [Fact]
    public void The_torch_let_go_short_of_a_crack_points_at_the_cracks_again_once_home()
    {
        using var repair = new RepairGame();
        repair.ChooseAircraft(1);
        repair.OpenInstrument(1);
        var torch = repair.Controller.c_weldingInstrument;
        Assert.True(repair.RunUntil(() => torch.mc_collider.enabled, 10), "the torch never came to rest");
        var host = repair.Game.Host;
        var at = AutoplayPointer.ColliderCentre(torch);

        // A move of about 0.11 units takes the torch off its rest but leaves it short of a crack,
        // so it has to return.
        host.DragWorld(at, at + new Vector3(0.1f, 0.05f, 0f), 10);
        Assert.True(repair.RunUntil(() => torch.mc_collider.enabled, 10), "the torch never came home");
        host.Step();

        // Once the torch is home, the number of arrows on its places must equal the number of
        // places.
        var places = torch.mh_arrowParent.Select(p => p.transform).ToHashSet();
        Assert.Equal(places.Count, torch.c_arrows.mh_arrow.Count(a => places.Contains(a.parent!)));
    }

    [Fact]
    public void The_tray_points_at_the_instruments_still_to_be_used()
    {
        using var repair = new RepairGame();
        repair.ChooseAircraft(1);
        var controller = repair.Controller;
        var arrows = controller.c_arrows.mh_arrow;
        int OnIcons() => arrows.Count(a => controller.mh_iconArrow.Any(p => p.transform == a.parent));
        Assert.True(repair.RunUntil(() => OnIcons() == 4, 5), "the tray's icons showed no arrows");

        // Use returns once the pump has left, but the icon's done mark may come later, hence the
        // wait before counting three arrows.
        repair.Use(2);
        Assert.True(repair.RunUntil(() => controller.c_instrument[2].mh_iconsDone.activeSelf, 10), "the pump never finished");
        Assert.Equal(3, OnIcons());
        Assert.DoesNotContain(arrows, a => a.parent == controller.mh_iconArrow[2].transform);
    }

    [Fact]
    public void The_docked_nozzle_shows_where_to_hold_until_the_tank_is_full()
    {
        using var repair = new RepairGame();
        repair.ChooseAircraft(1);
        repair.OpenInstrument(3);
        var nozzle = repair.Controller.c_fouelInstrument;
        var host = repair.Game.Host;
        var arrow = nozzle.c_arrows.mh_arrow[0];
        Assert.True(repair.RunUntil(() => nozzle.mh_boxCollider.enabled, 10), "the nozzle never came to rest");
        var filler = repair.Controller.mh_triggerFuel.position with { Z = 7f };
        // The finger stays down so that docking happens during the drag; it is lifted only after
        // _used is set.
        host.DragWorld(AutoplayPointer.ColliderCentre(nozzle), filler, 20, release: false);
        Assert.True(repair.RunUntil(() => nozzle._used, 5), "the nozzle never docked");
        host.Release();
        Assert.True(repair.RunUntil(() => nozzle.mh_boxCollider.enabled, 5), "the docked nozzle never took presses");
        host.Step();
        Assert.Equal(nozzle.mh_holdArrowPlace.transform, arrow.parent);

        // Holding takes the arrow off its place and letting go before the tank is full brings it
        // back, so both changes are checked.
        host.PressWorld(AutoplayPointer.ColliderCentre(nozzle));
        host.RunSeconds(0.5f);
        Assert.NotEqual(nozzle.mh_holdArrowPlace.transform, arrow.parent);
        host.Release();
        host.Step(2);
        Assert.Equal(nozzle.mh_holdArrowPlace.transform, arrow.parent);
    }
}
