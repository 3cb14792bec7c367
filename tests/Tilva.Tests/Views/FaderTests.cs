/*
 * Checks the fader's timing, visibility and callbacks by starting fades on a fresh ViewsHost and
 * running frames until it is idle. StartingTo50 ends black and visible, StartingFrom50 goes from
 * black to hidden, and StartingTo100 does both in turn. BlackToTransparent depends on the state
 * the earlier fade left behind, so its test first calls it on a clear fader and then on a black
 * one.
 */
namespace Tilva.Tests.Views;

public sealed class FaderTests
{
    [Fact]
    public void To50_runs_up_to_black_in_about_0_81_s_and_stays_visible()
    {
        using var h = new ViewsHost();
        var calls = 0;
        var frameAtBlack = -1;
        h.Fader.StartingTo50(() => { calls++; frameAtBlack = Time.frameCount; });
        var start = Time.frameCount;
        Assert.True(h.WaitFaderIdle());
        Assert.Equal(1, calls);
        // 1 / 1.233 s at 60 frames: 49 frames to pass 1, the callback on the frame after.
        Assert.Equal(50, frameAtBlack - start);
        Assert.True(h.Fader._isFaderBlack);
        Assert.True(h.Fader.gameObject.activeSelf);
        Assert.Equal(1, h.Fader.mh_sprite.color.a, 3);
    }

    [Fact]
    public void From50_starts_opaque_fades_out_then_hides_and_calls_back()
    {
        using var h = new ViewsHost();
        var calls = 0;
        h.Fader.StartingFrom50(() => calls++);
        Assert.Equal(1, h.Fader.mh_sprite.color.a);
        Assert.True(h.Fader.mh_boxCollider.enabled && h.Fader.gameObject.activeInHierarchy);
        // 25 frames at 60 a second are about 0.42 s; at 1.233 a second that takes off 0.51 and
        // leaves an alpha near 0.49.
        h.Host.Step(25);
        Assert.InRange(h.Fader.mh_sprite.color.a, 0.4f, 0.55f);
        Assert.Equal(0, calls);
        Assert.True(h.WaitFaderIdle());
        Assert.Equal(1, calls);
        Assert.False(h.Fader.gameObject.activeSelf);
        Assert.False(h.Fader._isFaderBlack);
        Assert.Equal(0, h.Fader._step);
    }

    [Fact]
    public void To100_calls_the_black_callback_then_fades_back_and_calls_the_second()
    {
        using var h = new ViewsHost();
        var order = new List<string>();
        // Each entry records the fader's state inside its callback: _step is exactly 1 at black,
        // and the object is already inactive when the second callback runs.
        h.Fader.StartingTo100(() => order.Add("50:" + h.Fader._step), () => order.Add("100:" + h.Fader.gameObject.activeSelf));
        Assert.True(h.Host.RunUntil(() => order.Count == 2, 5));
        Assert.Equal(new[] { "50:1", "100:False" }, order);
    }

    [Fact]
    public void BlackToTransparent_answers_at_once_when_not_black_and_fades_when_black()
    {
        using var h = new ViewsHost();
        var calls = 0;
        h.Fader.BlackToTransparent(() => calls++);
        Assert.Equal(1, calls);
        Assert.False(h.Fader._isRunning);

        h.Fader.StartingTo50(null);
        h.WaitFaderIdle();
        h.Fader.BlackToTransparent(() => calls++);
        // Unlike the call on a clear fader, this one has to wait for the fade, so the count is
        // still 1 here.
        Assert.Equal(1, calls);
        Assert.True(h.WaitFaderIdle());
        Assert.Equal(2, calls);
        Assert.False(h.Fader.gameObject.activeSelf);
    }

    [Fact]
    public void A_visible_fader_takes_the_press_before_anything_below_it()
    {
        using var h = new ViewsHost();
        h.Fader.StartingTo50(null);
        // After a single frame the fade has barely begun, yet its collider must already win the
        // hit.
        h.Host.Step();
        var hit = h.Views.ColliderAt(new Vector3(640, 360, 0));
        Assert.Same(h.Fader.mh_boxCollider, hit);
    }
}
