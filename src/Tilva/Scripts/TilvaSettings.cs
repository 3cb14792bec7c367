using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tilva;

/// <summary>
/// The values the SDK's template is set up with and the servers it talks to. Read from the
/// settings file shipped beside the app, then a file given with --config, then the environment;
/// each later source overrides the keys it names. Every key is read on its own, so one bad value
/// costs only that key. The shipped values configure no server.
/// </summary>
public sealed class TilvaSettings
{
    public const string M_FILE_NAME = "tilva.settings.json";

    private static readonly HostLocal<TilvaSettings?> mi_current_host = new();
    private static TilvaSettings? mi_current { get => mi_current_host.Value; set => mi_current_host.Value = value; }

    public string eventsUID { get; set; } = "";
    public string developerName { get; set; } = "";
    public string urlYourSite { get; set; } = "";

    /// <summary>The grown-ups' contact, shown in the support page and the legal texts; it works without a site.</summary>
    public string supportEmail { get; set; } = "";
    public bool isNotification { get; set; } = true;
    public bool isAddNotificationDefault { get; set; } = true;
    public bool isTesting { get; set; }
    public string accountId { get; set; } = "";
    public string accessToken { get; set; } = "";
    public EContentRating contentRating { get; set; } = EContentRating._CHILDREN;
    public EStoreType storeType { get; set; } = EStoreType._GOOGLE_PLAY;
    public string googlePlayPackageName { get; set; } = "";
    public string huaweiAppId { get; set; } = "";
    public string appleAppId { get; set; } = "";
    public string amazonPackageName { get; set; } = "";
    public bool isKidsMode { get; set; } = true;
    public bool bannerIsUse { get; set; }
    public bool interstitialIsUse { get; set; } = true;
    public bool rewardIsUse { get; set; }
    public bool gameTopIsUse { get; set; }
    public List<int> adNetworks { get; set; } = Enumerable.Range(0, 10).ToList();
    public Dictionary<string, string> networkAppIds { get; set; } = new();
    public string urlDravio { get; set; } = "";
    public string urlSession { get; set; } = "";
    public string urlEvent { get; set; } = "";
    public string urlCrashReport { get; set; } = "";
    public string urlEvents { get; set; } = "";
    public string urlMirror { get; set; } = "";

    /// <summary>Each request's own time limit.</summary>
    public float requestTimeoutSeconds { get; set; } = 20f;

    /// <summary>How long start-up may wait for the servers before the game goes on with the stored configuration.</summary>
    public float startupBudgetSeconds { get; set; } = 5f;

    /// <summary>The largest answer taken, compressed and decompressed alike; a larger one is a failed request.</summary>
    public int answerLimitBytes { get; set; } = 4 << 20;

    /// <summary>How long quitting waits for the last analytics batch and session report.</summary>
    public float quitSendSeconds { get; set; } = 2f;

    /// <summary>Keys whose values are never written to the log.</summary>
    private static readonly HashSet<string> ms_secretKeys = new(StringComparer.Ordinal) { nameof(accountId), nameof(accessToken), nameof(eventsUID) };

