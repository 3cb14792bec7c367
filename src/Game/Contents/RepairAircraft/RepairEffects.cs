using Game.Sound.Recipes;
using Game.Sound.Synth;

namespace Game.Contents.RepairAircraft;

/// <summary>Aircraft repair: the instrument panel, the scanner, wires, welding, the pump and fuel.</summary>
internal static class RepairEffects
{
    public static Signal PanelMove()
    {
        var s = Kit.Whoosh(0.6f, 500f, 900f, 1f, 45, 0.7f);
        s.Add(new Tone(Wave.Saw, 280f, 420f, 0.5f, Adsr.Soft(0.05f, 0.15f), 0.15f));
        Kit.Click(s, 0.52f, 600f, 0.5f);
        return s.LowPass(2500f).Normalize(0.6f);
    }

    public static Signal Scaner()
    {
        var s = new Signal(0.4f);
        s.Add(new Tone(Wave.Sine, 880f, 0.1f, Adsr.Soft(0.005f, 0.03f)), 0f);
        s.Add(new Tone(Wave.Sine, 1320f, 0.16f, Adsr.Soft(0.005f, 0.06f)), 0.11f);
        return s.Echo(0.08f, 0.2f, 0.2f).Normalize(0.6f);
    }

    /// <summary>The scanner sweeps across the hull: a wobbling tone sliding up and back.</summary>
    public static Signal ScanerWork()
    {
        const float length = 1.3f;
        var s = new Signal(length);
        s.Add(new Tone(Wave.Sine, 500f, 1400f, 0.65f, Adsr.Soft(0.05f, 0.02f), 0.7f) { VibratoRate = 12f, VibratoDepth = 0.02f });
        s.Add(new Tone(Wave.Sine, 1400f, 600f, 0.65f, Adsr.Soft(0.02f, 0.15f), 0.7f) { VibratoRate = 12f, VibratoDepth = 0.02f }, 0.65f);
        s.Shape(t => 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 16f * t));
        return s.Normalize(0.55f);
    }

    /// <summary>A live wire: a soft mains buzz with irregular sparks, one loop per period (1.67 s).</summary>
    public static Signal Wire()
    {
        const float length = 1.67f;
        var s = new Signal(length, loop: true);
        s.Add(Kit.Drone(Wave.Square, 100f, length, 0.12f) with { Duty = 0.2f });
        s.LowPass(900f);
        var spark = new NoiseSource(48);
        for (var i = 0; i < 14; i++)
        {
            var at = (i + 0.5f * (spark.Next() + 1f)) * length / 14f;
            s.Mix(Kit.Noise(0.025f, Adsr.Pluck(0.022f), (uint)(480 + i), 0.6f + 0.4f * spark.Next()).HighPass(2500f), at);
        }
        return s.Normalize(0.6f);
    }

    /// <summary>Welding: a sizzling hiss that flutters, crackles on top and a low arc hum (2.49 s).</summary>
    public static Signal Svarka()
    {
        const float length = 2.49f;
        var s = Kit.NoiseLoop(length, 49).BandPass(4000f, 0.6f).Gain(0.5f);
        var flutter = Kit.LoopHz(7f, length);
        s.Shape(t => 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * flutter * t));
        var crack = new NoiseSource(490);
        for (var i = 0; i < 20; i++)
        {
            var at = (i + 0.5f * (crack.Next() + 1f)) * length / 20f;
            s.Mix(Kit.Noise(0.015f, Adsr.Pluck(0.014f), (uint)(4900 + i), 0.8f).HighPass(1500f), at);
        }
        s.Add(Kit.Drone(Wave.Triangle, 150f, length, 0.15f));
        return s.Normalize(0.6f);
    }

    /// <summary>A hand pump: ten strokes in the 14.9 s period, air pushed in and a small valve squeak.</summary>
    public static Signal PumpWork() => Kit.Pulses(14.9f, 10, (i, step) =>
    {
        var stroke = Kit.Whoosh(step * 0.55f, 300f, 900f, 1.5f, (uint)(500 + i));
        stroke.Mix(Kit.Whoosh(step * 0.35f, 700f, 350f, 1.5f, (uint)(520 + i), 0.5f), step * 0.58f);
        stroke.Add(new Tone(Wave.Sine, 1500f, 1800f, 0.06f, Adsr.Pluck(0.05f), 0.12f), step * 0.5f);
        Kit.Thud(stroke, step * 0.52f, 140f, 80f, 0.1f, 0.4f);
        return stroke;
    }).Normalize(0.6f);

    /// <summary>Fuel running into the tank: a steady pour with glugs rising in pitch (1.3 s).</summary>
    public static Signal FuelWork()
    {
        const float length = 1.3f;
        var s = Kit.NoiseLoop(length, 51).LowPass(700f).Gain(0.6f);
        var glug = new NoiseSource(510);
        for (var i = 0; i < 6; i++)
        {
            var from = 180f + 80f * (glug.Next() + 1f);
            s.Add(new Tone(Wave.Sine, from, from * 1.8f, 0.09f, Adsr.Pluck(0.08f), 0.5f) { SweepShape = 0.5f }, i * length / 6f + 0.03f);
        }
        return s.Normalize(0.6f);
    }
}
