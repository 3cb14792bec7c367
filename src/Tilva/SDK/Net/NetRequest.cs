/*
 * Turns each SDK call into a form and passes it to the inherited Send, which picks the session
 * slot, the queue or an immediate send. Create makes the one instance and must run before the
 * instance properties return anything. Every form starts from DefaultFields; ScenarioFields and
 * EventFields add what their groups share, and the public methods append their own fields last.
 * Only the two scenario requests take a callback, while the other outcomes are handled in
 * NetBase.Finish.
 */
using System.Globalization;

namespace Tilva;

/// <summary>Builds each command's form, in the order the servers read it, and hands it to the transport.</summary>
public sealed class NetRequest : NetBase, INetRequest
{
    private static readonly HostLocal<NetRequest?> mi_this_host = new();
    private static NetRequest? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    /// <summary>
    /// The base constructor stores the token statically, so it is in place before any NetInfo
    /// builds its address from it.
    /// </summary>
    private NetRequest(MonoBehaviour _routineHost, string _authToken) : base(_routineHost, _authToken) { }

    public static INetRequest? _this => mi_this;

    internal static NetRequest? _instance => mi_this;

    /// <summary>
    /// Only the first call builds an instance; later calls return that one and ignore both
    /// arguments, so a new token needs Reset first.
    /// </summary>
    public static INetRequest Create(MonoBehaviour _routineHost, string _authToken) => mi_this ??= new NetRequest(_routineHost, _authToken);

    /// <summary>The authorisation suffix: account id and token, escaped so they cannot change the address.</summary>
    public static string AuthSuffix(string _accountId, string _token)
        => "?id=" + Uri.EscapeDataString(_accountId ?? "") + "&token=" + Uri.EscapeDataString(_token ?? "");

    /// <summary>
    /// Read afresh at each use and may be null; text fields are then left out of the form, while
    /// numbers with a fallback are sent as "0".
    /// </summary>
    private static IDevInfo? Dev => DevInfo._this;

    private static string Number(int _value) => _value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Engine time since start in microseconds.</summary>
    private static long TimeMicro() => (long)(Time.time * 1_000_000d);

    /// <summary>
    /// The store type still has a value without device info, because StoreTypeNumber falls back to
    /// the settings.
    /// </summary>
    protected override NetForm DefaultFields() => new NetForm()
        .Add(Keys._PACKAGE_NAME, Dev?._PACKAGE_NAME)
        .Add(Keys._CLIENT_ID, Dev?._CLIENT_ID)
        .Add(Keys._CLIENT_TYPE, Dev?._CLIENT_TYPE ?? 0)
        .Add(Keys._STORE_TYPE, StoreTypeNumber());

    /// <summary>
    /// The unit type travels twice: as a form field and as the extra object, which comes back to
    /// the callback with the answer. The callback gets "" when both the server and the mirror fail.
    /// </summary>
    public void DravioInit(DL_OnReceive? _onReceive, EAdUnitType.E _eAdUnitType, string _eAdUnitTypeList, bool _isQueueReset)
    {
        var form = ScenarioFields(_eAdUnitType, _isQueueReset).Add(Keys._AD_TYPE_LIST, _eAdUnitTypeList);
        Send(new NetInfo(_onReceive, _eAdUnitType, form, Commands.E._DRAVIO_INIT, BuildConfig._URL_DRAVIO, true));
    }

    public void DravioScenarioGet(DL_OnReceive? _onReceive, EAdUnitType.E _eAdUnitType, bool _isQueueReset)
    {
        var form = ScenarioFields(_eAdUnitType, _isQueueReset);
        Send(new NetInfo(_onReceive, _eAdUnitType, form, Commands.E._DRAVIO_SCENARIO_GET, BuildConfig._URL_DRAVIO, true));
    }

