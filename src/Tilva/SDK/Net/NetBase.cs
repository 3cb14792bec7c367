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
        var gzip = Commands.IsGzip(_netInfo.me_netCommand);
        var transfer = NetTransport.PostForm(_netInfo.m_urlRequest, _netInfo.ml_postParams, gzip ? "gzip" : "");
        yield return new WaitForTask(transfer);
        var (isSuccess, text) = Read(_netInfo, transfer.Result, gzip);
        if (_netInfo.me_netCommand == Commands.E._DRAVIO_INIT && (!isSuccess || text.Length == 0))
        {
            yield return IEReserve(_netInfo);
            yield break;
        }
        Finish(_netInfo, isSuccess, text);
    }

    /// <summary>The static mirror of the configuration, asked when "/init" failed or said nothing.</summary>
    private IEnumerator IEReserve(NetInfo _netInfo)
    {
        _netInfo.me_netCommand = Commands.E._DRAVIO_RESERVE;
        _netInfo.m_urlRequest = string.IsNullOrEmpty(BuildConfig._URL_MIRROR)
            ? ""
            : BuildConfig._URL_MIRROR + "/stat/init/" + StoreTypeNumber() + "/" + Uri.EscapeDataString(TilvaSettings._current.accountId);
        var transfer = NetTransport.Get(_netInfo.m_urlRequest, "gzip");
        yield return new WaitForTask(transfer);
        var (isSuccess, text) = Read(_netInfo, transfer.Result, true);
        _netInfo.mDL_onReceive?.Invoke(isSuccess ? text : "", _netInfo.m_objectExtra);
    }

    /// <summary>Forgets the layer's static state (tests start each case afresh).</summary>
    internal static void ResetStatics()
    {
        ms_authToken = "";
        ms_offlineLogged.Clear();
    }

    private static (bool, string) Read(NetInfo _netInfo, NetResult _result, bool _isGzip)
    {
        if (!_result.m_isSuccess)
        {
            if (_result.m_error != NetTransport.M_NO_SERVER || ms_offlineLogged.Add(_netInfo._logName))
                Debug.LogWarning($"Tilva: {_netInfo._logName} failed: {_result.m_error}");
            return (false, "");
        }
        return (true, _isGzip ? NetAnswer.Gunzip(_result.m_data, _netInfo._logName) : NetAnswer.Text(_result.m_data));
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
            case Commands.E._EVENTS:
                _netInfo.mDL_onReceive?.Invoke(_text, _isSuccess);
                break;
            default:
                _netInfo.mDL_onReceive?.Invoke(_isSuccess ? _text : "", _netInfo.m_objectExtra);
                break;
        }
    }

    protected static string StoreTypeNumber()
        => DevInfo._this?._STORE_TYPE ?? ((int)TilvaSettings._current.storeType).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
