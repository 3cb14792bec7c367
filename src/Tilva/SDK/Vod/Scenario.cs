namespace Tilva;

/// <summary>The scheduler of one ad-unit type. This app shows no advertising: it holds its rules and shows nothing.</summary>
public sealed class Scenario
{
    public readonly EAdUnitType.E me_adUnitType;
    private readonly List<AdRule> ml_rules;

    public Scenario(EAdUnitType.E _eAdUnitType, IEnumerable<AdRule> _rules)
    {
        me_adUnitType = _eAdUnitType;
        ml_rules = _rules.ToList();
    }

    public IReadOnlyList<AdRule> _rules => ml_rules;
}
