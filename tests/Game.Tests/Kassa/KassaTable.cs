using System.Collections;
using Engine.Hosting;

namespace Game.Tests.Kassa;

/// <summary>The ticket desk alone on a headless host, entered with a family and played through the pointer.</summary>
internal sealed class KassaTable : IDisposable
{
    private C_GameMananger flow = null!;

    private KassaTable(int seed)
    {
        Host = new HeadlessHost();
        Host.Seed(seed);
        Pointer = new AutoplayPointer(Host);
        C_Audio.Played.Clear();
    }

    public HeadlessHost Host { get; }
    public AutoplayPointer Pointer { get; }
    public C_KassaController Desk { get; private set; } = null!;
    public C_Kassa Kassa => Desk.c_kassa;
    public Camera Camera { get; private set; } = null!;

    /// <summary>Sound ids played since the last <see cref="ClearSounds"/>.</summary>
    public IReadOnlyList<int> Sounds => C_Audio.Played;

    public int Finished(int station) => flow.Levels.Count(l => l == station);

    public void ClearSounds() => C_Audio.Played.Clear();

    public static KassaTable Enter(int family = 0, int seed = 3)
    {
        var table = new KassaTable(seed);
        table.Host.Build(table.BuildScene);
        table.Host.Step();
        table.Desk.StartGame();
        table.Desk.ActivRegistration(family);
        return table;
    }

    private void BuildScene()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera = cameraObject.AddComponent<Camera>();
        var context = new GameSceneContext
        {
            Camera = Camera,
            GameMananger = new GameObject("GameMananger").AddComponent<C_GameMananger>(),
            UIController = new GameObject("UIController").AddComponent<C_UIController>(),
            Player = new GameObject("Player").AddComponent<C_Player>(),
            Arrows = new GameObject("Arrows").AddComponent<C_Arrows>(),
            Particle = new GameObject("Particle").AddComponent<C_Particle>(),
        };
        flow = context.GameMananger;
        var root = new GameObject("Registration");
        root.transform.localPosition = new Vector3(0, 0, 10);
        Desk = KassaSceneBuilder.Build(context, root);
        context.UIController.c_kassaController = Desk;
    }

    /// <summary>Runs pointer steps, one frame per yield; false if they did not end in time.</summary>
    public bool Play(IEnumerator steps, float maxSeconds = 60f)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(steps);
        var frames = (int)(maxSeconds / Host.StepSeconds);
        while (stack.Count > 0)
        {
            Host.MakeCurrent();
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            if (frames-- <= 0) return false;
            Host.Step();
        }
        return true;
    }

    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f) => Host.RunUntil(condition, maxSeconds);

    // ---- the desk's steps, as a child takes them ----

    public void OpenMap()
    {
        Assert.True(RunUntil(() => Desk.mh_mapCollider.enabled), "the map button was never armed");
        Assert.True(Play(Pointer.Tap(Desk.mh_mapCollider)));
        Assert.True(RunUntil(() => !Desk.mh_maskaCollider.activeSelf), "the map never finished opening");
    }

    public void ChooseCountry(int id)
    {
        Assert.True(Play(Pointer.Tap(Desk.mh_buttonCity[id])));
        Assert.True(RunUntil(() => Desk.mh_kassaCollider.enabled), "the register was never armed");
    }

    public void OpenRegister()
    {
        Assert.True(Play(Pointer.Tap(Desk.mh_kassaCollider)));
        var open = Kassa._deskMove.Evaluate(1f);
        Assert.True(RunUntil(() => Kassa.mh_kassaDesk.localPosition.Y == open), "the drawer never opened");
    }

    public void ReachRegister(int country = 3)
    {
        OpenMap();
        ChooseCountry(country);
        OpenRegister();
    }

    public Transform Compartment(int value) => Kassa.mh_kassaDesk.Find(KassaRegisterBuilder.CompartmentName(value))!;

    public C_Banknotes[] Notes(int value) => value switch
    {
        1 => Kassa.c_banknotes_1,
        5 => Kassa.c_banknotes_5,
        10 => Kassa.c_banknotes_10,
        _ => Kassa.c_banknotes_20,
    };

    public int Drawn(int value) => value switch
    {
        1 => Kassa.random_1,
        5 => Kassa.random_5,
        10 => Kassa.random_10,
        _ => Kassa.random_20,
    };

    public void DragNote(C_Banknotes note, Transform target)
    {
        Assert.True(RunUntil(() => note._activ), $"{note.name} never became ready");
        Assert.True(Play(Pointer.Drag(AutoplayPointer.Aim(note), AutoplayPointer.Aim(target), 20)));
    }

    public void ReachPasport(int country = 3)
    {
        ReachRegister(country);
        Assert.True(Play(KassaScript.Pay(Pointer, Kassa)));
        Assert.True(RunUntil(() => Desk.c_ticket._activ), "the ticket never came up");
        Assert.True(Play(Pointer.Tap(Desk.c_ticket)));
        Assert.True(RunUntil(() => Desk.mh_printingCollider.enabled), "the printer was never armed");
        Assert.True(Play(Pointer.Tap(Desk.mh_printingCollider)));
        var rest = Desk._pasportMove.Evaluate(1f);
        Assert.True(RunUntil(() => Mathf.Abs(Desk.mh_pasport.localPosition.X - rest) < 0.001f), "the passport never slid in");
    }

    public Transform Spot => Desk.mh_pasport.Find("Stamp")!;

    public C_Stamp RightStamp => Desk.c_pasport.c_stamp.Single(s => s._id == Desk._idCountry);

    public C_Stamp WrongStamp => Desk.c_pasport.c_stamp.First(s => s._id != Desk._idCountry);

    public void Dispose() => Host.Dispose();
}
