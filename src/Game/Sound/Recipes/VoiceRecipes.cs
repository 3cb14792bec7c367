using Game.Sound.Synth;

namespace Game.Sound.Recipes;

/// <summary>
/// The family's wordless voices: a laugh, a cheer and a curious "oh?" for every member, pitched
/// by member (father lowest, daughter highest) and coloured by species.
/// </summary>
internal static class VoiceRecipes
{
    public static Signal Render(AnimalType animal, AnimalPol member, int variant)
    {
        var seed = (uint)(SoundPaths.VoiceId(animal, member, variant) + 1000);
        return VoiceRenderer.Render(Timbre(animal, member), Phrase(variant), seed).FadeOut(0.03f).Normalize(0.8f);
    }

    /// <summary>The samples of a voice, known without rendering it (its phrase alone sets its length).</summary>
    public static int FrameCount(int variant) => Signal.FrameCount(VoiceRenderer.Seconds(Phrase(variant)));

    private static Syllable[] Phrase(int variant) => variant switch
    {
        0 => Laugh(),
        1 => Cheer(),
        _ => Curious(),
    };

    private static VoiceTimbre Timbre(AnimalType animal, AnimalPol member)
    {
        var (pitch, size) = member switch
        {
            AnimalPol.Father => (105f, 0.88f),
            AnimalPol.Mother => (215f, 1.05f),
            AnimalPol.Son => (270f, 1.12f),
            _ => (340f, 1.2f),
        };
        return animal switch
        {
            AnimalType.Hippo => new VoiceTimbre(pitch * 0.88f, size * 0.85f) { Rolloff = 1.3f, Cutoff = 2200f, VibratoDepth = 0.008f },
            AnimalType.Croko => new VoiceTimbre(pitch, size) { Rolloff = 0.9f, Rasp = 0.35f, Cutoff = 5000f, VibratoDepth = 0.004f },
            _ => new VoiceTimbre(pitch * 1.06f, size) { Rolloff = 0.55f, Brass = 1.2f, Scoop = 0.18f, Cutoff = 6000f, VibratoDepth = 0.015f },
        };
    }

    /// <summary>"Ha-ha-ha-ha", falling a little with each breath.</summary>
    private static Syllable[] Laugh() => new[]
    {
        new Syllable(0f, 0.12f, Vowel.A, Vowel.A, 1.35f, 1.4f, 1.3f) { Breath = 0.5f },
        new Syllable(0.17f, 0.12f, Vowel.A, Vowel.A, 1.3f, 1.32f, 1.2f) { Breath = 0.5f, Gain = 0.9f },
        new Syllable(0.34f, 0.12f, Vowel.A, Vowel.E, 1.2f, 1.22f, 1.1f) { Breath = 0.5f, Gain = 0.8f },
        new Syllable(0.51f, 0.18f, Vowel.A, Vowel.O, 1.1f, 1.12f, 0.95f) { Breath = 0.5f, Gain = 0.7f },
    };

    /// <summary>"Hoo-ray!": a short lift, then a long bright call that rises and settles.</summary>
    private static Syllable[] Cheer() => new[]
    {
        new Syllable(0f, 0.16f, Vowel.U, Vowel.U, 1.1f, 1.15f, 1.15f) { Breath = 0.4f, Gain = 0.7f },
        new Syllable(0.2f, 0.5f, Vowel.E, Vowel.A, 1.2f, 1.45f, 1.25f),
    };

    /// <summary>A curious "oh?": dipping, then rising at the end like a question.</summary>
    private static Syllable[] Curious() => new[]
    {
        new Syllable(0f, 0.5f, Vowel.O, Vowel.U, 1.15f, 1.1f, 1.5f) { Breath = 0.25f },
    };
}
