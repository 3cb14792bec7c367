/*
 * Carries things across others in several stations and collects the moments when the carried one
 * was not drawn on top. The tests bring a station to the point where something lies in the way,
 * then hand a start and an end point to Carry. Carry returns the broken rules as a list, so a
 * failure message shows each of them.
 */
using Engine.Hosting;
using Game.Tests.AircraftCleaning;
using Game.Tests.Kassa;
using Game.Tests.Tamogny;

namespace Game.Tests.Autoplay;

/// <summary>A thing under the finger is drawn above everything it passes over, until it is let go.</summary>
public sealed class CarriedInFrontTests
{
    /// <summary>Carries from one point to another, slowly, with the hand rules watching every frame; the carried-in-front breaks.</summary>
    private static List<HandRuleFailure> Carry(HeadlessHost host, Vector3 from, Vector3 to, int frames = 40)
    {
        var rules = new HandRules(host, seed: 0);
        host.PressWorld(from);
        host.Step();
        // Starts at 1 because the press was already made at the starting point. The last step, i
        // equal to frames, lands exactly on the end point.
        for (var i = 1; i <= frames; i++)
        {
            host.MoveToWorld(Vector3.Lerp(from, to, (float)i / frames));
            rules.AfterFrame();
            host.Step();
        }
        host.Release();
        host.Step();
        // The watcher checks other hand rules as well. Only breaks of rule 3 matter here, so the
        // rest are dropped.
        return rules.Failures.Where(f => f.Rule == 3).ToList();
    }

    [Fact]
    public void A_banknote_passes_over_the_notes_already_paid()
    {
        using var table = KassaTable.Enter();
        table.ReachRegister();
        // The value needs at least two drawn notes: one to lie paid in the compartment and another
        // to pass over it.
        var value = new[] { 1, 5, 10, 20 }.First(v => table.Drawn(v) >= 2);
        var notes = table.Notes(value);
        var compartment = table.Compartment(value);
        table.DragNote(notes[table.Drawn(value) - 1], compartment);
        var next = notes[table.Drawn(value) - 2];
        // The next note must be active before it is pressed, otherwise the carry would move
        // nothing and pass without testing anything.
        Assert.True(table.RunUntil(() => next._activ));

        var broken = Carry(table.Host, AutoplayPointer.ColliderCentre(next), AutoplayPointer.ColliderCentre(compartment));

        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    [Fact]
    public void A_stamp_passes_over_the_other_stamps()
    {
        using var table = KassaTable.Enter();
        table.ReachPasport();
        // Sorted from left to right, so that carrying the last stamp to the first takes it across
        // those between them.
        var stamps = table.Desk.c_pasport.c_stamp.Where(s => s.gameObject.activeInHierarchy).OrderBy(s => s.transform.position.X).ToList();

        var broken = Carry(table.Host, AutoplayPointer.ColliderCentre(stamps[^1]), AutoplayPointer.ColliderCentre(stamps[0]) + new Vector3(0, 0.05f, 0));

        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    [Fact]
    public void A_customs_item_passes_over_the_basket_front()
    {
        using var customs = new CustomsGame();
        customs.PressScanner();
        customs.WaitForItem(0);
        var basket = AutoplayPointer.ColliderCentre(customs.Korzina);

        var broken = Carry(customs.Game.Host, AutoplayPointer.ColliderCentre(customs.Items[0]), basket with { Y = basket.Y - 0.15f, Z = 3f });

        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    /// <summary>A child drops a piece of garbage beside the bins and, while it slides home, carries another piece across it.</summary>
    [Fact]
    public void A_piece_of_garbage_passes_over_one_sliding_home()
    {
        using var cabin = new CabinGame();
        var host = cabin.Game.Host;
        var pieces = cabin.Controller.c_garbage;
        var (first, second) = (pieces[3], pieces[1]);
        var from = AutoplayPointer.ColliderCentre(first);
        var aside = from + new Vector3(0.5f, 0.35f, 0f);
        host.PressWorld(from);
        host.Step();
        host.MoveToWorld(aside);
        host.Step(5);
        host.Release();
        host.Step();
        // The dropped piece must still be sliding, or the second carry would not cross a moving
        // piece.
        Assert.True(first.IsCoroutineRunning("IEReturn"), "the dropped piece is not on its way home");

        var start = AutoplayPointer.ColliderCentre(second);
        // Aims at where the first piece is now but keeps the second piece's depth. Twenty frames,
        // half the usual number, bring it across while the first is still on its way.
        var broken = Carry(host, start, first.transform.position with { Z = start.Z }, frames: 20);

        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }
}
