using Game.Sound.Recipes;
using Game.Sound.Synth;

namespace Game.Contents.Bagage;

/// <summary>Baggage claim and the taxi: suitcases on wheels, doors and the car.</summary>
internal static class ArrivalEffects
{
    public static Signal BagageNot() => Kit.UhUh(49);

    /// <summary>Walking with a suitcase: the footfalls of the walk over the rumble of little wheels.</summary>
    public static Signal WalkBagage()
    {
        const float length = 0.9f;
        var s = Kit.NoiseLoop(length, 72).BandPass(400f, 1.2f).Gain(0.35f);
        var bump = Kit.LoopHz(9f, length);
        s.Shape(t => 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * bump * t));
        CommonEffects.Step(s, 0f, 1f);
        CommonEffects.Step(s, 0.45f, 0.8f);
        return s.Normalize(0.5f);
    }

    /// <summary>A car door shutting: a solid thunk with a latch.</summary>
    public static Signal Dor()
    {
        var s = Kit.Thud(new Signal(0.5f), 0f, 120f, 50f, 0.4f);
        Kit.Click(s, 0.01f, 700f, 0.5f, 0.06f);
        return s.LowPass(2000f).Normalize(0.75f);
    }

    /// <summary>The taxi's engine driving off: played for seven seconds, it fades before the end.</summary>
    public static Signal Car()
    {
        const float length = 8f;
        var s = new Signal(length);
        s.Add(new Tone(Wave.Saw, 38f, 55f, length, Adsr.Soft(0.3f, 2f), 0.6f) { SweepShape = 0.6f });
        s.Add(new Tone(Wave.Square, 76f, 110f, length, Adsr.Soft(0.3f, 2f), 0.15f) { SweepShape = 0.6f, Duty = 0.3f });
        s.LowPass(500f);
        s.Mix(Kit.Noise(length, Adsr.Soft(0.5f, 2f), 74, 0.3f).LowPass(300f));
        return s.FadeOut(1.5f).Normalize(0.7f);
    }

    public static Signal CarDorOpen()
    {
        var s = new Signal(0.5f);
        Kit.Click(s, 0f, 900f, 1f, 0.05f);
        Kit.Click(s, 0.05f, 600f, 0.6f, 0.05f);
        s.Mix(Kit.Whoosh(0.35f, 400f, 800f, 1f, 75, 0.5f), 0.1f);
        return s.Normalize(0.6f);
    }

    public static Signal CarDorClose()
    {
        var s = Kit.Thud(new Signal(0.5f), 0f, 110f, 45f, 0.45f);
        Kit.Click(s, 0.02f, 600f, 0.6f, 0.06f);
        return s.LowPass(1800f).Normalize(0.8f);
    }

    /// <summary>The starter cranks three times and the engine catches.</summary>
    public static Signal CarOn()
    {
        var s = new Signal(1.8f);
        for (var i = 0; i < 3; i++) Kit.Thud(s, i * 0.14f, 90f, 60f, 0.12f, 0.6f);
        s.Add(new Tone(Wave.Saw, 70f, 40f, 1.3f, new Adsr(0.02f, 0.3f, 0.5f, 0.5f), 0.6f), 0.45f);
        return s.LowPass(600f).Normalize(0.7f);
    }
}
