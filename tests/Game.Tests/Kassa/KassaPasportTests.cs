/*
 * Checks the passport page in two ways: by filling it directly with StartGame, which takes
 * country, member and family, and by playing the desk up to it and dragging stamps with the
 * pointer. The page's stamp mark tells the state, with alpha 0.2 before stamping and 1 after. A
 * stamp's own flags, the recorded sounds and the count of hand-overs to customs show whether a
 * drag was accepted. Fixed seeds keep the layout of the stamps repeatable.
 */
using Game.Contents.Kassa;
namespace Game.Tests.Kassa;

/// <summary>The passport page and its stamps: names from the table, the right stamp stamps, a wrong one shakes.</summary>
public sealed class KassaPasportTests
{
    [Theory]
    [InlineData(1, 4, "Laura")]
    [InlineData(2, 2, "ms.Elephant")]
    [InlineData(0, 1, "mr.Hippo")]
    [InlineData(0, 4, "Smanda")]
    [InlineData(1, 3, "Tomme")]
    public void The_page_names_the_member_of_the_family(int family, int member, string name)
    {
        using var table = KassaTable.Enter(family);
        table.Desk.c_pasport.StartGame(6, member, family);
        Assert.Equal(name, table.Desk.c_pasport.mh_textName.text);
        Assert.Equal("OAE", table.Desk.c_pasport.mh_textCountry.text);
        // Members count from 1 and the portrait arrays from 0, so member 4 shows the portrait at
        // index 3.
        Assert.Same(Portraits(table.Desk.c_pasport, family)[member - 1], table.Desk.c_pasport.mh_plyerSpriteRenderer.sprite);
    }

    [Fact]
    public void A_member_number_outside_the_table_leaves_name_and_portrait_as_they_were()
    {
        using var table = KassaTable.Enter();
        var pasport = table.Desk.c_pasport;
        pasport.StartGame(0, 1, 2);
        // The first call sets a known name and portrait. Member 5 lies past the four members of
        // the family, so the second call must not touch either of them.
        pasport.StartGame(0, 5, 2);
        Assert.Equal("mr.Elephant", pasport.mh_textName.text);
        Assert.Same(pasport.ms_playerSprite_2[0], pasport.mh_plyerSpriteRenderer.sprite);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(11, 17)]
    [InlineData(5, 23)]
    public void Exactly_one_stamp_is_right_and_the_wrong_ones_show_other_pictures(int country, int seed)
    {
        using var table = KassaTable.Enter(seed: seed);
        var pasport = table.Desk.c_pasport;
        pasport.StartGame(country, 1, 0);
        var stamps = pasport.c_stamp;
        Assert.Single(stamps, s => s._id == country);
        // Wrong stamps carry the id 100 instead of their picture's country, so they cannot equal a
        // country index, which the cases here take from 0 to 11.
        Assert.Equal(2, stamps.Count(s => s._id == 100));
        Assert.Same(pasport.ms_printingSprite[country], stamps.Single(s => s._id == country).mh_spriteRenderer.sprite);
        // Three different sprites mean that neither wrong stamp repeats the right picture or the
        // other wrong one.
        Assert.Equal(3, stamps.Select(s => s.mh_spriteRenderer.sprite).Distinct().Count());
        Assert.Same(pasport.ms_stampSprite[country], pasport.mh_stampSpriteRenderer.sprite);
        // The page already holds the chosen country's mark, but faintly; stamping raises its alpha
        // to 1.
        Assert.Equal(0.2f, pasport.mh_stampSpriteRenderer.color.a);
    }

