/*
 * Synthesizes the customs sounds in code, without recordings. Each method fills a Signal buffer of
 * fixed length with tones, clicks, thuds or filtered noise placed at start times in seconds, then
 * most level the result with Normalize. The methods share no state, so each sound can be changed
 * on its own.
 */
using Game.Sound.Recipes;
using Game.Sound.Synth;

namespace Game.Contents.Tamogny;

/// <summary>Customs: the luggage scanner, its lamps, bags and the basket.</summary>
internal static class CustomsEffects
{
    /// <summary>The belt scanner hums up, holds and finishes with a beep.</summary>
    public static Signal Scaner()
    {
        // The hum lasts 1.9 s and the 0.15 s beep starts there, ending at 2.05 s, just inside this
        // length.
        const float length = 2.1f;
        var s = new Signal(length);
        s.Add(new Tone(Wave.Square, 110f, 120f, 1.9f, Adsr.Soft(0.3f, 0.4f), 0.5f) { Duty = 0.4f });
        // The cutoff climbs from 300 to 1200 at 0.95 s and is back at 300 by 1.9 s. Filtering
        // comes before the beep is added, so the beep stays bright.
        s.LowPassSweep(t => 300f + 900f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 1.9f)));
        s.Add(new Tone(Wave.Sine, 1320f, 0.15f, Adsr.Soft(0.005f, 0.05f), 0.5f), 1.9f);
        return s.Normalize(0.6f);
    }

    public static Signal LampaGreen()
    {
        var s = new Signal(0.4f);
        s.Add(new Tone(Wave.Sine, Kit.Hz(84), 0.1f, Adsr.Soft(0.005f, 0.03f)), 0f);
        // Starts 0.02 s after the first note ends, so the two are heard apart.
        s.Add(new Tone(Wave.Sine, Kit.Hz(91), 0.2f, Adsr.Soft(0.005f, 0.1f)), 0.12f);
        return s.Normalize(0.6f);
    }

    public static Signal LampaRed() => Kit.UhUh(45);

    public static Signal Baggage()
    {
        var s = Kit.Thud(new Signal(0.35f), 0f, 110f, 55f, 0.3f);
        s.Mix(Kit.Noise(0.12f, Adsr.Pluck(0.1f), 35, 0.3f).BandPass(900f, 1f), 0.02f);
        return s.Normalize(0.75f);
    }

    /// <summary>Something light lands in the plastic basket and rattles.</summary>
    public static Signal Korzina()
    {
        var s = new Signal(0.35f);
        Kit.Click(s, 0f, 650f, 1f, 0.08f);
        Kit.Click(s, 0.09f, 700f, 0.5f, 0.06f);
        Kit.Click(s, 0.16f, 680f, 0.25f, 0.05f);
        return s.Normalize(0.65f);
    }

    public static Signal Korzina2()
    {
        var s = Kit.Thud(new Signal(0.4f), 0f, 220f, 120f, 0.2f);
        s.Mix(Kit.Noise(0.2f, Adsr.Pluck(0.18f), 37, 0.4f).BandPass(1800f, 2f), 0.03f);
        return s.Normalize(0.65f);
    }

    public static Signal ItemDown() => Kit.Thud(new Signal(0.22f), 0f, 260f, 140f, 0.18f).Normalize(0.55f);

    public static Signal ButClick() => Kit.Click(new Signal(0.09f), 0f, 900f, 1f, 0.07f).Normalize(0.55f);
}
