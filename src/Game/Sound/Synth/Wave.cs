/*
 * Selects the formula in Oscillator.Sample, where Noise takes the default branch.
 */
namespace Game.Sound.Synth;

/// <summary>Oscillator shapes.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
