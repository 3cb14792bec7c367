/*
 * Synthesises a tune part by part: Render lays down the lead melody with its echoes, then adds pad
 * and bass for each bar's chord, then drums, and finally scales the whole to one peak. Lead, Pad,
 * Bass and Drums place tones at absolute times in seconds, worked out from the tempo. Two buffers
 * serve all of it, so each part must be mixed in before the next one reuses the scratch buffer.
 */
using Game.Sound.Synth;

namespace Game.Sound.Music;

/// <summary>
/// Plays a tune into a circular signal exactly one loop long: notes and echoes that ring past the
/// end come round to the start, so the loop joins itself without a seam.
/// </summary>
public static class TuneRenderer
{
    /// <summary>Music peaks well below the effects, which are normalised up to -1 dBFS.</summary>
    public const float MusicPeak = 0.42f;

    public static Signal Render(Tune tune)
    {
        var frames = Signal.FrameCount(tune.Length);
        return Render(tune, new float[frames], new float[frames]);
    }

    /// <summary>
    /// Renders into two buffers at least a loop long; the tune is a signal over the first. Each part is
    /// mixed into the lead as it is done, and the second buffer serves in turn the lead's echoes, the
    /// accompaniment and the drums.
    /// </summary>
    public static Signal Render(Tune tune, float[] mixBuffer, float[] scratch)
    {
        var chords = tune.ChordDegrees();
        // The loop below takes one chord per bar, so a mismatch is rejected before anything is
        // rendered.
        if (chords.Length != tune.Bars) throw new FormatException($"{tune.Name}: {chords.Length} chords for {tune.Bars} bars");
        var beat = tune.SecondsPerBeat;
        var frames = Signal.FrameCount(tune.Length);
        var mix = Lead(tune, beat, Signal.Over(mixBuffer, frames, loop: true)).LowPass(4500f);
        // The first argument follows the tempo: three quarters of a beat, or 0.375 s at 120 beats
        // per minute.
        mix.Echo(beat * 0.75f, 0.25f, 0.22f, scratch);

        var accompaniment = Signal.Over(scratch, frames, loop: true);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var barStart = bar * tune.BeatsPerBar * beat;
            var triad = Scale.Triad(tune.Tonic, chords[bar]);
            Pad(accompaniment, triad, barStart, tune.BeatsPerBar * beat);
            Bass(accompaniment, tune.Bass, triad, barStart, beat, tune.BeatsPerBar);
        }
        // Must come before the drums, which take over the same scratch buffer.
        mix.Mix(accompaniment.LowPass(2200f));

