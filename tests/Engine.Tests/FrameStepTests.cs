using System.Collections;
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>Frames at rates other than 60 a second: the logic steps of a long frame and the hand-over to a routine that watches.</summary>
public sealed class FrameStepTests
{
    /// <summary>One routine ends a timed step and sets a flag; another waits for the flag.</summary>
    private sealed class HandOver : MonoBehaviour
    {
        public bool Ready;
        public float? ReadyAt, SeenAt;
        public readonly List<(float Delta, Vector2 Pointer)> Updates = new();

        public IEnumerator IEMaker()
        {
            yield return new WaitForSeconds(0.5f);
            Ready = true;
            ReadyAt = Time.time;
        }

        public IEnumerator IEWatcher()
        {
            yield return new WaitUntil(() => Ready);
            SeenAt = Time.time;
        }

        public override void Update() => Updates.Add((Time.deltaTime, Input.mousePosition.XY()));
    }

    private static (HeadlessHost Host, HandOver Game) Make(int rate)
    {
        var host = new HeadlessHost(step: 1f / rate);
        HandOver game = null!;
        host.Build(() => game = new GameObject("g").AddComponent<HandOver>());
        host.Step();
        return (host, game);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(480)]
    public void A_routine_waiting_for_a_change_goes_on_a_tick_after_it_at_any_rate(int rate)
    {
        var (host, game) = Make(rate);
        // The watcher runs first in each step, so it sees the flag in the step after the one that set it.
        game.StartCoroutine(nameof(HandOver.IEWatcher));
        game.StartCoroutine(nameof(HandOver.IEMaker));
        Assert.True(host.RunUntil(() => game.SeenAt is not null, 2f));
        // At 60 a second the frame after the change; at any rate a tick after it, to the frame.
        Assert.InRange(game.SeenAt!.Value - game.ReadyAt!.Value, 1f / 60f - 1e-4f, 1f / 60f + 1f / rate);
    }

    [Fact]
    public void A_frame_of_two_ticks_plays_as_two_steps_and_the_pointer_moves_on_between_them()
    {
        var (host, game) = Make(30);
        host.MoveTo(new Vector2(100, 100));
        host.Step();
        game.Updates.Clear();
        host.MoveTo(new Vector2(200, 100));
        host.Step();
        Assert.Equal(new[] { 1f / 60f, 1f / 60f }, game.Updates.Select(u => u.Delta));
        Assert.Equal(new[] { new Vector2(150, 100), new Vector2(200, 100) }, game.Updates.Select(u => u.Pointer));
        Assert.Equal(1f / 30f, host.Time.FrameDeltaTime, 5);

        // A jump is seen whole from the first step, or from the step it is due in.
        game.Updates.Clear();
        host.Pointer.JumpTo(new Vector2(400, 100));
        host.Step();
        host.Pointer.JumpTo(new Vector2(500, 100), 1f / 60f);
        host.Step();
        Assert.Equal(new[] { new Vector2(400, 100), new Vector2(400, 100), new Vector2(400, 100), new Vector2(500, 100) },
            game.Updates.Select(u => u.Pointer));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(480)]
    public void An_easing_of_a_share_of_the_way_a_frame_arrives_as_at_60_a_second(int rate)
    {
        float Remaining(float step)
        {
            var left = 1f;
            for (var t = 0f; t < 0.5f - 1e-4f; t += step) left *= 1f - Mathf.ShareOfWay(4f, step);
            return left;
        }

        Assert.Equal(4f / 60f, Mathf.ShareOfWay(4f, 1f / 60f));
        Assert.Equal(Remaining(1f / 60f), Remaining(1f / rate), 4);
    }
}