    /// <summary>
    /// Flags go out as "1" or "0" because NetForm drops empty values, so a false flag still reaches
    /// the server.
    /// </summary>
    private NetForm ScenarioFields(EAdUnitType.E _eAdUnitType, bool _isQueueReset)
    {
        var form = DefaultFields()
            .Add(Keys._TEST, TilvaSettings._current.isTesting ? "1" : "0")
            .Add(Keys._SDK_VERSION_CODE, TilvaCenter.M_SDK_VERSION_FULL)
            .Add(Keys._BUNDLE_CODE, Dev?._BUNDLE_CODE)
            .Add(Keys._SCREEN_HEIGHT, Screen.height)
            .Add(Keys._SCREEN_WIDTH, Screen.width)
            .Add(Keys._SCREEN_ORIENTATION, Dev?._SCREEN_ORIENTATION ?? 0)
            .Add(Keys._DEVICE_LANGUAGE, Dev?._DEVICE_LANGUAGE)
            .Add(Keys._OPERATING_SYSTEM_VERSION, Dev?._OPERATING_SYSTEM_VERSION)
            .Add(Keys._MAKE, Dev?._MAKE)
            .Add(Keys._MODEL, Dev?._MODEL)
            .Add(Keys._AD_TYPE_ID, (int)_eAdUnitType)
            .Add(Keys._QUEUE_RESET, _isQueueReset ? "1" : "0");
        // Year of birth and gender are added only when a rating is known and is not the children's
        // one; without a DadidAza instance both stay out.
        if (DadidAza._instance?._contentRating is { } rating && rating != EContentRating._CHILDREN)
            form.Add(Keys._YOB, Dev?._YOB ?? 0).Add(Keys._GENDER, Dev?._GENDER);
        return form;
    }

    /// <summary>
    /// An empty referrer only drops its own field; the install event is still sent, and its success
    /// sets _firstStart in the local store.
    /// </summary>
    public void OnInstallRefferer(string _installRefferer)
    {
        var form = DefaultFields()
            .Add(Keys._SDK_VERSION_CODE, TilvaCenter.M_SDK_VERSION_FULL)
            .Add(Keys._UTM_RAW, _installRefferer);
        Send(new NetInfo(null, null, form, Commands.E._EVENT_INSTALL, BuildConfig._URL_EVENT, true));
    }

    /// <summary>
    /// When this succeeds and no queued request is in flight, Finish starts the waiting queue.
    /// </summary>
    public void SendSessionTime(int _sessionTime)
    {
        var form = DefaultFields()
            .Add(Keys._OPERATING_SYSTEM_VERSION, Dev?._OPERATING_SYSTEM_VERSION)
            .Add(Keys._BUNDLE_CODE, Dev?._BUNDLE_CODE)
            .Add(Keys._SESSION_TIME, _sessionTime)
            .Add(Keys._SDK_VERSION_CODE, TilvaCenter.M_SDK_VERSION_FULL);
        Send(new NetInfo(null, null, form, Commands.E._SESSION_TIME, BuildConfig._URL_SESSION, true));
    }

    /// <summary>
    /// The time is taken when the event is built, so an event that waits in the queue or is retried
    /// after 8.9 s keeps its first time.
    /// </summary>
    private NetForm EventFields(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, EAdUnitType.E _eAdUnitType)
        => DefaultFields()
            .Add(Keys._AD_NETWORK_ID, (int)_eAdNetworkType)
            .Add(Keys._AD_PRICE_LEVEL, _adPriceLevel)
            .Add(Keys._TILVA_AD_ID, _tilvaAdId)
            .Add(Keys._BUNDLE_CODE, Dev?._BUNDLE_CODE)
            .Add(Keys._AD_TYPE_ID, (int)_eAdUnitType)
            .Add(Keys._TIME, TimeMicro())
            .Add(Keys._SDK_VERSION_CODE, TilvaCenter.M_SDK_VERSION_FULL);

    private void SendEvent(NetForm _form, Commands.E _command)
        => Send(new NetInfo(null, null, _form, _command, BuildConfig._URL_EVENT, true));

    public void SendEventLoaded(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, EAdUnitType.E _eAdUnitType)
        => SendEvent(EventFields(_eAdNetworkType, _adPriceLevel, _tilvaAdId, _eAdUnitType), Commands.E._EVENT_ON_LOADED);

    public void SendEventLoadFailed(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, EAdUnitType.E _eAdUnitType, int _errorType)
        => SendEvent(EventFields(_eAdNetworkType, _adPriceLevel, _tilvaAdId, _eAdUnitType).Add(Keys._ERROR_TYPE_INT, _errorType), Commands.E._EVENT_LOAD_FAILED);

