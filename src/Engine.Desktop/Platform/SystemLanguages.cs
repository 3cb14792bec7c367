/*
 * Turns the system's language setting into a SystemLanguage value. The parameterless Detect
 * gathers the platform, the environment reader and the UI culture name, then passes them to the
 * overload that picks a source: locale variables on Linux, the culture name elsewhere. Both routes
 * end in FromCode, which cuts the tag into parts and looks up the first, leaving Chinese to a
 * check of its script or region. The only state is fixed lookup tables, so calls don't depend on
 * each other.
 */
namespace Engine.Desktop.Platform;

/// <summary>
/// The user's language, as the game numbers it: from the locale variables (LC_ALL, LC_MESSAGES,
/// LANG) on Linux, from the user interface language the system reports on Windows and macOS.
/// </summary>
public static class SystemLanguages
{
    /// <summary>
    /// Keys are bare language codes without region, matched in any case. Several codes may share
    /// one value: nb, nn and no all give Norwegian, and sr and hr both give SerboCroatian.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["zh"] = SystemLanguage.Chinese, ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch, ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese, ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German, ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian, ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian, ["no"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    private static readonly HashSet<string> Traditional = new(StringComparer.OrdinalIgnoreCase) { "Hant", "TW", "HK", "MO" };
    private static readonly HashSet<string> Simplified = new(StringComparer.OrdinalIgnoreCase) { "Hans", "CN", "SG" };

    /// <summary>Chinese by its script (zh_Hans, zh-Hant-TW) or, failing that, its region (zh_CN, zh_TW.Big5).</summary>
    private static SystemLanguage Chinese(IEnumerable<string> rest)
    {
        // The first recognised part wins, so a script outranks the region after it: zh-Hant-CN
        // gives Traditional, because Hant is met before CN.
        foreach (var part in rest)
        {
            if (Traditional.Contains(part)) return SystemLanguage.ChineseTraditional;
            if (Simplified.Contains(part)) return SystemLanguage.ChineseSimplified;
        }
        return SystemLanguage.Chinese;
    }

    public static SystemLanguage Detect()
        => Detect(DesktopPlatforms.Current, Environment.GetEnvironmentVariable, System.Globalization.CultureInfo.CurrentUICulture.Name);

    /// <param name="uiCulture">The system's user interface language ("ru-RU", "zh-Hant-TW"), used on Windows and macOS.</param>
    public static SystemLanguage Detect(DesktopPlatform platform, Func<string, string?> environment, string uiCulture)
        => platform == DesktopPlatform.Linux ? Detect(environment) : FromCode(uiCulture);

    /// <summary>A language tag or locale name ("de-AT", "zh_TW.Big5") as the game numbers it.</summary>
    public static SystemLanguage FromCode(string code)
    {
        // No name at all gives English, whereas a name whose language isn't in the table gives
        // Unknown below.
        if (string.IsNullOrEmpty(code)) return SystemLanguage.English;
        // Encoding and modifier are cut off first, then the rest is split: "zh_TW.Big5" becomes
        // "zh_TW", then "zh" and "TW". Split returns at least one element, so parts[0] exists.
        var parts = code.Split('.', '@')[0].Split('_', '-');
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase)) return Chinese(parts.Skip(1));
        return ByCode.TryGetValue(parts[0], out var language) ? language : SystemLanguage.Unknown;
    }

    public static SystemLanguage Detect(Func<string, string?> environment)
    {
        // Order is precedence: the first non-empty variable decides alone, even if its language
        // turns out Unknown.
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(variable);
            if (string.IsNullOrEmpty(value)) continue;
            // "C" and "C.UTF-8" name no language; without this check FromCode would look up "C"
            // and return Unknown.
            if (value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal)) return SystemLanguage.English;
            return FromCode(value);
        }
        return SystemLanguage.English;
    }
}
