namespace Game.Tests.Sound;

/// <summary>Measurements of rendered clips: level, joins and an autocorrelation pitch estimate.</summary>
internal static class ClipMeasure
{
    public static float Peak(float[] x) => x.Max(MathF.Abs);

    public static float Rms(float[] x) => MathF.Sqrt(x.Sum(v => v * v) / x.Length);

    /// <summary>The step from the last sample back to the first, against the steps inside the clip.</summary>
    public static (float join, float typical) LoopJoin(float[] x)
    {
        var steps = new float[x.Length - 1];
        for (var i = 1; i < x.Length; i++) steps[i - 1] = MathF.Abs(x[i] - x[i - 1]);
        Array.Sort(steps);
        return (MathF.Abs(x[0] - x[^1]), steps[(int)(steps.Length * 0.999)]);
    }

    /// <summary>
    /// Median pitch over the loud frames: per frame the shortest lag whose normalised
    /// autocorrelation comes within 10 % of the best, which avoids octave slips.
    /// </summary>
    public static float Pitch(AudioClip clip)
    {
        const int frame = 1024;
        var x = clip.ToFloats();
        var rate = clip.frequency;
        var minLag = rate / 700;
        var maxLag = rate / 60;
        var frames = new List<(int start, float rms)>();
        for (var start = 0; start + frame + maxLag < x.Length; start += frame / 2)
            frames.Add((start, Rms(x[start..(start + frame)])));
        var loud = frames.Max(f => f.rms) * 0.4f;
        var pitches = new List<float>();
        foreach (var (start, rms) in frames.Where(f => f.rms >= loud))
        {
            var scores = new float[maxLag + 1];
            for (var lag = minLag; lag <= maxLag; lag++)
            {
                double dot = 0, a = 0, b = 0;
                for (var i = 0; i < frame; i++)
                {
                    dot += x[start + i] * x[start + i + lag];
                    a += x[start + i] * x[start + i];
                    b += x[start + i + lag] * x[start + i + lag];
                }
                scores[lag] = (float)(dot / Math.Sqrt(a * b + 1e-12));
            }
            var best = scores.Max();
            for (var lag = minLag + 1; lag < maxLag; lag++)
            {
                if (scores[lag] < 0.9f * best || scores[lag] < scores[lag - 1] || scores[lag] < scores[lag + 1]) continue;
                pitches.Add((float)rate / lag);
                break;
            }
        }
        pitches.Sort();
        return pitches[pitches.Count / 2];
    }
}
