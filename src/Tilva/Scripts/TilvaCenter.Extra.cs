/*
 * Builds store and site addresses from the configured store, package name and developer name, and
 * opens them with Application.OpenURL. The _can properties use the same address builders as the
 * actions they guard, so a new store added to RateUrl or MoreGamesUrl reaches both. Sharing and
 * the camera permission are forwarded to TilvaSDK, and the quit question goes to ViewAppQuitTry.
 */
namespace Tilva;

/// <summary>
/// The facade's second face: store and site links, sharing, the camera permission and the quit
/// dialog. A desktop has no store app, so store pages open as the stores' web pages.
/// </summary>
public sealed partial class TilvaCenter
{
    public string _urlYourSite => m_urlYourSite;

    public string _supportEmail => m_supportEmail;

    public bool _canOpenSite => m_urlYourSite.Length > 0;

    /// <summary>
    /// The name is tested separately because the address is never empty for a store that has one; a
    /// name of spaces counts as missing.
    /// </summary>
    public bool _canMoreGames => m_developerName.Trim().Length > 0 && MoreGamesUrl(StoreType, PackageName, m_developerName).Length > 0;

    /// <summary>
    /// Without the package test an empty name would still give a non-empty address that leads to no
    /// app.
    /// </summary>
    public bool _canRate => PackageName.Length > 0 && RateUrl(StoreType, PackageName).Length > 0;

    public void RateAppGotoMarket() => OpenIfAny(RateUrl(StoreType, PackageName));

    public void MoreGames() => OpenIfAny(MoreGamesUrl(StoreType, PackageName, m_developerName));

    public void OpenSite()
    {
        Debug.LogError("Click: OpenSite");
        var storePath = StoreType switch
        {
            EStoreType._GOOGLE_PLAY => "/googlePlay/",
            EStoreType._HUAWEI => "/huawei/",
            EStoreType._AMAZON => "/amazon/",
            _ => "",
        };
        if (string.IsNullOrEmpty(m_urlYourSite)) return;
        // Appends store path and package, as in "/googlePlay/com.example.game"; a store without a
        // path, such as _APPLE, opens the bare site. Each path starts with a slash, so the
        // configured site needs none at its end.
        Application.OpenURL(m_urlYourSite + storePath + (storePath.Length > 0 ? Uri.EscapeDataString(PackageName) : ""));
    }

    public void SharedLink(string _title, string _link) => TilvaSDK._this?.SharedLink(_title, _link);

    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType)
        => TilvaSDK._this?.SharedImage(_titleOrUrl, _imageName, _imageType);

    /// <summary>
    /// The answer arrives only through the callback, which is not invoked when no TilvaSDK instance
    /// exists.
    /// </summary>
    public void CheckPermissionCamera(DL_OnButtonResponce? _onButtonResponce)
        => TilvaSDK._this?.CheckPermissionCamera(_onButtonResponce);

    public void AppQuitTry(DL_OnButtonResponce? _onButtonResponce)
    {
        if (ViewAppQuitTry._this is { } dialog)
        {
            dialog.Show(answer => _onButtonResponce?.Invoke(answer));
            return;
        }
        Debug.LogError("Tilva: AppQuitTry: the SDK views do not exist; answering _LAITER");
        // Still answers when there is no dialog, so a caller waiting for the callback is not left
        // hanging.
        _onButtonResponce?.Invoke(EButtonResponse._LAITER);
    }

    /// <summary>
    /// Falls back to Google Play until the ads facade has been published.
    /// </summary>
    private static EStoreType StoreType => DadidAza._instance?._storeType ?? EStoreType._GOOGLE_PLAY;

    private static string PackageName => DevInfo._this?._PACKAGE_NAME ?? Application.identifier;

    /// <summary>This app's page in its store ("" for stores without a web page to rate on).</summary>
    public static string RateUrl(EStoreType _eStoreType, string _packageName)
    {
        var id = Uri.EscapeDataString(_packageName);
        return _eStoreType switch
        {
            EStoreType._GOOGLE_PLAY => "https://play.google.com/store/apps/details?id=" + id,
            EStoreType._HUAWEI => "https://appgallery.huawei.com/marketshare/app/C" + id,
            EStoreType._AMAZON => "https://www.amazon.com/gp/product/" + id,
            _ => "",
        };
    }

    /// <summary>The publisher's list in the store ("" where the store has none).</summary>
    public static string MoreGamesUrl(EStoreType _eStoreType, string _packageName, string _developerName)
    {
        // Escaping keeps the name inside its query value: "Foo & Co" becomes "Foo%20%26%20Co",
        // where a bare & would start a new parameter.
        var developer = Uri.EscapeDataString(_developerName);
        return _eStoreType switch
        {
            EStoreType._GOOGLE_PLAY => "https://play.google.com/store/search?q=pub:" + developer,
            EStoreType._HUAWEI => "https://appgallery.huawei.com/marketshare/app/C" + Uri.EscapeDataString(_packageName),
            EStoreType._AMAZON => "https://www.amazon.com/s?i=mobile-apps&rh=p_4%3A" + developer,
            _ => "",
        };
    }

    private static void OpenIfAny(string _url)
    {
        // An empty address means the store has no such page, and the call does nothing.
        if (_url.Length > 0) Application.OpenURL(_url);
    }
}
