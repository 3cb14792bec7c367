/*
 * Pays at the register by dragging banknotes, and follows each note through its flags, collider,
 * parent and local position. A note in the right compartment becomes that compartment's child, and
 * any other drop sends it back to its own parent. The register's _count falls as required notes
 * settle, and at zero the drawer moves and the ticket text turns to 1. The last test goes on to
 * the ticket, which has to be tapped before the printer is armed.
 */
using Game.Contents.Kassa;
namespace Game.Tests.Kassa;

/// <summary>Paying at the register: banknotes find their own compartment, and the register closes after the last one.</summary>
public sealed class KassaRegisterTests
{
    [Fact]
    public void A_banknote_on_another_values_compartment_flies_back_and_can_be_taken_again_after_landing()
    {
        using var table = KassaTable.Enter(seed: 4);
        table.ReachRegister();
        var notes = table.Notes(1);
        // The last of the drawn notes: with three drawn it is index 2. The fan places later notes
        // further to the front, so this one is not covered by its neighbours.
        var note = notes[table.Drawn(1) - 1];
        // A note can be dragged only after it has landed, and its position is a valid reference
        // for the return only from then on.
        Assert.True(table.RunUntil(() => note._activ));
        var landing = note.transform.localPosition;
        table.ClearSounds();

        table.DragNote(note, table.Compartment(5));

        Assert.Contains(SoundIds.BancnotesBack, table.Sounds);
        // During the flight back the note is inactive and its collider is off, so it cannot be
        // caught in the air, unlike a stamp.
        Assert.False(note._activ);
        Assert.False(note.mb_boxCollider.enabled);
        Assert.Same(note.mh_parent, note.transform.parent);
        Assert.True(table.RunUntil(() => note._activ, 2f), "the banknote never landed again");
        Assert.True(note.mb_boxCollider.enabled);
        Assert.True(Vector3.Distance(landing, note.transform.localPosition) < 0.001f);

        // The same note then goes to its own compartment, which shows that the failed try left it
        // usable.
        table.DragNote(note, table.Compartment(1));
        Assert.Contains(SoundIds.BancnotesMove, table.Sounds);
        Assert.Same(table.Compartment(1), note.transform.parent);
    }

    [Fact]
    public void A_banknote_dropped_beside_the_drawer_flies_back_too()
    {
        using var table = KassaTable.Enter(seed: 4);
        table.ReachRegister();
        var note = table.Notes(20)[table.Drawn(20) - 1];
        Assert.True(table.RunUntil(() => note._activ));
        table.ClearSounds();
        // This point is over no compartment, so the drop has to be refused without any value being
        // compared.
        Assert.True(table.Play(table.Pointer.Drag(AutoplayPointer.ColliderCentre(note), new Vector3(-1.5f, 0.9f, 3f))));
        Assert.Contains(SoundIds.BancnotesBack, table.Sounds);
        Assert.True(table.RunUntil(() => note._activ, 2f));
        Assert.Same(note.mh_parent, note.transform.parent);
    }

    [Theory]
    [InlineData(new[] { 1, 5, 10, 20 })]
    [InlineData(new[] { 20, 10, 5, 1 })]
    [InlineData(new[] { 10, 1, 20, 5 })]
    public void The_register_closes_exactly_when_the_last_required_banknote_settles(int[] order)
    {
        using var table = KassaTable.Enter(seed: 8);
        table.ReachRegister();
        // Takes only the drawn notes of each value, front one first: three drawn ones are paid in
        // the order third, second, first.
        var required = order.SelectMany(v => table.Notes(v).Take(table.Drawn(v)).Reverse()).ToList();
        var open = table.Kassa.mh_kassaDesk.localPosition;

        foreach (var note in required.Take(required.Count - 1)) table.DragNote(note, table.Compartment(ValueOf(table, note)));
        // Two seconds let the notes dropped so far settle, so that the count of 1 stands for the
        // one note still missing.
        table.Host.RunSeconds(2f);
        Assert.Equal(1, table.Kassa._count);
        Assert.Equal(open, table.Kassa.mh_kassaDesk.localPosition);
        Assert.Equal("0", table.Desk.mh_textTicket.text);

        var last = required[^1];
        table.DragNote(last, table.Compartment(ValueOf(table, last)));
        // The drop alone must not close the register. On each frame while the count is still 1 the
        // drawer has to stand at its open position; the loop ends on the step that brings the
        // count to 0.
        for (var frame = 0; frame < 120 && table.Kassa._count == 1; frame++)
        {
            Assert.Equal(open, table.Kassa.mh_kassaDesk.localPosition);
            table.Host.Step();
        }
        Assert.Equal(0, table.Kassa._count);
        Assert.Equal(new Vector3(0, 0, -0.04f), last.transform.localPosition);
        // Compared without a further step, so the drawer has to start moving on the very frame the
        // last note settles.
        Assert.NotEqual(open, table.Kassa.mh_kassaDesk.localPosition);
        Assert.Equal(SoundIds.KassaOpen, table.Sounds[^1]);
        Assert.True(table.RunUntil(() => table.Desk.mh_textTicket.text == "1", 5f), "the register never reported the payment");
        Assert.Equal(0f, table.Kassa.mh_fonSpriteRenderer.color.a, 3);
        Assert.DoesNotContain(required, n => n.transform.parent != table.Compartment(ValueOf(table, n)));
    }

