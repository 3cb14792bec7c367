/*
 * Synthesizes the ticket desk's sounds in code, one method per effect. A typical one starts from a
 * Signal or a whoosh, layers Kit's bells, pops, thuds or noise into it at time offsets, and
 * normalizes last, so that layers can be balanced against each other before the overall loudness
 * is set. Offsets and lengths are chosen so that the layers fit within the signal's length.
 */
using Game.Sound.Recipes;
using Game.Sound.Synth;

namespace Game.Contents.Kassa;

/// <summary>The ticket desk: the map, the cash register, banknotes, passport and ticket.</summary>
internal static class RegistrationEffects
{
    public static Signal MapScale()
    {
        var s = Kit.Whoosh(0.5f, 400f, 1800f, 1.2f, 17);
        // Pop writes into s itself, so its result is not needed. It starts at 0.28 and lasts 0.18,
        // ending just before the whoosh does at 0.5.
        Kit.Pop(s, 0.28f, 500f, 1000f, 0.18f, 0.5f);
        return s.Normalize(0.6f);
    }

    public static Signal MapMove() => Kit.Whoosh(0.35f, 700f, 1100f, 1f, 18).Normalize(0.5f);

    /// <summary>The "this one!" chime of choosing, used by every station's choices.</summary>
    public static Signal Country()
    {
        var s = new Signal(0.8f);
        Kit.Bell(s, 0f, Kit.Hz(79), 0.45f);
        Kit.Bell(s, 0.1f, Kit.Hz(86), 0.6f, 0.9f);
        // The fade follows the echo so that the repeats die away too, and normalizing comes last
        // because the echo changes the level.
        return s.Echo(0.1f, 0.25f, 0.25f).FadeOut(0.1f).Normalize(0.75f);
    }

    public static Signal KassaSetPrice()
    {
        var s = new Signal(0.3f);
        s.Add(new Tone(Wave.Square, 1480f, 0.07f, Adsr.Soft(0.004f, 0.02f), 0.6f) { Duty = 0.3f }, 0f);
        // Starts at 0.12, after the first 0.07 tone, so the same pitch is heard as two separate
        // beeps.
        s.Add(new Tone(Wave.Square, 1480f, 0.1f, Adsr.Soft(0.004f, 0.04f), 0.6f) { Duty = 0.3f }, 0.12f);
        return s.LowPass(3500f).Normalize(0.5f);
    }

    public static Signal KassaMove()
    {
        var s = Kit.Whoosh(0.35f, 1200f, 500f, 1.5f, 21);
        Kit.Click(s, 0.3f, 700f, 0.5f);
        return s.Normalize(0.6f);
    }

    /// <summary>The drawer rolls out and the register rings.</summary>
    public static Signal KassaOpen()
    {
        // The longest bell ends at 0.3 + 0.7 = 1.0; the 1.05 length leaves it room to ring out.
        var s = new Signal(1.05f).Mix(Kit.Noise(0.3f, Adsr.Soft(0.03f, 0.1f), 22, 0.5f).BandPass(350f, 1.5f));
        // Lands as the 0.3 of rolling noise runs out, like the drawer hitting its stop, with the
        // bells right behind it.
        Kit.Thud(s, 0.28f, 180f, 90f, 0.15f, 0.6f);
        Kit.Bell(s, 0.3f, 1320f, 0.7f, 0.7f);
        Kit.Bell(s, 0.33f, 1760f, 0.6f, 0.4f);
        return s.FadeOut(0.1f).Normalize(0.8f);
    }

    /// <summary>Paper rustle: a few quick crinkles.</summary>
    public static Signal Bancnotes()
    {
        var s = new Signal(0.35f);
        // Bursts of 0.05 start every 0.055, so they stay distinct. Each is weaker and brighter
        // than the one before: the last starts at 0.22 with gain 0.52 and a 5000 band.
        for (var i = 0; i < 5; i++)
            s.Mix(Kit.Noise(0.05f, Adsr.Pluck(0.045f), (uint)(230 + i), 1f - i * 0.12f).BandPass(3000f + i * 500f, 1.2f), i * 0.055f);
        return s.Normalize(0.5f);
    }

    public static Signal BancnotesMove() => Kit.Whoosh(0.25f, 2000f, 3500f, 1.2f, 24).Normalize(0.5f);

    /// <summary>
    /// Sweeps downward where BancnotesMove sweeps upward, so going back sounds like the reverse.
    /// </summary>
    public static Signal BancnotesBack() => Kit.Whoosh(0.3f, 3200f, 1500f, 1.2f, 25).Normalize(0.5f);

    /// <summary>Picking something up: a little rising bloop; every tool's press uses it.</summary>
    public static Signal StartPasport()
    {
        var s = new Signal(0.16f);
        Kit.Pop(s, 0f, 380f, 900f, 0.14f);
        return s.Normalize(0.6f);
    }

    public static Signal TicketMove()
    {
        var s = Kit.Whoosh(0.4f, 1500f, 2600f, 1.3f, 27);
        return s.Normalize(0.5f);
    }

    /// <summary>A friendly "look here" two-tone.</summary>
    public static Signal Reminder()
    {
        var s = new Signal(0.9f);
        Kit.Bell(s, 0f, Kit.Hz(81), 0.4f);
        Kit.Bell(s, 0.18f, Kit.Hz(86), 0.6f);
        return s.FadeOut(0.1f).Normalize(0.65f);
    }

    /// <summary>The stamp comes down on the page.</summary>
    public static Signal PrittingDown()
    {
        // A falling thud gives the weight, and the very short noise adds the slap of contact.
        var s = Kit.Thud(new Signal(0.3f), 0f, 160f, 60f, 0.25f);
        s.Mix(Kit.Noise(0.03f, Adsr.Pluck(0.03f), 29, 0.5f).BandPass(1500f, 1f));
        return s.Normalize(0.8f);
    }

    public static Signal PrittingOk()
    {
        var s = Kit.Thud(new Signal(0.7f), 0f, 160f, 60f, 0.2f, 0.8f);
        // Begins at 0.12, while the 0.2 thud still sounds, so stamp and reward are heard as one
        // event.
        Kit.Arpeggio(s, 0.12f, 0.09f, 0.3f, Wave.Triangle, 0.6f, 79, 84);
        return s.FadeOut(0.08f).Normalize(0.8f);
    }

    /// <summary>
    /// Takes its level from UhUh, with no Normalize here.
    /// </summary>
    public static Signal PrittingNot() => Kit.UhUh(50);
}