    private static readonly Dictionary<string, PropertyInfo> ms_keys = typeof(TilvaSettings)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.CanWrite)
        .ToDictionary(p => p.Name, StringComparer.Ordinal);

    /// <summary>The settings in force; the shipped file when nothing was loaded.</summary>
    public static TilvaSettings _current => mi_current ??= Load(null);

    /// <summary>Makes these settings the ones the SDK is created with.</summary>
    public static void Use(TilvaSettings _settings) => mi_current = _settings;

    /// <summary>Loads the shipped file, the optional config file and the environment, and puts them in force.</summary>
    public static TilvaSettings Load(string? configPath)
    {
        var settings = new TilvaSettings();
        settings.Overlay(Path.Combine(AppContext.BaseDirectory, M_FILE_NAME), mustExist: false);
        if (!string.IsNullOrEmpty(configPath)) settings.Overlay(configPath, mustExist: true);
        TilvaSettingsEnvironment.Apply(settings, Environment.GetEnvironmentVariable);
        settings.Check();
        mi_current = settings;
        return settings;
    }

    /// <summary>Applies the keys a file names over the values in force; a key that cannot be read keeps its value.</summary>
    private void Overlay(string path, bool mustExist)
    {
        JsonObject? file;
        try
        {
            if (!File.Exists(path))
            {
                if (mustExist) Debug.LogError($"Tilva: settings file {path} was not found; using the other settings");
                return;
            }
            file = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions
            {
                AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip,
            }) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Tilva: settings file {path} could not be read ({e.Message}); ignored");
            return;
        }
        if (file is null)
        {
            Debug.LogError($"Tilva: settings file {path} is not a JSON object; ignored");
            return;
        }
        foreach (var (key, value) in file) Apply(path, key, value);
    }

    private void Apply(string _source, string _key, JsonNode? _value)
    {
        if (!ms_keys.TryGetValue(_key, out var property))
        {
            Debug.Log($"Tilva: settings file {_source} names an unknown key {_key}; ignored");
            return;
        }
        object? read = null;
        try
        {
            read = _value?.Deserialize(property.PropertyType, TilvaJson.M_OPTIONS);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or FormatException or ArgumentException) { }
        if (read is null || (read is Enum && !Enum.IsDefined(property.PropertyType, read)))
        {
            Debug.LogError($"Tilva: setting {_key} in {_source} is not a valid {TypeName(property.PropertyType)}; using {Shown(_key, property.GetValue(this))}");
            return;
        }
        property.SetValue(this, read);
    }

    private static string TypeName(Type _type) => _type switch
    {
        _ when _type == typeof(bool) => "true or false",
        _ when _type == typeof(string) => "text",
        _ when _type == typeof(int) => "whole number",
        _ when _type == typeof(float) => "number",
        _ when _type.IsEnum => "one of " + string.Join(", ", Enum.GetNames(_type)),
        _ when _type == typeof(List<int>) => "list of whole numbers",
        _ => "object of texts",
    };

    private static string Shown(string _key, object? _value)
    {
        if (ms_secretKeys.Contains(_key)) return "the value set before";
        return _value switch
        {
            string s => "\"" + s + "\"",
            bool b => b ? "true" : "false",
            float f => f.ToString(CultureInfo.InvariantCulture),
            IEnumerable<int> list => "[" + string.Join(", ", list) + "]",
            Dictionary<string, string> map => map.Count == 0 ? "{}" : "the values set before",
            _ => Convert.ToString(_value, CultureInfo.InvariantCulture) ?? "",
        };
    }

    /// <summary>Refuses unusable addresses and brings every number into its range.</summary>
    internal void Check()
    {
        CheckAddresses();
        requestTimeoutSeconds = (float)Clamped(nameof(requestTimeoutSeconds), requestTimeoutSeconds, 1, 120, 20);
        startupBudgetSeconds = (float)Clamped(nameof(startupBudgetSeconds), startupBudgetSeconds, 1, 60, 5);
        quitSendSeconds = (float)Clamped(nameof(quitSendSeconds), quitSendSeconds, 0, 10, 2);
        answerLimitBytes = (int)Clamped(nameof(answerLimitBytes), answerLimitBytes, 64 << 10, 64 << 20, 4 << 20);
    }

    private static double Clamped(string _name, double _value, double _min, double _max, double _default)
    {
        if (double.IsNaN(_value))
        {
            Debug.LogError(FormattableString.Invariant($"Tilva: setting {_name} is not a number; using {_default}"));
            return _default;
        }
        if (_value >= _min && _value <= _max) return _value;
        var used = Math.Clamp(_value, _min, _max);
        Debug.LogWarning(FormattableString.Invariant(
            $"Tilva: setting {_name} {_value} is outside {_min} to {_max}; using {used}"));
        return used;
    }

    /// <summary>Only web addresses a request may safely go to are used; anything else leaves that server unconfigured.</summary>
    internal void CheckAddresses()
    {
        urlDravio = CheckedAddress(nameof(urlDravio), urlDravio);
        urlSession = CheckedAddress(nameof(urlSession), urlSession);
        urlEvent = CheckedAddress(nameof(urlEvent), urlEvent);
        urlCrashReport = CheckedAddress(nameof(urlCrashReport), urlCrashReport);
        urlEvents = CheckedAddress(nameof(urlEvents), urlEvents);
        urlMirror = CheckedAddress(nameof(urlMirror), urlMirror);
        urlYourSite = CheckedAddress(nameof(urlYourSite), urlYourSite);
        supportEmail = CheckedEmail(supportEmail);
    }

    public const int M_ADDRESS_MAX = 2048;

    /// <summary>A plain mailbox ("name@domain"); it is only shown, never opened or passed to a program.</summary>
    private static string CheckedEmail(string value)
    {
        value = value.Trim();
        if (value.Length == 0) return "";
        var at = value.IndexOf('@');
        var plain = value.Length <= 254 && at > 0 && at == value.LastIndexOf('@') && value.IndexOf('.', at) > at + 1
            && !value.EndsWith('.') && value.All(c => c > ' ' && c < 0x7F && c is not ('<' or '>' or '"' or ',' or ';'));
        if (plain) return value;
        Debug.LogError("Tilva: setting supportEmail is not a plain e-mail address; no contact address is shown");
        return "";
    }

    private static string CheckedAddress(string name, string value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        var problem = AddressProblem(value);
        if (problem is null) return value.TrimEnd('/');
        Debug.LogError($"Tilva: setting {name} {problem}; that server stays unconfigured");
        return "";
    }

    /// <summary>
    /// Why an address is refused, or null. The access token travels in the query of every
    /// command, so plain http is only for this computer; a fragment or user info would send
    /// requests somewhere else than the address seems to say.
    /// </summary>
    private static string? AddressProblem(string value)
    {
        if (value.Length > M_ADDRESS_MAX) return $"is longer than {M_ADDRESS_MAX} characters";
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") || uri.Host.Length == 0)
            return "is not an http or https address";
        if (uri.Query.Length > 0 || value.Contains('?')) return "has a query; give the base address only";
        if (uri.Fragment.Length > 0 || value.Contains('#')) return "has a fragment (#); give the base address only";
        if (uri.UserInfo.Length > 0 || uri.Authority.Contains('@') || value.Split("//", 2)[^1].Split('/')[0].Contains('@'))
            return "has user info (@); give the base address only";
        if (uri.Scheme == "http" && !uri.IsLoopback) return "uses plain http for a host other than this computer; use https";
        return null;
    }
}
