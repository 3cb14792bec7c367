/*
 * Overlays server addresses, the events UID and the account credentials from environment variables
 * onto loaded settings. TilvaSettings.Load runs it after the files and before Check, so these
 * values win and the addresses are still checked.
 */
namespace Tilva;

/// <summary>The environment variables that override the settings files.</summary>
internal static class TilvaSettingsEnvironment
{
    public static void Apply(TilvaSettings _settings, Func<string, string?> _read)
    {
        Set(_read, "TILVA_URL_DRAVIO", v => _settings.urlDravio = v);
        Set(_read, "TILVA_URL_SESSION", v => _settings.urlSession = v);
        Set(_read, "TILVA_URL_EVENT", v => _settings.urlEvent = v);
        Set(_read, "TILVA_URL_CRASH_REPORT", v => _settings.urlCrashReport = v);
        Set(_read, "TILVA_URL_EVENTS", v => _settings.urlEvents = v);
        Set(_read, "TILVA_URL_MIRROR", v => _settings.urlMirror = v);
        Set(_read, "TILVA_EVENTS_UID", v => _settings.eventsUID = v);
        Set(_read, "TILVA_ACCOUNT_ID", v => _settings.accountId = v);
        Set(_read, "TILVA_ACCESS_TOKEN", v => _settings.accessToken = v);
    }

    /// <summary>
    /// An unset variable changes nothing, while a blank one is trimmed to an empty text and still
    /// overrides.
    /// </summary>
    private static void Set(Func<string, string?> _read, string _name, Action<string> _apply)
    {
        var value = _read(_name);
        if (value is not null) _apply(value.Trim());
    }
}
