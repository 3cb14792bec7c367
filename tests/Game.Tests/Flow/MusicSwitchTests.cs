/*
 * Follows the music volume through fades, pauses and changes of the Music switch made behind the
 * parental gate. OpenSettings and CloseSettingsWithMusic carry out the two halves of a visit to
 * the settings, and the tests step frames around them while reading the static C_Audio state.
 * Since that state and the SDK views are static, they belong to whichever game started last, which
 * is why the test that needs another launch ends the first game beforehand.
 */
using Game.Tests.Support;
using Tilva;

namespace Game.Tests.Flow;

/// <summary>A pause and the Music switch win over a running music fade, in every order.</summary>
public sealed class MusicSwitchTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();

    public void Dispose() => game.Dispose();

    private ViewParentControl Gate => (ViewParentControl)ViewParentControl._this!;

    /// <summary>
    /// Waits for the button and the mask but not for the music, so the settings can open in the
    /// middle of the opening fade.
    /// </summary>
    private void OpenSettings()
    {
        Assert.True(game.RunUntil(() => game.Ui.mc_buttonTilva._activ && !game.Flow.mh_maskObject.activeSelf, 5));
        game.Tap(game.Ui.mc_buttonTilva);
        Assert.True(game.RunUntil(() => Gate._isShowing && !Gate._isBusy, 5), "the parental gate never showed");
    }

    private void CloseSettingsWithMusic(bool on)
    {
        // Set before the tap, since the switches are read again as the gate closes.
        TilvaCenter._this!.SetMusic(on);
        game.Host.TapWorld(Gate.mc_butClosed.mh_boxCollider.bounds.center, TilvaViews._this!._camera);
        Assert.True(game.RunUntil(() => !Gate._isShowing && !ViewsFullScreens._this!._isActivated, 5), "the gate never closed");
    }

    [Fact]
    public void Settings_opened_while_the_menu_tune_fades_in_keep_it_silent_and_music_off_keeps_it_silent_into_the_desk()
    {
        OpenSettings();
        Assert.True(C_Audio._isWorkMusicCurva, "the menu tune should still be fading in when the settings open");
        // Keeps the highest volume seen over both stretches of frames, because a check at the end
        // alone would miss a short burst of sound.
        var loudest = 0f;
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            game.Host.Step();
            loudest = MathF.Max(loudest, C_Audio.au_music.volume);
        }
        Assert.Equal(0f, loudest);

        CloseSettingsWithMusic(on: false);
        game.Tap(game.Ui.mc_buttonPlay);
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            game.Host.Step();
            loudest = MathF.Max(loudest, C_Audio.au_music.volume);
        }

        Assert.True(game.Flow.mh_registrationObgect.activeSelf);
        Assert.Equal(0f, loudest);
    }

    [Fact]
    public void A_pause_during_a_fade_does_not_leave_later_music_at_volume_zero()
    {
        Assert.True(game.RunUntil(() => !C_Audio._isWorkMusicCurva, 10));
        C_Audio.f_PlayMusic(1);
        game.Host.Step(20);
        // The pause falls 20 frames, a third of a second, into the fade; the next 20 frames give
        // the fade a chance to raise the volume again, which it must not do.
        C_Audio.MusicVolumePause();
        game.Host.Step(20);
        Assert.Equal(0f, C_Audio.au_music.volume);
        C_Audio.MusicVolumeRePlay();

        Assert.True(game.RunUntil(() => !C_Audio._isWorkMusicCurva, 10));
        // A second tune is needed to show the harm a pause could do: its fade has to climb to full
        // volume, not to the zero left by the pause.
        C_Audio.f_PlayMusic(2);
        Assert.True(game.RunUntil(() => !C_Audio._isWorkMusicCurva, 10));
        Assert.Same(C_Audio.mmp_clip[2], C_Audio.au_music.clip);
        Assert.Equal(1f, C_Audio.au_music.volume);
    }

    [Fact]
    public void Switching_music_on_in_the_menu_brings_the_menu_tune_back()
    {
        // Ends the game made by the field initializer before launching another; xUnit calls
        // Dispose once more after the test, so the harness has to accept a second call.
        game.Dispose();
        using var silent = StartWithMusicOff();
        Assert.True(silent.RunUntil(() => silent.Ui.mc_buttonTilva._activ && !silent.Flow.mh_maskObject.activeSelf, 5));
        // Silence may mean stopped or playing at volume zero; either is accepted.
        Assert.False(C_Audio.au_music.isPlaying && C_Audio.au_music.volume > 0f);
        silent.Tap(silent.Ui.mc_buttonTilva);
        var gate = (ViewParentControl)ViewParentControl._this!;
        Assert.True(silent.RunUntil(() => gate._isShowing && !gate._isBusy, 5));

        TilvaCenter._this!.SetMusic(true);
        silent.Host.TapWorld(gate.mc_butClosed.mh_boxCollider.bounds.center, TilvaViews._this!._camera);
        Assert.True(silent.RunUntil(() => !gate._isShowing, 5));
        silent.Host.Step();

        Assert.True(C_Audio.au_music.isPlaying, "no music after switching it on");
        Assert.Same(C_Audio.mmp_clip[0], C_Audio.au_music.clip);
        Assert.Equal(1f, C_Audio.au_music.volume);
    }

    /// <summary>
    /// Starts a game, turns the switch off, then loads the game scene again so that its start-up
    /// meets the stored value. The caller owns the returned harness and must dispose of it.
    /// </summary>
    private static GameHarness StartWithMusicOff()
    {
        var game = GameHarness.Start();
        // The switch is kept in the store: a launch with music off reads it at start-up.
        TilvaCenter._this!.SetMusic(false);
        // LoadScene is static and names no host, so this game's host is made the current one
        // first.
        game.Host.MakeCurrent();
        SceneManager.LoadScene(GameScene.BuildIndex);
        game.Host.Step(2);
        return game;
    }
}
