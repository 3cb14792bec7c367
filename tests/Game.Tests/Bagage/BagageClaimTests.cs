/*
 * Starts the game at the baggage station and drives it with pointer taps, reading the controller's
 * state and the recorded sounds to judge the outcome. A test waits with RunUntil for a case that
 * is _used and no longer _activ, asks BagageScript which case the bubble shows, and taps it. The
 * wait must come first, because a tap before that moment is ignored or refused. Sounds pile up in
 * the shared game object, so tests clear them just before the taps they judge.
 */
using static Game.C_GameMananger;
using Game.Contents.Bagage;

namespace Game.Tests.Bagage;

/// <summary>Baggage claim played through the pointer: the suitcase in each member's bubble, member after member.</summary>
public sealed class BagageClaimTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test and per theory row, so a test gets its own game,
    /// disposed afterwards.
    /// </summary>
    private readonly ArrivalGame game = new(ScenaName.airPortEnd);

    public void Dispose() => game.Dispose();

    private C_BagageController Claim => game.Flow.c_bagageController;

    /// <summary>
    /// True once a case may be taken: _used marks the wanted case and _activ has dropped again. The
    /// bubble object becomes active earlier than this, so its activeSelf is no substitute.
    /// </summary>
    private bool BubbleUp() => Claim.c_bagageDone.Any(b => b._used && !b._activ);

    private C_BagageDone Wanted() => BagageScript.Shown(Claim) ?? throw new InvalidOperationException("the bubble shows no suitcase on the belt");

    private void Tap(C_BagageDone bagage) => game.Game.Tap(bagage);

    [Fact]
    public void Four_members_take_the_suitcase_in_their_bubble_and_the_station_hands_over_to_the_taxi_exactly_once()
    {
        for (var member = 0; member < 4; member++)
        {
            Assert.True(game.RunUntil(BubbleUp, 20), $"member {member}'s bubble never came");
            Assert.Equal(member, game.Player._idPlayer);
            Assert.Equal(member, Claim._count);
            var wanted = Wanted();
            Assert.True(wanted._used);
            Tap(wanted);
            Assert.True(Claim._work, "the shown suitcase was not taken");
            // Checked after all four picks, so even the last one must not hand over at once; the
            // taxi comes later.
            Assert.Equal(0, game.HandOvers(ScenaName.taxi));
        }

        Assert.True(game.RunUntil(() => game.Flow.mh_taxi.activeSelf, 20), "the taxi never came");
        Assert.Equal(4, Claim._count);
        Assert.Equal((int)ScenaName.airPortEnd, game.Flow._indexLevel);
        Assert.False(game.Flow.mh_bagage.activeSelf);
        Assert.False(Claim.IsCoroutineRunning("IEActivGame"));
        // Three more seconds give a repeated hand-over time to show up before the count is read.
        game.Host.RunSeconds(3);
        Assert.Equal(1, game.HandOvers(ScenaName.taxi));
        Assert.Contains(SoundIds.DoneLevel, game.Sounds);
    }

    [Fact]
    public void The_wanted_suitcase_is_a_wrong_one_until_it_has_arrived_and_the_bubble_is_fully_up()
    {
        Assert.True(game.RunUntil(() => Claim.c_bagageDone.All(b => b._activ), 20), "the suitcases never rode in");
        game.Host.RunSeconds(0.5f);
        game.ClearSounds();
        foreach (var bagage in Claim.c_bagageDone) Tap(bagage);
        // Taps at this stage are ignored outright, without even the refusal sound expected further
        // down.
        Assert.Empty(game.Sounds);

        Assert.True(game.RunUntil(() => Claim.mh_speech.activeSelf && Claim.c_bagageDone.All(b => !b._activ), 10),
            "the bubble never came");
        var wanted = Wanted();
        // A scale below 1 proves the bubble is still growing, so the tap that follows is an early
        // one.
        Assert.True(Claim.mh_speech.transform.localScale.X < 1f, "the bubble was already up");
        game.Host.RunSeconds(0.25f);
        Assert.Contains(SoundIds.Country, game.Sounds);
        game.ClearSounds();
        Tap(wanted);
        Assert.Equal(new[] { SoundIds.PrittingNot }, game.Sounds);
        Assert.False(Claim._work);

        Assert.True(game.RunUntil(BubbleUp, 2));
        game.ClearSounds();
        Tap(wanted);
        Assert.Equal(SoundIds.BaggageOk, game.Sounds[0]);
        Assert.True(Claim._work);
    }

    [Fact]
    public void A_wrong_suitcase_only_says_no_and_taps_during_the_selection_are_ignored()
    {
        Assert.True(game.RunUntil(BubbleUp, 20));
        var wanted = Wanted();
        var others = Claim.c_bagageDone.Where(b => b != wanted).ToArray();
        game.ClearSounds();
        foreach (var other in others) Tap(other);
        // Two of the three cases are wrong, hence exactly two refusals and nothing else.
        Assert.Equal(new[] { SoundIds.PrittingNot, SoundIds.PrittingNot }, game.Sounds);
        Assert.False(Claim._work);
        Assert.True(Claim.mh_speech.activeSelf);

        Tap(wanted);
        game.ClearSounds();
        Tap(wanted);
        // Calls the selection directly as well, so the guard is tested in the controller and not
        // only behind the pointer.
        Claim.SelectionBagage();
        Assert.Empty(game.Sounds);
        Assert.True(game.RunUntil(() => Claim.mh_speech.activeSelf && Claim._count == 1, 20), "the next member never came");
        Assert.Equal(1, game.Player._idPlayer);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_turn_three_kinds_and_three_colours_and_the_bubble_shows_one_of_them(int seed)
    {
        game.Host.Seed(seed);
        var pairings = new HashSet<string>();
        for (var member = 0; member < 4; member++)
        {
            Assert.True(game.RunUntil(BubbleUp, 20));
            var cases = Claim.c_bagageDone;
            Assert.Equal(3, cases.Select(b => b._idBagage).Distinct().Count());
            Assert.Equal(3, cases.Select(b => b._idColor).Distinct().Count());
            Assert.All(cases, b =>
            {
                Assert.Same(b.ms_bagageSprite[b._idBagage], b.mh_bagageSpriteRenderer.sprite);
                Assert.Equal(b._color[b._idColor], b.mh_fonBagageSpriteRenderer.color);
            });
            var wanted = Assert.Single(cases, b => b._used);
            Assert.Same(wanted, BagageScript.Shown(Claim));
            Assert.Same(Claim.ms_speechBagage[wanted._idBagage], Claim.mh_speechBagage.sprite);
            // Records the turn as kind and colour digits in belt order, such as "02,11,20". The
            // set drops repeats, so more than one entry after four turns means the arrangement
            // changed at least once.
            pairings.Add(string.Join(",", cases.Select(b => $"{b._idBagage}{b._idColor}")));
            Tap(wanted);
        }
        Assert.True(pairings.Count > 1, "the suitcases came the same way every turn");
    }
}
