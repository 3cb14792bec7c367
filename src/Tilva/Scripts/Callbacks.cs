namespace Tilva;

/// <summary>An operation has finished.</summary>
public delegate void DL_OnDone();

/// <summary>A fade step has finished.</summary>
public delegate void OnFader();

/// <summary>True: a full-screen SDK view is about to cover the game; false: it has gone.</summary>
public delegate void DL_OnBeforeShowing(bool _isBeforeShowing);

/// <summary>The interstitial step is over.</summary>
public delegate void DL_OnInterstitialClosed(EAdUnitStatus _status);

/// <summary>The answer given in a dialog.</summary>
public delegate void DL_OnButtonResponce(EButtonResponse _eButtonResponse);

/// <summary>A rewarded step is over; key and value come back unchanged.</summary>
public delegate void DL_OnRewardFinished(bool _isFinish, string _key, string _value);

/// <summary>The outcome of creating the facade.</summary>
public delegate void DL_OnResult(ETilvaResult _eTilvaResult);

/// <summary>The device record as handed to a caller of <c>GetData</c>.</summary>
public delegate void DL_OnGetData(string _clientId, int _clientType, string _storeType, string _operatingSystemVersion,
    string _packageName, string _bundleCode, string _deviceLanguage, EStoreType _eStoreType);
