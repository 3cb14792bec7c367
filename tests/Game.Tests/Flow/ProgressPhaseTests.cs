using System.Collections;
using Engine.Hosting;

namespace Game.Tests.Flow;

public sealed class ProgressPhaseTests
{
    private sealed class Motion : MonoBehaviour
    {
        public readonly List<float> Ends = new();
        public float LastT;

        public IEnumerator IEMotion()
        {
            // Rates whose phases end inside a frame at every rate tried, one shorter than a frame at 30 a second.
            foreach (var rate in new[] { 3.4f, 0.8f, 40f, 1.8f, 0.7f })
            {
                yield return ProgressPhase.Forward(rate, t => LastT = t);
                Ends.Add(Time.time);
                yield return ProgressPhase.Backward(rate * 1.3f, t => LastT = t);
                Ends.Add(Time.time);
            }
        }
    }

    private static (List<float> Ends, float LastT) Play(float step)
    {
        var host = new HeadlessHost(step: step);
        Motion motion = null!;
        host.Build(() => motion = new GameObject("m").AddComponent<Motion>());
        host.Step();
        var start = Time.time;
        motion.StartCoroutine(nameof(Motion.IEMotion));
        Assert.True(host.RunUntil(() => motion.Ends.Count == 10, 20f));
        return (motion.Ends.Select(e => e - start).ToList(), motion.LastT);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(480)]
    public void Phases_in_a_row_end_when_they_end_at_60_frames_a_second(int rate)
    {
        var nominal = Play(1f / 60f);
        var played = Play(1f / rate);
        // Each phase ends on the first frame at or past its end at 60 (time summed in floats: half a millisecond).
        for (var i = 0; i < nominal.Ends.Count; i++)
            Assert.InRange(played.Ends[i] - nominal.Ends[i], -5e-4f, 1f / rate + 5e-4f);
        // Every phase shows its end, even one that passed inside a single frame.
        Assert.True(played.LastT <= 0f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    [InlineData(3.4f)]
    [InlineData(0.05f)]
    public void At_60_frames_a_second_a_phase_lasts_the_frames_its_t_takes_to_pass_one(float rate)
    {
        var host = new HeadlessHost();
        var t = 0f;
        var frames = 0;
        while (t < 1f) { t += rate * host.StepSeconds; frames++; }
        var phase = ProgressPhase.Forward(rate);
        host.Build(() => { });
        host.Step();
        var counted = 0;
        // Driven as the routine runner drives it: one step per frame until it ends.
        while (phase.MoveNext())
        {
            host.Step();
            counted++;
        }
        Assert.Equal(frames, counted);
    }
}
