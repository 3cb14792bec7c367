/*
 * Opens the quit question and the settings from the menu and answers them by tapping the SDK's own
 * view buttons. The constructor waits for the quit button to come to rest, OpenQuitDialog and
 * TapView do the tapping, and the tests then read the app's quit flag, the menu state or the music
 * volume.
 */
using Game.Tests.Support;
using Tilva;

namespace Game.Tests.Flow;

/// <summary>The menu's quit and settings buttons, answered by the SDK's own views.</summary>
public sealed class MenuSdkTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();

    public MenuSdkTests() => Assert.True(game.RunUntil(() => !game.Flow.mh_maskObject.activeSelf && !game.Ui.mc_buttonQuit.IsCoroutineRunning("IEActiveButton"), 5));

    public void Dispose() => game.Dispose();

    private ViewAppQuitTry Dialog => (ViewAppQuitTry)ViewAppQuitTry._this!;

    /// <summary>
    /// These buttons are aimed at through the views' own camera, and the half second afterwards
    /// gives the view time to react.
    /// </summary>
    private void TapView(AButton button)
    {
        game.Host.TapWorld(button.mh_boxCollider.bounds.center, TilvaViews._this!._camera);
        game.Host.RunSeconds(0.5f);
    }

    private void OpenQuitDialog()
    {
        game.Tap(game.Ui.mc_buttonQuit);
        game.Host.RunSeconds(0.4f);
        Assert.True(Dialog.mh_butLaiter.gameObject.activeInHierarchy, "the quit question should be showing");
    }

    [Fact]
    public void Answering_later_to_the_quit_question_leaves_the_menu_as_it_was()
    {
        OpenQuitDialog();
        TapView(Dialog.mh_butLaiter);

        Assert.False(Dialog.mh_butLaiter.gameObject.activeInHierarchy);
        Assert.False(game.Host.App.QuitRequested);
        Assert.True(game.Flow.mh_menyObgect.activeSelf);
        Assert.True(game.Ui.mc_buttonPlay._activ);
        // A lone "menu" entry shows that the menu was neither left nor entered a second time.
        Assert.Equal(new[] { "menu" }, game.Sdk.SubNames);
    }

    [Fact]
    public void Answering_quit_ends_the_app()
    {
        OpenQuitDialog();
        TapView(Dialog.mh_butQuit);

        Assert.True(game.Host.App.QuitRequested);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Settings_silence_the_music_and_closing_them_rereads_the_switches(bool musicOn, float volume)
    {
        // The opening fade must be over first, so that the silence checked below comes from the
        // settings and not from a fade still near zero.
        Assert.True(game.RunUntil(() => !C_Audio._isWorkMusicCurva, 5));
        game.Tap(game.Ui.mc_buttonTilva);
        game.Host.RunSeconds(0.4f);
        Assert.Equal(0f, C_Audio.au_music.volume);
        var gate = (ViewParentControl)ViewParentControl._this!;
        Assert.True(game.RunUntil(() => gate._isShowing && !gate._isBusy, 5), "the parental gate should be showing");

        // The switch is changed while the gate is open, because closing it is what makes the game
        // read the value again.
        TilvaCenter._this!.SetMusic(musicOn);
        TapView(gate.mc_butClosed);
        Assert.True(game.RunUntil(() => !gate._isShowing, 5), "the gate should close");
        game.Host.Step();

        Assert.Equal(musicOn, C_Audio.m_isMusic);
        Assert.Equal(volume, C_Audio.au_music.volume);
    }
}
