/*
 * Builds the GameObject that serves as the SDK root, holding a TilvaCenter and a DadidAza
 * component filled from the settings. Register hands Build itself to Resources under M_PATH, so
 * the settings are read when Build runs and not at registration. Settings loaded between the two
 * therefore still count.
 */
namespace Tilva;

/// <summary>The SDK root's template "Tilva/tilvaCenter", set up from the settings in force.</summary>
public static class TilvaCenterTemplate
{
    public const string M_PATH = "Tilva/tilvaCenter";

    public static void Register() => Resources.RegisterBuiltIn<GameObject>(M_PATH, Build);

    private static GameObject Build()
    {
        var settings = TilvaSettings._current;
        var root = new GameObject("tilvaCenter");
        var center = root.AddComponent<TilvaCenter>();
        center.m_eventsUID = settings.eventsUID;
        center.m_developerName = settings.developerName;
        center.m_urlYourSite = settings.urlYourSite;
        center.m_supportEmail = settings.supportEmail;
        center.m_isNotification = settings.isNotification;
        center.m_isAddNotificationDefault = settings.isAddNotificationDefault;

        var ads = root.AddComponent<DadidAza>();
        ads.m_isTesting = settings.isTesting;
        ads.m_dadidAzaAccountId = settings.accountId;
        ads.m_dadidAzaToken = settings.accessToken;
        ads.me_contentRating = settings.contentRating;
        ads.me_storeType = settings.storeType;
        ads.m_GooglePlay_PackageName = settings.googlePlayPackageName;
        ads.m_Huawei_AppID = settings.huaweiAppId;
        ads.m_Apple_AppID = settings.appleAppId;
        ads.m_Amazon_PackageName = settings.amazonPackageName;
        ads.m_isKidsMode = settings.isKidsMode;
        ads.m_bannerIsUse = settings.bannerIsUse;
        ads.m_interstitialIsUse = settings.interstitialIsUse;
        ads.m_rewardIsUse = settings.rewardIsUse;
        ads.m_gameTopIsUse = settings.gameTopIsUse;
        // Drops numbers outside 0 to 9 and repeats, keeping first-seen order: 3, 3, 12, 0 becomes
        // 3, 0.
        ads.ml_adNetworksUse = settings.adNetworks.Where(n => n is >= 0 and <= 9).Distinct().ToList();
        // Holds ten entries whatever the settings name, so the index is the network number. With
        // only the key "4" set, entry 4 has that id and the other nine are empty texts.
        ads.ml_adNetworksAppId = Enumerable.Range(0, 10)
            .Select(n => settings.networkAppIds.TryGetValue(n.ToString(System.Globalization.CultureInfo.InvariantCulture), out var id) ? id : "")
            .ToList();
        return root;
    }
}
