using Game.Sound.Recipes;
using Game.Sound.Synth;

namespace Game.Contents.AircraftCleaning;

/// <summary>Cabin cleaning and boarding: toys and bins, the cleaning tools, the door, tickets and seats.</summary>
internal static class CabinEffects
{
    /// <summary>A squeaky toy picked up.</summary>
    public static Signal ToyDown()
    {
        var s = new Signal(0.28f);
        s.Add(new Tone(Wave.Triangle, 900f, 1400f, 0.25f, new Adsr(0.01f, 0.1f, 0.6f, 0.08f)) { VibratoRate = 18f, VibratoDepth = 0.03f });
        return s.LowPass(3000f).Normalize(0.55f);
    }

    public static Signal ToyDrop()
    {
        var s = Kit.Thud(new Signal(0.4f), 0f, 240f, 110f, 0.2f);
        Kit.Click(s, 0.12f, 500f, 0.4f);
        Kit.Click(s, 0.2f, 520f, 0.2f);
        return s.Normalize(0.65f);
    }

    public static Signal WrongBox() => Kit.UhUh(52);

    /// <summary>A vacuum cleaner: a motor whine over a broad rush, gently wavering (13 s).</summary>
    public static Signal Pulecoc()
    {
        const float length = 13f;
        var s = Kit.NoiseLoop(length, 59).LowPass(2500f).HighPass(150f).Gain(0.6f);
        s.Add(Kit.Drone(Wave.Saw, 180f, length, 0.18f));
        s.Add(Kit.Drone(Wave.Sine, 540f, length, 0.08f));
        s.LowPass(3500f);
        var waver = Kit.LoopHz(0.6f, length);
        s.Shape(t => 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * waver * t));
        return s.Normalize(0.55f);
    }

    /// <summary>The mop in the foam: little bubbles popping (0.84 s).</summary>
    public static Signal Washing()
    {
        const float length = 0.84f;
        var s = Kit.NoiseLoop(length, 60).BandPass(1500f, 1f).Gain(0.25f);
        var bubble = new NoiseSource(600);
        for (var i = 0; i < 7; i++)
        {
            var from = 500f + 400f * (bubble.Next() + 1f);
            Kit.Pop(s, i * length / 7f, from, from * 1.6f, 0.05f, 0.5f);
        }
        return s.Normalize(0.5f);
    }

    /// <summary>Brushing dust: four crisp bristle strokes per period (3.2 s).</summary>
    public static Signal Brush() => Kit.Pulses(3.2f, 4, (i, step) =>
        Kit.Noise(step * 0.7f, new Adsr(0.08f, 0.2f, 0.6f, 0.3f), (uint)(610 + i)).HighPass(2500f).LowPass(8000f)).Normalize(0.5f);

    /// <summary>The aircraft door: a hiss of the seal, then a firm latch.</summary>
    public static Signal DorOpen()
    {
        var hiss = Kit.Noise(0.6f, Adsr.Soft(0.05f, 0.4f), 62, 0.5f).HighPass(2000f);
        hiss.Add(new Tone(Wave.Saw, 110f, 160f, 0.6f, Adsr.Soft(0.1f, 0.3f), 0.15f));
        var s = new Signal(0.9f).Mix(hiss.LowPass(4000f));
        Kit.Thud(s, 0.62f, 180f, 80f, 0.2f);
        Kit.Click(s, 0.64f, 800f, 0.5f);
        return s.Normalize(0.7f);
    }

    /// <summary>The ticket is read: a short confirming beep.</summary>
    public static Signal Ticket()
    {
        var s = new Signal(0.32f);
        s.Add(new Tone(Wave.Square, 1200f, 0.08f, Adsr.Soft(0.004f, 0.02f), 0.4f) { Duty = 0.3f });
        s.Add(new Tone(Wave.Sine, 1600f, 0.15f, Adsr.Soft(0.004f, 0.08f)), 0.1f);
        return s.LowPass(4000f).Normalize(0.55f);
    }

    /// <summary>Sitting down on a soft seat: a cushion's "pouf".</summary>
    public static Signal Sidayn()
    {
        var s = Kit.Noise(0.35f, new Adsr(0.01f, 0.3f, 0f, 0.02f), 64).LowPass(700f);
        Kit.Thud(s, 0f, 110f, 60f, 0.25f, 0.7f);
        return s.Normalize(0.6f);
    }
}
