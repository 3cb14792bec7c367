using Engine.Hosting;

namespace Game;

/// <summary>
/// How the scripted player plays: the plain script, the child, the monkey then the child, or the
/// scripts played with the keys alone or with one switch and scanning.
/// </summary>
public enum AutoplayMode
{
    Script,
    Child,
    Monkey,
    Keyboard,
    Switch,
}

/// <summary>
/// The child-like player: the stations' scripts played with a child's finger, the hand rules
/// checked after every step and frame; in monkey mode each station first gets a while of random
/// play. Call <see cref="Tick"/> once before every frame.
/// </summary>
public sealed class ChildPlayer
{
    public const float DefaultMonkeySeconds = 20f;

    private readonly ScriptedPlayer player;

    public ChildPlayer(EngineHost host, int seed, int trips = 1, bool monkey = false, float monkeySeconds = DefaultMonkeySeconds)
    {
        Rules = new HandRules(host, seed);
        var random = new System.Random(seed);
        Pointer = new ChildPointer(host, Rules, random);
        var hands = new MonkeyHands(Pointer, monkeySeconds);
        player = new ScriptedPlayer(host, trips, Pointer,
            monkey ? script => script is MenuScript ? null : hands.Play() : null);
        Rules.ShowsWhatToDo = () => player.Current?.ShowsWhatToDo() ?? false;
    }

    public HandRules Rules { get; }
    public ChildPointer Pointer { get; }
    public bool Finished => player.Finished;
    public int TripsCompleted => player.TripsCompleted;

    public void Tick()
    {
        Rules.AfterFrame();
        player.Tick();
    }
}
