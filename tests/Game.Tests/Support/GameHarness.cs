using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>
/// The game on a headless host, started the way the app starts it: the SDK's preloader scene,
/// then the game scene. Presses go through the engine's pointer, aimed at scene objects.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Host { get; }
    public SdkProbe Sdk { get; }
    public int GameSceneLoads { get; private set; }

    private GameHarness(int seed, C_GameMananger.ScenaName station)
    {
        Directory.CreateDirectory(dataFolder);
        Host = new HeadlessHost(prefsPath: Path.Combine(dataFolder, "prefs.json"));
        Host.App.PersistentDataPath = dataFolder;
        Host.Seed(seed);
        Sdk = new SdkProbe(Host);
        Host.BuildList.AddRange(GameApp.Register(station));
        TestClips.Register();
        Host.SceneLoaded += scene => { if (scene.buildIndex == GameScene.BuildIndex) GameSceneLoads++; };
    }

    /// <summary>
    /// Boots through the preloader into the game scene, which starts at the menu, or at
    /// <paramref name="station"/> as the app's --station starts it.
    /// </summary>
    public static GameHarness Start(int seed = 7, C_GameMananger.ScenaName station = C_GameMananger.ScenaName.menu)
    {
        var game = new GameHarness(seed, station);
        game.Host.LoadScene(0);
        // The SDK's start-up waits on its platform bridge, which answers from a worker thread in real time.
        for (var frame = 0; frame < 3000 && game.GameSceneLoads == 0; frame++)
        {
            game.Host.Step();
            if (game.GameSceneLoads == 0) Thread.Sleep(2);
        }
        Assert.True(game.GameSceneLoads == 1, "the game scene never loaded: " + string.Join("\n", game.Host.Recorder.Lines));
        return game;
    }

    public C_GameMananger Flow => Host.FindComponent<C_GameMananger>()!;
    public C_UIController Ui => Host.FindComponent<C_UIController>()!;
    public C_Player Player => Host.FindComponent<C_Player>()!;

    public bool RunUntil(Func<bool> condition, float seconds = 30) => Host.RunUntil(condition, seconds);

    /// <summary>The station's root is on and the fade into it is over.</summary>
    public bool Opened(C_GameMananger.ScenaName station)
    {
        var f = Flow;
        var roots = new[]
        {
            f.mh_menyObgect, f.mh_registrationObgect, f.mh_tamognyObgect, f.mh_sortingObgect, f.mh_repairObgect,
            f.mh_washingAircraft, f.mh_aircraftCleaning, f.mh_cabinaAircraft, f.mh_bagage, f.mh_taxi,
        };
        return roots[(int)station].activeSelf && !f.mh_maskObject.activeSelf;
    }

    /// <summary>
    /// Presses play and hands every station before <paramref name="station"/> over with its own
    /// NextLevel, so the level flow enters the station itself. Past customs the family is switched
    /// off, as the end of customs leaves it.
    /// </summary>
    public void EnterStation(C_GameMananger.ScenaName station)
    {
        PressPlay();
        for (var level = C_GameMananger.ScenaName.kassa; level < station; level++)
        {
            var current = level;
            Assert.True(RunUntil(() => Opened(current), 15), $"{current} never opened");
            if (current == C_GameMananger.ScenaName.tamozna) Player.DiectivPlayer();
            Flow.NextLevel((int)current);
        }
        Assert.True(RunUntil(() => Opened(station), 15), $"{station} never opened");
    }

    /// <summary>Presses play where a child sees it: once it has slid in and the start-up mask is gone.</summary>
    public void PressPlay()
    {
        Assert.True(RunUntil(() => Ui.mc_buttonPlay._activ && !Ui.mc_buttonPlay.IsCoroutineRunning("IEActiveButton") && !Flow.mh_maskObject.activeSelf, 10),
            "the menu never showed its play button");
        Tap(Ui.mc_buttonPlay);
    }

    /// <summary>Presses and releases at the centre of an object's collider, as a child's finger would.</summary>
    public void Tap(Component target)
    {
        var collider = target.GetComponent<Collider>() ?? throw new InvalidOperationException($"{target.name} has no collider");
        Host.TapWorld(collider.bounds.center);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataFolder, true); }
        catch (IOException) { }
    }
}
