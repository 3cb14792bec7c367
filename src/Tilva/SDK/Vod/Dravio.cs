namespace Tilva;

/// <summary>
/// The start-up part of the ad mediation: applies the configuration answer, builds the rule sets,
/// starts the networks the rules name, and reports once when every started network has answered.
/// </summary>
public sealed partial class Dravio
{
    private static readonly HostLocal<Dravio?> mi_this_host = new();
    private static Dravio? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    private DL_OnDone? mDL_onInitFirst;
    private readonly Dictionary<EAdUnitType.E, List<AdRule>> md_rules = new();
    private readonly HashSet<int> ml_networksWaiting = new();
    private readonly List<Scenario> ml_scenarios = new();
    private bool m_isStarting;
    private bool m_isConfigReceived;

    private Dravio(DL_OnDone _onInitFirst) => mDL_onInitFirst = _onInitFirst;

    public static Dravio? _this => mi_this;

    public static Dravio Create(DL_OnDone _onInitFirst) => mi_this ??= new Dravio(_onInitFirst);

    public bool _isConfigReceived => m_isConfigReceived;

    public IReadOnlyList<Scenario> _scenarios => ml_scenarios;

    public IReadOnlyList<AdRule> GetRules(EAdUnitType.E _eAdUnitType)
        => md_rules.TryGetValue(_eAdUnitType, out var rules) ? rules : Array.Empty<AdRule>();

    /// <summary>The answer of "/init" (or of its mirror, or "" when both failed).</summary>
    public void OnReceiveInit(string _onReceive, object? _object)
    {
        ApplyConfiguration(_onReceive ?? "");
        var requested = _object is EAdUnitType.E type ? type : EAdUnitType.E._SELECT;
        ParseScenario(requested, _onReceive ?? "", false);
        StartNetworks();
    }

    private void StartNetworks()
    {
        var networks = md_rules.Values.SelectMany(r => r).Select(r => (int)r.me_adNetworkType).Distinct().Order().ToArray();
        m_isStarting = true;
        foreach (var network in networks) ml_networksWaiting.Add(network);
        foreach (var network in networks) TilvaSDK._this?.AddNetworkInit((EAdNetworkType.E)network);
        m_isStarting = false;
        if (TilvaSDK._this is null) ml_networksWaiting.Clear();
        TryInitFirst();
    }

    /// <summary>A network's answer; the start-up goes on once every started network has answered.</summary>
    public void OnAddNetworkInit(int _adNetworkType, bool _isPermissionReceived)
    {
        ml_networksWaiting.Remove(_adNetworkType);
        if (!m_isStarting) TryInitFirst();
    }

    private void TryInitFirst()
    {
        if (ml_networksWaiting.Count > 0 || mDL_onInitFirst is null) return;
        var onInitFirst = mDL_onInitFirst;
        mDL_onInitFirst = null;
        onInitFirst();
    }

    /// <summary>The schedulers of the ad-unit types that are switched on, each with its rules.</summary>
    public void CreateSchedulers(IDadidAza _dadidAza)
    {
        if (_dadidAza is not DadidAza ads) return;
        foreach (var type in new[] { EAdUnitType.E._BANNER, EAdUnitType.E._INTERSTITIAL, EAdUnitType.E._REWARD, EAdUnitType.E._GAME_TOP })
            if (ads.IsAdUnitTypeUse(type)) ml_scenarios.Add(new Scenario(type, GetRules(type)));
    }

    internal static void Reset() => mi_this = null;
}
