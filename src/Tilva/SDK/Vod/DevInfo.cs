/*
 * Holds one device record per host, built in two steps. Create fixes the package name and store
 * type, then OnCreate fills in the client id, client type, system version and bundle code. Between
 * the two steps the record can already be read, but those four still have their initial values.
 * Language, screen size and orientation are not stored: they are asked of the engine at each read,
 * so two reads can differ.
 */
namespace Tilva;

/// <summary>The device record: set once at start-up, filled by the plugin's answer, read by every command.</summary>
public sealed class DevInfo : IDevInfo, IDevInfoW
{
    private static readonly HostLocal<DevInfo?> mi_this_host = new();
    private static DevInfo? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    private readonly string m_packageName;
    private readonly string m_storeType;
    private readonly string m_gender = "O";
    private readonly int m_yob = 0;
    private int m_clientType;
    private string m_clientId = "";
    private string m_operating_system_version = "-987";
    private string m_bundle_code = "";

    private DevInfo(string _packageName, EStoreType _eStoreType)
    {
        m_packageName = _packageName ?? "";
        // The store type is kept as the enum's number in text, not its name; the invariant culture
        // keeps the digits the same on every device.
        m_storeType = ((int)_eStoreType).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static IDevInfo? _this => mi_this;

    /// <summary>
    /// The same object as _this, seen through its writing interface; null until Create has run.
    /// </summary>
    public static IDevInfoW? _thisW => mi_this;

    /// <summary>Creates the record once; later calls keep the first.</summary>
    public static void Create(string _packageName, EStoreType _eStoreType) => mi_this ??= new DevInfo(_packageName, _eStoreType);

    public string _PACKAGE_NAME => m_packageName;
    public string _STORE_TYPE => m_storeType;
    public string _GENDER => m_gender;
    public int _YOB => m_yob;
    public int _CLIENT_TYPE => m_clientType;
    public string _CLIENT_ID => m_clientId;
    public string _OPERATING_SYSTEM_VERSION => m_operating_system_version;
    public string _MAKE => DeviceModel.Make;
    public string _MODEL => DeviceModel.Name;
    public string _BUNDLE_CODE => m_bundle_code;
    /// <summary>
    /// A system language missing from the LanguageCode table is reported as "EN", and both Chinese
    /// scripts give "ZH".
    /// </summary>
    public string _DEVICE_LANGUAGE => LanguageCode(Application.systemLanguage);
    /// <summary>
    /// Only Portrait gives 1; any other orientation value, upside-down portrait included, gives 3.
    /// </summary>
    public int _SCREEN_ORIENTATION => Screen.orientation == ScreenOrientation.Portrait ? 1 : 3;
    public int _SCREEN_HEIGHT => Screen.height;
    public int _SCREEN_WIDTH => Screen.width;

    public void OnCreate(int _clientType, string _clientId, string _operating_system_version, string _bundle_code)
    {
        var store = dbLocal._this;
        // A non-empty id is also saved to the store, so that a later start whose plugin answer has
        // no id can take it from there.
        if (!string.IsNullOrEmpty(_clientId))
        {
            if (store is not null) store._clientID = _clientId;
            m_clientId = _clientId;
        }
        else
        {
            // Without a new id the stored one is used. If there is no store, or it holds none, the
            // id stays "" and error 401 is reported, but the remaining fields are still filled.
            m_clientId = store?._clientID ?? "";
            if (m_clientId.Length == 0) NetRequest._this?.CrashError("DevInfo", "OnCreate", "401", "_clientId.Length = 0");
        }
        m_clientType = _clientType;
        m_operating_system_version = _operating_system_version ?? "";
        m_bundle_code = _bundle_code ?? "";
    }

    /// <summary>The two-letter code the server knows for a system language.</summary>
    public static string LanguageCode(SystemLanguage _language) => _language switch
    {
        SystemLanguage.Afrikaans => "AF",
        SystemLanguage.Arabic => "AR",
        SystemLanguage.Belarusian => "BE",
        SystemLanguage.Bulgarian => "BG",
        SystemLanguage.Czech => "CZ",
        SystemLanguage.Danish => "DK",
        SystemLanguage.Dutch => "NL",
        SystemLanguage.English => "EN",
        SystemLanguage.Estonian => "EE",
        SystemLanguage.Finnish => "FI",
        SystemLanguage.French => "FR",
        SystemLanguage.German => "DE",
        SystemLanguage.Greek => "GR",
        SystemLanguage.Hebrew => "HE",
        SystemLanguage.Hungarian => "HU",
        SystemLanguage.Indonesian => "ID",
        SystemLanguage.Italian => "IT",
        SystemLanguage.Japanese => "JP",
        SystemLanguage.Korean => "KO",
        SystemLanguage.Latvian => "LV",
        SystemLanguage.Norwegian => "NO",
        SystemLanguage.Polish => "PL",
        SystemLanguage.Portuguese => "PT",
        SystemLanguage.Romanian => "RO",
        SystemLanguage.Russian => "RU",
        SystemLanguage.SerboCroatian => "HR",
        SystemLanguage.Slovak => "SK",
        SystemLanguage.Slovenian => "SL",
        SystemLanguage.Spanish => "ES",
        SystemLanguage.Swedish => "SV",
        SystemLanguage.Thai => "TH",
        SystemLanguage.Turkish => "TR",
        SystemLanguage.Ukrainian => "UA",
        SystemLanguage.Vietnamese => "VI",
        SystemLanguage.ChineseSimplified => "ZH",
        SystemLanguage.ChineseTraditional => "ZH",
        _ => "EN",
    };

    /// <summary>
    /// After this _this is null, and the next Create builds a fresh record instead of keeping the
    /// old one.
    /// </summary>
    internal static void Reset() => mi_this = null;
}
