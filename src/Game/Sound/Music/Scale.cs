namespace Game.Sound.Music;

/// <summary>Degrees of a major key as MIDI notes: every tune is written in scale degrees, so it stays in its major key.</summary>
public static class Scale
{
    private static readonly int[] MajorSteps = { 0, 2, 4, 5, 7, 9, 11 };

    /// <summary>Degree 1 to 7 (wrapping into the next octaves), plus whole octaves, above the tonic.</summary>
    public static int Note(int tonic, int degree, int octave = 0)
    {
        var index = degree - 1;
        var octaves = Math.DivRem(index, 7, out var step);
        if (step < 0)
        {
            step += 7;
            octaves--;
        }
        return tonic + 12 * (octave + octaves) + MajorSteps[step];
    }

    /// <summary>The triad built on a degree, from its root upwards.</summary>
    public static int[] Triad(int tonic, int degree) =>
        new[] { Note(tonic, degree), Note(tonic, degree + 2), Note(tonic, degree + 4) };
}