    [Fact]
    public void Three_ones_fan_out_to_the_right_and_to_the_front()
    {
        using var table = KassaTable.Enter();
        // The drawn numbers are set by hand before ActivKassa, which lays the notes out from them.
        table.Kassa.random_1 = 3;
        table.Kassa.random_5 = table.Kassa.random_10 = table.Kassa.random_20 = 1;
        table.Kassa.ActivKassa();
        var ones = table.Kassa.c_banknotes_1;
        Assert.True(table.RunUntil(() => ones[2]._activ, 5f));
        // Each further note lies 0.03 to the right and 0.1 to the front: the third is at 0.85 + 2
        // × 0.03 = 0.91 and at z = -0.2.
        Assert.Equal(new[] { 0.85f, 0.88f, 0.91f }, ones.Take(3).Select(n => MathF.Round(n._startPos.X, 3)));
        Assert.Equal(new[] { 0f, -0.1f, -0.2f }, ones.Take(3).Select(n => MathF.Round(n._startPos.Z, 3)));
        // The fan starts over for each value, so the first five has the same x as the first one.
        Assert.Equal(0.85f, table.Kassa.c_banknotes_5[0]._startPos.X, 3);
    }

    /// <summary>
    /// A note is looked up in the arrays of the values, so the test does not depend on the note's
    /// own idea of its value.
    /// </summary>
    private static int ValueOf(KassaTable table, C_Banknotes note)
        => KassaRegisterBuilder.Values.First(v => table.Notes(v).Contains(note));

    [Fact]
    public void After_the_payment_the_ticket_wiggles_with_a_reminder_until_tapped_then_arms_the_printer()
    {
        using var table = KassaTable.Enter(seed: 2);
        table.ReachRegister();
        Assert.True(table.Play(KassaScript.Pay(table.Pointer, table.Kassa)));
        var ticket = table.Desk.c_ticket;
        Assert.True(table.RunUntil(() => ticket._activ, 5f), "the ticket never came up");
        Assert.Equal("1", table.Desk.mh_textTicket.text);
        // Paying alone leaves the printer off; the tap on the ticket is what leads to it.
        Assert.False(table.Desk.mh_printingCollider.enabled);
        table.ClearSounds();

        Assert.True(table.RunUntil(() => table.Sounds.Contains(SoundIds.Reminder), 2.5f), "no reminder");
        Assert.True(table.RunUntil(() => ticket.transform.localRotation.Z != 0f, 0.5f), "the ticket did not wiggle");
        Assert.True(table.Play(table.Pointer.Tap(ticket)));
        Assert.Contains(SoundIds.Particle, table.Sounds);
        // The tap may come in the middle of a wiggle, so the rotation has to be set back at once
        // for the ticket not to stay tilted.
        Assert.Equal(Quaternion.Identity, ticket.transform.localRotation);
        Assert.True(table.RunUntil(() => table.Desk.mh_printingCollider.enabled, 3f), "the printer was never armed");
        Assert.Equal(0.5f, ticket.transform.localPosition.Z);
    }
}
