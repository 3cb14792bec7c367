/*
 * Plays the trip from the menu to the reload and checks the reported events, the music and the
 * timing of the fades between stations. Whole trips run in PlayTripUntilReload, where the scripted
 * player ticks before each host step. The fade tests call the flow's NextLevel themselves, so that
 * they know the moment the fade starts. Both the event list and the load count add up over a test,
 * so a second trip needs the list cleared and a higher starting count.
 */
using Game.Tests.Support;
using static Game.C_GameMananger;

namespace Game.Tests.Flow;

/// <summary>The whole trip, from the menu to the reload, twice: built stations played by the scripted player, the rest placeholders.</summary>
public sealed class TripTests : IDisposable
{
    /// <summary>
    /// The next station is reported before the interstitial that leads to it, so InterShow stands
    /// after tamozna, repair, airClearing and airPortEnd.
    /// </summary>
    private static readonly string[] TripEvents =
    {
        "kassa", "tamozna", "InterShow", "sortirovka", "repair", "InterShow", "washing",
        "airClearing", "InterShow", "airCabina", "airPortEnd", "InterShow", "taxi",
    };

    private readonly GameHarness game = GameHarness.Start();
    private readonly ScriptedPlayer player;

    /// <summary>
    /// Field initializers run before the constructor body, so the game is already started when the
    /// player takes its host.
    /// </summary>
    public TripTests() => player = new ScriptedPlayer(game.Host, trips: 10);

    public void Dispose() => game.Dispose();

    private bool RunPlaying(Func<bool> condition, float seconds) => game.PlayUntil(player, condition, seconds);

    private bool MenuReady() => game.Ui.mc_buttonPlay._activ && !game.Flow.mh_maskObject.activeSelf;

    private ScenaName? ActiveStation()
    {
        var on = Enum.GetValues<ScenaName>().Where(s => game.Root(s).activeSelf).ToArray();
        // Null when no station root is active or several are, so such frames are not counted for
        // any station.
        return on.Length == 1 ? on[0] : null;
    }

    /// <summary>Plays one trip and returns, per station, the music clip index playing until the station is finished.</summary>
    private Dictionary<ScenaName, int> PlayTripUntilReload(int loadsBefore)
    {
        var music = new Dictionary<ScenaName, int>();
        // Running out of frames returns quietly; callers notice it by checking the load count.
        for (var frame = 0; frame < 60 * 900 && game.GameSceneLoads == loadsBefore; frame++)
        {
            player.Tick();
            game.Host.Step();
            // The step may have reloaded the scene, and what is active then no longer belongs to
            // this trip.
            if (game.GameSceneLoads != loadsBefore) break;
            // A station is recorded only while the level index is one below its number, for kassa
            // 0 against 1. Later frames overwrite earlier ones, so the last clip before the index
            // moves on is kept.
            if (ActiveStation() is { } station && station != ScenaName.menu && game.Flow._indexLevel == (int)station - 1)
                music[station] = Array.IndexOf(C_Audio.mmp_clip, C_Audio.au_music.clip);
        }
        return music;
    }

    [Fact]
    public void A_trip_reports_every_station_in_order_changes_the_music_and_reloads_the_menu()
    {
        Assert.Equal(new[] { "menu" }, game.Sdk.SubNames);
        Assert.True(game.RunUntil(MenuReady, 5));

        game.Tap(game.Ui.mc_buttonPlay);
        var music = PlayTripUntilReload(1);

        Assert.Equal(2, game.GameSceneLoads);
        Assert.Equal(new[] { "menu" }.Concat(TripEvents).Append("menu"), game.Sdk.SubNames);
        Assert.All(game.Sdk.Events, e => Assert.Equal("Game", e.Name));
        Assert.All(game.Sdk.Events.Where(e => e.SubName != "DadidAza"), e => Assert.Equal("Input", e.Extra));
        // Stations 1 to 9 must each have played the clip of their own number; a station never
        // recorded fails this too.
        Assert.Equal(Enumerable.Range(1, 9).ToDictionary(i => (ScenaName)i, i => i), music);
    }

