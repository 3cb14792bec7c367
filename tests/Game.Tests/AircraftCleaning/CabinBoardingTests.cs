using Game.Contents.AircraftCleaning;
namespace Game.Tests.AircraftCleaning;

/// <summary>The boarding: members in random order, each to the seat of its own number, and the station's end.</summary>
public sealed class CabinBoardingTests : IDisposable
{
    // A seed whose boarding order is shuffled, so the order is seen to be random and not the seat numbers.
    private readonly CabinGame cabin = new(seed: 11);

    public void Dispose() => cabin.Dispose();

    private C_ActivPlayer Boarding => cabin.Boarding;

    private C_TicketSalon Ticket => Boarding.c_ticketSalon;

    private bool DoorMoving => Boarding.mh_door.localPosition.X > 0f;

    /// <summary>Waits for the next member's ticket and returns the time the door began to open for it.</summary>
    private float WaitForTicket()
    {
        Assert.True(cabin.RunUntil(() => DoorMoving, 6), "the door never opened");
        var opened = Time.time;
        Assert.True(cabin.RunUntil(() => Ticket._activ, 6), "the ticket never came up");
        return opened;
    }

    [Fact]
    public void Members_come_in_random_order_each_to_the_seat_of_its_number_and_a_second_tap_does_nothing()
    {
        cabin.CleanCabin();
        var order = new List<int>();
        for (var turn = 0; turn < 4; turn++)
        {
            WaitForTicket();
            var id = Boarding._idPlayer;
            order.Add(id);
            Assert.Equal((id + 1).ToString(), Boarding.mh_text.text);
            Assert.Equal(id, Ticket._id);

            var wrong = Boarding.c_armchair[(id + 1) % 4];
            cabin.Game.Tap(wrong);
            cabin.Game.Host.Step();
            Assert.True(Ticket._activ, "a wrong armchair was taken");
            Assert.Equal(turn / 4f, cabin.Fill, 4);

            var right = Boarding.c_armchair[id];
            cabin.Game.Tap(right);
            Assert.False(Ticket._activ);
            Assert.Equal((turn + 1) / 4f, cabin.Fill, 4);
            cabin.Game.Host.TapWorld(CabinGame.Aim(right));
            cabin.Game.Tap(Ticket);
            Assert.Equal((turn + 1) / 4f, cabin.Fill, 4);

            var member = cabin.Game.Player.mh_players[id].transform;
            Assert.True(cabin.RunUntil(() => MathF.Abs(member.position.X - CabinLayout.SeatX[id]) < 0.001f, 3), $"member {id} never reached its seat");
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, order.Order());
        Assert.NotEqual(new[] { 0, 1, 2, 3 }, order);
    }

    [Fact]
    public void Tapping_the_ticket_seats_the_member_as_the_armchair_does_with_its_own_sound_and_the_waits_are_one_then_three_point_four_seconds()
    {
        cabin.CleanCabin();
        var boardingStart = Time.time;
        var chosen = 0f;
        for (var turn = 0; turn < 4; turn++)
        {
            var opened = WaitForTicket();
            // The door starts to open in the first frame of its phase, one frame after the wait.
            var expected = turn == 0 ? boardingStart + 1f : chosen + 1f + 3.4f;
            Assert.InRange(opened, expected - 0.02f, expected + 0.05f);

            var id = Boarding._idPlayer;
            cabin.ClearSounds();
            cabin.Game.Tap(Ticket);
            chosen = Time.time;
            Assert.Contains(SoundIds.Ticket, cabin.Sounds);
            Assert.False(Ticket._activ);
            Assert.Equal((turn + 1) / 4f, cabin.Fill, 4);
            var member = cabin.Game.Player.mh_players[id].transform;
            Assert.True(cabin.RunUntil(() => MathF.Abs(member.position.X - CabinLayout.SeatX[id]) < 0.001f, 3));
        }

        Assert.True(cabin.RunUntil(() => cabin.AirCabina == 1, 6), "the cabin never handed over");
        var handOver = cabin.Game.Sdk.Events.Last(e => e.SubName == "airCabina").Value;
        Assert.InRange(handOver, chosen + 4.4f - 0.05f, chosen + 4.4f + 0.1f);
        cabin.Game.Host.RunSeconds(6);
        Assert.Equal(1, cabin.AirCabina);
    }
}
