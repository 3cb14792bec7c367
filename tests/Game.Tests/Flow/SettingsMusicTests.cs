/*
 * Drives the settings screen by taps alone, from a launch with music off to the menu tune playing
 * again. The path is the menu's button, the parental gate, the music switch and the play button
 * that closes the screen. Each stage waits until the last has settled, since the screens come and
 * go over several frames.
 */
using Game.Tests.Support;
using Tilva;

namespace Game.Tests.Flow;

/// <summary>The music switch of the settings screen, used from the menu as a parent would.</summary>
public sealed class SettingsMusicTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();

    public void Dispose() => game.Dispose();

    private bool MenuReady() => !game.Flow.mh_maskObject.activeSelf && !game.Ui.mc_buttonTilva.IsCoroutineRunning("IEActiveButton") && game.Ui.mc_buttonTilva._activ;

    private void TapView(AButton button)
    {
        // These buttons are aimed at through the views' own camera, so the collider's centre is
        // turned into a screen point with that one.
        game.Host.TapWorld(button.mh_boxCollider.bounds.center, TilvaViews._this!._camera);
        game.Host.RunSeconds(0.4f);
    }

    [Fact]
    public void With_music_off_at_launch_switching_it_on_in_the_settings_plays_the_menu_tune_at_once()
    {
        // Switched off before the load, so the scene starts up with music already off.
        TilvaCenter._this!.SetMusic(false);
        game.Host.LoadScene(GameScene.BuildIndex);
        Assert.True(game.RunUntil(MenuReady, 10), "the menu comes back after the reload");
        Assert.False(C_Audio.m_isMusic);
        Assert.False(C_Audio.au_music.isPlaying && C_Audio.au_music.volume > 0);

        game.Tap(game.Ui.mc_buttonTilva);
        var gate = (ViewParentControl)ViewParentControl._this!;
        Assert.True(game.RunUntil(() => gate._isShowing && !gate._isBusy, 5), "the parental gate shows");
        // An answer of 12 taps key 1, then key 2; Single throws if a digit has no key or more than
        // one.
        foreach (var digit in gate._rndAnswer.ToString(System.Globalization.CultureInfo.InvariantCulture))
            TapView(gate.ml_butParentControl.Single(k => k.m_number == digit - '0'));
        var settings = (ViewSettings)ViewSettings._this!;
        var fader = (Fader)Fader._this!;
        Assert.True(game.RunUntil(() => settings._isOpen && !fader._isRunning, 10), "the settings open");

        var music = settings.mc_subViewSettingMain.mc_butMusic;
        Assert.False(music._status);
        TapView(music);
        Assert.True(music._status);
        TapView(settings.mc_butPlay);
        Assert.True(game.RunUntil(() => !settings._isOpen && !fader._isRunning, 10), "the settings close");

        Assert.True(C_Audio.m_isMusic);
        Assert.True(game.RunUntil(() => C_Audio.au_music.isPlaying && C_Audio.au_music.volume > 0.99f, 3), "the menu tune plays again right away");
        Assert.True(game.Flow.mh_menyObgect.activeSelf, "still in the menu, no station was needed");
    }
}
