namespace Game.Sound.Music;

/// <summary>
/// Reads a melody written as bars of scale degrees: "5:1 3:0.5 1+:0.5 | ...". A token is a degree
/// 1 to 7 with '+' or '-' per octave up or down and its length in beats after the colon; "r" is a
/// rest. Every bar must fill exactly its beats, which catches slips in writing.
/// </summary>
public static class NoteSequence
{
    public static IReadOnlyList<Note> Parse(string melody, int tonic, int beatsPerBar)
    {
        var notes = new List<Note>();
        var bars = melody.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var beat = 0f;
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var barStart = beat;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = token.Split(':');
                if (parts.Length != 2) throw new FormatException($"note '{token}' in bar {bar + 1} needs a length");
                var beats = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                notes.Add(new Note(beat, beats, Pitch(parts[0], tonic)));
                beat += beats;
            }
            if (MathF.Abs(beat - barStart - beatsPerBar) > 1e-4f)
                throw new FormatException($"bar {bar + 1} lasts {beat - barStart} beats, not {beatsPerBar}");
        }
        return notes;
    }

    public static int BarCount(string melody) => melody.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Length;

    private static int? Pitch(string token, int tonic)
    {
        if (token == "r") return null;
        var degree = token[0] - '0';
        if (degree is < 1 or > 7) throw new FormatException($"'{token}' is not a scale degree");
        var octave = token.Count(c => c == '+') - token.Count(c => c == '-');
        return Scale.Note(tonic, degree, octave);
    }
}
