using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tilva;

/// <summary>
/// The values the SDK's template is set up with and the servers it talks to. Read from the
/// settings file shipped beside the app, then a file given with --config, then the environment;
/// each later source overrides the keys it names. The shipped values configure no server.
/// </summary>
public sealed class TilvaSettings
{
    public const string M_FILE_NAME = "tilva.settings.json";

    private static readonly HostLocal<TilvaSettings?> mi_current_host = new();
    private static TilvaSettings? mi_current { get => mi_current_host.Value; set => mi_current_host.Value = value; }

    public string eventsUID { get; set; } = "";
    public string developerName { get; set; } = "";
    public string urlYourSite { get; set; } = "";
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
    public float requestTimeoutSeconds { get; set; } = 20f;

    /// <summary>The settings in force; the shipped file when nothing was loaded.</summary>
    public static TilvaSettings _current => mi_current ??= Load(null);

    /// <summary>Makes these settings the ones the SDK is created with.</summary>
    public static void Use(TilvaSettings _settings) => mi_current = _settings;

    /// <summary>Loads the shipped file, the optional config file and the environment, and puts them in force.</summary>
    public static TilvaSettings Load(string? configPath)
    {
        var merged = new JsonObject();
        Overlay(merged, Path.Combine(AppContext.BaseDirectory, M_FILE_NAME), mustExist: false);
        if (!string.IsNullOrEmpty(configPath)) Overlay(merged, configPath, mustExist: true);
        var settings = Read(merged);
        TilvaSettingsEnvironment.Apply(settings, Environment.GetEnvironmentVariable);
        settings.CheckAddresses();
        mi_current = settings;
        return settings;
    }

    private static void Overlay(JsonObject merged, string path, bool mustExist)
    {
        if (!File.Exists(path))
        {
            if (mustExist) Debug.LogError($"Tilva: settings file {path} was not found; using the other settings");
            return;
        }
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject file)
            {
                Debug.LogError($"Tilva: settings file {path} is not a JSON object; ignored");
                return;
            }
            foreach (var (key, value) in file.ToArray())
            {
                file.Remove(key);
                merged[key] = value;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Tilva: settings file {path} could not be read ({e.Message}); ignored");
        }
    }

    private static TilvaSettings Read(JsonObject merged)
    {
        try
        {
            return merged.Deserialize<TilvaSettings>(TilvaJson.M_OPTIONS) ?? new TilvaSettings();
        }
        catch (JsonException e)
        {
            Debug.LogError($"Tilva: settings hold a value of the wrong type ({e.Message}); using the shipped defaults");
            return new TilvaSettings();
        }
    }

    /// <summary>Only web addresses are used; anything else leaves that server unconfigured.</summary>
    internal void CheckAddresses()
    {
        urlDravio = CheckedAddress(nameof(urlDravio), urlDravio);
        urlSession = CheckedAddress(nameof(urlSession), urlSession);
        urlEvent = CheckedAddress(nameof(urlEvent), urlEvent);
        urlCrashReport = CheckedAddress(nameof(urlCrashReport), urlCrashReport);
        urlEvents = CheckedAddress(nameof(urlEvents), urlEvents);
        urlMirror = CheckedAddress(nameof(urlMirror), urlMirror);
        urlYourSite = CheckedAddress(nameof(urlYourSite), urlYourSite);
        if (requestTimeoutSeconds > 0) return;
        Debug.LogError($"Tilva: requestTimeoutSeconds must be above 0; using 20");
        requestTimeoutSeconds = 20f;
    }

    private static string CheckedAddress(string name, string value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        if (Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Query.Length == 0)
            return value.TrimEnd('/');
        Debug.LogError($"Tilva: setting {name} is not an http or https address without a query; that server stays unconfigured");
        return "";
    }
}
