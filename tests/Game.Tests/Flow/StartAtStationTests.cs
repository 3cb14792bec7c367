/*
 * Launches the game directly at a station and checks that it opens without the menu and that the
 * trip carries on from it. The first test tries each station in turn, the second lets the scripted
 * player go from the cockpit to the reload, and the third compares aircraft across seeds. Progress
 * is read from the names reported to the harness's Sdk and from its count of scene loads.
 */
using Game.Tests.Support;
using static Game.C_GameMananger;

namespace Game.Tests.Flow;

/// <summary>A launch that starts at a station, as the app's --station does: the trip goes on from there.</summary>
public sealed class StartAtStationTests
{
    [Theory]
    [InlineData(ScenaName.kassa)]
    [InlineData(ScenaName.tamozna)]
    [InlineData(ScenaName.sortirovka)]
    [InlineData(ScenaName.repair)]
    [InlineData(ScenaName.washing)]
    [InlineData(ScenaName.airClearing)]
    [InlineData(ScenaName.airCabina)]
    [InlineData(ScenaName.airPortEnd)]
    [InlineData(ScenaName.taxi)]
    public void The_station_opens_alone_with_its_music_and_without_the_menu(ScenaName station)
    {
        using var game = GameHarness.Start(station: station);
        var menuShown = false;
        // The condition also works as a probe: it is evaluated again and again while waiting, so a
        // menu button active even briefly is remembered.
        var opened = game.RunUntil(() =>
        {
            menuShown |= game.Ui.mc_buttonPlay._activ;
            return game.Opened(station);
        }, 10);

        Assert.True(opened, $"{station} never opened");
        Assert.False(menuShown, "the menu's buttons came in");
        Assert.False(game.Flow.mh_menyObgect.activeSelf);
        Assert.Equal(game.Flow.mh_players.localPosition, new Vector3(0, 0, 7));
        // Interstitials are filtered out because only some stations are reported together with
        // one.
        Assert.Equal(new[] { "menu", station.ToString() }, game.Sdk.SubNames.Where(s => s != "InterShow"));
        // A station's number is also the index of its music clip.
        Assert.True(game.RunUntil(() => C_Audio.au_music.clip == C_Audio.mmp_clip[(int)station], 5), "the station's music never started");
    }

    [Fact]
    public void From_the_cockpit_the_scripted_player_finishes_the_trip_and_the_reload_shows_the_menu()
    {
        using var game = GameHarness.Start(seed: 11, station: ScenaName.airCabina);
        var player = new ScriptedPlayer(game.Host);
        // Ten minutes of frames at most; the load count below tells a finished trip from one that
        // ran out of time.
        for (var frame = 0; frame < 60 * 600 && game.GameSceneLoads < 2; frame++)
        {
            player.Tick();
            game.Host.Step();
        }

        Assert.True(game.GameSceneLoads == 2, "the trip from the cockpit never ended: " + string.Join(", ", game.Sdk.SubNames));
        Assert.Equal(new[] { "menu", "airCabina", "airPortEnd", "InterShow", "taxi", "menu" }, game.Sdk.SubNames);
        Assert.True(game.RunUntil(() => game.Ui.mc_buttonPlay._activ, 10), "the menu after the trip never showed its buttons");
    }

    [Fact]
    public void Stations_after_repair_wash_an_aircraft_drawn_from_the_seed()
    {
        var drawn = new HashSet<int>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            // A fresh game for each seed, disposed before the next starts.
            using var game = GameHarness.Start(seed, ScenaName.washing);
            Assert.True(game.RunUntil(() => game.Opened(ScenaName.washing), 10));
            drawn.Add(game.Flow.c_washingAircraft._idAircraft);
        }

        // The set keeps distinct ids, so six equal draws would leave a count of 1.
        Assert.True(drawn.Count > 1, "every seed washed the same aircraft");
    }
}
