/*
 * Fits the child player into the common station run. The base class asks StartPlayer for an action
 * that plays the station, and Finish then copies the broken hand rules out of the player. Failures
 * therefore stays empty until the run has finished, and Report is meant to be read after Play.
 */
using Game.Tests.Support;

namespace Game.Tests.Autoplay;

/// <summary>One station played by the child (or the monkey, then the child), every hand rule checked after every step.</summary>
public sealed class ChildRun : StationRun
{
    private ChildPlayer m_child = null!;

    public bool Monkey { get; init; }

    public List<HandRuleFailure> Failures { get; } = new();

    protected override float StationSeconds => 300f;

    public ChildRun Play()
    {
        PlayStation();
        return this;
    }

    protected override Action StartPlayer(GameHarness game)
    {
        // The ten seconds are the length of the monkey's turn, and the Monkey flag decides whether
        // it has one.
        m_child = new ChildPlayer(game.Host, Seed, monkey: Monkey, monkeySeconds: 10f);
        return m_child.Tick;
    }

    protected override void Finish(GameHarness game) => Failures.AddRange(m_child.Rules.Failures);

    public override string ToString() => $"{(Monkey ? "monkey" : "child")} at {Station}, {Shape}, seed {Seed}";

    public string Report()
    {
        var lines = new List<string> { Outcome };
        lines.AddRange(Failures.Select(f => "  " + f));
        lines.AddRange(Errors.Select(e => "  error: " + e));
        return string.Join("\n", lines);
    }
}
