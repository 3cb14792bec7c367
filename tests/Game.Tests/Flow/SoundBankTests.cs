/*
 * Exercises the static C_Audio bank through a running game and reads the results from its audio
 * sources. xUnit creates the class anew for each test, so each gets its own harness, and the
 * constructor waits for the opening music fade to end. Tests that switch music or sound off write
 * the preference first and then call UpdateChange to make the bank take it up.
 */
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>The sound bank's music changes, periodic channel, voices and switches.</summary>
public sealed class SoundBankTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();

    public SoundBankTests() => Assert.True(game.RunUntil(() => !C_Audio._isWorkMusicCurva, 10));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gives -1 when the current clip is not in the bank's array.
    /// </summary>
    private static int MusicIndex => Array.IndexOf(C_Audio.mmp_clip, C_Audio.au_music.clip);

    [Fact]
    public void With_music_off_a_music_change_changes_nothing()
    {
        PlayerPrefs.SetInt("mk_musicTilvaSetting", 1);
        C_Audio.UpdateChange();
        // Read after UpdateChange, so the comparison below sees only what the refused request
        // might change.
        var volume = C_Audio.au_music.volume;

        C_Audio.f_PlayMusic(5);
        game.Host.RunSeconds(4f);

        Assert.Equal(0, MusicIndex);
        Assert.Equal(volume, C_Audio.au_music.volume);
    }

    [Fact]
    public void Requests_during_a_fade_wait_for_it_and_only_the_last_one_is_faded_in()
    {
        var volume = C_Audio.au_music.volume;
        var heard = new List<int>();
        C_Audio.f_PlayMusic(2);
        game.Host.Step(10);
        C_Audio.f_PlayMusic(3);
        game.Host.Step();
        C_Audio.f_PlayMusic(4);
        // Nine seconds of frames leave room for the running fade and the one waiting behind it.
        for (var frame = 0; frame < 60 * 9; frame++)
        {
            game.Host.Step();
            // Notes a clip only when it differs from the last one noted, which leaves the order of
            // changes.
            if (heard.Count == 0 || heard[^1] != MusicIndex) heard.Add(MusicIndex);
        }

        // Clip 3 is missing because request 4 replaced it while the fade to 2 was still running.
        Assert.Equal(new[] { 0, 2, 4 }, heard);
        Assert.False(C_Audio._isWorkMusicCurva);
        Assert.Equal(volume, C_Audio.au_music.volume);
    }

    [Fact]
    public void The_period_restarts_its_clip_at_most_once_per_period_and_the_first_call_plays_at_once()
    {
        C_Audio.f_SetPeriod(48, 0.5f);
        Assert.Same(C_Audio.mmp_clip[48], C_Audio.au_soundPeriod.clip);
        Assert.False(C_Audio.au_soundPeriod.isPlaying);

        var plays = new List<float>();
        for (var frame = 0; frame < 180; frame++)
        {
            var before = C_Audio.m_timePeriodSteck;
            C_Audio.f_PlayPeriod();
            // The stored time moves only when the clip is restarted, so a change in it marks a
            // play.
            if (C_Audio.m_timePeriodSteck != before) plays.Add(C_Audio.m_timePeriodSteck);
            if (frame == 0) Assert.True(C_Audio.au_soundPeriod.isPlaying);
            game.Host.Step();
        }

        // 180 frames are three seconds; plays a little over 0.5 apart, starting at 0, fit six
        // times at most.
        Assert.InRange(plays.Count, 5, 6);
        Assert.All(plays.Zip(plays.Skip(1)), pair => Assert.True(pair.Second - pair.First > 0.5f));
    }

    [Fact]
    public void A_voice_never_interrupts_another_but_a_waiting_voice_is_replaced()
    {
        C_Audio.f_PlayAnimal(0, 0, 0, 0f);
        game.Host.Step();
        Assert.True(C_Audio.au_soundAnimal.isPlaying);

        C_Audio.f_PlayAnimal(1, 1, 1, 0f);
        Assert.Same(C_Audio.mmp_clipAnimal[0], C_Audio.au_soundAnimal.clip);
        Assert.True(game.Host.Recorder.Contains("Sourse busy"));

        game.Host.RunSeconds(TestClips.Seconds + 0.1f);
        C_Audio.f_PlayAnimal(0, 1, 0, 0.3f);
        // Comes before the first request's 0.3 seconds are up and takes its place; the 0.15
        // seconds run below outlast only this one's 0.1.
        C_Audio.f_PlayAnimal(2, 3, 2, 0.1f);
        Assert.Same(C_Audio.mmp_clipAnimal[35], C_Audio.au_soundAnimal.clip);
        game.Host.RunSeconds(0.15f);
        Assert.True(C_Audio.au_soundAnimal.isPlaying);
        Assert.Same(C_Audio.mmp_clipAnimal[35], C_Audio.au_soundAnimal.clip);
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_the_pause_keeps_the_music_silent_until_replay()
    {
        PlayerPrefs.SetInt("mk_soundTilvaSetting", 1);
        C_Audio.UpdateChange();
        C_Audio.f_PlayOneShot(13);
        C_Audio.f_PlayLoop(12);
        C_Audio.f_PlayAnimal(0, 0, 0, 0f);
        game.Host.Step();
        Assert.Equal(0, C_Audio.au_sound.activeOneShots);
        Assert.False(C_Audio.au_soundLoop.isPlaying);
        Assert.False(C_Audio.au_soundAnimal.isPlaying);

        // Only sound was switched off, so the music still has a volume for the pause to take to 0
        // and give back.
        C_Audio.SetPauseOn();
        Assert.Equal(0f, C_Audio.au_music.volume);
        C_Audio.SetPauseOff();
        Assert.Equal(1f, C_Audio.au_music.volume);
    }

    [Theory]
    [InlineData(2, 3, 2, 35)]
    [InlineData(1, 4, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 2, 1, 19)]
    [InlineData(3, 0, 0, 0)]
    [InlineData(0, 0, 3, 0)]
    public void Voice_ids_follow_species_member_and_variant(int animal, int member, int variant, int id)
    {
        // The valid rows fit animal * 12 + member * 3 + variant: 2, 3, 2 gives 24 + 9 + 2 = 35.
        // Member 4, animal 3 and variant 3 are out of range and give 0.
        Assert.Equal(id, C_PlayerAudio.f_SaundId(animal, member, variant));
        Assert.Equal(id, C_PlayerAudio._idSaund);
    }
}
