using Game.Sound.Recipes;
using Game.Sound.Synth;

namespace Game.Contents.Sorting;

/// <summary>Baggage sorting: the endless belt and the plunger mechanisms.</summary>
internal static class SortingEffects
{
    /// <summary>Belt rumble, a motor hum and the rollers ticking past, as one seamless loop.</summary>
    public static Signal Conveyor()
    {
        const float length = 2f;
        var s = Kit.NoiseLoop(length, 40).LowPass(220f).Gain(0.8f);
        s.Add(new Tone(Wave.Triangle, 60f, length, Adsr.Soft(0f, 0f), 0.2f));
        s.Add(new Tone(Wave.Sine, 120f, length, Adsr.Soft(0f, 0f), 0.1f));
        for (var i = 0; i < 8; i++) Kit.Click(s, i * length / 8, 420f, 0.18f, 0.04f);
        return s.Normalize(0.5f);
    }

    public static Signal Baggage()
    {
        var s = Kit.Thud(new Signal(0.4f), 0f, 120f, 50f, 0.35f);
        return s.Normalize(0.7f);
    }

    /// <summary>The plunger fires: a puff of air and a clunk.</summary>
    public static Signal Mehanizm()
    {
        var s = Kit.Noise(0.3f, new Adsr(0.005f, 0.25f, 0f, 0.02f), 42, 0.6f).HighPass(1800f);
        Kit.Thud(s, 0.05f, 200f, 90f, 0.2f);
        return s.Normalize(0.75f);
    }

    public static Signal MehanizmReturn()
    {
        var s = Kit.Thud(new Signal(0.35f), 0f, 170f, 100f, 0.15f, 0.6f);
        s.Mix(Kit.Noise(0.2f, new Adsr(0.05f, 0.1f, 0f, 0.02f), 43, 0.35f).HighPass(2200f), 0.1f);
        return s.Normalize(0.6f);
    }

    public static Signal BaggageOk()
    {
        var s = new Signal(0.75f);
        Kit.Arpeggio(s, 0f, 0.08f, 0.35f, Wave.Triangle, 0.8f, 79, 83, 86);
        return s.Echo(0.1f, 0.25f, 0.25f).FadeOut(0.08f).Normalize(0.8f);
    }
}
