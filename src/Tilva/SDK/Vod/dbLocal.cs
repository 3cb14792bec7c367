/*
 * Maps the SDK's settings to PlayerPrefs keys and supplies a default whenever a key is missing.
 * Create builds the single instance, and its constructor seeds the first-run values only while the
 * marker key is absent. Most setters go through SaveInt or SaveString, which write and flush in
 * one step. Reward availability is not stored but computed on each read from the stored limits and
 * ThreadTimer's Unix clock.
 */
namespace Tilva;

/// <summary>
/// The SDK's keys in the platform store, with their defaults and first-run values. Setters that
/// the server drives save at once; the client id and the first-start marker are saved with the store.
/// </summary>
public sealed class dbLocal : IdbLocal
{
    /// <summary>
    /// Changing this text makes the constructor seed again on existing installs, overwriting the
    /// session period, volume, rules and reward data there; the client id and first-start key would
    /// stay.
    /// </summary>
    public const string mk_marker = "tilva_dbLocal_6.1.1";
    public const string mk_isFirstStart = "mk_isFirstStart";
    public const string mk_clientID = "mk_clientID";
    public const string mk_sessionPeriod = "mk_sessionPeriod";
    public const string mk_videoVolume = "mk_videoVolume";
    public const string mk_domenUrlClick = "mk_domenUrlClick";
    public const string mk_domenUrlImage = "mk_domenUrlImage";
    public const string mk_domenUrlVideo = "mk_domenUrlVideo";
    /// <summary>
    /// A prefix, completed by TypeName: the banner rules are kept under "mk_scenarioRules_Banner".
    /// </summary>
    public const string mk_scenarioRules = "mk_scenarioRules_";
    public const string mk_rewardCountPerDayMax = "mk_rewardCountPerDayMax";
    public const string mk_rewardCountShowing24 = "mk_rewardCountShowing24";
    public const string mk_rewardNextShowAvailable = "mk_rewardNextShowAvailable";
    public const string mk_eventsWaiting = "mk_eventsWaiting";

    public const string M_RULES_BANNER = "{\"A\":0,\"R\":[{\"U\":0,\"A\":3,\"L\":-1,\"V\":0,\"S\":38,\"P\":2}]}";
    public const string M_RULES_INTERSTITIAL = "{\"A\":1,\"R\":[{\"U\":0,\"A\":3,\"L\":-1,\"V\":0,\"S\":3,\"P\":2}]}";
    public const string M_RULES_REWARD = "{\"A\":2,\"R\":[{\"U\":0,\"A\":3,\"L\":-1,\"V\":0,\"S\":30,\"P\":2}]}";

    public const int M_SESSION_PERIOD_MIN = 10;

    private static readonly HostLocal<IdbLocal?> mi_this_host = new();
    private static IdbLocal? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    public static IdbLocal? _this => mi_this;

    private dbLocal()
    {
        if (PlayerPrefs.HasKey(mk_marker)) return;
        // SetInt does not flush by itself; the session period setter that follows saves the marker
        // along with its own value.
        PlayerPrefs.SetInt(mk_marker, 0);
        // 13 is above the minimum of 10, so it is stored unchanged.
        _sessionPeriod = 13;
        _videoVolume = 21;
        SetScenarioRules(EAdUnitType.E._BANNER, M_RULES_BANNER);
        SetScenarioRules(EAdUnitType.E._INTERSTITIAL, M_RULES_INTERSTITIAL);
        SetScenarioRules(EAdUnitType.E._REWARD, M_RULES_REWARD);
        // The limit of -1 means no daily limit, so _isRewardAvailable returns true without looking
        // at the other two numbers.
        SetRewardData(-1, 55, 0);
    }

    /// <summary>Creates the store once; the first run writes the first-run values.</summary>
    public static IdbLocal Create() => mi_this ??= new dbLocal();

    public bool _firstStart
    {
        get => !PlayerPrefs.HasKey(mk_isFirstStart);
        // The assigned value is ignored: any assignment creates the key, and from then on the
        // getter returns false, because it tests only whether the key exists.
        set => PlayerPrefs.SetInt(mk_isFirstStart, 0);
    }

    public string _clientID
    {
        get => PlayerPrefs.GetString(mk_clientID, "");
        set => PlayerPrefs.SetString(mk_clientID, value);
    }

    public int _sessionPeriod
    {
        get => PlayerPrefs.GetInt(mk_sessionPeriod, M_SESSION_PERIOD_MIN);
        // Raises small values to the minimum: 4 is stored as 10, while 25 stays 25. The getter
        // does not clamp, so this setter is what keeps the range.
        set => SaveInt(mk_sessionPeriod, value <= M_SESSION_PERIOD_MIN ? M_SESSION_PERIOD_MIN : value);
    }

