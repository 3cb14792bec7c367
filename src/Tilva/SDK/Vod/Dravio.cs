using System.Collections;

namespace Tilva;

/// <summary>
/// The start-up part of the ad mediation: applies the configuration answer, builds the rule sets,
/// starts the networks the rules name, and reports once when every started network has answered,
/// or when the start-up budget has run out. An answer that comes after that is still applied to
/// the store.
/// </summary>
public sealed partial class Dravio
{
    private static readonly HostLocal<Dravio?> mi_this_host = new();
    private static Dravio? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    private DL_OnDone? mDL_onInitFirst;
    private readonly MonoBehaviour? m_routineHost;
    private readonly Dictionary<EAdUnitType.E, List<AdRule>> md_rules = new();
    private readonly HashSet<int> ml_networksWaiting = new();
    private readonly List<Scenario> ml_scenarios = new();
    private bool m_isStarting;
    private bool m_isNetworksStarted;
    private bool m_isConfigReceived;

    private Dravio(DL_OnDone _onInitFirst, MonoBehaviour? _routineHost)
    {
        mDL_onInitFirst = _onInitFirst;
        m_routineHost = _routineHost;
    }

    public static Dravio? _this => mi_this;

    /// <param name="_routineHost">Where the answer is waited for while it is read off the main thread; without one it is read at once.</param>
    public static Dravio Create(DL_OnDone _onInitFirst, MonoBehaviour? _routineHost = null) => mi_this ??= new Dravio(_onInitFirst, _routineHost);

    public bool _isConfigReceived => m_isConfigReceived;

    public IReadOnlyList<Scenario> _scenarios => ml_scenarios;

    public IReadOnlyList<AdRule> GetRules(EAdUnitType.E _eAdUnitType)
        => md_rules.TryGetValue(_eAdUnitType, out var rules) ? rules : Array.Empty<AdRule>();

    /// <summary>The answer of "/init" (or of its mirror, or "" when both failed).</summary>
    public void OnReceiveInit(string _onReceive, object? _object)
    {
        var requested = _object is EAdUnitType.E type ? type : EAdUnitType.E._SELECT;
        var text = _onReceive ?? "";
        if (m_routineHost is null || text.Length == 0)
        {
            OnConfigurationRead(ConfigurationAnswer.Read(text), requested);
            return;
        }
        m_routineHost.StartCoroutine(IEReadInit(text, requested));
    }

    private IEnumerator IEReadInit(string _text, EAdUnitType.E _requested)
    {
        var reading = Task.Run(() => ConfigurationAnswer.Read(_text));
        yield return new WaitForTask(reading);
        if (!reading.IsCompletedSuccessfully)
            Debug.LogError($"Tilva: the configuration answer could not be read ({reading.Exception?.GetBaseException().GetType().Name}); the stored settings stay");
        OnConfigurationRead(reading.IsCompletedSuccessfully ? reading.Result : ConfigurationAnswer.Empty, _requested);
    }

    /// <summary>
    /// Applies a read answer. Whatever is thrown on the way, the start-up goes on as with an
    /// empty answer: the stored settings and the stored rules.
    /// </summary>
    private void OnConfigurationRead(ConfigurationAnswer _answer, EAdUnitType.E _requested)
    {
        if (m_isNetworksStarted)
        {
            ApplyLate(_answer);
            return;
        }
        try
        {
            ApplyConfiguration(_answer);
            ApplyScenario(_requested, _answer.m_scenario, _answer.m_scenarioError, _answer.m_length, false);
        }
        catch (Exception e)
        {
            Debug.LogError($"Tilva: the configuration answer could not be applied ({e.GetType().Name}: {e.Message}); the stored settings stay");
            TryApplyStored(_requested);
        }
        StartNetworks();
    }

    /// <summary>An answer after the game went on: its settings reach the store for this run and the next.</summary>
    private void ApplyLate(ConfigurationAnswer _answer)
    {
        if (_answer._isEmpty) return;
        try
        {
            ApplyConfiguration(_answer);
            Debug.Log("Tilva: the configuration answer came after start-up; its settings are stored");
        }
        catch (Exception e)
        {
            Debug.LogError($"Tilva: the late configuration answer could not be applied ({e.GetType().Name}: {e.Message})");
        }
    }

    private void TryApplyStored(EAdUnitType.E _requested)
    {
        try
        {
            ApplyConfiguration(ConfigurationAnswer.Empty);
            ApplyScenario(_requested, null, "", 0, true);
        }
        catch (Exception e)
        {
            Debug.LogError($"Tilva: the stored configuration could not be applied ({e.GetType().Name}: {e.Message})");
        }
    }

    /// <summary>The start-up budget ran out: the game goes on with what is stored, and stops waiting for networks.</summary>
    public void OnStartupBudgetOver()
    {
        if (mDL_onInitFirst is null) return;
        if (!m_isNetworksStarted)
        {
            TryApplyStored(EAdUnitType.E._SELECT);
            StartNetworks();
        }
        ml_networksWaiting.Clear();
        TryInitFirst();
    }

    private void StartNetworks()
    {
        m_isNetworksStarted = true;
        var networks = md_rules.Values.SelectMany(r => r).Select(r => (int)r.me_adNetworkType).Distinct().Order().ToArray();
        m_isStarting = true;
        foreach (var network in networks) ml_networksWaiting.Add(network);
        try
        {
            foreach (var network in networks) TilvaSDK._this?.AddNetworkInit((EAdNetworkType.E)network);
        }
        catch (Exception e)
        {
            Debug.LogError($"Tilva: the ad networks could not be started ({e.GetType().Name}: {e.Message}); start-up goes on without them");
            ml_networksWaiting.Clear();
        }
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
