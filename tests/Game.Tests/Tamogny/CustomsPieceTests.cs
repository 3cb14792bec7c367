using Game.Contents.Tamogny;
namespace Game.Tests.Tamogny;

/// <summary>The suitcase and the items on their own: pictures, suitcase types, colliders, the leave.</summary>
public sealed class CustomsPieceTests : IDisposable
{
    private readonly CustomsGame customs = new();

    public void Dispose() => customs.Dispose();

    private C_Baggage Baggage => customs.Controller.c_baggage;

    [Fact]
    public void Every_new_suitcase_hands_its_six_items_six_different_pictures()
    {
        for (var round = 0; round < 40; round++)
        {
            Baggage.ActivBaggage();
            var ids = Baggage.c_subjects.Select(s => s.m_itemId).ToArray();
            Assert.Equal(6, ids.Distinct().Count());
            Assert.All(ids, id => Assert.InRange(id, 0, 11));
        }
    }

    [Fact]
    public void A_suitcase_of_the_fifth_type_leaves_the_wheels_where_the_previous_suitcase_put_them()
    {
        var bodies = Baggage.ms_baggageSprite_0;
        var seenFifth = false;
        var before = Baggage.mh_baggageChildren[0].localPosition;
        for (var round = 0; round < 60; round++)
        {
            Baggage.ActivBaggage();
            var type = Array.IndexOf(bodies, Baggage.mh_baggageSpriteRenderer[0].sprite);
            var wheels = Baggage.mh_baggageChildren.Select(c => c.localPosition.Y).ToArray();
            var expected = type switch { 0 or 1 => -0.3f, 2 or 3 => -0.4f, _ => before.Y };
            Assert.All(wheels, y => Assert.Equal(expected, y, 5));
            Assert.Same(Baggage.ms_baggageSprite_1[type], Baggage.mh_baggageSpriteRenderer[1].sprite);
            Assert.Contains(Baggage.mh_baggageSpriteRenderer[1].color, Baggage._colors);
            seenFifth |= type == 4;
            before = Baggage.mh_baggageChildren[0].localPosition;
        }
        Assert.True(seenFifth);
    }

    [Theory]
    [InlineData(0, 0.26f, 0.21f)]
    [InlineData(5, 0.16f, 0.48f)]
    [InlineData(8, 0.44f, 0.28f)]
    [InlineData(9, 0.44f, 0.11f)]
    [InlineData(11, 0.28f, 0.5f)]
    [InlineData(12, 0.3f, 0.3f)]
    public void A_revealed_item_takes_the_collider_size_of_its_id(int id, float width, float height)
    {
        var item = Baggage.c_subjects[0];
        item.mb_boxCollider.size = new Vector3(0.3f, 0.3f, 0.1f);
        item.StartGame(Baggage.ms_subjectSprite[0], id);
        Assert.False(item.mb_boxCollider.enabled);

        item.ScanBaggage();
        customs.Game.Host.RunSeconds(2.1f);

        Assert.True(item.mb_boxCollider.enabled);
        Assert.Equal(width, item.mb_boxCollider.size.X, 5);
        Assert.Equal(height, item.mb_boxCollider.size.Y, 5);
        Assert.Equal(1f, item.mh_spriteRenderer.color.a, 3);
    }

    [Fact]
    public void The_suitcase_is_out_of_view_when_it_has_left_the_scanner()
    {
        customs.PressScanner();
        for (var i = 0; i < 3; i++) customs.DragToKorzina(i);
        customs.PressScanner();
        for (var i = 3; i < 6; i++) customs.DragToKorzina(i);
        Assert.True(customs.RunUntil(() => Baggage.IsCoroutineRunning("IEDoneScaneBaggage"), 10));
        Assert.True(customs.RunUntil(() => !Baggage.IsCoroutineRunning("IEDoneScaneBaggage"), 10));

        Assert.Equal(0.7f, Baggage.transform.localScale.X, 5);
        foreach (var renderer in Baggage.GetComponentsInChildren<SpriteRenderer>())
            Assert.True(renderer.bounds.max.Y < -1f, $"{renderer.name} still shows at the bottom of the view");
    }
}
