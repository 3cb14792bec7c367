/*
 * Plays the customs station through a CustomsGame, which xUnit builds anew for each test and
 * Dispose tears down. One test takes four members through and checks the hand-over to sorting, the
 * other takes two and checks the pictures and the stacking in the basket. Both wait with RunUntil
 * for a state, then let PlayMember do the member's share.
 */
namespace Game.Tests.Tamogny;

/// <summary>Customs played to its end through the pointer, member after member.</summary>
public sealed class CustomsPlayTests : IDisposable
{
    private readonly CustomsGame customs = new();

    public void Dispose() => customs.Dispose();

    [Fact]
    public void Four_members_pass_and_the_station_hands_over_to_sorting_exactly_once_after_the_fourth()
    {
        var flow = customs.Game.Flow;
        for (var member = 0; member < 4; member++)
        {
            // The count of finished members doubles as the index of the current one, so it runs 0
            // to 3 here and reads 4 after the loop.
            Assert.True(customs.RunUntil(() => customs.Game.Player._idPlayer == member && customs.Controller._countPlayer == member, 20),
                $"member {member} never came");
            customs.PlayMember();
            Assert.Equal(0, customs.Sortirovka);
        }
        Assert.Equal(4, customs.Controller._countPlayer);

        Assert.True(customs.RunUntil(() => flow.mh_sortingObgect.activeSelf, 30), "sorting never opened");
        Assert.Equal((int)C_GameMananger.ScenaName.tamozna, flow._indexLevel);
        Assert.False(flow.mh_tamognyObgect.activeSelf);
        Assert.All(customs.Lamps, lamp => Assert.False(lamp.activeSelf));
        // Two further seconds give a repeated hand-over time to show up in the count.
        customs.Game.Host.RunSeconds(2);
        Assert.Equal(1, customs.Sortirovka);
    }

    [Fact]
    public void Each_member_gets_six_different_pictures_and_the_items_in_the_basket_lie_one_in_front_of_the_other()
    {
        for (var member = 0; member < 2; member++)
        {
            Assert.True(customs.RunUntil(() => customs.Controller._countPlayer == member && customs.Button._activ, 20));
            var ids = customs.Items.Select(i => i.m_itemId).ToArray();
            Assert.Equal(6, ids.Distinct().Count());
            Assert.All(customs.Items, i => Assert.Same(customs.Controller.c_baggage.ms_subjectSprite[i.m_itemId], i.mh_spriteRenderer.sprite));

            customs.PlayMember(landed =>
            {
                var item = customs.Items[landed];
                Assert.True(customs.RunUntil(() => !item.IsCoroutineRunning("IEMove"), 2));
                Assert.Same(customs.Korzina, item.transform.parent);
                Assert.False(item.mb_boxCollider.enabled);
                // Each landing lies 0.0001 nearer the front: the first item at -0.0101, the sixth
                // at -0.0106, hence the comparison to five decimals.
                Assert.Equal(-0.0101f - 0.0001f * landed, item.transform.localPosition.Z, 5);
            });
        }
    }
}
