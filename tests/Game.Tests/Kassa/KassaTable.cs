using System.Collections;
using Engine.Hosting;
using Game.Tests.Support;
using Game.Contents.Kassa;

namespace Game.Tests.Kassa;

/// <summary>
/// The game on a headless host, entered at the ticket desk with a family the way the level flow
/// enters it; the desk is then played through the pointer. Sounds are read from the one-shot channel.
/// </summary>
internal sealed class KassaTable : IDisposable
{
    private readonly GameHarness game;
    private readonly List<AudioCommand> commands = new();
    private readonly List<int> sounds = new();

    private KassaTable(GameHarness game)
    {
        this.game = game;
        Pointer = new AutoplayPointer(game.Host);
    }

    public HeadlessHost Host => game.Host;
    public AutoplayPointer Pointer { get; }
    public C_KassaController Desk => game.Flow.c_kassaController;
    public C_Kassa Kassa => Desk.c_kassa;
    public Camera Camera => Desk.mh_camera;

    /// <summary>Sound ids played on the one-shot channel since the last <see cref="ClearSounds"/>.</summary>
    public IReadOnlyList<int> Sounds
    {
        get
        {
            Host.Audio.Drain(commands);
            foreach (var c in commands)
                if (c.Kind == AudioCommandKind.PlayOneShot && c.Source == C_Audio.au_sound) sounds.Add(Array.IndexOf(C_Audio.mmp_clip, c.Clip));
            commands.Clear();
            return sounds;
        }
    }

    public void ClearSounds()
    {
        _ = Sounds;
        sounds.Clear();
    }

    /// <summary>How often the desk called <c>NextLevel(1)</c>: each call sends the level flow's "tamozna" event.</summary>
    public int HandOvers => game.Sdk.Events.Count(e => e.SubName == nameof(C_GameMananger.ScenaName.tamozna) && e.Extra == "Input");

    public bool InCustoms => game.Flow._indexLevel == 1 && game.Flow.mh_tamognyObgect.activeSelf && !game.Flow.mh_registrationObgect.activeSelf;

    public static KassaTable Enter(int family = 0, int seed = 3)
    {
        var table = new KassaTable(GameHarness.Start(seed));
        table.Host.Audio.HasDevice = true;
        table.game.Flow.StartPlay(family);
        Assert.True(table.RunUntil(() => table.Desk.gameObject.activeInHierarchy, 10f), "the ticket desk was never entered");
        table.ClearSounds();
        return table;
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

    public void Dispose() => game.Dispose();
}
