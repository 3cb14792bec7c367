using Engine.Hosting;
using Tilva;

namespace Game.Tests.Support;

/// <summary>
/// The game on a headless host, started the way the app starts it: the SDK's preloader scene,
/// then the game scene, with its own data folder and a plugin that answers at once on the main
/// thread, so every run plays the same frames. Presses go through the engine's pointer, aimed at scene objects.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Host { get; }
    public SdkProbe Sdk { get; }
    public int GameSceneLoads { get; private set; }

    private GameHarness(int seed, C_GameMananger.ScenaName station, SoundKind sound)
    {
        Directory.CreateDirectory(dataFolder);
        Host = new HeadlessHost(prefsPath: Path.Combine(dataFolder, "prefs.json"));
        Host.App.PersistentDataPath = dataFolder;
        Host.Seed(seed);
        Sdk = new SdkProbe(Host);
        // The desktop plugin's answers, minus its worker thread: a kept client id, no referrer.
        TilvaSDK.ms_clientFactory = (onClient, _, _) =>
        {
            var client = new ScriptedClient(onClient) { AnswerInline = true, ClientId = "6c1f3a52-0d4e-4b8e-9a43-2f5d7c9e1b20", Referrer = "" };
            client.FollowOrientation(Host);
            return client;
        };
        Host.BuildList.AddRange(GameApp.Register(station));
        if (sound == SoundKind.TestClips) TestClips.Register();
        Host.Audio.HasDevice = sound == SoundKind.BankWithDevice;
        // A load counts once the scene's stations are built and its start-up has run, a few frames after it began.
        Host.SceneLoaded += scene =>
        {
            if (scene.buildIndex == GameScene.BuildIndex) Host.FindComponent<GameSceneLoader>()!.Loaded += () => GameSceneLoads++;
        };
    }

    /// <summary>
    /// Boots through the preloader into the game scene, which starts at the menu, or at
    /// <paramref name="station"/> as the app's --station starts it.
    /// </summary>
    public static GameHarness Start(int seed = 7, C_GameMananger.ScenaName station = C_GameMananger.ScenaName.menu, SoundKind sound = SoundKind.TestClips)
    {
        var game = new GameHarness(seed, station, sound);
        game.Host.LoadScene(0);
        Assert.True(game.RunUntil(() => game.GameSceneLoads == 1, 10), "the game scene never loaded: " + string.Join("\n", game.Host.Recorder.Lines));
        return game;
    }

    public C_GameMananger Flow => Host.FindComponent<C_GameMananger>()!;
    public C_UIController Ui => Host.FindComponent<C_UIController>()!;
    public C_Player Player => Host.FindComponent<C_Player>()!;

    public bool RunUntil(Func<bool> condition, float seconds = 30) => Host.RunUntil(condition, seconds);

    /// <summary>The object the level flow switches on for a station (or the menu).</summary>
    public GameObject Root(C_GameMananger.ScenaName station)
    {
        var f = Flow;
        return station switch
        {
            C_GameMananger.ScenaName.menu => f.mh_menyObgect,
            C_GameMananger.ScenaName.kassa => f.mh_registrationObgect,
            C_GameMananger.ScenaName.tamozna => f.mh_tamognyObgect,
            C_GameMananger.ScenaName.sortirovka => f.mh_sortingObgect,
            C_GameMananger.ScenaName.repair => f.mh_repairObgect,
            C_GameMananger.ScenaName.washing => f.mh_washingAircraft,
            C_GameMananger.ScenaName.airClearing => f.mh_aircraftCleaning,
            C_GameMananger.ScenaName.airCabina => f.mh_cabinaAircraft,
            C_GameMananger.ScenaName.airPortEnd => f.mh_bagage,
            _ => f.mh_taxi,
        };
    }

    /// <summary>The fade into the menu is over and the play button has slid in, so a finger can reach it.</summary>
    public bool MenuReady()
        => Ui.mc_buttonPlay._activ && !Ui.mc_buttonPlay.IsCoroutineRunning("IEActiveButton") && !Flow.mh_maskObject.activeSelf;

    /// <summary>The station's root is on and the fade into it is over.</summary>
    public bool Opened(C_GameMananger.ScenaName station) => Root(station).activeSelf && !Flow.mh_maskObject.activeSelf;

    /// <summary>Steps while the scripted player plays, until the condition holds.</summary>
    public bool PlayUntil(ScriptedPlayer player, Func<bool> condition, float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            if (condition()) return true;
            player.Tick();
            Host.Step();
        }
        return condition();
    }

    /// <summary>
    /// Presses play (or picks the given family, as the menu's choice does) and hands every station
    /// before <paramref name="station"/> over with its own NextLevel, so the level flow enters the
    /// station itself. Past customs the family is switched off, as the end of customs leaves it.
    /// </summary>
    public void EnterStation(C_GameMananger.ScenaName station, int? family = null)
    {
        if (family is { } chosen) Flow.StartPlay(chosen);
        else PressPlay();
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
        Assert.True(RunUntil(MenuReady, 10), "the menu never showed its play button");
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

/// <summary>What the game plays in a test: short silent stand-ins, or the synthesized bank without or with a (pretended) sound device.</summary>
public enum SoundKind
{
    TestClips,
    Bank,
    BankWithDevice,
}
