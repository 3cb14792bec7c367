using Game.Tests.Support;
using static Game.C_GameMananger;

namespace Game.Tests.Flow;

/// <summary>
/// The game scene's load: its first frame builds the menu and the empty station roots only; the
/// stations follow, one a frame in the trip's order, under the black mask, and the start-up runs
/// once the last is built.
/// </summary>
public sealed class SceneLoadTests : IDisposable
{
    private static readonly ScenaName[] TripOrder =
    {
        ScenaName.kassa, ScenaName.tamozna, ScenaName.sortirovka, ScenaName.repair, ScenaName.washing,
        ScenaName.airClearing, ScenaName.airCabina, ScenaName.airPortEnd, ScenaName.taxi,
    };

    private readonly GameHarness game = GameHarness.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_frame_builds_the_menu_and_each_station_follows_on_its_own_frame_under_the_mask()
    {
        var loads = game.GameSceneLoads;
        game.Host.MakeCurrent();
        SceneManager.LoadScene(GameScene.BuildIndex);
        game.Host.Step();

        var flow = game.Flow;
        var stations = TripOrder.Select(game.Root).ToArray();
        Assert.True(flow.mh_menyObgect.transform.childCount > 0, "the menu is not built on the scene's first frame");
        Assert.All(stations, s => Assert.Equal(0, s.transform.childCount));
        Assert.Null(game.Host.FindComponent<C_StartController>());

        var builtOnFrame = new int[stations.Length];
        for (var frame = 1; frame <= 30 && game.GameSceneLoads == loads; frame++)
        {
            Assert.True(flow.mh_maskObject.activeInHierarchy && flow.mh_maskaSpriteRenderer.color.a >= 0.99f, $"the scene showed uncovered on frame {frame} of its load");
            game.Host.Step();
            for (var i = 0; i < stations.Length; i++)
                if (builtOnFrame[i] == 0 && stations[i].transform.childCount > 0) builtOnFrame[i] = frame;
        }

        Assert.Equal(Enumerable.Range(1, stations.Length), builtOnFrame);
        Assert.Equal(loads + 1, game.GameSceneLoads);
        Assert.NotNull(game.Host.FindComponent<C_StartController>());
        Assert.True(game.RunUntil(game.MenuReady, 10), "the menu never became ready after the load");
        game.EnterStation(ScenaName.sortirovka);
    }
}
