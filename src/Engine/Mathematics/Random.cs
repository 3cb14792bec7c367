/*
 * Provides repeatable pseudo-random numbers, through static calls that forward to the generator
 * held by the running host. Seeding fills two state words, and each draw advances them, so a seed
 * gives the same results only while the calls come in the same number and order. Every shape of
 * result is derived from NextDouble.
 */
namespace Engine;

/// <summary>The engine's one random source, seedable through the running host.</summary>
public static class Random
{
    private static RandomSource Source => Hosting.EngineHost.Require().Random;

    public static void InitState(int seed) => Source.Seed(seed);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float value => Source.Value();

    public static Vector2 insideUnitCircle => Source.InsideUnitCircle();
}

/// <summary>A seedable generator (xorshift128+) so that a seed reproduces a whole play.</summary>
public sealed class RandomSource
{
    private ulong s0;
    private ulong s1;

    public RandomSource(int seed = 12345) => Seed(seed);

    public void Seed(int seed)
    {
        // The uint cast maps a negative seed to its bit pattern, so -1 enters as 4294967295.
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = SplitMix(ref x);
        // The two calls mix different inputs reversibly, so the words can't both be zero, a state
        // Next would never leave.
        s1 = SplitMix(ref x);
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private ulong Next()
    {
        var a = s0;
        var b = s1;
        s0 = b;
        a ^= a << 23;
        s1 = a ^ b ^ (a >> 17) ^ (b >> 26);
        return s1 + b;
    }

    /// <summary>
    /// Keeps the top 53 bits, as many as a double holds exactly, giving [0, 1).
    /// </summary>
    public double NextDouble() => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>
    /// An empty range returns before drawing, so it leaves the sequence where it was. Range(3, 7)
    /// with a draw of 0.6 gives 3 + (int)2.4 = 5.
    /// </summary>
    public int Range(int min, int maxExclusive)
        => maxExclusive <= min ? min : min + (int)(NextDouble() * ((long)maxExclusive - min));

    /// <summary>
    /// Rounding the draw to float can give exactly 1, so max itself can come up.
    /// </summary>
    public float Range(float min, float max) => min + (float)NextDouble() * (max - min);

    public float Value() => (float)NextDouble();

    public Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.PI * 2f);
        // The square root spreads points evenly by area: a draw of 0.25 gives radius 0.5, and that
        // inner circle holds a quarter of the area.
        var radius = MathF.Sqrt(Value());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