    public int _videoVolume
    {
        get => PlayerPrefs.GetInt(mk_videoVolume, 21);
        set => SaveInt(mk_videoVolume, value);
    }

    public string _domenUrlClick
    {
        get => PlayerPrefs.GetString(mk_domenUrlClick, "");
        set => SaveString(mk_domenUrlClick, value);
    }

    public string _domenUrlImage
    {
        get => PlayerPrefs.GetString(mk_domenUrlImage, "");
        set => SaveString(mk_domenUrlImage, value);
    }

    public string _domenUrlVideo
    {
        get => PlayerPrefs.GetString(mk_domenUrlVideo, "");
        set => SaveString(mk_domenUrlVideo, value);
    }

    /// <summary>Analytics events that an earlier run could not send, oldest first (a JSON list of event texts).</summary>
    public IReadOnlyList<string> _eventsWaiting
    {
        get
        {
            var text = PlayerPrefs.GetString(mk_eventsWaiting, "");
            if (text.Length == 0) return Array.Empty<string>();
            var (events, error) = ConfigurationAnswer.Parse<List<string>>(text);
            // Unreadable text is only logged here; the key keeps it until the setter next replaces
            // or deletes it.
            if (events is null) Debug.LogWarning($"Tilva: the analytics events kept from an earlier run could not be read ({error}); they are dropped");
            // Null and empty entries are filtered out, so callers get a list, possibly empty, of
            // non-empty texts.
            return events?.Where(e => !string.IsNullOrEmpty(e)).ToArray() ?? Array.Empty<string>();
        }
        set
        {
            if (value.Count == 0)
            {
                // Clearing a queue that is already empty returns here and avoids a needless flush.
                if (!PlayerPrefs.HasKey(mk_eventsWaiting)) return;
                PlayerPrefs.DeleteKey(mk_eventsWaiting);
                PlayerPrefs.Save();
                return;
            }
            SaveString(mk_eventsWaiting, System.Text.Json.JsonSerializer.Serialize(value));
        }
    }

    /// <summary>
    /// Returns "" for a type whose rules were never stored; the constructor seeds just banner,
    /// interstitial and reward.
    /// </summary>
    public string GetScenarioRules(EAdUnitType.E _eAdUnitType)
        => PlayerPrefs.GetString(mk_scenarioRules + TypeName(_eAdUnitType), "");

    public void SetScenarioRules(EAdUnitType.E _eAdUnitType, string _rules)
    {
        // An empty rule text is ignored, so the rules stored earlier stay in force and cannot be
        // erased through this method.
        if (string.IsNullOrEmpty(_rules)) return;
        SaveString(mk_scenarioRules + TypeName(_eAdUnitType), _rules);
    }

    public void SetRewardData(int _countPerDayMax, int _rewardCountShowing24, int _rewardNextShowAvailable)
    {
        PlayerPrefs.SetInt(mk_rewardCountPerDayMax, _countPerDayMax);
        PlayerPrefs.SetInt(mk_rewardCountShowing24, _rewardCountShowing24);
        PlayerPrefs.SetInt(mk_rewardNextShowAvailable, _rewardNextShowAvailable);
        // One flush after the three writes stores the numbers together.
        PlayerPrefs.Save();
    }

    public bool _isRewardAvailable
    {
        get
        {
            var max = PlayerPrefs.GetInt(mk_rewardCountPerDayMax, -1);
            // A negative limit switches off both the count check and the time check below; a
            // missing key reads as -1 and gives the same result.
            if (max < 0) return true;
            return PlayerPrefs.GetInt(mk_rewardCountShowing24, 0) < max && _isRewardTimeOk >= 0;
        }
    }

    public int _isRewardTimeOk
        => PlayerPrefs.GetInt(mk_rewardNextShowAvailable, 0) - ThreadTimer.GetUnixTimeStampSeconds();

    /// <summary>The ad-unit type's name as the rule keys use it ("Banner", "Interstitial", "Reward").</summary>
    public static string TypeName(EAdUnitType.E _eAdUnitType) => _eAdUnitType switch
    {
        EAdUnitType.E._BANNER => "Banner",
        EAdUnitType.E._INTERSTITIAL => "Interstitial",
        EAdUnitType.E._REWARD => "Reward",
        EAdUnitType.E._GAME_TOP => "GameTop",
        EAdUnitType.E._GAME_LIST => "GameList",
        EAdUnitType.E._SELECT => "Select",
        _ => "Error",
    };

    /// <summary>Forgets the singleton (tests start each case from a fresh store).</summary>
    internal static void Reset() => mi_this = null;

    private static void SaveInt(string _key, int _value)
    {
        PlayerPrefs.SetInt(_key, _value);
        PlayerPrefs.Save();
    }

    private static void SaveString(string _key, string _value)
    {
        PlayerPrefs.SetString(_key, _value);
        PlayerPrefs.Save();
    }
}
