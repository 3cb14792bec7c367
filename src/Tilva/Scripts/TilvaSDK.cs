/*
 * Passes SDK calls to a plugin client and routes the client's answers back to the SDK's other
 * singletons. Create makes the one instance, which gives itself to the client as the receiver of
 * answers. The client id answer drives start-up: it fills DevInfo, starts TilvaCenter and then may
 * ask for the install referrer. Network answers end in Dravio, whether they come from the plugin
 * or are decided here. The camera callback is the only request state kept between a call and its
 * answer.
 */
namespace Tilva;

/// <summary>
/// The bridge to the platform plugin. Calls go to the plugin client; its answers arrive on the
/// plugin's threads and are moved onto the main-thread queue before the SDK touches them.
/// </summary>
public sealed class TilvaSDK : ITilvaSDK, IOnTilvaSDK
{
    private static readonly HostLocal<TilvaSDK?> mi_this_host = new();
    private static TilvaSDK? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    /// <summary>Makes the plugin client; tests put a scripted plugin here.</summary>
    private static readonly HostLocal<Func<IOnTilvaSDK, bool, int, IClient>> ms_clientFactory_host = new(() => (onClient, isTesting, rating) => new ClientDesktop(onClient, isTesting, rating));
    internal static Func<IOnTilvaSDK, bool, int, IClient> ms_clientFactory { get => ms_clientFactory_host.Value; set => ms_clientFactory_host.Value = value; }

    private readonly IClient mi_clientAds;
    private readonly MainThreadQueue m_mainThread;
    private DL_OnButtonResponce? mDL_onButtonResponce_CheckPermissionCamera;

    private TilvaSDK()
    {
        // Set before the client is made, because the client receives this object and its answers
        // need the queue.
        m_mainThread = MainThread.Queue;
        var ads = DadidAza._instance;
        // Reads DadidAza as it is now; without an instance the client starts with testing off and
        // the children's rating.
        mi_clientAds = ms_clientFactory(this, ads?.m_isTesting ?? false, (int)(ads?._contentRating ?? EContentRating._CHILDREN));
    }

    public static ITilvaSDK? _this => mi_this;

    /// <summary>
    /// Returns the existing instance until Reset clears it, so the client factory runs once per
    /// instance.
    /// </summary>
    public static ITilvaSDK Create() => mi_this ??= new TilvaSDK();

    public void GetClientID() => mi_clientAds.GetClientID();

    public void ChangeOrientation(int _screenOrientation) => mi_clientAds.ChangeOrientation(_screenOrientation);

    public void SetContentRating(int _contentRating)
    {
        mi_clientAds.SetContentRating(_contentRating);
        if (DadidAza._instance is { } ads) ads._contentRating = (EContentRating)_contentRating;
    }

    /// <summary>Networks that need no plugin answer at once; the others ask the plugin.</summary>
    public void AddNetworkInit(EAdNetworkType.E _eAdNetworkType)
    {
        var number = (int)_eAdNetworkType;
        // Numbers outside 0 to 9 get no answer at all, neither here nor from the plugin.
        if (number is < 0 or > 9) return;
        // Without a DadidAza instance this is false, so the store counts as not Huawei.
        var isHuawei = DadidAza._instance?._storeType == EStoreType._HUAWEI;
        // Networks 0, 1, 2 and 9 are accepted and 3 on Huawei or 6 elsewhere refused, all before
        // this method returns. The plugin is asked for 4, 5, 7 and 8, for 3 off Huawei and for 6
        // on Huawei.
        if (number is 0 or 1 or 2 or 9)
            OnAddNetworkInitMain(number, true, "");
        else if ((number == 3 && isHuawei) || (number == 6 && !isHuawei))
            OnAddNetworkInitMain(number, false, "");
        else
            mi_clientAds.AddNetworkInit(number, DadidAza._instance?.GetNetworkAppId(_eAdNetworkType) ?? "");
    }

    /// <summary>
    /// Turns the plugin's height into a share of the screen height; the lower bound of 1 prevents a
    /// division by zero.
    /// </summary>
    public float BannerGetHeight() => mi_clientAds.BannerGetHeight() / Math.Max(1, Screen.height);

