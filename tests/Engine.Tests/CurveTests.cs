/*
 * Compares AnimationCurve with an independent cubic Hermite formula, with values worked out by
 * hand, and after its keys are moved. Keys are given as time, value, incoming slope and outgoing
 * slope.
 */
namespace Engine.Tests;

public sealed class CurveTests
{
    private static float Hermite(float t0, float v0, float out0, float t1, float v1, float in1, float time)
    {
        // The basis functions work on s from 0 to 1, so slopes per unit of time are multiplied by
        // the segment's length.
        var dt = t1 - t0;
        var s = (time - t0) / dt;
        var m0 = out0 * dt;
        var m1 = in1 * dt;
        return (2 * s * s * s - 3 * s * s + 1) * v0 + (s * s * s - 2 * s * s + s) * m0 + (s * s * s - s * s) * m1 + (-2 * s * s * s + 3 * s * s) * v1;
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1.5f)]
    public void Evaluation_matches_the_cubic_hermite_formula(float time)
    {
        var curve = new AnimationCurve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1, -1, 0.5f), new Keyframe(2, -1, 3, 0));
        var expected = time <= 1 ? Hermite(0, 0, 2, 1, 1, -1, time) : Hermite(1, 1, 0.5f, 2, -1, 3, time);
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Hand_computed_values_and_clamped_ends()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1));
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        // With flat slopes the curve is 3s² - 2s³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, curve.Evaluate(0.25f), 5);
        Assert.Equal(0f, curve.Evaluate(-3f));
        Assert.Equal(1f, curve.Evaluate(7f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(2, 4)).Evaluate(-10));
        Assert.Equal(0.3f, AnimationCurve.Linear(0, 0, 1, 1).Evaluate(0.3f), 5);
    }

    [Fact]
    public void MoveKey_replaces_a_key_and_keeps_keys_ordered_by_time()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 5), new Keyframe(1, 1));
        curve.MoveKey(0, new Keyframe(0.75f, 2));
        Assert.Equal(new[] { 0.5f, 0.75f, 1f }, curve.keys.Select(k => k.time));
        // Key 0 has moved to 0.75, so the first key is now (0.5, 5) and earlier times clamp to 5.
        Assert.Equal(5f, curve.Evaluate(0));
        var copy = curve.Clone();
        // If the clone shared its keys, the original would now give 9 at time 0.
        copy.MoveKey(0, new Keyframe(0.1f, 9));
        Assert.Equal(5f, curve.Evaluate(0));
    }
}
