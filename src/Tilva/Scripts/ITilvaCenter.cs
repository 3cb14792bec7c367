namespace Tilva;

/// <summary>The SDK facade the game and the SDK views call.</summary>
public interface ITilvaCenter
{
    /// <summary>The object the SDK's timed routines run on.</summary>
    MonoBehaviour _routineHost { get; }

    bool GetMusic();
    bool GetSound();
    void SetMusic(bool _status);
    void SetSound(bool _status);
    bool GetSwitchScan();
    void SetSwitchScan(bool _status);
    float GetSwitchScanPace();
    void SetSwitchScanPace(float _seconds);
    int GetLanguage();
    void ShowSetting(DL_OnBeforeShowing? _onBeforeShowing, DL_OnDone? _onFinish);
    void ShowParentControl(DL_OnButtonResponce? _onButtonResponce);
    void GetData(DL_OnGetData? _onGetData);
    void ChangeOrientation(int _screenOrientation);
    void AddEvents(string _name, string _subName, string _extra, float _value);
    void AppQuit();
}