    public float BannerGetHeightExtra(EGravity _eGravity) => mi_clientAds.BannerGetHeightExtra((int)_eGravity) / Math.Max(1, Screen.height);

    public void SharedLink(string _title, string _link) => mi_clientAds.SharedLink(_title, _link);

    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType) => mi_clientAds.SharedImage(_titleOrUrl, _imageName, _imageType);

    /// <summary>One camera request at a time; a second one while the first is unanswered is ignored.</summary>
    public void CheckPermissionCamera(DL_OnButtonResponce? _onButtonResponce)
    {
        if (mDL_onButtonResponce_CheckPermissionCamera is not null) return;
        // The field doubles as the "request pending" mark, so a null callback is replaced by an
        // empty one. It is set before the plugin is called, so that even an immediate answer finds
        // it.
        mDL_onButtonResponce_CheckPermissionCamera = _onButtonResponce ?? (_ => { });
        mi_clientAds.CheckPermissionCamera();
    }

    public void AppQuit()
    {
        // The session is ended first, while the plugin and the application are still running.
        TilvaCenter.EndSession();
        mi_clientAds.AppQuit();
        Application.Quit();
    }

    /// <summary>Asks for the install referrer on the first start only.</summary>
    private void GetInstallRefferer()
    {
        // With no dbLocal instance the pattern fails too, and nothing is asked.
        if (dbLocal._this is not { _firstStart: true }) return;
        mi_clientAds.GetInstallRefferer((int)(DadidAza._instance?._storeType ?? EStoreType._GOOGLE_PLAY));
    }

    // ---- the plugin's answers, from any thread ----

    public void OnGetClientID(int _clientType, string _clientId, string _operating_system_version, string _bundle_code)
        => m_mainThread.Enqueue(() =>
        {
            // The device details must be in place before Starting runs. All three steps share one
            // queue entry, so no other queued work comes between them.
            DevInfo._thisW?.OnCreate(_clientType, _clientId, _operating_system_version, _bundle_code);
            TilvaCenter.Starting();
            GetInstallRefferer();
        });

    public void OnGetInstallRefferer(string _installRefferer)
        => m_mainThread.Enqueue(() => NetRequest._this?.OnInstallRefferer(_installRefferer ?? ""));

    public void OnChangeOrientation(int _screenOrientation) => TilvaViews._this?.ChangeOrientation(_screenOrientation);

    public void OnAddNetworkInit(int _adNetworkType, bool _isPermissionReceived, string _messageError)
        => m_mainThread.Enqueue(() => OnAddNetworkInitMain(_adNetworkType, _isPermissionReceived, _messageError));

    public void OnCheckPermissionCamera(int _buttonResponse)
        => m_mainThread.Enqueue(() =>
        {
            var onButtonResponce = mDL_onButtonResponce_CheckPermissionCamera;
            // Cleared before the callback runs, so the callback may itself start a new camera
            // request. An answer with no request pending finds null and does nothing.
            mDL_onButtonResponce_CheckPermissionCamera = null;
            onButtonResponce?.Invoke((EButtonResponse)_buttonResponse);
        });

    public void OnCrashReport(string _crashDetails, string _messageError)
        => m_mainThread.Enqueue(() => NetRequest._this?.SendCrashReport(_crashDetails ?? "", _messageError ?? ""));

    /// <summary>
    /// A message only adds a warning report, with a text such as the network's name followed by "=
    /// False"; Dravio gets the result either way.
    /// </summary>
    private static void OnAddNetworkInitMain(int _adNetworkType, bool _isPermissionReceived, string _messageError)
    {
        if (!string.IsNullOrEmpty(_messageError))
            NetRequest._this?.CrashWarn("TilvaSDK", "OnAddNetworkInit",
                (EAdNetworkType.E)_adNetworkType + "= " + (_isPermissionReceived ? "True" : "False"), _messageError);
        Dravio._this?.OnAddNetworkInit(_adNetworkType, _isPermissionReceived);
    }

    internal static void Reset() => mi_this = null;
}
