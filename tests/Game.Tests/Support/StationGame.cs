using System.Collections;
using Engine.Hosting;
using static Game.C_GameMananger;

namespace Game.Tests.Support;

/// <summary>
/// The game entered at one station the way the level flow enters it, with what every station's
/// tests use: waiting, letting the scripted player play, running pointer steps frame by frame,
/// hearing the one-shot sounds and counting the hand-overs to the next station.
/// </summary>
public class StationGame : IDisposable
{
    private readonly List<AudioCommand> commands = new();
    private readonly List<int> sounds = new();

    protected StationGame(ScenaName station, int seed = 7, int? family = null, int trips = 1, int width = 1280, int height = 720)
    {
        Game = GameHarness.Start(seed);
        Host.SetScreenSize(width, height);
        // The sound recorder reads the commands a sound device would play.
        Host.Audio.HasDevice = true;
        Game.EnterStation(station, family);
        ClearSounds();
        Script = new ScriptedPlayer(Host, trips);
        Pointer = new AutoplayPointer(Host);
    }

    public GameHarness Game { get; }
    public HeadlessHost Host => Game.Host;
    public C_GameMananger Flow => Game.Flow;

    /// <summary>The scripted player, for <see cref="PlayUntil"/>.</summary>
    public ScriptedPlayer Script { get; }

    /// <summary>A finger for the scripts' pointer steps, run with <see cref="Play"/>.</summary>
    public AutoplayPointer Pointer { get; }

    /// <summary>How often the level flow was told a station is done: each call sends the next station's event.</summary>
    public int HandOvers(ScenaName next) => Game.Sdk.Events.Count(e => e.SubName == next.ToString() && e.Extra == "Input");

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

    public bool RunUntil(Func<bool> condition, float seconds = 30) => Game.RunUntil(condition, seconds);

    /// <summary>Steps while the scripted player plays, until the condition holds.</summary>
    public bool PlayUntil(Func<bool> condition, float seconds) => Game.PlayUntil(Script, condition, seconds);

    /// <summary>Runs pointer steps, one frame per yield; false if they did not end in time.</summary>
    public bool Play(IEnumerator steps, float seconds = 60, Action? everyFrame = null)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(steps);
        var frames = (int)(seconds / Host.StepSeconds);
        while (stack.Count > 0)
        {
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
            everyFrame?.Invoke();
        }
        return true;
    }

    /// <summary>Where a finger aims at a piece: the centre of its collider.</summary>
    public static Vector3 Aim(Component target) => target.GetComponent<Collider>()!.bounds.center;

    public void Dispose() => Game.Dispose();
}
