using System.Collections;

namespace Tilva;

/// <summary>
/// The transport side of the request layer: sends at once, the session slot, the queue with one
/// request in flight and its 8.9 s retry, and the finishing step of each command. Every send is a
/// routine on the facade's object, so every answer is handled on the main thread.
/// </summary>
public abstract partial class NetBase
{
    public const int M_QUEUE_MAX = 232;
    public const float M_RETRY_DELAY = 8.9f;

    private static readonly HostLocal<string> ms_authToken_host = new(() => "");
    private static string ms_authToken { get => ms_authToken_host.Value; set => ms_authToken_host.Value = value; }
    private static readonly HostLocal<HashSet<string>> ms_offlineLogged_host = new(() => new());
    private static HashSet<string> ms_offlineLogged => ms_offlineLogged_host.Value;

    protected readonly MonoBehaviour m_routineHost;
    protected readonly List<NetInfo> ml_netOthers = new();
    private NetInfo? m_netSession;
    private NetInfo? m_netQueue;

    protected NetBase(MonoBehaviour _routineHost, string _authToken)
    {
        m_routineHost = _routineHost;
        ms_authToken = _authToken ?? "";
    }

    /// <summary>The authorisation suffix added to command addresses ("" until set).</summary>
    public static string _AUTH_TOKEN => ms_authToken;

    internal int _queueCount => ml_netOthers.Count;

    protected void Send(NetInfo _netInfo)
    {
        var command = _netInfo.me_netCommand;
        if (Commands.IsSentAtOnce(command))
        {
            m_routineHost.StartCoroutine(IESend(_netInfo, false));
            return;
        }
        if (command == Commands.E._SESSION_TIME)
        {
            m_netSession = _netInfo;
            m_routineHost.StartCoroutine(IESend(_netInfo, false));
            return;
        }
        if (ml_netOthers.Count > M_QUEUE_MAX) return;
        ml_netOthers.Add(_netInfo);
        if (m_netQueue is null && m_netSession is null) StartQueueHead(false);
    }

    private void StartQueueHead(bool _isDelay)
    {
        if (ml_netOthers.Count == 0) return;
        m_netQueue = ml_netOthers[0];
        m_routineHost.StartCoroutine(IESend(m_netQueue, _isDelay));
    }

    protected IEnumerator IESend(NetInfo _netInfo, bool _isDelay)
    {
        if (_isDelay) yield return new WaitForSeconds(M_RETRY_DELAY);
        if (_netInfo.me_netCommand == Commands.E._DRAVIO_INIT)
        {
            yield return IEConfiguration(_netInfo);
            yield break;
        }
        var transfer = NetTransport.PostForm(_netInfo.m_urlRequest, _netInfo.ml_postParams, Commands.IsGzip(_netInfo.me_netCommand));
        yield return new WaitForTask(transfer);
        var (isSuccess, text) = Read(_netInfo._logName, transfer.Result);
        Finish(_netInfo, isSuccess, text);
    }

    /// <summary>
    /// The configuration step: "/init", and the static mirror when "/init" failed, said nothing
    /// or has not answered within half the start-up budget. The first answer with something in
    /// it goes to the callback; when both fail it gets "". Each request keeps its own time limit,
    /// and the step always ends in its callback.
    /// </summary>
    private IEnumerator IEConfiguration(NetInfo _netInfo)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var hedge = TimeSpan.FromSeconds(TilvaSettings._current.startupBudgetSeconds / 2);
        Task<NetResult>? init = NetTransport.PostForm(_netInfo.m_urlRequest, _netInfo.ml_postParams, true);
        Task<NetResult>? mirror = null;
        var isMirrorAsked = false;
        var answer = "";
        while (init is not null || mirror is not null || !isMirrorAsked)
        {
            if (init is { IsCompleted: true })
            {
                answer = Read(_netInfo._logName, init.Result).Item2;
                init = null;
                if (answer.Length > 0) break;
            }
            if (mirror is { IsCompleted: true })
            {
                answer = Read(M_MIRROR_LOG_NAME, mirror.Result).Item2;
                mirror = null;
                if (answer.Length > 0) break;
            }
            if (!isMirrorAsked && (init is null || clock.Elapsed >= hedge))
            {
                isMirrorAsked = true;
                mirror = NetTransport.Get(MirrorUrl(), true);
                continue;
            }
            yield return null;
        }
        Deliver(_netInfo, answer);
    }

    public const string M_MIRROR_LOG_NAME = "mirror /stat/init";

    private static string MirrorUrl() => string.IsNullOrEmpty(BuildConfig._URL_MIRROR)
        ? ""
        : BuildConfig._URL_MIRROR + "/stat/init/" + StoreTypeNumber() + "/" + Uri.EscapeDataString(TilvaSettings._current.accountId);

    /// <summary>Hands an answer to its callback; a callback that throws is logged and does not end the routine that called it.</summary>
    private static void Deliver(NetInfo _netInfo, string _text)
    {
        try
        {
            _netInfo.mDL_onReceive?.Invoke(_text, _netInfo.m_objectExtra);
        }
        catch (Exception e)
        {
            Debug.LogError($"Tilva: the answer to {_netInfo._logName} could not be handled ({e.GetType().Name}: {e.Message})");
        }
    }

    /// <summary>Forgets the layer's static state (tests start each case afresh).</summary>
    internal static void ResetStatics()
    {
        ms_authToken = "";
        ms_offlineLogged.Clear();
    }

    /// <summary>
    /// The answer's text, or a failure. Being offline (no server configured) is the normal case
    /// and is said once per request kind, as information.
    /// </summary>
    private static (bool, string) Read(string _logName, NetResult _result)
    {
        if (_result.m_isSuccess) return (true, _result._text);
        if (_result.m_error != NetTransport.M_NO_SERVER) Debug.LogWarning($"Tilva: {_logName} failed: {_result.m_error}");
        else if (ms_offlineLogged.Add(_logName)) Debug.Log($"Tilva: {_logName}: {_result.m_error}; working offline");
        return (false, "");
    }

    private void Finish(NetInfo _netInfo, bool _isSuccess, string _text)
    {
        switch (_netInfo.me_netCommand)
        {
            case Commands.E._SESSION_TIME:
                if (ReferenceEquals(m_netSession, _netInfo)) m_netSession = null;
                if (_isSuccess && m_netQueue is null) StartQueueHead(false);
                break;
            case Commands.E._EVENT_INSTALL:
                if (_isSuccess && dbLocal._this is { } store) store._firstStart = true;
                break;
            case Commands.E._EVENT_ON_LOADED or Commands.E._EVENT_LOAD_FAILED or Commands.E._EVENT_SHOWING
                or Commands.E._EVENT_SHOW_ERROR or Commands.E._EVENT_CLICK or Commands.E._CRASH_REPORT:
                m_netQueue = null;
                if (!_isSuccess)
                {
                    StartQueueHead(true);
                    break;
                }
                if (ml_netOthers.Count > 0 && ReferenceEquals(ml_netOthers[0], _netInfo)) ml_netOthers.RemoveAt(0);
                StartQueueHead(false);
                break;
            default:
                Deliver(_netInfo, _isSuccess ? _text : "");
                break;
        }
    }

    protected static string StoreTypeNumber()
        => DevInfo._this?._STORE_TYPE ?? ((int)TilvaSettings._current.storeType).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
