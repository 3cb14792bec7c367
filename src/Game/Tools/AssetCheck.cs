/*
 * Checks each path in two stages and turns the outcome into report lines and an exit code.
 * Override files on disk are examined first, then the resource is loaded through Resources and
 * inspected. Every helper returns null for no problem or a phrase that completes the report line,
 * which lets the stages chain with ??. Built-in paths come from Resources, so resources must be
 * registered before Run.
 */
using System.Xml;

namespace Game;

/// <summary>
/// Loads every resource the game needs (each registered clip and sprite, and any extra paths the
/// caller names) and reports what is missing or unusable, one line each, then a summary. It serves
/// anyone who drops their own recordings or drawings under assets/: a dropped-in file that cannot
/// be read is reported even though the game quietly falls back to the built-in.
/// </summary>
public static class AssetCheck
{
    private static readonly string[] ClipExtensions = { ".wav", ".ogg" };
    private static readonly string[] SpriteExtensions = { ".svg", ".png", ".jpg" };

    public static int Run(TextWriter output, IEnumerable<string>? requiredClips = null, IEnumerable<string>? requiredSprites = null)
    {
        // A path that is both built in and required is checked once, and sorting keeps the report
        // order stable.
        var clipPaths = Resources.BuiltInPaths<AudioClip>().Concat(requiredClips ?? Array.Empty<string>()).Distinct().Order().ToArray();
        var spritePaths = Resources.BuiltInPaths<Sprite>().Concat(requiredSprites ?? Array.Empty<string>()).Distinct().Order().ToArray();
        var problems = 0;

        foreach (var path in clipPaths)
        {
            // The load runs only if the files pass, so a path adds at most one problem; loading
            // alone could hide a bad file behind the built-in.
            var problem = CheckFiles(path, ClipExtensions) ?? CheckClip(path);
            if (problem is null) continue;
            problems++;
            output.WriteLine($"clip   {path}: {problem}");
        }
        foreach (var path in spritePaths)
        {
            var problem = CheckFiles(path, SpriteExtensions) ?? CheckSprite(path);
            if (problem is null) continue;
            problems++;
            output.WriteLine($"sprite {path}: {problem}");
        }
        output.WriteLine($"{clipPaths.Length} clips and {spritePaths.Length} sprites checked, {problems} missing or invalid");
        // Serves as a process exit code: 0 when nothing was reported, otherwise 1.
        return problems == 0 ? 0 : 1;
    }

    private static string? CheckClip(string path)
    {
        var clip = Resources.Load<AudioClip>(path);
        if (clip is null) return "missing";
        if (clip.samples == 0) return "empty";
        if (clip.HasInvalidSamples) return "contains invalid samples";
        return null;
    }

    private static string? CheckSprite(string path)
    {
        var sprite = Resources.Load<Sprite>(path);
        if (sprite is null) return "missing";
        if (sprite.size.X <= 0 || sprite.size.Y <= 0) return "has no size";
        // Only SVG sprites carry text to parse; for other kinds a positive size is enough.
        return sprite.Kind == SpriteKind.Svg ? SvgProblem(sprite.SvgText ?? "") : null;
    }

    /// <summary>The first override file of the path under the assets folder that cannot be read.</summary>
    private static string? CheckFiles(string path, string[] extensions)
    {
        var root = Engine.Hosting.EngineHost.Current?.AssetsRoot;
        // Without an assets folder, or with a path that has dot segments, no file is examined and
        // the load check alone decides.
        if (string.IsNullOrEmpty(root) || path.Split('/').Any(segment => segment is ".." or ".")) return null;
        foreach (var extension in extensions)
        {
            var file = Path.Combine(root, path + extension);
            // Having no override is normal, not a problem.
            if (!File.Exists(file)) continue;
            string? problem;
            try
            {
                problem = FileProblem(path, extension, File.ReadAllBytes(file));
            }
            catch (IOException e)
            {
                // A failed read becomes this path's problem, so the remaining paths are still
                // checked.
                problem = $"cannot be read ({e.Message})";
            }
            // A good file does not end the loop: a sound .wav still lets a broken .ogg beside it
            // be reported.
            if (problem is not null) return $"file {file} {problem}";
        }
        return null;
    }

    /// <summary>
    /// Depth varies by type: WAV is decoded and must hold samples, SVG is parsed, and the others
    /// are judged by their leading bytes only.
    /// </summary>
    private static string? FileProblem(string path, string extension, byte[] bytes) => extension switch
    {
        ".wav" => WavCodec.Decode(path, bytes) is { samples: > 0 } ? null : "is not a readable WAV recording",
        ".ogg" => StartsWith(bytes, "OggS"u8) ? null : "is not an Ogg recording",
        ".svg" => SvgProblem(System.Text.Encoding.UTF8.GetString(bytes)),
        ".png" => StartsWith(bytes, [0x89, (byte)'P', (byte)'N', (byte)'G']) ? null : "is not a PNG image",
        ".jpg" => StartsWith(bytes, [0xFF, 0xD8, 0xFF]) ? null : "is not a JPEG image",
        _ => null,
    };

    /// <summary>
    /// Files shorter than the signature, even empty ones, simply do not match.
    /// </summary>
    private static bool StartsWith(byte[] bytes, ReadOnlySpan<byte> magic) => bytes.AsSpan().StartsWith(magic);

    private static string? SvgProblem(string svg)
    {
        try
        {
            // With no resolver, external DTDs and entities named in the drawing are not fetched.
            var document = new XmlDocument { XmlResolver = null };
            document.LoadXml(svg);
            // LocalName ignores a namespace prefix, so a root written svg:svg passes too.
            return document.DocumentElement?.LocalName == "svg" ? null : "is not an SVG drawing";
        }
        catch (XmlException e)
        {
            return $"is not valid SVG ({e.Message})";
        }
    }
}
