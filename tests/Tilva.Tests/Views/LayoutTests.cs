/*
 * Checks where the views stand and how they are fitted again when the screen size or orientation
 * changes, or when another scene loads. The visible area is always 2 units high, so half its width
 * equals the aspect ratio, and most expected numbers follow from that. A new size or orientation
 * is checked only after the host has stepped, since the views react during a step.
 */
namespace Tilva.Tests.Views;

public sealed class LayoutTests
{
    [Fact]
    public void The_views_sit_at_their_place_with_a_camera_above_the_game()
    {
        using var h = new ViewsHost();
        var root = ((TilvaViews)h.Views).transform;
        Assert.Equal(new Vector3(20, 20, -20), root.position);
        // A camera with a higher depth draws later, so this one paints over a game camera at depth
        // 0; its mask holds the single UI bit, so it draws nothing from other layers.
        Assert.True(h.Views._camera.depth > 0);
        Assert.Equal(1 << Layers.UI, h.Views._camera.cullingMask);
        // With a half height of 1, 1280 by 720 gives a left edge of -1.778 and a full size of
        // 3.556 by 2.
        Assert.Equal(-1280f / 720f, h.Views._xLeft, 3);
        Assert.Equal(2 * 1280f / 720f, h.Views._screenFullSize.X, 3);
        Assert.Equal(2, h.Views._screenFullSize.Y);
        Assert.False(h.Views._isScreenPortrait);
    }

    [Fact]
    public void Turning_to_portrait_lays_every_view_out_again_and_upside_down_only_stores()
    {
        using var h = new ViewsHost();
        h.Host.SetScreenSize(720, 1280);
        h.Host.Step();
        Assert.True(h.Views._isScreenPortrait);
        Assert.Equal(-720f / 1280f, h.Views._xLeft, 3);
        // The expected scale comes from the same FitScale the layout offers, so the check that it
        // is below 1 matters: it proves that the panel really has to shrink in portrait.
        var portraitGate = ViewsLayout.FitScale(h.Gate.mc_spRenFrameBg.size, h.Views._screenFullSize, ViewParentControl.M_SCREEN_MARGIN);
        Assert.True(portraitGate < 1);
        Assert.Equal(portraitGate, h.Gate.mh_transScale.localScale.X, 4);
        Assert.True(h.Quit.mh_transPanel.localScale.X < 1);
        Assert.Equal(h.Views._screenFullSize, h.Fader.mh_sprite.size);
        Assert.Equal(h.Views._screenFullSize, h.Blocker.mh_collider_2D.size);
        Assert.InRange(h.Settings.mc_subViewSettingMain.mh_transButtons.localScale.X, 0.55f, 0.7f);

        // Plants a scale the layout would not choose. If turning upside down laid the views out
        // again, this 1 would be replaced by portraitGate.
        h.Gate.mh_transScale.localScale = Vector3.One;
        h.Views.ChangeOrientation(TilvaViews.M_PORTRAIT_UPSIDE_DOWN);
        h.Host.Step();
        Assert.Equal(TilvaViews.M_PORTRAIT_UPSIDE_DOWN, h.Views._eScreenOrientation);
        Assert.Equal(1, h.Gate.mh_transScale.localScale.X);

        // Only the orientation changes here; the screen is still 720 by 1280. The gate therefore
        // returns to the portrait scale, which also shows that the layout ran and removed the
        // planted 1.
        h.Views.ChangeOrientation(TilvaViews.M_LANDSCAPE_RIGHT);
        h.Host.Step();
        Assert.False(h.Views._isScreenPortrait);
        Assert.Equal(0, h.Settings.mc_subViewSettingMain.mh_transButtons.localPosition.Y, 4);
        Assert.Equal(portraitGate, h.Gate.mh_transScale.localScale.X, 4);
    }

    [Fact]
    public void A_wider_window_in_the_same_orientation_refits_the_full_screen_parts()
    {
        using var h = new ViewsHost();
        // Still landscape, so no orientation change can trigger the refit; the size alone must do
        // it. The half width becomes 1920 / 800 = 2.4.
        h.Host.SetScreenSize(1920, 800);
        h.Host.Step();
        Assert.Equal(-1920f / 800f, h.Views._xLeft, 3);
        Assert.Equal(h.Views._screenFullSize, h.Settings.mc_spRenFon.size);
    }

    [Fact]
    public void Settings_tabs_sit_one_after_another_from_the_left_edge()
    {
        using var h = new ViewsHost();
        var tabs = h.Settings.ml_buttonSubViewType;
        // Sums the widths of the tabs already passed; gaps are added separately. Tab 2, for
        // example, belongs at 0.08 + width 0 + width 1 + 2 * 0.055.
        var x = 0.08f;
        for (var i = 0; i < tabs.Count; i++)
        {
            Assert.Equal(x + 0.055f * i, tabs[i].transform.localPosition.X, 4);
            Assert.Equal(-0.27f, tabs[i].transform.localPosition.Y, 4);
            x += tabs[i]._width;
        }
    }

    [Fact]
    public void The_views_and_a_black_fader_survive_a_scene_load()
    {
        using var h = new ViewsHost();
        h.Host.BuildList.Add(new SceneDefinition("first", () => { }));
        h.Host.BuildList.Add(new SceneDefinition("game", () => new GameObject("GameRoot")));
        // The load runs inside the fader's callback, so the scene changes while the screen is
        // covered. Scene index 1 is the second entry of the build list.
        h.Fader.StartingTo50(() => SceneManager.LoadScene(1));
        Assert.True(h.Host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == 1, 5));
        h.Host.Step();
        Assert.Same(h.Views, TilvaViews._this);
        Assert.False(((TilvaViews)h.Views).IsDestroyed);
        Assert.True(h.Fader.gameObject.activeInHierarchy);
        // The fader must stay opaque after the load until StartingFrom50 is called; otherwise the
        // new scene would show before it is meant to.
        Assert.Equal(1, h.Fader.mh_sprite.color.a);
        var done = false;
        h.Fader.StartingFrom50(() => done = true);
        Assert.True(h.Host.RunUntil(() => done, 2));
    }
}
