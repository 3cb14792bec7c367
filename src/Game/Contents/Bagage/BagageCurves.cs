namespace Game.Contents.Bagage;

/// <summary>The baggage-claim motions, authored with its scene.</summary>
internal static class BagageCurves
{
    private const float StartX = 1.3f;
    private const float StartY = -1.5f;
    private const float LiftY = 0.3f;
    private const float AwayX = -2.9f;

    /// <summary>When each suitcase comes up through the feeder and when it starts along the belt.</summary>
    private static readonly float[] RiseStart = { 0f, 0.3f, 0.6f };
    private const float RiseLength = 0.2f;

    /// <summary>Up through the feeder, then along the belt to its place: the farthest one goes first.</summary>
    public static AnimationCurve MoveStartX(int i)
    {
        var along = RiseStart[i] + RiseLength;
        return Polyline((0f, StartX), (along, StartX), (1f, BagageLayout.RestX[i]));
    }

    public static AnimationCurve MoveStartY(int i)
    {
        var rise = RiseStart[i];
        var up = rise + RiseLength;
        return i == 0
            ? Polyline((0f, StartY), (up, BagageLayout.RestY), (1f, BagageLayout.RestY))
            : Polyline((0f, StartY), (rise, StartY), (up, BagageLayout.RestY), (1f, BagageLayout.RestY));
    }

    /// <summary>Lifted above the belt; its first key is set to where the lift starts (and where it ends).</summary>
    public static AnimationCurve MoveWork() => AnimationCurve.EaseInOut(0f, BagageLayout.RestY, 1f, LiftY);

    /// <summary>Along the belt and off the left edge; its first key is set to where it rests.</summary>
    public static AnimationCurve MoveDone() => AnimationCurve.Linear(0f, 0f, 1f, AwayX);

    /// <summary>The bubble pops a little past full size and settles.</summary>
    public static AnimationCurve SpeechScale() => new(
        new Keyframe(0f, 0f), new Keyframe(0.7f, 1.12f * BagageLayout.SpeechShown), new Keyframe(1f, BagageLayout.SpeechShown));

    /// <summary>Straight segments between the points: the belt carries things at an even speed.</summary>
    private static AnimationCurve Polyline(params (float T, float V)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var k = 0; k < points.Length; k++)
        {
            var inSlope = k > 0 ? Slope(points[k - 1], points[k]) : 0f;
            var outSlope = k < points.Length - 1 ? Slope(points[k], points[k + 1]) : 0f;
            keys[k] = new Keyframe(points[k].T, points[k].V, inSlope, outSlope);
        }
        return new AnimationCurve(keys);
    }

    private static float Slope((float T, float V) a, (float T, float V) b) => (b.V - a.V) / (b.T - a.T);
}
