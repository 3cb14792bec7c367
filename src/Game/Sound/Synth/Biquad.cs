/*
 * Filters a stream one sample at a time with a weighted sum of recent inputs and outputs. Each
 * factory passes through Prepare and Normalised and returns a section with silent history. The
 * struct is mutable, so Process must run on the same variable, in sample order; a copy carries on
 * with its own history.
 */
namespace Game.Sound.Synth;

/// <summary>Second-order filter sections (the usual cookbook forms), run in place.</summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad LowPass(float cutoff, float q, int rate)
    {
        var (cos, alpha) = Prepare(cutoff, q, rate);
        var b = (1f - cos) / 2f;
        return Normalised(b, 1f - cos, b, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public static Biquad HighPass(float cutoff, float q, int rate)
    {
        var (cos, alpha) = Prepare(cutoff, q, rate);
        var b = (1f + cos) / 2f;
        return Normalised(b, -(1f + cos), b, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Band-pass with a peak gain of one at the centre.</summary>
    public static Biquad BandPass(float centre, float q, int rate)
    {
        var (cos, alpha) = Prepare(centre, q, rate);
        return Normalised(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Keeps the running state and takes the coefficients of another section (for sweeps).</summary>
    public void Retune(in Biquad other)
    {
        b0 = other.b0;
        b1 = other.b1;
        b2 = other.b2;
        a1 = other.a1;
        a2 = other.a2;
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older values move first; storing x before this would leave both slots holding the
        // new sample.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static (float cos, float alpha) Prepare(float frequency, float q, int rate)
    {
        // Holds the frequency between 1 Hz and 45% of the rate (9922.5 at 22050), so the sine
        // below stays positive.
        var nyquistSafe = MathF.Min(frequency, rate * 0.45f);
        var w = 2f * MathF.PI * MathF.Max(nyquistSafe, 1f) / rate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * q));
    }

    /// <summary>
    /// Dividing everything by a0 spares Process that division.
    /// </summary>
    private static Biquad Normalised(float b0, float b1, float b2, float a0, float a1, float a2)
        => new() { b0 = b0 / a0, b1 = b1 / a0, b2 = b2 / a0, a1 = a1 / a0, a2 = a2 / a0 };
}
