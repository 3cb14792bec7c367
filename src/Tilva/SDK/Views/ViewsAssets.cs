using System.Reflection;

namespace Tilva;

/// <summary>
/// The views' own files, embedded in this assembly under "Tilva/Views/...": the locale file,
/// the legal documents, the flags and the view art. They are registered as built-in resources,
/// so a file under assets/ with the same path still replaces any of them.
/// </summary>
public static class ViewsAssets
{
    public const string M_LOCALE_PATH = "Tilva/Views/Languages/Localelanguage";
    public const string M_FLAG_FOLDER = "Tilva/Views/Languages/iconFlag";
    public const string M_LEGAL_FOLDER = "Tilva/Views/Legal";
    public const string M_SPRITE_FOLDER = "Tilva/Views/Sprites";

    /// <summary>World height of a flag sprite; its width follows the drawing.</summary>
    public const float M_FLAG_HEIGHT = 0.14f;

    private static readonly Assembly m_assembly = typeof(ViewsAssets).Assembly;

    /// <summary>Flag names in the folder, in name order: the order the languages are offered in.</summary>
    public static IReadOnlyList<string> FlagNames { get; } = m_assembly.GetManifestResourceNames()
        .Where(n => n.StartsWith(M_FLAG_FOLDER + "/", StringComparison.Ordinal))
        .Select(n => n[(M_FLAG_FOLDER.Length + 1)..])
        .Order(StringComparer.Ordinal)
        .ToArray();

    public static void Register()
    {
        foreach (var name in m_assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith("Tilva/Views/", StringComparison.Ordinal)) continue;
            var path = name;
            if (path.StartsWith(M_FLAG_FOLDER + "/", StringComparison.Ordinal))
                Resources.RegisterBuiltIn(path, () => Sprite.FromSvg(path, ReadText(path), M_FLAG_HEIGHT));
            else if (!path.StartsWith(M_SPRITE_FOLDER + "/", StringComparison.Ordinal))
                Resources.RegisterBuiltIn(path, () => new TextAsset(path[(path.LastIndexOf('/') + 1)..], ReadText(path)));
        }
    }

    /// <summary>A drawing of the view art by its texture name (e.g. "mr_switchBg").</summary>
    public static ViewTexture Texture(string _name)
    {
        var path = M_SPRITE_FOLDER + "/" + _name;
        if (m_assembly.GetManifestResourceInfo(path) is not null) return new ViewTexture(path, ReadText(path));
        Debug.LogError($"U_SDK: ViewsAssets: Texture: \"{path}\" is missing; a plain square is drawn instead");
        return new ViewTexture(path, M_PLAIN_SQUARE);
    }

    private const string M_PLAIN_SQUARE = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"180\" height=\"180\" viewBox=\"0 0 180 180\"><rect width=\"180\" height=\"180\" fill=\"#FFFFFF\"/></svg>";

    private static string ReadText(string _resourceName)
    {
        using var stream = m_assembly.GetManifestResourceStream(_resourceName)
            ?? throw new InvalidOperationException($"embedded view asset \"{_resourceName}\" is missing");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
