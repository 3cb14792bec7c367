/*
 * Drives the quit dialog, and the input blocker raised with it, through a headless host whose
 * frames advance when a test asks. A test opens the dialog, taps a button at its screen position,
 * runs time on and reads the answers its callback gathered. The last test leaves the dialog out
 * and hit-tests the blocker against a game object.
 */
namespace Tilva.Tests.Views;

public sealed class QuitDialogTests
{
    [Theory]
    [InlineData(true, EButtonResponse._YES)]
    [InlineData(false, EButtonResponse._LAITER)]
    public void The_answer_arrives_after_the_dialog_is_hidden_and_the_blocker_lowered(bool _quit, EButtonResponse _expected)
    {
        using var h = new ViewsHost();
        // The state is read inside the callback, so the text records what held when the answer
        // came, not after Press had run its 0.3 seconds.
        var answers = new List<string>();
        ((ITilvaCenterExtra)h.Center).AppQuitTry(a => answers.Add($"{a} shown={h.Quit.gameObject.activeSelf} blocked={h.Blocker._isActivated}"));
        Assert.True(h.Blocker._isActivated);
        Assert.True(h.Blocker.mh_spRenBackground.enabled);
        Assert.Equal(0.55f, h.Blocker.mh_spRenBackground.color.a, 3);
        h.Host.Step();
        h.Press(_quit ? h.Quit.mh_butQuit : h.Quit.mh_butLaiter);
        Assert.Equal(new[] { $"{_expected} shown=False blocked=False" }, answers);
        Assert.False(h.Host.App.QuitRequested);
    }

    [Fact]
    public void A_second_tap_during_the_press_is_ignored()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Quit.Show(answers.Add);
        h.Host.Step();
        // Both taps use one point worked out beforehand, and the half second after them gives a
        // second answer time to reach the list.
        var later = h.ScreenOf(h.Quit.mh_butLaiter.mh_boxCollider);
        h.Host.Tap(later);
        h.Host.Tap(later);
        h.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { EButtonResponse._LAITER }, answers);
    }

    [Fact]
    public void A_long_second_title_shrinks_until_twice_its_widest_word_fits()
    {
        using var h = new ViewsHost();
        h.Quit.mh_textTitle2.text = "Supercalifragilisticexpialidocious-extraordinarily";
        h.Quit.SetLandscape();
        var panel = h.Quit.mh_spRenBg.size.X;
        Assert.True(h.Quit.mh_textTitle2.fontSize < 80);
        Assert.True(2 * h.Views.GetTextWordWidthMax(h.Quit.mh_textTitle2) <= 0.66f * panel + 1e-3f);
        // Going back to 80 shows that SetLandscape works the size out afresh and does not just
        // reduce the last one.
        h.Quit.mh_textTitle2.text = "Short words";
        h.Quit.SetLandscape();
        Assert.Equal(80, h.Quit.mh_textTitle2.fontSize);
    }

    [Fact]
    public void The_blocker_swallows_presses_meant_for_the_game()
    {
        using var h = new ViewsHost();
        GameObject game = null!;
        h.Host.Build(() =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            camera.depth = -1;
            game = new GameObject("GameButton");
            game.transform.position = new Vector3(0, 0, 5);
            game.AddComponent<BoxCollider2D>().size = new Vector2(10, 10);
        });
        var centre = new Vector2(640, 360);
        // Proves the button can be hit at the centre of the 1280 by 720 screen; without this, the
        // NotSame check could pass for the wrong reason.
        Assert.Same(game, h.Host.HitTest(centre));
        h.Blocker.Activated(false);
        Assert.NotSame(game, h.Host.HitTest(centre));
        h.Blocker.Deactivated();
        Assert.Same(game, h.Host.HitTest(centre));
    }
}
