/*
 * Stores keyframes and interpolates a value for any time between them. Evaluate depends on the
 * keys being in time order, which the constructor and the keys setter establish through Sort and
 * which AddKey and MoveKey preserve by inserting at the right place. The static factories choose
 * keys and tangents for common shapes and go through the same constructor.
 */
namespace Engine;

/// <summary>
/// A cubic Hermite curve through keyframes, clamped to the first and last value outside their range.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keyList = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        keyList.AddRange(keys);
        Sort();
    }

    public Keyframe[] keys
    {
        // Returns a new array; replacing its elements changes the curve only once the array is
        // assigned back.
        get => keyList.ToArray();
        set { keyList.Clear(); keyList.AddRange(value); Sort(); }
    }

    public int length => keyList.Count;

    public Keyframe this[int index] => keyList[index];

    public AnimationCurve Clone() => new(keyList.ToArray());

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public int AddKey(Keyframe key)
    {
        // The strict comparison puts a new key after those with the same time: adding time 1 to 0,
        // 1, 1, 2 returns index 3.
        var index = keyList.FindIndex(k => k.time > key.time);
        if (index < 0) index = keyList.Count;
        keyList.Insert(index, key);
        return index;
    }

    /// <summary>Replaces key <paramref name="index"/> and keeps the keys ordered by time; returns the key's new index.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        // Removed first so that the returned index does not count the old key: with times 0, 1, 2,
        // moving key 0 to 1.5 returns 1.
        keyList.RemoveAt(index);
        return AddKey(key);
    }

    public void RemoveKey(int index) => keyList.RemoveAt(index);

    public float Evaluate(float time)
    {
        var count = keyList.Count;
        if (count == 0) return 0f;
        var first = keyList[0];
        if (count == 1 || time <= first.time) return first.value;
        var last = keyList[count - 1];
        if (time >= last.time) return last.value;

        var i = 1;
        while (keyList[i].time < time) i++;
        var k0 = keyList[i - 1];
        var k1 = keyList[i];
        var dt = k1.time - k0.time;
        if (dt <= 0f) return k1.value;
        // An infinite tangent marks a step: the earlier value holds, where the formula below would
        // give infinity or NaN.
        if (float.IsInfinity(k0.outTangent) || float.IsInfinity(k1.inTangent)) return k0.value;

        var s = (time - k0.time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        // Tangents are slopes per unit of time, while s runs from 0 to 1 over the segment, hence
        // the factor dt. From (0,0) to (2,10) with both slopes 5, time 1 gives s 0.5 and m0 and m1
        // 10; the tangent terms cancel and the result is 5.
        var m0 = k0.outTangent * dt;
        var m1 = k1.inTangent * dt;
        return (2f * s3 - 3f * s2 + 1f) * k0.value
               + (s3 - 2f * s2 + s) * m0
               + (s3 - s2) * m1
               + (-2f * s3 + 3f * s2) * k1.value;
    }

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        // Equal times would divide by zero below, so the curve becomes a single key holding
        // valueStart.
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>A curve through the given (time, value) points with smooth (Catmull-Rom style) tangents.</summary>
    public static AnimationCurve Smooth(params (float time, float value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            float slope = 0f;
            // Inner keys take the slope between their neighbours, and end keys stay flat: for
            // (0,0), (1,2), (2,6) the middle slope is 6 / 2 = 3. Points must come in time order,
            // as slopes are computed before the constructor sorts.
            if (i > 0 && i < points.Length - 1)
                slope = (points[i + 1].value - points[i - 1].value) / (points[i + 1].time - points[i - 1].time);
            keys[i] = new Keyframe(points[i].time, points[i].value, slope, slope);
        }
        return new AnimationCurve(keys);
    }

    private void Sort()
    {
        // OrderBy is stable, unlike List.Sort, so keys with equal times keep the order they were
        // given in.
        var sorted = keyList.OrderBy(k => k.time).ToArray();
        keyList.Clear();
        keyList.AddRange(sorted);
    }
}
