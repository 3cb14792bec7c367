using System.Xml;

namespace Game;

/// <summary>
/// Loads every resource the game needs (each registered clip and sprite, and any extra paths the
/// caller names) and reports what is missing or unusable, one line each, then a summary. It serves
/// anyone who drops their own recordings or drawings under assets/.
/// </summary>
public static class AssetCheck
{
    public static int Run(TextWriter output, IEnumerable<string>? requiredClips = null, IEnumerable<string>? requiredSprites = null)
    {
        var clipPaths = Resources.BuiltInPaths<AudioClip>().Concat(requiredClips ?? Array.Empty<string>()).Distinct().Order().ToArray();
        var spritePaths = Resources.BuiltInPaths<Sprite>().Concat(requiredSprites ?? Array.Empty<string>()).Distinct().Order().ToArray();
        var problems = 0;

        foreach (var path in clipPaths)
        {
            var problem = CheckClip(path);
            if (problem is null) continue;
            problems++;
            output.WriteLine($"clip   {path}: {problem}");
        }
        foreach (var path in spritePaths)
        {
            var problem = CheckSprite(path);
            if (problem is null) continue;
            problems++;
            output.WriteLine($"sprite {path}: {problem}");
        }
        output.WriteLine($"{clipPaths.Length} clips and {spritePaths.Length} sprites checked, {problems} missing or invalid");
        return problems == 0 ? 0 : 1;
    }

    private static string? CheckClip(string path)
    {
        var clip = Resources.Load<AudioClip>(path);
        if (clip is null) return "missing";
        if (clip.samples == 0) return "empty";
        if (clip.Data.Any(float.IsNaN)) return "contains invalid samples";
        return null;
    }

    private static string? CheckSprite(string path)
    {
        var sprite = Resources.Load<Sprite>(path);
        if (sprite is null) return "missing";
        if (sprite.size.X <= 0 || sprite.size.Y <= 0) return "has no size";
        if (sprite.Kind != SpriteKind.Svg) return null;
        try
        {
            var document = new XmlDocument { XmlResolver = null };
            document.LoadXml(sprite.SvgText ?? "");
            return document.DocumentElement?.LocalName == "svg" ? null : "is not an SVG drawing";
        }
        catch (XmlException e)
        {
            return $"is not valid SVG ({e.Message})";
        }
    }
}