    public void SendEventShowing(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, EAdUnitType.E _eAdUnitType, int _idRule)
        => SendEvent(EventFields(_eAdNetworkType, _adPriceLevel, _tilvaAdId, _eAdUnitType).Add(Keys._ID_RULE, _idRule), Commands.E._EVENT_SHOWING);

    public void SendEventShowingError(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, EAdUnitType.E _eAdUnitType, string _error)
        => SendEvent(EventFields(_eAdNetworkType, _adPriceLevel, _tilvaAdId, _eAdUnitType).Add(Keys._ERROR, _error), Commands.E._EVENT_SHOW_ERROR);

    public void SendEventClick(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, EAdUnitType.E _eAdUnitType, int _idRule)
        => SendEvent(EventFields(_eAdNetworkType, _adPriceLevel, _tilvaAdId, _eAdUnitType).Add(Keys._ID_RULE, _idRule), Commands.E._EVENT_CLICK);

    /// <summary>
    /// The unit type is fixed to rewarded. Finish does not retry this command after a failure,
    /// unlike the load, show and click events.
    /// </summary>
    public void SendEventRewarded(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, int _idRule, bool _isIgnoreReward)
        => SendEvent(EventFields(_eAdNetworkType, _adPriceLevel, _tilvaAdId, EAdUnitType.E._REWARD)
            .Add(Keys._ID_RULE, _idRule)
            .Add(Keys._IGNORE_REWARD, _isIgnoreReward ? "1" : "0"), Commands.E._EVENT_REWARD);

    public override void CrashError(string _className, string _methodName, string _code, string _messageCodeError)
        => Crash(_className, _methodName, "???", _code, _messageCodeError);

    public void CrashWarn(string _className, string _methodName, string _code, string _messageCodeError)
        => Crash(_className, _methodName, "!!!", _code, _messageCodeError);

    /// <summary>
    /// Errors and warnings share this path and differ only in the marker that ends the details, as
    /// in "U_SDK: Shop: Buy: ???".
    /// </summary>
    private void Crash(string _className, string _methodName, string _marker, string _code, string _message)
    {
        Debug.LogError($"Tilva: {_className}: {_methodName}: {_code}: {_message}");
        // Same limit as in Send: with 233 requests waiting the report is dropped before its form
        // is built, but the log line above is already written.
        if (ml_netOthers.Count > M_QUEUE_MAX) return;
        var details = "U_SDK: " + _className + ": " + _methodName + ": " + _marker;
        // Code "E1" with message "lost" gives "E1: lost"; an empty code gives just "lost".
        var error = _code + (string.IsNullOrEmpty(_code) ? "" : ": ") + _message;
        SendCrashReport(details, error);
    }

    /// <summary>
    /// Each "&amp;" in the error text becomes "$", while the details go unchanged. The address has
    /// no "/api" part here, unlike the other commands.
    /// </summary>
    public void SendCrashReport(string _crashDetails, string _error)
    {
        var form = DefaultFields()
            .Add(Keys._SDK_VERSION_CODE, TilvaCenter.M_SDK_VERSION_FULL)
            .Add(Keys._OPERATING_SYSTEM_VERSION, Dev?._OPERATING_SYSTEM_VERSION)
            .Add(Keys._MAKE, Dev?._MAKE)
            .Add(Keys._MODEL, Dev?._MODEL)
            .Add(Keys._BUNDLE_CODE, Dev?._BUNDLE_CODE)
            .Add(Keys._CRASH_DETAILS, _crashDetails)
            .Add(Keys._CRASH_REPORT, (_error ?? "").Replace("&", "$", StringComparison.Ordinal))
            .Add(Keys._TIME, TimeMicro());
        Send(new NetInfo(null, null, form, Commands.E._CRASH_REPORT, BuildConfig._URL_CRASH_REPORT, false));
    }

    /// <summary>
    /// The queue belongs to the instance, so the next Create starts with an empty one and stores
    /// its own token.
    /// </summary>
    internal static void Reset() => mi_this = null;
}
