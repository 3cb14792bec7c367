using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Game;

/// <summary>
/// The scripted player's pace, one per host: its waits, taps and drags are timed as a hand times
/// them, not in frames, and counted in ticks as the game's timed steps are (<see cref="RoutineTime"/>).
/// A step ends on the first frame past its time; what it ran over is kept and taken off the next
/// timed step, so a run of taps and drags lasts the same at any frame rate. When the player waits
/// to see something happen, its pace starts again from when it sees it.
/// </summary>
internal static class ScriptClock
{
    private sealed class State
    {
        public float Overrun;
        public int TouchedAt = -1;
        public readonly List<Sighting> Watched = new();

        public void AfterStep()
        {
            for (var i = Watched.Count - 1; i >= 0; i--)
            {
                if (!Watched[i].Check()) continue;
                Watched.RemoveAt(i);
            }
        }
    }

    /// <summary>A condition the player waits to see, checked after every logic step.</summary>
    public sealed class Sighting(Func<bool> condition)
    {
        /// <summary>When the step in which the condition first held began; null until then.</summary>
        public float? Since { get; private set; }

        internal bool Check()
        {
            if (!condition()) return false;
            Since = Time.time - Time.deltaTime;
            return true;
        }
    }

    private static readonly ConditionalWeakTable<EngineHost, State> States = new();

    private static State Current => States.GetValue(EngineHost.Require(), host =>
    {
        var state = new State();
        host.StepEnded += state.AfterStep;
        return state;
    });

    /// <summary>
    /// Starts watching for a condition after every logic step of the coming frames, so that in a
    /// frame of several steps the player knows in which one it came true.
    /// </summary>
    public static Sighting Watch(Func<bool> condition)
    {
        var sighting = new Sighting(condition);
        Current.Watched.Add(sighting);
        return sighting;
    }

    /// <summary>The game time the last frame played: the player sees frames, however many logic steps each one ran.</summary>
    public static float FrameSeconds => EngineHost.Require().Time.FrameDeltaTime;

    /// <summary>The finger went down or up now: the game sees it in the coming frame.</summary>
    public static void Touched() => Current.TouchedAt = Time.frameCount;

    /// <summary>Whether the finger's last press or release is still to be seen by a frame.</summary>
    public static bool Unseen => Current.TouchedAt == Time.frameCount;

    /// <summary>Time already passed towards the next timed step: what the last one ran over.</summary>
    public static float Take()
    {
        var state = Current;
        var overrun = state.Overrun;
        state.Overrun = 0f;
        return overrun;
    }

    /// <summary>How far the player is behind its pace now: a press or release made now was due that long ago.</summary>
    public static float Behind => MathF.Max(0f, Current.Overrun);

    /// <summary>Keeps what a timed step that has now ended ran past its time (less than nothing when it ended a little early).</summary>
    public static void Keep(float overrun) => Current.Overrun = overrun;
}
