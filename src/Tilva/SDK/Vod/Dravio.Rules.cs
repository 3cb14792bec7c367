/*
 * Turns rule lists into AdRule objects in md_rules, keyed by ad-unit type, from which
 * StartNetworks takes the networks to start and CreateSchedulers the rules of each scheduler.
 * ParseScenario starts from text, while the start-up path passes an already parsed list to
 * ApplyScenario. Server entries and stored fallback entries both end in CreateRulesInScenario, so
 * the same filters apply to both.
 */
namespace Tilva;

/// <summary>Reading the rule lists of the server, or the stored fallback rules, into the schedulers' rule sets.</summary>
public sealed partial class Dravio
{
    private static readonly EAdUnitType.E[] ms_fallbackTypes = { EAdUnitType.E._BANNER, EAdUnitType.E._INTERSTITIAL, EAdUnitType.E._REWARD };

    public void ParseScenario(EAdUnitType.E _eAdUnitType, string _json, bool _isDefault)
    {
        // Empty text gives no list and no error, which leads to the stored rules without a report.
        var (scenario, error) = string.IsNullOrEmpty(_json) ? (null, "") : ConfigurationAnswer.Parse<TDravio_Scenario>(_json);
        ApplyScenario(_eAdUnitType, scenario, error, _json?.Length ?? 0, _isDefault);
    }

    /// <summary>
    /// Builds the rules of a read rule list, or falls back to the stored rules. An empty answer
    /// is no parse error: offline, the stored rules are simply used.
    /// </summary>
    private void ApplyScenario(EAdUnitType.E _eAdUnitType, TDravio_Scenario? _scenario, string _error, int _length, bool _isDefault)
    {
        var ads = DadidAza._instance;
        if (_scenario is not null)
        {
            // A list that could be read is final: even if Q is null or empty, the stored rules are
            // not used. Entries for ad-unit types that are switched off are skipped.
            foreach (var entry in _scenario.Q ?? new List<TQueueAdUnit>())
                if (entry is not null && ads is not null && ads.IsAdUnitTypeUse((EAdUnitType.E)entry.A)) CreateRulesInScenario(entry);
            return;
        }
        // Only a non-empty server answer that failed to parse is reported; offline starts have
        // length 0.
        if (!_isDefault && _length > 0)
            NetRequest._this?.CrashError("TDravio_Scenario", "ParseScenario : " + _eAdUnitType, "402",
                _error + " :: _json.count = " + _length);
        if (_eAdUnitType is not (EAdUnitType.E._SELECT or EAdUnitType.E._BANNER or EAdUnitType.E._INTERSTITIAL or EAdUnitType.E._REWARD)) return;
        // The fallback loads all three types, whichever of them was requested.
        foreach (var type in ms_fallbackTypes)
            if (ads is not null && ads.IsAdUnitTypeUse(type)) ParseStoredRules(type);
    }

    private void ParseStoredRules(EAdUnitType.E _eAdUnitType)
    {
        var text = dbLocal._this?.GetScenarioRules(_eAdUnitType) ?? "";
        if (text.Length == 0) return;
        var (entry, error) = ConfigurationAnswer.Parse<TQueueAdUnit>(text);
        if (entry is not null) CreateRulesInScenario(entry);
        else Debug.LogError($"Tilva: the stored {dbLocal.TypeName(_eAdUnitType)} rules could not be read ({error})");
    }

    public void CreateRulesInScenario(TQueueAdUnit _entry)
    {
        var ads = DadidAza._instance;
        if (ads is null) return;
        var type = (EAdUnitType.E)_entry.A;
        // Rules are appended to the type's existing list, so two entries with the same A are
        // combined in the order they came.
        if (!md_rules.TryGetValue(type, out var rules)) md_rules[type] = rules = new List<AdRule>();
        foreach (var rule in _entry.R ?? new List<TRules>())
        {
            if (rule is null) continue;
            // Game offers ignore the rule's own A and L and carry only an id, texts and addresses;
            // time, price level and limit stay 0.
            if (type == EAdUnitType.E._GAME_TOP)
            {
                if (!ads.IsNetworkUse(EAdNetworkType.E._GAME_OFFERS)) continue;
                rules.Add(new AdRule
                {
                    m_idRule = rule.U, me_adNetworkType = EAdNetworkType.E._GAME_OFFERS,
                    m_urlClick = rule.C, m_urlIcon = rule.I, m_title = rule.T, m_description = rule.D,
                });
                continue;
            }
            // 0 to 9 are the numbers EAdNetworkType defines, checked before the cast because a
            // cast accepts any number. A limit of 0 drops the rule.
            if (rule.A is < 0 or > 9 || rule.L == 0 || !ads.IsNetworkUse((EAdNetworkType.E)rule.A)) continue;
            if (rule.A == (int)EAdNetworkType.E._CROSS_PROMOTION)
            {
                // One rule is made per block: three blocks give three rules with the same id, each
                // with price level 2 and limit 1, whatever P and L say. No blocks give no rule.
                foreach (var block in rule.B ?? new List<TBlock>())
                    rules.Add(new AdRule
                    {
                        m_idRule = rule.U, me_adNetworkType = EAdNetworkType.E._CROSS_PROMOTION,
                        m_timeShow = rule.S, m_priceLevel = 2, m_limit = 1, m_block = block,
                    });
                continue;
            }
            rules.Add(new AdRule
            {
                m_idRule = rule.U, me_adNetworkType = (EAdNetworkType.E)rule.A,
                m_timeShow = rule.S, m_priceLevel = rule.P, m_limit = rule.L, m_count = rule.V,
            });
        }
    }
}
