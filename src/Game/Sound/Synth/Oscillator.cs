namespace Game.Sound.Synth;

/// <summary>One sample of a wave at a phase in cycles (0..1).</summary>
public static class Oscillator
{
    public static float Sample(Wave wave, double phase, float duty, NoiseSource noise)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(2f * MathF.PI * p),
            Wave.Triangle => p < 0.25f ? 4f * p : p < 0.75f ? 2f - 4f * p : 4f * p - 4f,
            Wave.Square => p < duty ? 1f : -1f,
            Wave.Saw => 2f * p - 1f,
            _ => noise.Next(),
        };
    }
}
