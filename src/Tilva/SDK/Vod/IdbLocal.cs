/*
 * Lets the SDK read and write its persisted settings without handling PlayerPrefs keys; dbLocal
 * implements it, and works out the two get-only reward members on each read from the stored reward
 * numbers.
 */
namespace Tilva;

/// <summary>The SDK's typed view of the persistent store.</summary>
public interface IdbLocal
{
    bool _firstStart { get; set; }
    string _clientID { get; set; }
    int _sessionPeriod { get; set; }
    int _videoVolume { get; set; }
    string _domenUrlClick { get; set; }
    string _domenUrlImage { get; set; }
    string _domenUrlVideo { get; set; }
    IReadOnlyList<string> _eventsWaiting { get; set; }
    bool _isRewardAvailable { get; }
    int _isRewardTimeOk { get; }
    string GetScenarioRules(EAdUnitType.E _eAdUnitType);
    void SetScenarioRules(EAdUnitType.E _eAdUnitType, string _rules);
    void SetRewardData(int _countPerDayMax, int _rewardCountShowing24, int _rewardNextShowAvailable);
}
