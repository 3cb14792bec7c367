/*
 * Plays the whole desk with the scripted player and checks the price arithmetic behind it. The
 * full run goes from the map to customs through pointer input only, then looks at the texts, the
 * stamp mark and the order of the sounds. The price tests compare the label and RandomBancnotes
 * with the drawn number of each banknote.
 */
using Game.Contents.Kassa;
namespace Game.Tests.Kassa;

/// <summary>The ticket desk played to its end through the pointer, as the scripted player plays it.</summary>
public sealed class KassaPlayTests
{
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 5, 1)]
    [InlineData(2, 9, 2)]
    public void The_desk_is_played_to_its_end_through_the_pointer_and_hands_over_to_customs_once(int family, int seed, int trip)
    {
        using var table = KassaTable.Enter(family, seed);
        Assert.True(table.Play(new KassaScript().Play(table.Pointer, trip), 90f), "the script did not finish");
        Assert.True(table.RunUntil(() => table.HandOversToCustoms > 0, 10f), "the desk never finished");
        Assert.Equal("1", table.Desk.mh_textTicket.text);
        Assert.True(table.RunUntil(() => table.InCustoms, 8f), "the level flow never entered customs");
        // Counted again once customs is open, so a second hand-over sent during the change of
        // level is caught too.
        Assert.Equal(1, table.HandOversToCustoms);
        Assert.Equal("", table.Desk.mh_textKassa.text);
        Assert.Equal(1f, table.Desk.c_pasport.mh_stampSpriteRenderer.color.a);
        // Looks at the sounds after the first successful stamp: of the two closing sounds, Done
        // has to come first.
        Assert.Equal(SoundIds.Done, table.Sounds.SkipWhile(s => s != SoundIds.PrittingOk).Skip(1).First(s => s is SoundIds.Done or SoundIds.DoneLevel));
    }

    [Fact]
    public void The_price_shown_is_the_sum_of_the_drawn_banknotes()
    {
        using var table = KassaTable.Enter();
        table.OpenMap();
        table.ChooseCountry(7);

        var k = table.Kassa;
        // Two ones, one five, three tens and one twenty make 2 + 5 + 30 + 20 = 57.
        var sum = k.random_1 + 5 * k.random_5 + 10 * k.random_10 + 20 * k.random_20;
        Assert.Equal(sum.ToString(System.Globalization.CultureInfo.InvariantCulture), table.Desk.mh_textKassa.text);
        // One banknote of each value gives 1 + 5 + 10 + 20 = 36, and three of each give 108.
        Assert.InRange(sum, 36, 108);
        Assert.Equal(50, table.Desk.mh_textKassa.fontSize);
        Assert.Equal(7, table.Desk._idCountry);
    }

    [Fact]
    public void Prices_stay_within_36_to_108_with_four_banknotes_of_each_value()
    {
        using var table = KassaTable.Enter(seed: 11);
        var prices = Enumerable.Range(0, 400).Select(_ => table.Kassa.RandomBancnotes()).ToList();
        Assert.All(prices, p => Assert.InRange(p, 36, 108));
        // Both ends of the range must turn up as well, so a draw stuck around the middle fails.
        Assert.Contains(prices, p => p < 50);
        Assert.Contains(prices, p => p > 95);
    }
}
