/*
 * Checks the recorded voices in two ways: by measuring the pitch of the clips in the shared
 * rendered bank, and by comparing voice paths with fixed strings. The pitch test needs the bank's
 * clips, while the path test reads only SoundPaths.
 */
using Game.Sound;

namespace Game.Tests.Sound;

[Collection(RenderedBankCollection.Name)]
public sealed class VoiceTests(RenderedBank bank)
{
    [Theory]
    [InlineData(AnimalType.Hippo), InlineData(AnimalType.Croko), InlineData(AnimalType.Elephant)]
    public void EachMembersPhrasesShareAPitchRangeFromFatherLowestToDaughterHighest(AnimalType animal)
    {
        // Measures three variants per member, so each array holds three pitches in Hz.
        var pitches = Enum.GetValues<AnimalPol>().ToDictionary(m => m, m =>
            Enumerable.Range(0, 3).Select(v => ClipMeasure.Pitch(bank.Clips[SoundPaths.Voice(animal, m, v)])).ToArray());

        // Highest over lowest must stay below 1.5: 200 and 290 Hz give 1.45 and pass, 200 and 300
        // Hz fail.
        foreach (var (member, phrases) in pitches)
            Assert.True(phrases.Max() / phrases.Min() < 1.5f, $"{member}: {string.Join(", ", phrases.Select(p => p.ToString("F0")))} Hz");

        var father = pitches[AnimalPol.Father].Max();
        var daughter = pitches[AnimalPol.Daughter].Min();
        foreach (var member in new[] { AnimalPol.Mother, AnimalPol.Son })
        {
            Assert.True(father < pitches[member].Min(), $"father {father:F0} Hz not below {member}");
            Assert.True(daughter > pitches[member].Max(), $"daughter {daughter:F0} Hz not above {member}");
        }
    }

    [Fact]
    public void VoiceIdsFollowAnimalMemberAndVariant()
    {
        Assert.Equal("Saund/11_Sound_Player/Hippo/Hippo_Father_0", SoundPaths.Voice(AnimalType.Hippo, AnimalPol.Father, 0));
        // Reads the table by flat position, so reordering it breaks this check even if Voice still
        // agrees with itself.
        Assert.Equal("Saund/11_Sound_Player/Crocodil/Crocodile_Son_2_0", SoundPaths.Voices[20]);
        Assert.Equal("Saund/11_Sound_Player/Elephant/Elefant_Doughter_1", SoundPaths.Voice(AnimalType.Elephant, AnimalPol.Daughter, 1));
    }
}
