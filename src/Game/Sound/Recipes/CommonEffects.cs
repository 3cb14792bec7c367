using Game.Sound.Synth;

namespace Game.Sound.Recipes;

/// <summary>Buttons, walking and the celebrations every station shares.</summary>
internal static class CommonEffects
{
    public static Signal Button() => Kit.Click(new Signal(0.09f), 0f, 1100f, 1f, 0.07f).Normalize(0.55f);

    public static Signal Choice()
    {
        var s = new Signal(0.3f);
        s.Add(new Tone(Wave.Sine, Kit.Hz(76), 0.1f, Adsr.Pluck(0.09f)), 0f);
        s.Add(new Tone(Wave.Sine, Kit.Hz(81), 0.18f, Adsr.Pluck(0.17f)), 0.08f);
        return s.Normalize(0.6f);
    }

    /// <summary>Two soft footfalls per loop, the second a touch lighter, like a small waddle.</summary>
    public static Signal WalkLoop()
    {
        var s = new Signal(0.9f, loop: true);
        Step(s, 0f, 1f);
        Step(s, 0.45f, 0.8f);
        return s.Normalize(0.5f);
    }

    public static void Step(Signal s, float at, float gain)
    {
        Kit.Thud(s, at, 150f, 80f, 0.12f, gain);
        s.Mix(Kit.Noise(0.08f, Adsr.Pluck(0.07f), (uint)(at * 1000) + 3, 0.25f * gain).BandPass(700f, 0.8f), at + 0.01f);
    }

    /// <summary>A rising, happy arpeggio with a sparkle on top.</summary>
    public static Signal Done()
    {
        var s = new Signal(1.1f);
        Kit.Arpeggio(s, 0f, 0.075f, 0.3f, Wave.Triangle, 0.8f, 72, 76, 79, 84);
        Kit.Arpeggio(s, 0f, 0.075f, 0.3f, Wave.Square, 0.12f, 72, 76, 79, 84);
        Kit.Bell(s, 0.3f, Kit.Hz(91), 0.5f, 0.35f);
        return s.Echo(0.11f, 0.3f, 0.3f).FadeOut(0.1f).Normalize();
    }

    /// <summary>A small fanfare: a run up and a held major chord that shimmers and rings out.</summary>
    public static Signal DoneLevel()
    {
        var s = new Signal(2.4f);
        Kit.Arpeggio(s, 0f, 0.09f, 0.25f, Wave.Square, 0.25f, 67, 72, 76, 79);
        foreach (var note in new[] { 72f, 76f, 79f, 84f })
        {
            s.Add(new Tone(Wave.Triangle, Kit.Hz(note), 1.6f, new Adsr(0.02f, 0.3f, 0.6f, 0.9f), 0.35f) { VibratoRate = 5.5f, VibratoDepth = 0.004f }, 0.36f);
            s.Add(new Tone(Wave.Square, Kit.Hz(note), 1.2f, new Adsr(0.02f, 0.2f, 0.3f, 0.7f), 0.06f) { Duty = 0.3f }, 0.36f);
        }
        s.Add(new Tone(Wave.Sine, Kit.Hz(48), 1.6f, new Adsr(0.02f, 0.4f, 0.5f, 0.9f), 0.5f), 0.36f);
        for (var i = 0; i < 6; i++) Kit.Bell(s, 0.5f + i * 0.13f, Kit.Hz(91 + (i % 3) * 4), 0.35f, 0.18f);
        return s.Echo(0.14f, 0.3f, 0.25f).FadeOut(0.2f).Normalize();
    }

    /// <summary>Glittering little bells, as the stars fly.</summary>
    public static Signal Particle()
    {
        var s = new Signal(0.8f);
        var notes = new[] { 88f, 95f, 91f, 100f, 93f, 98f };
        for (var i = 0; i < notes.Length; i++) Kit.Bell(s, i * 0.06f, Kit.Hz(notes[i]), 0.3f, 1f - i * 0.1f);
        return s.Echo(0.09f, 0.3f, 0.3f).FadeOut(0.1f).Normalize(0.6f);
    }

    /// <summary>A distant aircraft passing by: jet air rises and falls, its whine slides down as it goes.</summary>
    public static Signal Aircraft()
    {
        const float length = 4.5f;
        var s = Kit.Noise(length, Adsr.Soft(1.8f, 2.2f), 16).BandPassSweep(t => 900f * MathF.Pow(0.5f, t / length), 0.7f);
        s.Add(new Tone(Wave.Saw, 620f, 470f, length, Adsr.Soft(1.8f, 2.2f), 0.08f) { SweepShape = 1.5f });
        s.Mix(Kit.Noise(length, Adsr.Soft(2f, 2.2f), 17, 0.6f).LowPass(180f));
        return s.LowPass(3000f).Normalize(0.7f);
    }
}
