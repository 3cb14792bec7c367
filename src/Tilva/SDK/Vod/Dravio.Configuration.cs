/*
 * Copies the "/init" settings into the store, then hands the stored values to the ads facade and
 * the timer. Because the second step reads only the store, an empty, unreadable or error answer
 * leaves both working with the earlier settings.
 */
namespace Tilva;

/// <summary>Applying the configuration answer to the store, the timer and the ads facade.</summary>
public sealed partial class Dravio
{
    /// <summary>An empty answer (offline, or both requests failed) keeps the stored settings without a word.</summary>
    private void ApplyConfiguration(ConfigurationAnswer _answer)
    {
        if (!_answer._isEmpty)
        {
            if (_answer.m_init is { } init)
            {
                // Set once an answer was parsed, even if it carries a server error in E and none
                // of its settings are applied.
                m_isConfigReceived = true;
                if (string.IsNullOrEmpty(init.E)) Apply(init);
                else Debug.LogWarning("Tilva: the configuration server reported an error; the stored settings stay");
            }
            else Debug.LogWarning($"Tilva: the configuration answer could not be read ({_answer.m_initError}); the stored settings stay");
        }
        var store = dbLocal._this;
        if (store is null) return;
        DadidAza._instance?.SetDomenUrls(store._domenUrlClick, store._domenUrlImage, store._domenUrlVideo);
        ThreadTimer._this?.SetSessionPeriod(store._sessionPeriod);
    }

    private static void Apply(TDravio_Init _init)
    {
        var store = dbLocal._this;
        // Handled before the check of G, so reward data is stored even when the answer has no
        // global part.
        if (_init.R is { I: false } reward) store?.SetRewardData(reward.D, reward.S, reward.N);
        if (_init.G is not { } global || store is null) return;
        store._sessionPeriod = global.SessionPeriod;
        // An empty address keeps the stored one, for each of the three separately.
        if (!string.IsNullOrEmpty(global.RD)) store._domenUrlClick = global.RD;
        if (!string.IsNullOrEmpty(global.P)) store._domenUrlImage = global.P;
        if (!string.IsNullOrEmpty(global.V)) store._domenUrlVideo = global.V;
        var ads = DadidAza._instance;
        ads?.SetUnitSizes(global);
        TilvaSDK._this?.SetContentRating(global.CR);
        if (ads is not null) ads._isKidsMode = global.K != 0;
    }
}