    [Fact]
    public void A_second_trip_after_the_reload_starts_from_the_menu_with_the_pressed_family()
    {
        Assert.True(game.RunUntil(MenuReady, 5));
        game.Tap(game.Ui.mc_buttonPlay);
        PlayTripUntilReload(1);
        // Also drops the "menu" reported by the reload, which is why the list expected below
        // starts at kassa.
        game.Sdk.Events.Clear();

        // The figure can be tapped only once its collider is enabled.
        Assert.True(game.RunUntil(() => game.Ui.c_playerStart[2].m_collider.enabled, 5), "the crocodile father never arrived");
        game.Tap(game.Ui.c_playerStart[2]);
        Assert.Equal(1, game.Flow._idPlayer);
        PlayTripUntilReload(2);

        Assert.Equal(3, game.GameSceneLoads);
        Assert.Equal(TripEvents.Append("menu"), game.Sdk.SubNames);
    }

    [Fact]
    public void Pressing_play_enters_the_ticket_desk_without_interstitial_and_places_the_family()
    {
        Assert.True(game.RunUntil(MenuReady, 5));
        game.Tap(game.Ui.mc_buttonPlay);
        Assert.True(game.RunUntil(() => game.Flow.mh_registrationObgect.activeSelf, 5));

        Assert.Equal(new[] { "menu", "kassa" }, game.Sdk.SubNames);
        Assert.False(game.Flow.mh_menyObgect.activeSelf);
        Assert.Equal(new Vector3(0, 0, 7), game.Flow.mh_players.localPosition);
        Assert.Equal(new Vector3(0, 0.35f, 5), game.Flow.mh_aircraftSpawner.transform.localPosition);
        Assert.True(game.Flow.mh_maskObject.activeSelf, "the fade back is still running");
        Assert.True(game.RunUntil(() => !game.Flow.mh_maskObject.activeSelf, 2.1f));
    }

    [Fact]
    public void The_fade_waits_a_second_then_darkens_for_two_and_the_interstitial_follows_the_ticket_desk()
    {
        Assert.True(game.RunUntil(MenuReady, 5));
        game.Tap(game.Ui.mc_buttonPlay);
        Assert.True(game.RunUntil(() => game.Flow.mh_registrationObgect.activeSelf && !game.Flow.mh_maskObject.activeSelf, 10));

        game.Flow.c_kassaController.DiectivGame();
        game.Flow.NextLevel(1);
        // 0.9 seconds is still within the one-second wait. At 2.1 the darkening is about halfway,
        // and at 3.1 it has just ended, so the interstitial and customs appear only in the last
        // check.
        game.Host.RunSeconds(0.9f);
        Assert.False(game.Flow.mh_maskObject.activeSelf);
        game.Host.RunSeconds(1.2f);
        Assert.True(game.Flow.mh_maskObject.activeSelf);
        Assert.InRange(game.Flow.mh_maskaSpriteRenderer.color.a, 0.2f, 0.95f);
        Assert.DoesNotContain("InterShow", game.Sdk.SubNames);
        Assert.True(game.Flow.mh_registrationObgect.activeSelf);

        game.Host.RunSeconds(1f);
        Assert.Equal(new[] { "menu", "kassa", "tamozna", "InterShow" }, game.Sdk.SubNames);
        Assert.True(game.Flow.mh_tamognyObgect.activeSelf);
        Assert.True(game.Flow.mh_aircraftSpawner.activeSelf, "the aircraft still flies over customs");
    }

    [Fact]
    public void Leaving_customs_stops_the_aircraft_and_a_second_call_during_the_fade_restarts_it()
    {
        Assert.True(game.RunUntil(MenuReady, 5));
        game.Tap(game.Ui.mc_buttonPlay);
        Assert.True(RunPlaying(() => game.Flow.mh_tamognyObgect.activeSelf && !game.Flow.mh_maskObject.activeSelf, 60));
        game.Sdk.Events.Clear();

        // The aircraft and the background sound must stop at the call itself, before any frame has
        // run.
        game.Flow.c_tamognyController.DiectivGame();
        game.Flow.NextLevel(2);
        Assert.False(game.Flow.mh_aircraftSpawner.activeSelf);
        Assert.False(C_Audio.au_soundBg.isPlaying);
        game.Host.RunSeconds(2f);
        // Without a restart the first fade would end at 3 seconds. Called again at 2, it ends at
        // 5: customs is still on at 4.5, and sorting must be on by 5.5.
        game.Flow.NextLevel(2);
        game.Host.RunSeconds(2.5f);
        Assert.True(game.Flow.mh_tamognyObgect.activeSelf, "the restarted fade has not ended yet");
        Assert.True(game.RunUntil(() => game.Flow.mh_sortingObgect.activeSelf, 1f));
        // Both calls report the station, though it is entered once.
        Assert.Equal(new[] { "sortirovka", "sortirovka" }, game.Sdk.SubNames);
    }
}
