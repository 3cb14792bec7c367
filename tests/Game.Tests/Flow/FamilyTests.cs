/*
 * Calls the movement methods of C_Player directly and checks where the members end up, who is
 * active and which sounds were asked for. The constructor goes through the menu to choose a
 * family, then stops the ticket desk so that it gives no orders of its own. Tests give an order,
 * let Run play its frames while collecting audio commands, and compare the outcome with the end
 * value of the component's own curves. Members are indexed 0 to 3, with the son at 2 and the
 * daughter at 3.
 */
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>The travelling family's movements, driven the way the stations drive them.</summary>
public sealed class FamilyTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();
    private readonly List<AudioCommand> sounds = new();

    public FamilyTests()
    {
        // A figure takes presses only with its collider on, so a tap before this wait would be
        // lost; figure 4 is the one that chooses the elephants.
        Assert.True(game.RunUntil(() => game.Ui.c_playerStart[4].m_collider.enabled, 5));
        game.Tap(game.Ui.c_playerStart[4]);
        // The chosen family is set up and hidden once the menu figures have walked away; the
        // ticket desk is left before it calls the family in, so the tests drive the family alone.
        Assert.True(game.RunUntil(() => game.Flow.mh_registrationObgect.activeSelf, 5));
        game.Flow.c_kassaController.DiectivGame();
        game.Host.Audio.HasDevice = true;
    }

    public void Dispose() => game.Dispose();

    private C_Player Player => game.Player;

    private GameObject Root(int member) => Player.mh_players[member];

    /// <summary>
    /// Rounds up to whole frames, so 2.1 s becomes 126 steps and a movement is not cut short by a
    /// fraction. Audio is drained after each step, and the list keeps growing until a test clears
    /// it.
    /// </summary>
    private void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds * 60); i++)
        {
            game.Host.Step();
            game.Host.Audio.Drain(sounds);
        }
    }

    /// <summary>
    /// Matches on the clip itself, looked up by id in the game's clip table, and leaves out
    /// commands of other kinds.
    /// </summary>
    private int OneShots(int id) => sounds.Count(c => c.Kind == AudioCommandKind.PlayOneShot && c.Clip == C_Audio.mmp_clip[id]);

    [Fact]
    public void Play_keeps_only_the_chosen_species_and_hides_the_family()
    {
        Assert.Equal((int)AnimalType.Elephant, Player._typeAnimal);
        Assert.All(Player.mh_players, root => Assert.False(root.activeSelf));
        // activeSelf reads an object's own flag, so the chosen variant can count as active while
        // the family roots are hidden.
        Assert.True(Player.mh_playerSon[2].activeSelf);
        Assert.False(Player.mh_playerFather[0].activeSelf);
        Assert.False(Player.mh_playerMother[1].activeSelf);
    }

    [Fact]
    public void The_daughter_leaving_the_desk_starts_nobody_while_the_son_hands_over_to_her()
    {
        // The turn is set by hand to the son, which skips the parents' turns and leaves the two
        // hand-overs of interest.
        Player._idPlayer = 2;
        Root(2).SetActive(true);
        Player.NextPlayer();
        Run(2.1f);
        Assert.False(Root(2).activeSelf);
        Assert.Equal(3, Player._idPlayer);
        Assert.True(Player.IsCoroutineRunning("IEKassaActiv"));

        Run(2.1f);
        // Now it is the daughter's turn to leave; with no member after her, IEKassaActiv must not
        // be running afterwards, unlike after the son.
        Player.NextPlayer();
        Run(2.1f);
        Assert.All(Player.mh_players, root => Assert.False(root.activeSelf));
        Assert.False(Player.IsCoroutineRunning("IEKassaActiv"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Stepping_into_the_scanner_uses_the_child_curve_for_children(int member, bool child)
    {
        Player.ActivTamogny(member);
        // The walk to customs has to finish before the scanner step, which takes no member id and
        // goes on with the member sent here.
        Run(5.1f);
        Player.ActivScaner();
        Run(2.1f);

        // Both curves are read at 1, their end, because 2.1 s is enough for the step to finish;
        // members 0 and 1 use the adult curve, 2 and 3 the child one.
        var expected = (child ? Player._yPosTamognyChild_0 : Player._yPosTamogny_0).Evaluate(1);
        var position = Root(member).transform.localPosition;
        Assert.Equal(expected, position.Y, 3);
        Assert.Equal(-2f, position.Z);
        Assert.Equal(Player._scaleTamogny.Evaluate(1), Root(member).transform.localScale.X, 3);
    }

    [Fact]
    public void Getting_into_the_taxi_opens_the_door_once_and_rides_with_the_taxi()
    {
        Player.TaxiActiv();
        Player.TaxiActivPlayer(1);
        Run(4.1f);
        // Drops the sounds of the walk to the taxi, so the counts below cover just the boarding.
        sounds.Clear();

        Player.TaxiGo(1);
        Run(2.2f);

        Assert.Equal(1, OneShots(SoundIds.CarDorOpen));
        Assert.Equal(1, OneShots(SoundIds.CarDorClose));
        Assert.Same(Player.mh_parentTaxi, Root(1).transform.parent);
    }

    [Fact]
    public void Each_member_entering_the_cabin_stands_one_unit_nearer_than_the_one_before()
    {
        var depths = new List<float>();
        for (var member = 0; member < 4; member++)
        {
            Player.ActivAircraftClieaning(member);
            Run(2.1f);
            depths.Add(Root(member).transform.position.Z);
        }

        // With the first member at depth d, the second stands at d - 1 and the fourth at d - 3;
        // _zPosSalon has reached 4 after the four entries.
        Assert.Equal(depths[0] - 1, depths[1], 3);
        Assert.Equal(depths[0] - 3, depths[3], 3);
        Assert.Equal(4f, Player._zPosSalon);
    }

    [Fact]
    public void A_member_walks_to_the_seat_x_and_sits_silently()
    {
        Player.ActivAircraftClieaning(0);
        Run(2.1f);
        Player.MovePlayerArmchair(0.8f);
        Run(3.2f);

        Assert.Equal(0.8f, Root(0).transform.position.X, 3);
        Assert.Equal(Player.ac_doneAirkraftY.Evaluate(1), Root(0).transform.position.Y, 3);
        Assert.Equal(1, OneShots(SoundIds.Sidayn));
        Assert.False(Player.c_animationFather[2]._isPlaySound);
    }

    [Fact]
    public void A_member_id_outside_the_family_does_nothing()
    {
        // An index of 7 covers the methods that use the current member; those taking an id get -1,
        // 4 or 5, on both sides of the valid range.
        Player._idPlayer = 7;
        Player.WalkPlayer(true);
        Player.Walk();
        Player.IdlePlyer();
        Player.ResetTrigger();
        Player.NextPlayer();
        Player.ActivScaner();
        Player.f_OffSaundIddle(-1, true);
        Player.ActivTamogny(4);
        Player.BagageOn(-1);
        Player.TaxiGo(5);
        Run(1f);

        Assert.All(Player.mh_players, root => Assert.False(root.activeSelf));
        Assert.DoesNotContain(game.Host.Recorder.Errors, e => e.Contains("C_Player", StringComparison.Ordinal));
    }
}