        mix.Mix(Drums(tune, chords.Length, Signal.Over(scratch, frames, loop: true)), 0f, 0.5f);
        // Comes last because the peak is that of the sum; scaling parts separately would upset
        // their balance.
        return mix.Normalize(MusicPeak);
    }

    private static Signal Lead(Tune tune, float beat, Signal lead)
    {
        foreach (var note in NoteSequence.Parse(tune.Melody, tune.Tonic, tune.BeatsPerBar))
        {
            // Rests are skipped without shifting anything, since each note carries its own start
            // beat.
            if (note.Midi is not { } midi) continue;
            // At 120 beats per minute and a legato of 0.85, a one-beat note sounds for 0.425 s.
            var length = note.Beats * beat * tune.Legato;
            // The lead sounds an octave above its written pitch. The last envelope time is capped
            // at 40% of the note, so a 0.2 s note gets 0.08 s instead of 0.1 s.
            lead.Add(new Tone(tune.Lead, Hz(midi + 12), length, new Adsr(0.01f, 0.12f, 0.65f, MathF.Min(0.1f, length * 0.4f)), 0.5f)
            {
                // Only notes of 1.5 beats or more get vibrato; shorter ones have zero depth.
                Duty = tune.LeadDuty,
                VibratoRate = 5f,
                VibratoDepth = note.Beats >= 1.5f ? 0.004f : 0f,
            }, note.Beat * beat);
        }
        return lead;
    }

    /// <summary>
    /// Equal temperament around note 69 at 440 Hz: 12 semitones down, note 57 gives 220 Hz.
    /// </summary>
    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static void Pad(Signal s, int[] triad, float at, float length)
    {
        foreach (var midi in triad)
            s.Add(new Tone(Wave.Triangle, Hz(midi), length * 0.98f, Adsr.Soft(0.08f, 0.15f), 0.07f), at);
    }

    private static void Bass(Signal s, BassStyle style, int[] triad, float barStart, float beat, int beatsPerBar)
    {
        // The bass plays the chord's notes two octaves (24 semitones) below the pad.
        var root = triad[0] - 24;
        var third = triad[1] - 24;
        var fifth = triad[2] - 24;
        // Step is the spacing in beats, so the default pair of roots at step 2 falls on beats one
        // and three.
        var (notes, step) = style switch
        {
            BassStyle.Walking => (new[] { root, third, fifth, third }, 1f),
            BassStyle.Bounce => (new[] { root, fifth, root, fifth, root, fifth, root, fifth }, 0.5f),
            BassStyle.Waltz => (new[] { root, fifth, fifth }, 1f),
            _ => (new[] { root, root }, 2f),
        };
        // Notes past the bar's end are dropped: in three beats Walking loses its last note and
        // Bounce its last two. A pattern shorter than the bar is not repeated, so Waltz leaves a
        // fourth beat empty.
        for (var i = 0; i < notes.Length && i * step < beatsPerBar; i++)
        {
            var length = step * beat * 0.8f;
            // Two layers share pitch and timing, a triangle and a quieter sine.
            s.Add(new Tone(Wave.Triangle, Hz(notes[i]), length, new Adsr(0.008f, 0.1f, 0.7f, 0.06f), 0.55f), barStart + i * step * beat);
            s.Add(new Tone(Wave.Sine, Hz(notes[i]), length, new Adsr(0.008f, 0.1f, 0.7f, 0.06f), 0.35f), barStart + i * step * beat);
        }
    }

    private static Signal Drums(Tune tune, int bars, Signal s)
    {
        // One step is a sixteenth, 0.125 s at 120 beats per minute. The single pattern repeats
        // every bar and needs 16 characters for four beats, 12 for three.
        var step = tune.SecondsPerBeat / 4f;
        var pattern = tune.Drums;
        var stepsPerBar = tune.BeatsPerBar * 4;
        if (pattern.Length != stepsPerBar) throw new FormatException($"{tune.Name}: drum bar has {pattern.Length} steps, not {stepsPerBar}");
        // Each noise hit takes the next seed, so hits differ from one another, yet every render of
        // a tune uses the same sequence.
        var seed = 1u;
        for (var bar = 0; bar < bars; bar++)
        for (var i = 0; i < stepsPerBar; i++)
        {
            var at = (bar * stepsPerBar + i) * step;
            // Any character without a case is silent, but its step still takes up time.
            switch (pattern[i])
            {
                case 'k':
                    s.Add(new Tone(Wave.Sine, 130f, 42f, 0.16f, Adsr.Pluck(0.15f), 0.9f) { SweepShape = 0.4f }, at);
                    break;
                case 's':
                    // The noise is filtered in its own short signal before mixing, so the filter
                    // leaves the hits already in the drum track alone. The hat does the same.
                    s.Mix(new Signal(0.12f).Add(new Tone(Wave.Noise, 1f, 0.12f, Adsr.Pluck(0.11f), 0.35f) { Seed = seed++ }).BandPass(2000f, 0.8f), at);
                    s.Add(new Tone(Wave.Triangle, 210f, 160f, 0.06f, Adsr.Pluck(0.05f), 0.2f), at);
                    break;
                case 'h':
                    s.Mix(new Signal(0.04f).Add(new Tone(Wave.Noise, 1f, 0.04f, Adsr.Pluck(0.035f), 0.22f) { Seed = seed++ }).HighPass(7000f), at);
                    break;
            }
        }
        return s;
    }
}
