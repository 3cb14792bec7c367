/*
 * Checks when the bank renders tunes and which it keeps while C_Audio plays, once without a sound
 * device and twice with one. TryGetPcm is the probe throughout, since it reports samples without
 * causing a render, whereas Pcm makes them. Renders happen on worker threads, so the device tests
 * poll through Kept instead of stepping the game clock.
 */
using Game.Sound;
using Game.Tests.Support;

namespace Game.Tests.Sound;

/// <summary>What the synthesized bank renders and keeps as the game plays, without and with a sound device.</summary>
public sealed class TuneKeepingTests
{
    private static AudioClip Tune(int id) => C_Audio.mmp_clip[id]!;

    private static int[] KeptTunes() => Enumerable.Range(0, SoundPaths.TuneCount).Where(id => Tune(id).TryGetPcm(out _)).ToArray();

    /// <summary>Renders run on worker threads in real time, whatever the game clock does: waits for one without asking for it.</summary>
    private static bool Kept(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // Gives up after 30 seconds of real time and returns false, so the caller's assertion
            // fails instead of the test hanging.
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) return false;
            Thread.Sleep(5);
        }
        return true;
    }

    [Fact]
    public void Without_a_device_nothing_is_rendered_and_a_voice_keeps_the_source_busy_for_its_length()
    {
        using var game = GameHarness.Start(sound: SoundKind.Bank);
        game.Host.RunSeconds(2f);
        for (var id = 1; id <= SoundPaths.TuneCount; id++)
        {
            // The modulo makes the last request tune 0, so each tune is asked for once.
            C_Audio.f_PlayMusic(id % SoundPaths.TuneCount);
            game.Host.RunSeconds(2f);
        }
        C_Audio.f_PlayOneShot(SoundIds.Done);
        C_Audio.f_PlayAnimal(0, 0, 0, 0f);
        game.Host.Step();
        var voice = C_Audio.au_soundAnimal.clip!;
        // The expected length comes from a separate render, which leaves the clip in the game
        // without samples.
        var heard = SoundBank.Render(SoundPaths.Voices[0]).Length;

        Assert.Equal(heard, voice.length);
        // Looks 0.05 seconds before and after the expected end.
        game.Host.RunSeconds(heard - 0.05f);
        Assert.True(C_Audio.au_soundAnimal.isPlaying);
        game.Host.RunSeconds(0.1f);
        Assert.False(C_Audio.au_soundAnimal.isPlaying);
        Assert.DoesNotContain(C_Audio.mmp_clip.Concat(C_Audio.mmp_clipAnimal), clip => clip!.TryGetPcm(out _));
    }

    [Fact]
    public void With_a_device_the_next_tune_of_the_trip_is_ready_before_it_is_asked_for_and_only_two_are_kept()
    {
        using var game = GameHarness.Start(sound: SoundKind.BankWithDevice);
        for (var step = 1; step <= SoundPaths.TuneCount; step++)
        {
            var asked = step - 1;
            // The trip is a ring: after the last tune, the next is 0 again.
            var next = step % SoundPaths.TuneCount;
            Assert.True(Kept(() => Tune(asked).TryGetPcm(out _) && Tune(next).TryGetPcm(out _)), $"tune {next} was not made ready after tune {asked}");
            // KeptTunes lists ids in ascending order, so the pair is sorted too; it matters at the
            // wrap, where next is smaller than asked.
            Assert.Equal(new[] { asked, next }.Order().ToArray(), KeptTunes());
            C_Audio.f_PlayMusic(next);
            game.Host.Step();
        }
    }

    [Fact]
    public void A_tune_let_go_keeps_the_samples_its_sound_holds_and_sounds_the_same_when_asked_again()
    {
        using var game = GameHarness.Start(sound: SoundKind.BankWithDevice);
        Assert.True(Kept(() => Tune(SoundIds.TuneStart).TryGetPcm(out _)));
        var playing = Tune(SoundIds.TuneStart).Pcm;
        // The copy is taken before the tune is let go, so a reused or cleared array would show as
        // a difference from it.
        var heard = (short[])playing.Clone();

        C_Audio.f_PlayMusic(SoundIds.TuneSorting);
        Assert.True(Kept(() => KeptTunes().SequenceEqual(new[] { SoundIds.TuneSorting, SoundIds.TuneRepair })));
        Assert.Equal(heard, playing);

        C_Audio.f_PlayMusic(SoundIds.TuneStart);
        Assert.True(Kept(() => Tune(SoundIds.TuneStart).TryGetPcm(out _)));
        // A different array with equal samples shows that the tune was rendered anew and came out
        // the same.
        Assert.NotSame(playing, Tune(SoundIds.TuneStart).Pcm);
        Assert.Equal(heard, Tune(SoundIds.TuneStart).Pcm);
    }
}
