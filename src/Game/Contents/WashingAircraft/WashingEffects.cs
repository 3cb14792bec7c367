using Game.Sound.Recipes;
using Game.Sound.Synth;

namespace Game.Contents.WashingAircraft;

/// <summary>Aircraft washing: spray, washcloth, shower and rag, each at its tool's period.</summary>
internal static class WashingEffects
{
    /// <summary>A foaming spray in short bursts (0.68 s), shared by the cabin's mop.</summary>
    public static Signal CleaningWork()
    {
        const float length = 0.68f;
        var s = Kit.NoiseLoop(length, 52).BandPass(3000f, 0.7f);
        var pulse = Kit.LoopHz(3f, length);
        s.Shape(t => 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * pulse * t));
        return s.Normalize(0.55f);
    }

    /// <summary>Scrubbing with a cloth: back-and-forth rubs with a wet squeak (1.85 s).</summary>
    public static Signal Washcloth() => Kit.Pulses(1.85f, 4, (i, step) =>
    {
        var rub = Kit.Whoosh(step * 0.9f, i % 2 == 0 ? 900f : 1400f, i % 2 == 0 ? 1400f : 900f, 1.6f, (uint)(530 + i));
        rub.Add(new Tone(Wave.Sine, 1700f, 2100f, 0.08f, Adsr.Pluck(0.07f), 0.1f) { VibratoRate = 30f, VibratoDepth = 0.02f }, step * 0.4f);
        return rub;
    }).Normalize(0.55f);

    /// <summary>A shower of water: a broad steady hiss that breathes slowly, with droplet ticks (11.3 s).</summary>
    public static Signal Shower()
    {
        const float length = 11.3f;
        var s = Kit.NoiseLoop(length, 54).HighPass(1200f).LowPass(7000f);
        var sway = Kit.LoopHz(0.35f, length);
        s.Shape(t => 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * sway * t));
        var drop = new NoiseSource(540);
        for (var i = 0; i < 60; i++)
        {
            var pitch = 2000f + 1200f * (drop.Next() + 1f);
            s.Add(new Tone(Wave.Sine, pitch, pitch * 1.3f, 0.02f, Adsr.Pluck(0.018f), 0.15f), (i + 0.5f * (drop.Next() + 1f)) * length / 60f);
        }
        return s.Normalize(0.5f);
    }

    /// <summary>One wipe of the rag per period (0.55 s).</summary>
    public static Signal Reg() => Kit.Pulses(0.55f, 1, (_, step) => Kit.Whoosh(step * 0.85f, 600f, 1600f, 1.3f, 55)).Normalize(0.5f);
}
