using Game.Sound.Recipes;
using Game.Sound.Synth;

namespace Game.Contents.CabinaAircraft;

/// <summary>The cockpit: the rag, bolts, screwdriver, switches and the take-off.</summary>
internal static class CockpitEffects
{
    /// <summary>The cockpit rag: four short rubs per period (3.21 s).</summary>
    public static Signal Reg() => Kit.Pulses(3.21f, 4, (i, step) =>
        Kit.Whoosh(step * 0.7f, i % 2 == 0 ? 700f : 1300f, i % 2 == 0 ? 1300f : 700f, 1.4f, (uint)(650 + i))).Normalize(0.5f);

    /// <summary>A small metal tink of a bolt being taken.</summary>
    public static Signal Bolt()
    {
        var s = new Signal(0.3f);
        Kit.Bell(s, 0f, 2300f, 0.25f, 0.6f);
        Kit.Click(s, 0f, 1200f, 0.6f);
        return s.Normalize(0.55f);
    }

    /// <summary>A ratchet turning the bolt in for about a second.</summary>
    public static Signal BoltWork()
    {
        var s = new Signal(1.1f);
        for (var i = 0; i < 12; i++)
        {
            Kit.Click(s, i * 0.085f, 1500f, 0.7f, 0.03f);
            s.Mix(Kit.Noise(0.015f, Adsr.Pluck(0.014f), (uint)(670 + i), 0.3f).HighPass(3000f), i * 0.085f);
        }
        Kit.Bell(s, 1.0f, 1800f, 0.1f, 0.3f);
        return s.Normalize(0.6f);
    }

    /// <summary>An electric screwdriver: a motor whirr rising and settling over two seconds.</summary>
    public static Signal Screwdriver()
    {
        var s = new Signal(2.1f);
        s.Add(new Tone(Wave.Saw, 140f, 230f, 2f, Adsr.Soft(0.1f, 0.3f), 0.5f) { SweepShape = 0.4f, VibratoRate = 25f, VibratoDepth = 0.01f });
        s.Add(new Tone(Wave.Square, 280f, 460f, 2f, Adsr.Soft(0.1f, 0.3f), 0.1f) { SweepShape = 0.4f, Duty = 0.3f });
        return s.LowPass(1800f).Normalize(0.55f);
    }

    /// <summary>A toggle switch: a quick double click.</summary>
    public static Signal Tumbler()
    {
        var s = new Signal(0.12f);
        Kit.Click(s, 0f, 1400f, 1f, 0.03f);
        Kit.Click(s, 0.03f, 900f, 0.8f, 0.05f);
        return s.Normalize(0.55f);
    }

    /// <summary>The engines spool up for take-off: a rising whine over a growing roar.</summary>
    public static Signal Go()
    {
        const float length = 4.2f;
        var s = Kit.Noise(length, new Adsr(2.5f, 0f, 1f, 1.2f), 70).LowPassSweep(t => 300f + 2200f * t / length);
        s.Add(new Tone(Wave.Saw, 300f, 1200f, length, new Adsr(1.5f, 0f, 1f, 1.2f), 0.12f) { SweepShape = 0.7f });
        s.Add(new Tone(Wave.Sine, 60f, 90f, length, new Adsr(2f, 0f, 1f, 1.2f), 0.4f));
        return s.LowPass(4000f).Normalize(0.8f);
    }
}
