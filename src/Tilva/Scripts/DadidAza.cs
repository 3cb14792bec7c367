namespace Tilva;

/// <summary>
/// The ads facade on the SDK's root object, with the ad configuration the template sets. The app
/// shows no advertising: every show operation completes at once without showing anything.
/// </summary>
public sealed class DadidAza : MonoBehaviour, IDadidAza
{
    private static readonly HostLocal<DadidAza?> mi_this_host = new();
    private static DadidAza? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    public bool m_isTesting;
    public string m_dadidAzaAccountId = "";
    public string m_dadidAzaToken = "";
    public EContentRating me_contentRating = EContentRating._CHILDREN;
    public EStoreType me_storeType = EStoreType._GOOGLE_PLAY;
    public string m_GooglePlay_PackageName = "";
    public string m_Huawei_AppID = "";
    public string m_Apple_AppID = "";
    public string m_Amazon_PackageName = "";
    public bool m_isKidsMode = true;
    public bool m_bannerIsUse;
    public bool m_interstitialIsUse;
    public bool m_rewardIsUse;
    public bool m_gameTopIsUse;
    public List<int> ml_adNetworksUse = new();
    public List<string> ml_adNetworksAppId = new();

    private string m_domenUrlClick = "";
    private string m_domenUrlImage = "";
    private string m_domenUrlVideo = "";
    private TGlobalSetting? m_unitSizes;

    public static IDadidAza? _this => mi_this;

    internal static DadidAza? _instance => mi_this;

    /// <summary>Publishes this object as the ads facade (start-up does it once).</summary>
    internal void Publish() => mi_this = this;

    public EContentRating _contentRating
    {
        get => me_contentRating;
        set => me_contentRating = value;
    }

    public bool _isKidsMode
    {
        get => m_isKidsMode;
        set => m_isKidsMode = value;
    }

    public EStoreType _storeType => me_storeType;

    public string _domenUrlClick => m_domenUrlClick;
    public string _domenUrlImage => m_domenUrlImage;
    public string _domenUrlVideo => m_domenUrlVideo;
    public TGlobalSetting? _unitSizes => m_unitSizes;

    /// <summary>
    /// No banner is ever shown and this app builds no banner backdrop, so there is no strip to hide.
    /// </summary>
    public void BannerShow() { }

    public void InterstitialShow(DL_OnBeforeShowing? _onInterstitialBeforeShowing, DL_OnInterstitialClosed? _onInterstitialClosed)
        => _onInterstitialClosed?.Invoke(EAdUnitStatus._NOT_USED);

    public void RewardShow(DL_OnRewardFinished? _onRewardFinished, string _key, string _value)
        => _onRewardFinished?.Invoke(false, _key, _value);

    /// <summary>The identifier of the configured store (the app's own when none fits).</summary>
    public string GetPackageName() => me_storeType switch
    {
        EStoreType._GOOGLE_PLAY => m_GooglePlay_PackageName.Length > 5 ? m_GooglePlay_PackageName : Application.identifier,
        EStoreType._AMAZON => m_Amazon_PackageName.Length > 5 ? m_Amazon_PackageName : Application.identifier,
        EStoreType._HUAWEI => m_Huawei_AppID,
        EStoreType._APPLE => m_Apple_AppID,
        _ => Application.identifier,
    };

    public bool IsAdUnitTypeUse(EAdUnitType.E _eAdUnitType) => _eAdUnitType switch
    {
        EAdUnitType.E._BANNER => m_bannerIsUse,
        EAdUnitType.E._INTERSTITIAL => m_interstitialIsUse,
        EAdUnitType.E._REWARD => m_rewardIsUse,
        EAdUnitType.E._GAME_TOP => m_gameTopIsUse,
        _ => false,
    };

    public bool IsNetworkUse(EAdNetworkType.E _eAdNetworkType) => ml_adNetworksUse.Contains((int)_eAdNetworkType);

    /// <summary>The app id a network is started with ("" when none is configured).</summary>
    public string GetNetworkAppId(EAdNetworkType.E _eAdNetworkType)
    {
        var index = (int)_eAdNetworkType;
        return index < ml_adNetworksAppId.Count ? ml_adNetworksAppId[index] : "";
    }

    /// <summary>The ad-unit type numbers switched on, in the order banner, interstitial, reward, game top.</summary>
    public string GetAdTypeList()
    {
        var types = new List<string>();
        if (m_bannerIsUse) types.Add("0");
        if (m_interstitialIsUse) types.Add("1");
        if (m_rewardIsUse) types.Add("2");
        if (m_gameTopIsUse) types.Add("3");
        return string.Join(",", types);
    }

    public void SetDomenUrls(string _click, string _image, string _video)
    {
        m_domenUrlClick = _click;
        m_domenUrlImage = _image;
        m_domenUrlVideo = _video;
    }

    public void SetUnitSizes(TGlobalSetting _global) => m_unitSizes = _global;

    internal static void Reset() => mi_this = null;
}
