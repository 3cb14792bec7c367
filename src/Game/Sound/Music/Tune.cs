using Game.Sound.Synth;

namespace Game.Sound.Music;

/// <summary>
/// A station tune as written: tempo, key (the tonic as a MIDI note), the melody in scale degrees,
/// one chord degree per bar, the bass style and a drum pattern per bar ('k' kick, 's' snare,
/// 'h' hat, '.' nothing; one step per sixteenth).
/// </summary>
public sealed record Tune(string Name, float Bpm, int Tonic, string Melody, string Chords, BassStyle Bass, string Drums)
{
    public int BeatsPerBar { get; init; } = 4;
    public Wave Lead { get; init; } = Wave.Triangle;
    public float LeadDuty { get; init; } = 0.5f;

    /// <summary>How much of its written length each melody note sounds (below one is detached).</summary>
    public float Legato { get; init; } = 0.85f;

    public int Bars => NoteSequence.BarCount(Melody);
    public float SecondsPerBeat => 60f / Bpm;
    public float Length => Bars * BeatsPerBar * SecondsPerBeat;

    public int[] ChordDegrees() => Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
}
