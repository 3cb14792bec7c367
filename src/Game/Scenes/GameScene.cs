using Game.Contents.AircraftCleaning;
using Game.Contents.Bagage;
using Game.Contents.CabinaAircraft;
using Game.Contents.Kassa;
using Game.Contents.RepairAircraft;
using Game.Contents.Sorting;
using Game.Contents.Tamogny;
using Game.Contents.Taxi;
using Game.Contents.WashingAircraft;
namespace Game;

/// <summary>
/// Builds the game scene (build index 1): camera, sound bank, level flow, menu, the nine station
/// roots, the family, the shared effects and the fade mask, wired together. The stations' contents
/// follow a station per frame under the start-up fade (<see cref="GameSceneLoader"/>), and the
/// start-up object comes last, so everything else has woken when it starts the game.
/// </summary>
public static class GameScene
{
    public const int BuildIndex = 1;

    private static readonly Vector3 StationPosition = new(0, 0, 10);

    public static void Build(GameLaunch launch)
    {
        var context = new GameSceneContext { Camera = BuildCamera() };
        var audio = AudioScene.Build();
        var gm = new GameObject("GameMananger").AddComponent<C_GameMananger>();
        gm.c_viewFit = context.Camera.GetComponent<ViewFit>()!;
        var ui = new GameObject("UIController").AddComponent<C_UIController>();
        context.GameMananger = gm;
        context.UIController = ui;
        ui.c_gameMananger = gm;

        EffectsScene.Build(context);
        var player = FamilyScene.Build(context);
        var menu = MenuScene.Build(context, ui);
        var spawner = AircraftScene.Build();
        BuildMask(gm);
        BuildKeyCursor();

        gm.c_player = player;
        gm.mh_players = context.FamilyRoot;
        gm.c_aircraftSpawner = spawner;
        gm.mh_aircraftSpawner = spawner.gameObject;
        gm.mh_menyObgect = menu.Root;
        ui.c_player = player;

        gm.mh_registrationObgect = StationRoot("Registration");
        gm.mh_tamognyObgect = StationRoot("Tamogny");
        gm.mh_sortingObgect = StationRoot("Sorting");
        gm.mh_repairObgect = StationRoot("RepairAircraft");
        gm.mh_washingAircraft = StationRoot("WashingAircraft");
        gm.mh_aircraftCleaning = StationRoot("AircraftCleaning");
        gm.mh_cabinaAircraft = StationRoot("CabinaAircraft");
        gm.mh_bagage = StationRoot("Bagage");
        gm.mh_taxi = StationRoot("Taxi");

        var loader = new GameObject("GameSceneLoader").AddComponent<GameSceneLoader>();
        loader.Add(() => gm.c_kassaController = KassaSceneBuilder.Build(context, gm.mh_registrationObgect));
        loader.Add(() => gm.c_tamognyController = TamognySceneBuilder.Build(gm.mh_tamognyObgect.transform, context.GameMananger, context.Player, context.Particle, context.UIController));
        loader.Add(() => gm.c_sortingController = SortingSceneBuilder.Build(context, gm.mh_sortingObgect));
        loader.Add(() => gm.c_repairAircraftController = RepairSceneBuilder.Build(context, gm.mh_repairObgect.transform));
        loader.Add(() => gm.c_washingAircraft = WashingAircraftSceneBuilder.Build(context, gm.mh_washingAircraft));
        loader.Add(() => gm.c_aircraftCleaning = CabinSceneBuilder.Build(context, gm.mh_aircraftCleaning));
        loader.Add(() => gm.c_cabinaController = CabinaSceneBuilder.Build(context, gm.mh_cabinaAircraft.transform));
        loader.Add(() => gm.c_bagageController = BagageSceneBuilder.Build(context, gm.mh_bagage.transform));
        loader.Add(() => gm.c_taxiController = TaxiSceneBuilder.Build(context, gm.mh_taxi.transform));
        loader.Add(() => BuildStart(launch, context, audio, menu, spawner));
    }

    /// <summary>The start-up object, built once every station is, so everything else has woken when it starts the game.</summary>
    private static void BuildStart(GameLaunch launch, GameSceneContext context, C_Audio audio, MenuScene.Menu menu, C_AircraftSpawner spawner)
    {
        var gm = context.GameMananger;
        var ui = context.UIController;
        ui.c_kassaController = gm.c_kassaController;
        ui.c_tamognyController = gm.c_tamognyController;

        var start = new GameObject("StartController").AddComponent<C_StartController>();
        ui.c_startController = start;
        start.c_uiController = ui;
        start.c_gameMananger = gm;
        start.c_aircraftSpawner = spawner;
        start.c_leftBouarder = menu.Left;
        start.c_rightBouarder = menu.Right;
        start.c_kassaController = gm.c_kassaController;
        start.c_tamognyController = gm.c_tamognyController;
        start.c_sortingController = gm.c_sortingController;
        start.c_repairAircraftController = gm.c_repairAircraftController;
        start.c_washingAircraft = gm.c_washingAircraft;
        start.c_aircraftCleaning = gm.c_aircraftCleaning;
        start.c_cabinaController = gm.c_cabinaController;
        start.c_bagageController = gm.c_bagageController;
        start.c_taxiController = gm.c_taxiController;
        start.c_arrows = context.Arrows;
        start.mc_audio = audio;
        start.m_startStation = launch.TakeStation();
    }

    private static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = ViewFit.BaseSize;
        camera.backgroundColor = Palette.SkyLight;
        go.AddComponent<ViewFit>().m_camera = camera;
        return camera;
    }

    /// <summary>
    /// The full-screen fade mask; its collider keeps presses off the game while it is up. It starts
    /// black, covering the scene while its stations are still being built (after the taxi's reload
    /// nothing else covers it), until the start-up hands the screen to the fader.
    /// </summary>
    private static void BuildMask(C_GameMananger gm)
    {
        var mask = new GameObject("Maska");
        mask.transform.localPosition = new Vector3(0, 0, 1);
        // Larger than the view at any window shape the fit allows.
        var renderer = SceneArt.Solid(mask, new Vector2(40f, 40f), Color.black, DrawOrder.Mask);
        var collider = mask.AddComponent<BoxCollider>();
        collider.size = new Vector3(40f, 40f, 0.1f);
        gm.mh_maskObject = mask;
        gm.mh_maskaSpriteRenderer = renderer;
        gm._colorCurveMaska = new AnimationCurve(new Keyframe(0, 0, 0, 0.6f), new Keyframe(0.7f, 0.9f), new Keyframe(1, 1));
    }

    /// <summary>The glove the keys, the gamepad and a switch point with, drawn above everything.</summary>
    private static void BuildKeyCursor()
    {
        var go = new GameObject("KeyCursor");
        var cursor = go.AddComponent<C_KeyCursor>();
        cursor.mh_glove = SceneArt.Renderer(go, "Art/Effects/key_glove", new Vector2(0.2f, C_KeyCursor.GloveHeight), Color.white, DrawOrder.KeyCursor);
        cursor.mh_glove.enabled = false;
    }

    private static GameObject StationRoot(string name)
    {
        var root = new GameObject(name);
        root.transform.localPosition = StationPosition;
        root.SetActive(false);
        return root;
    }
}
