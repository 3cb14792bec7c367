/*
 * Exercises touch scrolling through the legal document view: taps against drags, the pull back at
 * both ends, and the glide after a flick. OpenLegal must run first, because the scroll is tested
 * on a view that is active and no longer fading. Tests then place the content by its local Y, turn
 * world points into screen points with the views' camera, and let frames pass before reading the
 * scroll's state.
 */
namespace Tilva.Tests.Views;

public sealed class ScrollTests
{
    private static void OpenLegal(ViewsHost h, EButton _document = EButton._PRIVACY_POLICY)
    {
        var closed = 0;
        h.Legal.Show(_document, null, () => closed++);
        Assert.True(h.Host.RunUntil(() => h.Legal.gameObject.activeInHierarchy && !h.Fader._isRunning, 5));
    }

    private static Vector2 Screen(ViewsHost h, Vector3 _world) => h.Host.WorldToScreen(_world, h.Views._camera);

    /// <summary>
    /// The two distances lie on either side of the 0.1 limit, and the move is along X, so it is the
    /// distance of the finger that decides and not a change in the content's height.
    /// </summary>
    [Theory]
    [InlineData(0.09f, true)]
    [InlineData(0.11f, false)]
    public void A_tap_that_moved_less_than_0_1_units_clicks(float _moved, bool _clicks)
    {
        using var h = new ViewsHost();
        OpenLegal(h);
        var link = h.Legal.mh_boxColliderLink;
        h.Legal._scroll.SetPositionStart(h.Legal._scroll._pointEnd);
        var content = h.Legal.mh_transBodyLink.parent!.parent!;
        // Brings the link to a known height: with the content at 0 and unscaled parents, a link
        // centred at Y -5 gives 5 + 20 - 0.3 = 24.7, which puts its centre at 19.7. The bounds are
        // read again after a frame, since the press must aim at the new place.
        content.localPosition = content.localPosition with { Y = -link.bounds.center.Y + 20 - 0.3f };
        h.Host.Step();
        var at = link.bounds.center;
        h.Host.Press(Screen(h, at));
        h.Host.Step();
        h.Host.MoveTo(Screen(h, at + new Vector3(_moved, 0, 0)));
        h.Host.Step();
        h.Host.Release();
        h.Host.Step();
        h.Host.RunSeconds(0.4f);
        Assert.Equal(_clicks ? 1 : 0, h.Host.App.OpenedUrls.Count);
        if (_clicks) Assert.Equal("https://example.org/policy", h.Host.App.OpenedUrls[0]);
    }

    [Fact]
    public void Content_pulled_below_its_start_glues_back_to_the_top()
    {
        using var h = new ViewsHost();
        OpenLegal(h);
        var scroll = h.Legal._scroll;
        var at = h.Views._camera.transform.position with { Z = -20 };
        h.Host.Drag(Screen(h, at), Screen(h, at - new Vector3(0, 0.5f, 0)), 10);
        Assert.True(scroll._contentY < 0);
        Assert.True(scroll._isGlue);
        // The glue has to end within 1 / 3.4 s, about 0.294, and 0.05 s is added as a margin.
        h.Host.RunSeconds(1f / 3.4f + 0.05f);
        Assert.False(scroll._isGlue);
        Assert.Equal(0, scroll._contentY, 4);
    }

    [Fact]
    public void Content_pushed_past_its_end_glues_to_the_bottom()
    {
        using var h = new ViewsHost();
        OpenLegal(h);
        var scroll = h.Legal._scroll;
        // The lowest resting place of the content: an end point of -12, for example, gives 12 - 2
        // = 10.
        var bottom = -scroll._pointEnd - 2;
        Assert.True(bottom > 1, "the policy is longer than two screens");
        var content = h.Legal.mh_transBodyLink.parent!.parent!;
        // Starting 0.2 short of the end lets the 0.6 drag carry the content past it, which is what
        // sets off the glue.
        content.localPosition = content.localPosition with { Y = bottom - 0.2f };
        var at = h.Views._camera.transform.position with { Z = -20 };
        h.Host.Drag(Screen(h, at), Screen(h, at + new Vector3(0, 0.6f, 0)), 10);
        Assert.True(scroll._isGlue);
        h.Host.RunSeconds(0.5f);
        Assert.Equal(bottom, scroll._contentY, 4);
    }

    [Fact]
    public void A_flick_inside_the_range_carries_on_and_slows_down()
    {
        using var h = new ViewsHost();
        OpenLegal(h);
        var scroll = h.Legal._scroll;
        var content = h.Legal.mh_transBodyLink.parent!.parent!;
        // Starts away from 0 so that an upward drag of 0.4 stays inside the range and the release
        // leads to a glide, not a glue.
        content.localPosition = content.localPosition with { Y = 0.5f };
        var at = h.Views._camera.transform.position with { Z = -20 };
        h.Host.Drag(Screen(h, at), Screen(h, at + new Vector3(0, 0.4f, 0)), 4);
        var released = scroll._contentY;
        Assert.True(scroll._isMovingAuto);
        h.Host.Step(10);
        // The distance covered in the first ten frames is kept, so the last check can show that
        // the content went on moving after them.
        var early = scroll._contentY - released;
        h.Host.RunSeconds(2);
        Assert.False(scroll._isMovingAuto);
        Assert.True(early > 0);
        Assert.True(scroll._contentY > released + early);
    }

    [Fact]
    public void A_short_content_never_glues_below_its_start()
    {
        using var h = new ViewsHost();
        OpenLegal(h);
        var scroll = h.Legal._scroll;
        // By the formula of the test above, the bottom would be 0.5 - 2 = -1.5, which is above the
        // start; the content must then settle at 0 and not at that negative value.
        scroll.SetPositionStart(-0.5f);
        var at = h.Views._camera.transform.position with { Z = -20 };
        h.Host.Drag(Screen(h, at), Screen(h, at + new Vector3(0, 0.5f, 0)), 10);
        h.Host.RunSeconds(0.5f);
        Assert.Equal(0, scroll._contentY, 4);
    }

    [Fact]
    public void Legal_view_shows_the_document_and_closing_resets_its_type()
    {
        using var h = new ViewsHost();
        var finished = 0;
        h.Legal.Show(EButton._TERMS_OF_USE, null, () => finished++);
        Assert.True(h.Host.RunUntil(() => h.Legal.gameObject.activeInHierarchy && !h.Fader._isRunning, 5));
        Assert.StartsWith("TERMS OF USE", h.Legal.mh_textBody.text);
        Assert.Equal(EButton._TERMS_OF_USE, h.Legal._buttonType);
        Assert.Equal("Read this document on our website", h.Legal.mh_textBodyLink.text);
        // The link hangs 0.21 below the measured text, so a body 3 units high puts it at -3.21.
        Assert.Equal(-0.21f - h.Legal.mh_textBody.preferredHeight, h.Legal.mh_transBodyLink.localPosition.Y, 4);
        h.Press(h.Legal.mc_butQuit);
        Assert.True(h.Host.RunUntil(() => finished == 1 && !h.Fader._isRunning, 5));
        Assert.Equal(EButton._NONE, h.Legal._buttonType);
        Assert.False(h.Legal.gameObject.activeSelf);
    }
}
