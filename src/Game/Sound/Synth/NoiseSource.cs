namespace Game.Sound.Synth;

/// <summary>
/// White noise from its own seeded generator, so a recipe sounds the same on every render and
/// never draws from the game's random source.
/// </summary>
public sealed class NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}
