/*
 * Pins down when coroutines and delayed calls run, counted in frames and in game time. Most tests
 * get a host and a Phases object from Make, start a routine, step an exact number of frames and
 * compare the log. Chain and ChainSeconds instead measure a long series of waits at different
 * frame rates. Starting a routine already runs its first part, so frame counts begin from the
 * frame in which it was started.
 */
using System.Collections;
using Engine.Hosting;

namespace Engine.Tests;

public sealed class RoutineTests
{
    private sealed class Phases : MonoBehaviour
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Minus one means the routine has not got there yet; the progress test checks for it.
        /// </summary>
        public int FrameAtEnd = -1;
        public int FrameNextStep = -1;
        public float Rate = 0.5f;

        public IEnumerator IEPhase()
        {
            Log.Add("start");
            var t = 0f;
            while (t < 1f)
            {
                // The addition comes before the yield, so the call that starts the routine already
                // adds one share. The value is tested on the next resume, one frame after it
                // reaches 1.
                t += Rate * Time.deltaTime;
                yield return null;
            }
            FrameAtEnd = Time.frameCount;
            Log.Add("next");
            // No yield lies between the two readings, so they must name the same frame.
            FrameNextStep = Time.frameCount;
        }

        public IEnumerator IEWait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Log.Add($"waited@{Time.frameCount}");
        }

        /// <summary>
        /// Has no end of its own, and logs once during the starting call before any frame runs.
        /// </summary>
        public IEnumerator IELoop()
        {
            while (true)
            {
                Log.Add("loop");
                yield return null;
            }
        }

        public void Ping() => Log.Add($"ping@{Time.frameCount}");
    }

    /// <summary>Timed steps in a row: waits, a routine started from one, a delayed call that starts another.</summary>
    private sealed class Chain : MonoBehaviour
    {
        public float? Ended;

        public IEnumerator IEFirst()
        {
            // Not whole frames at any of the rates tried: each wait ends inside a frame.
            for (var i = 0; i < 7; i++) yield return new WaitForSeconds(0.105f);
            StartCoroutine(IESecond());
        }

        private IEnumerator IESecond()
        {
            yield return new WaitForSeconds(0.29f);
            // Passes on by method name rather than by routine, so a delayed call is part of the
            // measured series too.
            Invoke(nameof(Third), 0.21f);
        }

        public void Third() => StartCoroutine(IELast());

        private IEnumerator IELast()
        {
            yield return new WaitForSeconds(0.4f);
            Ended = Time.time;
        }
    }

    /// <summary>
    /// Gives the game time the whole chain takes at one frame length. The delays add up to 1.635 s,
    /// well within the 5 s limit.
    /// </summary>
    private static float ChainSeconds(float step)
    {
        var host = new HeadlessHost(step: step);
        Chain chain = null!;
        host.Build(() => chain = new GameObject("c").AddComponent<Chain>());
        host.Step();
        var start = Time.time;
        chain.StartCoroutine(nameof(Chain.IEFirst));
        Assert.True(host.RunUntil(() => chain.Ended is not null, 5f));
        return chain.Ended!.Value - start;
    }

    /// <summary>
    /// Guards against rounding that piles up. At 30 frames a second a wait of 0.105 s is 3.15
    /// frames; rounding it up to 4 would add 0.028 s, or about 0.2 s over the seven waits, far
    /// beyond the one frame allowed.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(480)]
    public void Timed_steps_in_a_row_end_at_the_same_game_time_at_any_frame_rate(int rate)
    {
        var nominal = ChainSeconds(1f / 60f);
        // Only the last step's own frame boundary is left.
        Assert.InRange(ChainSeconds(1f / rate) - nominal, -1e-4f, 1f / rate + 1e-4f);
    }

    /// <summary>
    /// Steps once before returning, so that the object has been through its first frame when a test
    /// starts counting.
    /// </summary>
    private static (HeadlessHost host, Phases phases) Make()
    {
        var host = new HeadlessHost();
        Phases phases = null!;
        host.Build(() => phases = new GameObject("p").AddComponent<Phases>());
        host.Step();
        return (host, phases);
    }

    [Fact]
    public void Start_runs_to_the_first_yield_before_returning()
    {
        var (_, phases) = Make();
        phases.StartCoroutine(nameof(Phases.IEPhase));
        Assert.Equal(new[] { "start" }, phases.Log);
    }

    [Fact]
    public void Progress_phase_ends_on_the_first_frame_that_finds_t_at_one_and_the_next_step_runs_in_it()
    {
        var (host, phases) = Make();
        var startFrame = Time.frameCount;
        phases.StartCoroutine(nameof(Phases.IEPhase));
        var t = 0f;
        var frames = 0;
        // Repeats the routine's own float additions, with the same 0.5 as Rate, because rounding
        // may make the count differ from the exact 120.
        while (t < 1f) { t += 0.5f * host.StepSeconds; frames++; }
        // The start call makes the first step; each later frame makes one more.
        host.Step(frames - 1);
        // By now t has reached 1, but the routine is waiting at its yield and has not looked at
        // it.
        Assert.Equal(-1, phases.FrameAtEnd);
        host.Step();
        Assert.Equal(startFrame + frames, phases.FrameAtEnd);
        Assert.Equal(phases.FrameAtEnd, phases.FrameNextStep);
    }

    /// <summary>
    /// A wait of zero still takes one frame: Step(0) runs nothing, the log stays empty, and the
    /// next frame resumes it.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0f, 1)]
    public void Wait_resumes_on_the_first_frame_whose_accumulated_time_reaches_it(float seconds, int frames)
    {
        var (host, phases) = Make();
        var start = Time.frameCount;
        phases.StartCoroutine(nameof(Phases.IEWait), seconds);
        host.Step(frames - 1);
        Assert.Empty(phases.Log);
        host.Step();
        Assert.Equal(new[] { $"waited@{start + frames}" }, phases.Log);
    }

    [Fact]
    public void Stop_by_name_ends_every_routine_of_that_name_and_no_other()
    {
        var (host, phases) = Make();
        phases.StartCoroutine(nameof(Phases.IELoop));
        // Started from an enumerator instead of a name, yet stopping by name must end this one as
        // well.
        phases.StartCoroutine(phases.IELoop());
        phases.StartCoroutine(nameof(Phases.IEWait), 0.05f);
        phases.StopCoroutine(nameof(Phases.IELoop));
        // Both loops logged once when started; clearing leaves just what the frames after the stop
        // add.
        phases.Log.Clear();
        host.Step(5);
        Assert.DoesNotContain("loop", phases.Log);
        Assert.Single(phases.Log, l => l.StartsWith("waited"));
    }

    [Fact]
    public void Deactivating_a_parent_ends_the_routines_of_its_children_and_nothing_starts_while_inactive()
    {
        var host = new HeadlessHost();
        GameObject parent = null!;
        Phases child = null!;
        host.Build(() =>
        {
            parent = new GameObject("parent");
            child = new GameObject("child", parent.transform).AddComponent<Phases>();
        });
        host.Step();
        child.StartCoroutine(nameof(Phases.IELoop));
        parent.SetActive(false);
        // Switched back on before a frame runs, which shows that the routines were ended and not
        // merely paused.
        parent.SetActive(true);
        child.Log.Clear();
        host.Step(3);
        Assert.Empty(child.Log);

        parent.SetActive(false);
        // Starting on an inactive object does not throw: the body never runs and a line goes to
        // the host's log.
        child.StartCoroutine(nameof(Phases.IELoop));
        Assert.Empty(child.Log);
        Assert.Contains(host.Recorder.Lines, l => l.message.Contains("not started"));
    }

    [Fact]
    public void Delayed_calls_fire_once_when_due_survive_deactivation_and_can_be_cancelled()
    {
        var (host, phases) = Make();
        var start = Time.frameCount;
        phases.Invoke(nameof(Phases.Ping), 0.5f);
        phases.gameObject.SetActive(false);
        // Half a second is 30 frames of 1/60 s, and the call arrives although the object has been
        // inactive since it was requested.
        host.Step(30);
        Assert.Equal(new[] { $"ping@{start + 30}" }, phases.Log);
        host.Step(30);
        Assert.Single(phases.Log);

        phases.Invoke(nameof(Phases.Ping), 0.1f);
        Assert.True(phases.IsInvoking(nameof(Phases.Ping)));
        phases.CancelInvoke(nameof(Phases.Ping));
        // The call would have been due after 6 frames, so 20 are ample to show that it was
        // cancelled. The one entry left is the earlier ping.
        host.Step(20);
        Assert.Single(phases.Log);
    }
}
