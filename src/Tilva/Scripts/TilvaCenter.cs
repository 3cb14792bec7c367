using System.Collections;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Tilva;

/// <summary>
/// The SDK facade on the SDK's root object. It is created once from its template, survives scene
/// loading, and hosts every timed routine of the SDK. Start-up runs in a fixed order: the store
/// before anything reads it, the device record before the first command, the views before the
/// first scene change.
/// </summary>
public sealed partial class TilvaCenter : MonoBehaviour, ITilvaCenter, ITilvaCenterExtra
{
    public const string M_SDK_VERSION_FULL = "6.1.3.13";
    public const string mk_music = "mk_musicTilvaSetting";
    public const string mk_sound = "mk_soundTilvaSetting";
    public const string mk_switchScan = "mk_switchScanTilvaSetting";
    public const string mk_switchScanPace = "mk_switchScanPaceTilvaSetting";

    private static readonly HostLocal<ITilvaCenter?> mi_this_host = new();
    private static ITilvaCenter? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    public bool m_isEventsActive;
    public string m_eventsUID = "";
    public string m_developerName = "";
    public string m_urlYourSite = "";
    public string m_supportEmail = "";
    public bool m_isNotification;
    public bool m_isAddNotificationDefault;

    private DL_OnResult? mDL_onResult;
    private MonoBehaviour m_routineHost = null!;

    public static ITilvaCenter? _this => mi_this;

    public static string _SDK_VERSION_FULL => M_SDK_VERSION_FULL;

    public MonoBehaviour _routineHost => m_routineHost;

    /// <summary>Creates the SDK once; the callback hears how it went.</summary>
    public static void Create(DL_OnResult? _onResult)
    {
        if (mi_this is not null)
        {
            _onResult?.Invoke(ETilvaResult._ALREADY_INSTALLED);
            return;
        }
        if (!Resources.HasBuiltIn<GameObject>(TilvaCenterTemplate.M_PATH)) TilvaCenterTemplate.Register();
        var template = Resources.Load<GameObject>(TilvaCenterTemplate.M_PATH);
        if (template is null)
        {
            Debug.LogError("ERROR.. 001");
            return;
        }
        var root = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var center = root.GetComponent<TilvaCenter>();
        if (center is null)
        {
            Debug.LogError("ERROR.. 001");
            Destroy(root);
            return;
        }
        try
        {
            center.Init(_onResult);
        }
        catch (Exception e)
        {
            Debug.LogError($"Tilva: the SDK could not be created: {e}");
            Destroy(root);
            TilvaSingletons.Reset();
            _onResult?.Invoke(ETilvaResult._ERROR);
        }
    }

    private void Init(DL_OnResult? _onResult)
    {
        DontDestroyOnLoad(gameObject);
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        mi_this = this;
        mDL_onResult = _onResult;
        m_routineHost = this;
        dbLocal.Create();
        Dravio.Create(OnDravioInitFirst, m_routineHost);
        var ads = GetComponent<DadidAza>() ?? throw new InvalidOperationException("the SDK root has no DadidAza");
        ads.Publish();
        if (m_isNotification) gameObject.AddComponent<TilvaNotification>().Init(m_isAddNotificationDefault);
        ThreadTimer.Create(m_routineHost);
        NetRequest.Create(m_routineHost, NetRequest.AuthSuffix(ads.m_dadidAzaAccountId, ads.m_dadidAzaToken));
        DevInfo.Create(ads.GetPackageName(), ads.me_storeType);
        TilvaSDK.Create();
        m_routineHost.StartCoroutine(IEStartupBudget());
        TilvaSDK._this!.GetClientID();
    }

    /// <summary>
    /// Start-up's one budget, in real seconds: when it runs out before the configuration answer
    /// and the networks, the game goes on with the stored configuration (a late answer is still
    /// stored when it comes).
    /// </summary>
    private IEnumerator IEStartupBudget()
    {
        var budget = TimeSpan.FromSeconds(TilvaSettings._current.startupBudgetSeconds);
        var clock = Stopwatch.StartNew();
        while (!m_isReady && clock.Elapsed < budget) yield return null;
        if (m_isReady) yield break;
        Debug.Log(FormattableString.Invariant(
            $"Tilva: the servers did not answer within the start-up budget of {budget.TotalSeconds} s; the game starts with the stored configuration"));
        Dravio._this?.OnStartupBudgetOver();
    }

    /// <summary>Sends the configuration command for every ad-unit type that is switched on.</summary>
    internal static void Starting()
    {
        var ads = DadidAza._instance;
        NetRequest._this?.DravioInit(Dravio._this is { } dravio ? dravio.OnReceiveInit : null,
            EAdUnitType.E._SELECT, ads?.GetAdTypeList() ?? "", true);
    }

    private bool m_isReady;
    private readonly Stopwatch m_startClock = Stopwatch.StartNew();

    /// <summary>The SDK is ready; a part that fails to start is logged and the creator still hears _INSTA.</summary>
    private void OnDravioInitFirst()
    {
        m_isReady = true;
        Application.targetFrameRate = 60;
        CreateViews();
        try
        {
            if (DadidAza._this is { } ads) Dravio._this?.CreateSchedulers(ads);
            ThreadTimer._this?.Init();
            if (!string.IsNullOrEmpty(m_eventsUID) && !string.IsNullOrEmpty(BuildConfig._URL_EVENTS))
                NetRequest._this?.SetEventsUID(active => m_isEventsActive = active, m_eventsUID);
        }
        catch (Exception e)
        {
            Debug.LogError($"Tilva: part of the SDK could not be started ({e.GetType().Name}: {e.Message}); the game starts without it");
        }
        Debug.Log(FormattableString.Invariant($"Tilva: ready {m_startClock.Elapsed.TotalSeconds:F2} s after its creation"));
        var onResult = mDL_onResult;
        mDL_onResult = null;
        onResult?.Invoke(ETilvaResult._INSTA);
    }

    /// <summary>Views that cannot be built leave the SDK without screens, but the game still starts.</summary>
    private static void CreateViews()
    {
        try
        {
            TilvaViews.Create();
        }
        catch (Exception e)
        {
            Debug.LogError($"Tilva: the SDK views could not be created; the game starts without them: {e.Message}");
        }
    }

    public override void OnApplicationPause(bool paused) => ThreadTimer._this?.OnAppPause(paused);

    /// <summary>Quitting in any other way (the window closed, the system asked) ends the session too, once.</summary>
    public override void OnApplicationQuit() => EndSession();

    /// <summary>
    /// The end of the session, once per run: the waiting analytics events go out (or are kept for
    /// the next start), the clock stops, and the total active time is sent. The switches and the
    /// store are saved as the host quits.
    /// </summary>
    internal static void EndSession()
    {
        if (ThreadTimer._this is not { _isRun: true } timer) return;
        var wait = TimeSpan.FromSeconds(TilvaSettings._current.quitSendSeconds);
        NetRequest._instance?.SendEventsAtQuit(wait);
        timer.Stop();
        NetRequest._this?.SendSessionTime(timer.GetActiveTimeInSecond(0));
    }

    internal static void Reset() => mi_this = null;
}
