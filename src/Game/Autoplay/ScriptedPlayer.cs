using System.Collections;
using Engine.Hosting;
using Game.Contents.AircraftCleaning;
using Game.Contents.Bagage;
using Game.Contents.CabinaAircraft;
using Game.Contents.Kassa;
using Game.Contents.RepairAircraft;
using Game.Contents.Sorting;
using Game.Contents.Tamogny;
using Game.Contents.WashingAircraft;

namespace Game;

/// <summary>
/// Plays the game as a child would, through the host's pointer only: it looks at which screen is
/// showing and runs that screen's script. Call <see cref="Tick"/> once before every frame.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>One script per screen; a screen without one is waited through.</summary>
    public static readonly IReadOnlyList<ScreenScript> Scripts = new ScreenScript[]
    {
        new MenuScript(),
        new KassaScript(),
        new TamognyScript(),
        new SortingScript(),
        new RepairAircraftScript(),
        new WashingAircraftScript(),
        new AircraftCleaningScript(),
        new CabinaAircraftScript(),
        new BagageScript(),
    };

    private readonly EngineHost host;
    private readonly AutoplayPointer pointer;
    private readonly Func<ScreenScript, IEnumerator?>? prelude;
    private ScreenScript? current;
    private IEnumerator? steps;
    private int gameSceneLoads;

    /// <param name="pointer">The finger the scripts press with; the plain one aims at collider centres.</param>
    /// <param name="prelude">Steps run on each screen before its script (the monkey's random play).</param>
    public ScriptedPlayer(EngineHost host, int trips = 1, AutoplayPointer? pointer = null, Func<ScreenScript, IEnumerator?>? prelude = null)
    {
        this.host = host;
        Trips = trips;
        this.pointer = pointer ?? new AutoplayPointer(host);
        this.prelude = prelude;
        host.SceneLoaded += OnSceneLoaded;
    }

    public int Trips { get; }

    /// <summary>The script of the screen now showing, if any.</summary>
    public ScreenScript? Current => current;

    /// <summary>Trips played to the reload of the game scene.</summary>
    public int TripsCompleted => Math.Max(0, gameSceneLoads - 1);

    public bool Finished => TripsCompleted >= Trips;

    public void Tick()
    {
        if (Finished) return;
        host.MakeCurrent();
        var showing = current is not null && current.IsShowing() ? current : Scripts.FirstOrDefault(s => s.IsShowing());
        if (showing != current)
        {
            current = showing;
            pointer.Lift();
            steps = current is null ? null : Flatten(Then(prelude?.Invoke(current), current.Play(pointer, TripsCompleted)));
        }
        if (steps is not null && !steps.MoveNext()) steps = null;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.buildIndex != GameScene.BuildIndex) return;
        gameSceneLoads++;
        current = null;
        steps = null;
    }

    private static IEnumerator Then(IEnumerator? first, IEnumerator second)
    {
        if (first is not null) yield return first;
        yield return second;
    }

    /// <summary>Runs nested step lists in place, one frame per yield.</summary>
    private static IEnumerator Flatten(IEnumerator root)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested) stack.Push(nested);
            else yield return null;
        }
    }
}
