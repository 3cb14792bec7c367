/*
 * Lets the rest of the SDK send commands, fetch media and record analytics without knowing the
 * transport. In NetBase the downloads run as routines and report later through their callback,
 * while analytics events are only listed and leave in periodic batches. The uploader starts with
 * SetEventsUID, so events added before that wait in the list.
 */
namespace Tilva;

/// <summary>The request layer: command builders, downloads and the analytics uploader.</summary>
public interface INetRequest
{
    void DravioInit(DL_OnReceive? _onReceive, EAdUnitType.E _eAdUnitType, string _eAdUnitTypeList, bool _isQueueReset);
    void DravioScenarioGet(DL_OnReceive? _onReceive, EAdUnitType.E _eAdUnitType, bool _isQueueReset);
    void OnInstallRefferer(string _installRefferer);
    void SendSessionTime(int _sessionTime);
    void SendEventLoaded(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, EAdUnitType.E _eAdUnitType);
    void SendEventLoadFailed(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, EAdUnitType.E _eAdUnitType, int _errorType);
    void SendEventShowing(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, EAdUnitType.E _eAdUnitType, int _idRule);
    void SendEventShowingError(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, EAdUnitType.E _eAdUnitType, string _error);
    void SendEventClick(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, EAdUnitType.E _eAdUnitType, int _idRule);
    void SendEventRewarded(EAdNetworkType.E _eAdNetworkType, int _adPriceLevel, string _tilvaAdId, int _idRule, bool _isIgnoreReward);
    void CrashError(string _className, string _methodName, string _code, string _messageCodeError);
    void CrashWarn(string _className, string _methodName, string _code, string _messageCodeError);
    void SendCrashReport(string _crashDetails, string _error);
    void LoadTexture(string _url, Dl_OnLoadTexture? _onLoadTexture);
    void LoadSprite(string _url, float _pixelsPerUnit, Dl_OnLoadSprite? _onLoadSprite);
    void LoadSprite(string _url, float _pixelsPerUnit, Vector2 _pivot, Dl_OnLoadSprite? _onLoadSprite);
    /// <summary>
    /// NetBase passes null to the callback when the download fails; unlike the picture callbacks,
    /// this one is required.
    /// </summary>
    void LoadVideo(string _urlVideo, Dl_OnLoadVideo _onLoadVideo);
    /// <summary>
    /// The first call fixes the id and starts the uploader, and later calls return without invoking
    /// the callback. A null or empty id becomes "0".
    /// </summary>
    void SetEventsUID(Dl_OnEvents? _onEvents, string _uId);
    /// <summary>
    /// Stamped with the time of the call, not of the upload.
    /// </summary>
    void AddEvents(string _name, string _subName, string _extra, float _value);
}
