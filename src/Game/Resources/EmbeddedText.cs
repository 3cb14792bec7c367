/*
 * Maps slash paths to manifest resource names and back: Read and Exists turn a path into a name,
 * while List filters the assembly's names and has ToPath rebuild the paths.
 */
using System.Reflection;

namespace Game;

/// <summary>Reads text files embedded in the game assembly by their path under src/Game ("Art/Kassa/map.svg").</summary>
public static class EmbeddedText
{
    private static readonly Assembly Assembly = typeof(EmbeddedText).Assembly;

    /// <summary>
    /// Throws FileNotFoundException when nothing is embedded under the path, so ask Exists first
    /// for optional files.
    /// </summary>
    public static string Read(string path)
    {
        var resource = "Game." + path.Replace('/', '.');
        using var stream = Assembly.GetManifestResourceStream(resource)
                           ?? throw new FileNotFoundException($"No embedded file {path}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static bool Exists(string path) => Assembly.GetManifestResourceInfo("Game." + path.Replace('/', '.')) is not null;

    /// <summary>Paths ("Art/Kassa/map.svg") of the embedded files under a folder.</summary>
    public static IEnumerable<string> List(string folder, string extension)
    {
        // The closing dot keeps "Art/Kassa" from matching a sibling such as "Art/Kassa2"; files in
        // subfolders still match.
        var prefix = "Game." + folder.Replace('/', '.') + ".";
        foreach (var name in Assembly.GetManifestResourceNames())
            if (name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(extension, StringComparison.Ordinal))
                yield return ToPath(name, extension);
    }

    private static string ToPath(string resource, string extension)
    {
        // The extension must include its dot: "Game.Art.Kassa.map.svg" with ".svg" leaves
        // "Art.Kassa.map", which becomes "Art/Kassa/map.svg".
        var body = resource["Game.".Length..^extension.Length];
        return body.Replace('.', '/') + extension;
    }
}
