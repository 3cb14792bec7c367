/*
 * Drives the play button and one menu figure through a running game and counts trips by how often
 * the SDK probe has recorded "kassa". A test brings a button to a known phase by watching its
 * slide coroutines, taps it, then runs game time on until the result must show. xUnit makes a new
 * instance for each test, so the harness, and with it the count, starts afresh.
 */
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>The menu's sliding buttons: when a press counts, and the bounce.</summary>
public sealed class ButtonTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();

    public void Dispose() => game.Dispose();

    private C_ButtonMove Play => game.Ui.mc_buttonPlay;

    private int Starts => game.Sdk.SubNames.Count(s => s == "kassa");

    [Fact]
    public void A_press_while_the_button_slides_in_is_accepted()
    {
        Assert.True(game.RunUntil(() => !game.Flow.mh_maskObject.activeSelf, 5));
        Assert.True(Play.IsCoroutineRunning("IEActiveButton"), "the play button should still be sliding in");

        game.Tap(Play);
        game.Host.RunSeconds(0.4f);

        Assert.Equal(1, Starts);
    }

    [Fact]
    public void A_press_while_the_button_slides_out_is_ignored()
    {
        Assert.True(game.RunUntil(() => !game.Flow.mh_maskObject.activeSelf && !Play.IsCoroutineRunning("IEActiveButton"), 5));
        game.Tap(Play);
        // By 0.35 s the bounce is over and the slide out is under way; the assertion on
        // IEDiectivButton guards this timing, without which the second tap would test another
        // phase.
        game.Host.RunSeconds(0.35f);
        Assert.True(Play.IsCoroutineRunning("IEDiectivButton"));

        game.Tap(Play);
        game.Host.RunSeconds(0.5f);

        Assert.Equal(1, Starts);
        Assert.False(Play._activ);
    }

    [Fact]
    public void Two_presses_within_the_bounce_give_one_action_after_the_bounce()
    {
        Assert.True(game.RunUntil(() => !game.Flow.mh_maskObject.activeSelf && !Play.IsCoroutineRunning("IEActiveButton"), 5));
        game.Tap(Play);
        game.Tap(Play);
        Assert.Equal(0, Starts);
        game.Host.RunSeconds(0.3f);

        Assert.Equal(1, Starts);
        Assert.Equal(Vector3.One, Play.transform.localScale);
    }

    [Fact]
    public void A_figure_cannot_be_pressed_while_it_walks_in()
    {
        var figure = game.Ui.c_playerStart[0];
        // The mask is switched off by hand instead of waited for, so that it cannot be what stops
        // the tap while the figure is still walking in.
        game.Flow.mh_maskObject.SetActive(false);
        game.Host.RunSeconds(0.5f);
        Assert.False(figure.m_collider.enabled);
        game.Host.TapWorld(figure.transform.position + new Vector3(0, 0.2f, 0));
        Assert.True(game.RunUntil(() => figure.m_collider.enabled, 3));
        Assert.Equal(0, Starts);
    }
}
