/*
 * Holds the constants of SoundIds, read by reflection, against the file names in SoundPaths.Clips,
 * so that a name cannot drift from the clip its number selects.
 */
using System.Reflection;
using Game.Sound;

namespace Game.Tests.Sound;

public sealed class SoundIdsTests
{
    /// <summary>Words a name carries in front where two stations' folders use the same clip name.</summary>
    private static readonly string[] StationWords = { "Tune", "Tamogny", "Sorting", "Repair", "Washing", "Cabina", "Taxi" };

    /// <summary>
    /// IsLiteral lets only const fields through; a static readonly id would go unchecked.
    /// </summary>
    private static readonly (string Name, int Id)[] Ids = typeof(SoundIds)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (f.Name, (int)f.GetRawConstantValue()!))
        .ToArray();

    [Fact]
    public void Every_clip_has_one_name_and_each_name_is_its_clip_s_file()
    {
        // Sorted ids must equal 0, 1, 2 and so on, so both a gap and a duplicate fail.
        Assert.Equal(Enumerable.Range(0, SoundPaths.Clips.Count), Ids.Select(i => i.Id).Order());
        foreach (var (name, id) in Ids)
        {
            // "Saund/1_Other/2_Walk_Loop" is WalkLoop; "Saund/3_Tamogny/0_Scaner" is TamognyScaner.
            var file = SoundPaths.Clips[id].Split('/')[^1];
            var word = file[(file.IndexOf('_') + 1)..].Replace("_", "");
            // A station word is dropped only if something remains after it and the file's own name
            // does not start with it.
            var bare = StationWords.FirstOrDefault(w => name.StartsWith(w) && name.Length > w.Length && !word.StartsWith(w)) is { } prefix
                ? name[prefix.Length..]
                : name;
            Assert.True(string.Equals(bare, word, StringComparison.OrdinalIgnoreCase), $"{name} = {id} names {SoundPaths.Clips[id]}");
        }
    }
}
