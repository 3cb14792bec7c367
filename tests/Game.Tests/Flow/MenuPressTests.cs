/*
 * Tries pairs of different menu presses, at several gaps, and checks that the first takes effect
 * and the second does not. The constructor waits until the menu accepts input; Target turns a
 * press into the component to tap and Acted into the visible sign that it worked. The pair test
 * looks at those signs after each frame it steps, because a dialog could open and close again
 * before the end.
 */
using Game.Tests.Support;
using Tilva;

namespace Game.Tests.Flow;

/// <summary>Two menu presses close together: the first accepted one wins, the other is ignored until it is done.</summary>
public sealed class MenuPressTests : IDisposable
{
    public enum Press { Play, Quit, Settings, Figure }

    private readonly GameHarness game = GameHarness.Start();

    /// <summary>
    /// Besides the mask, the quit button's slide and the first figure's walk must be over, or a
    /// first press could be refused for a reason these tests are not about.
    /// </summary>
    public MenuPressTests()
        => Assert.True(game.RunUntil(() => !game.Flow.mh_maskObject.activeSelf && !game.Ui.mc_buttonQuit.IsCoroutineRunning("IEActiveButton")
            && game.Ui.c_playerStart[0].m_collider.enabled, 6));

    public void Dispose() => game.Dispose();

    private bool QuitShowing => ((ViewAppQuitTry)ViewAppQuitTry._this!).mh_butLaiter.gameObject.activeInHierarchy;
    private bool GateShowing => ((ViewParentControl)ViewParentControl._this!)._isShowing;
    private bool Playing => game.Sdk.SubNames.Contains("kassa");

    private Component Target(Press press) => press switch
    {
        Press.Play => game.Ui.mc_buttonPlay,
        Press.Quit => game.Ui.mc_buttonQuit,
        Press.Settings => game.Ui.mc_buttonTilva,
        _ => game.Ui.c_playerStart[0],
    };

    /// <summary>
    /// Play and Figure both start the trip and share one sign, so the two cannot be told apart by
    /// it.
    /// </summary>
    private bool Acted(Press press) => press switch
    {
        Press.Quit => QuitShowing,
        Press.Settings => GateShowing,
        _ => Playing,
    };

    /// <summary>
    /// Four presses give 12 ordered pairs without repeats, and three gaps make 36 cases. At 60
    /// frames a second the gaps are none, about 0.13 s and about 0.67 s.
    /// </summary>
    public static TheoryData<Press, Press, int> Pairs()
    {
        var data = new TheoryData<Press, Press, int>();
        foreach (var first in Enum.GetValues<Press>())
        foreach (var second in Enum.GetValues<Press>())
        foreach (var frames in new[] { 0, 8, 40 })
            if (first != second) data.Add(first, second, frames);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Only_the_first_press_acts_and_no_dialog_stacks_or_shows_over_a_station(Press first, Press second, int framesBetween)
    {
        var firstActed = false;
        var secondActed = false;
        void Watch()
        {
            Assert.False(QuitShowing && GateShowing, "the quit question and the parental gate are both showing");
            // The preloader counts as the trip too, since it runs before the desk becomes active.
            var overStation = game.Flow.mh_registrationObgect.activeSelf || game.Flow.IsCoroutineRunning("StartPreloader");
            Assert.False((QuitShowing || GateShowing) && overStation, "a dialog shows while the trip starts");
            firstActed |= Acted(first);
            // When both presses start the trip, the first one's "kassa" would count as the second
            // acting, so that pair is left to the count of starts at the end.
            if (first is not (Press.Play or Press.Figure) || second is not (Press.Play or Press.Figure)) secondActed |= Acted(second);
        }

        game.Tap(Target(first));
        for (var i = 0; i < framesBetween; i++)
        {
            game.Host.Step();
            Watch();
        }
        game.Tap(Target(second));
        for (var i = 0; i < 60 * 6; i++)
        {
            game.Host.Step();
            Watch();
        }

        Assert.True(firstActed, $"{first} never acted");
        Assert.False(secondActed, $"{second} acted too");
        // At most one, not exactly one, since no trip starts when the first press opens a dialog.
        Assert.True(game.Sdk.SubNames.Count(s => s == "kassa") <= 1, "the trip was started twice");
    }

    [Fact]
    public void Once_the_quit_question_is_answered_later_the_settings_open()
    {
        game.Tap(game.Ui.mc_buttonQuit);
        var dialog = (ViewAppQuitTry)ViewAppQuitTry._this!;
        Assert.True(game.RunUntil(() => QuitShowing, 2));
        game.Host.TapWorld(dialog.mh_butLaiter.mh_boxCollider.bounds.center, TilvaViews._this!._camera);
        // The hidden button alone is not enough: the full-screen views must also report that they
        // are no longer activated before the settings are tapped.
        Assert.True(game.RunUntil(() => !QuitShowing && !ViewsFullScreens._this!._isActivated, 3), "the quit question never closed");

        game.Tap(game.Ui.mc_buttonTilva);

        Assert.True(game.RunUntil(() => GateShowing, 2), "the settings did not open after the quit question closed");
    }
}