    [Fact]
    public void A_wrong_stamp_shakes_with_its_sound_returns_and_leaves_the_page_unchanged()
    {
        using var table = KassaTable.Enter(seed: 6);
        table.ReachPasport();
        var wrong = table.WrongStamp;
        var mark = table.Desk.c_pasport.mh_stampSpriteRenderer;
        // Clears what the way to the passport played, so the sounds below come from this drag
        // alone.
        table.ClearSounds();

        Assert.True(table.Play(table.Pointer.Drag(AutoplayPointer.ColliderCentre(wrong), AutoplayPointer.ColliderCentre(table.Spot), 10)));
        Assert.Contains(SoundIds.PrittingNot, table.Sounds);
        // The shake is a turn around z, so any nonzero z in the rotation proves it began.
        Assert.True(table.RunUntil(() => wrong.transform.localRotation.Z != 0f, 0.5f), "the stamp did not shake");
        Assert.True(table.RunUntil(() => Vector3.Distance(wrong.transform.localPosition, wrong._startPos) < 0.01f, 3f), "the stamp never came home");

        Assert.Equal(0.2f, mark.color.a);
        // After coming home the stamp is unused and can be taken again: _work stays false and
        // _activ is true.
        Assert.False(wrong._work);
        Assert.True(wrong._activ);
        Assert.Equal(0, table.HandOversToCustoms);
        Assert.DoesNotContain(SoundIds.PrittingOk, table.Sounds);
    }

    [Fact]
    public void The_right_stamp_held_over_the_spot_stamps_after_two_thirds_of_a_second_without_release()
    {
        using var table = KassaTable.Enter(seed: 6);
        table.ReachPasport();
        var right = table.RightStamp;
        var mark = table.Desk.c_pasport.mh_stampSpriteRenderer;
        var spot = AutoplayPointer.ColliderCentre(table.Spot);

        table.Host.PressWorld(AutoplayPointer.ColliderCentre(right));
        table.Host.Step();
        table.Host.MoveToWorld(spot);
        table.Host.Step();
        // The hold is split around the limit of about 0.667 s: after 0.6 s nothing may have
        // happened, and after 0.7 s the stamp must be at work.
        table.Host.RunSeconds(0.6f);
        Assert.False(right._work);

        table.Host.RunSeconds(0.1f);
        Assert.True(right._work);
        Assert.True(table.RunUntil(() => mark.color.a == 1f, 2f), "the page was never stamped");
        Assert.True(table.RunUntil(() => table.HandOversToCustoms == 1, 5f));
        // The pointer is let go only after the hand-over. The last count shows that this late
        // release does not send the desk to customs a second time.
        table.Host.Release();
        Assert.True(table.RunUntil(() => table.InCustoms, 8f));
        Assert.Equal(1, table.HandOversToCustoms);
    }

    [Fact]
    public void A_stamp_dropped_away_from_the_page_flies_home_and_can_be_grabbed_on_the_way()
    {
        using var table = KassaTable.Enter(seed: 6);
        table.ReachPasport();
        var stamp = table.RightStamp;
        table.ClearSounds();
        // The target lies away from the stamping spot, so the release sends the stamp home with
        // the drop sound as the latest one.
        Assert.True(table.Play(table.Pointer.Drag(AutoplayPointer.ColliderCentre(stamp), new Vector3(0.3f, 0.8f, 4f), 10)));
        Assert.Equal(SoundIds.PrittingDown, table.Sounds[^1]);
        // Three frames into the flight the stamp must still be active with its collider on,
        // otherwise the second drag would have nothing to grab.
        table.Host.Step(3);
        Assert.True(stamp._activ);
        Assert.True(stamp.mb_collider.enabled);
        // The collider's centre is read again here, since the stamp has moved since the first
        // drag.
        Assert.True(table.Play(table.Pointer.Drag(AutoplayPointer.ColliderCentre(stamp), AutoplayPointer.ColliderCentre(table.Spot), 10)));
        Assert.True(stamp._work);
    }

    private static Sprite[] Portraits(C_Pasport pasport, int family) => family switch
    {
        0 => pasport.ms_playerSprite_0,
        1 => pasport.ms_playerSprite_1,
        _ => pasport.ms_playerSprite_2,
    };
}
