/*
 * Gives the game its switches, scan pace, settings screen, parent gate, events and quitting.
 * Switches and pace live in PlayerPrefs and are flushed on every change, while the other calls are
 * passed to singletons that may not exist yet. Where a view is missing, the callbacks are still
 * invoked, so the game's flow continues. Switches are stored inverted, 0 for on and 1 for off, and
 * every reader and writer has to keep to that.
 */
namespace Tilva;

/// <summary>The facade's operations for the game: switches, settings, the gate, events and quitting.</summary>
public sealed partial class TilvaCenter
{
    public const int M_LANGUAGE_ENGLISH = 10;

    public bool GetMusic() => GetSwitch(mk_music);

    public bool GetSound() => GetSwitch(mk_sound);

    public void SetMusic(bool _status) => SaveSwitch(mk_music, _status);

    public void SetSound(bool _status) => SaveSwitch(mk_sound, _status);

    /// <summary>Switch scanning is off until a parent turns it on (unlike music and sound).</summary>
    public bool GetSwitchScan() => PlayerPrefs.GetInt(mk_switchScan, 1) == 0;

    public void SetSwitchScan(bool _status) => SaveSwitch(mk_switchScan, _status);

    public const float M_SWITCH_SCAN_PACE_MIN = 0.75f;
    public const float M_SWITCH_SCAN_PACE_MAX = 6f;
    public const float M_SWITCH_SCAN_PACE_DEFAULT = 2.5f;

    /// <summary>Seconds the scanning cursor rests on each target; a broken or hand-edited value falls back to the default.</summary>
    public float GetSwitchScanPace()
    {
        float pace = PlayerPrefs.GetFloat(mk_switchScanPace, M_SWITCH_SCAN_PACE_DEFAULT);
        // NaN needs its own test because both comparisons are false for it. An out-of-range value
        // is replaced, not clamped: a stored 10 reads as 2.5.
        if (float.IsNaN(pace) || pace < M_SWITCH_SCAN_PACE_MIN || pace > M_SWITCH_SCAN_PACE_MAX)
            return M_SWITCH_SCAN_PACE_DEFAULT;
        return pace;
    }

    public void SetSwitchScanPace(float _seconds)
    {
        // Clamps where the getter would replace: 10 is stored as 6 and 0.2 as 0.75. NaN is caught
        // first, since Math.Clamp would pass it through.
        float pace = float.IsNaN(_seconds) ? M_SWITCH_SCAN_PACE_DEFAULT
            : Math.Clamp(_seconds, M_SWITCH_SCAN_PACE_MIN, M_SWITCH_SCAN_PACE_MAX);
        PlayerPrefs.SetFloat(mk_switchScanPace, pace);
        PlayerPrefs.Save();
    }

    /// <summary>A parent's choice is saved at once, so a kill or a crash cannot lose it.</summary>
    private static void SaveSwitch(string _key, bool _status)
    {
        PlayerPrefs.SetInt(_key, _status ? 0 : 1);
        PlayerPrefs.Save();
    }

    private static bool GetSwitch(string _key)
    {
        // A switch never set is written as 0, so music and sound start switched on.
        if (!PlayerPrefs.HasKey(_key)) PlayerPrefs.SetInt(_key, 0);
        return PlayerPrefs.GetInt(_key, 0) == 0;
    }

    public int GetLanguage() => Locales._this?.GetLanguage() ?? M_LANGUAGE_ENGLISH;

    public void ShowSetting(DL_OnBeforeShowing? _onBeforeShowing, DL_OnDone? _onFinish)
    {
        if (ViewSettings._this is { } settings)
        {
            settings.Show(_onBeforeShowing, _onFinish);
            return;
        }
        Debug.LogError("Tilva: ShowSetting: the SDK views do not exist; nothing is shown");
        // Sends the same true, false, finish sequence as a view that opened and closed, so a
        // caller that pauses on true also resumes.
        _onBeforeShowing?.Invoke(true);
        _onBeforeShowing?.Invoke(false);
        _onFinish?.Invoke();
    }

    public void ShowParentControl(DL_OnButtonResponce? _onButtonResponce)
    {
        var blocker = ViewsFullScreens._this;
        // Both views are checked before the blocker goes up, because only the gate's answer takes
        // it down again.
        if (ViewParentControl._this is not { } gate || blocker is null)
        {
            Debug.LogError("Tilva: ShowParentControl: the SDK views do not exist; the gate answers _ESC");
            _onButtonResponce?.Invoke(EButtonResponse._ESC);
            return;
        }
        blocker.Activated(false);
        gate.Show(answer =>
        {
            // The caller's callback runs while the blocker is still active; the blocker is
            // released after it returns.
            _onButtonResponce?.Invoke(answer);
            blocker.Deactivated();
        });
    }

    public void GetData(DL_OnGetData? _onGetData)
    {
        // With no callback or no device record it returns silently, so a caller may get no answer;
        // otherwise the callback runs before this method returns.
        if (_onGetData is null || DevInfo._this is not { } device) return;
        var storeType = DadidAza._instance?._storeType ?? EStoreType._GOOGLE_PLAY;
        _onGetData(device._CLIENT_ID, device._CLIENT_TYPE, device._STORE_TYPE, device._OPERATING_SYSTEM_VERSION,
            device._PACKAGE_NAME, device._BUNDLE_CODE, device._DEVICE_LANGUAGE, storeType);
    }

    public void ChangeOrientation(int _screenOrientation) => TilvaSDK._this?.ChangeOrientation(_screenOrientation);

    /// <summary>Hears every event the game hands over, whether or not it is uploaded (the game's tests read its reports here).</summary>
    private static readonly HostLocal<Action<string, string, string, float>?> mDL_onEventAdded_host = new();
    internal static Action<string, string, string, float>? mDL_onEventAdded { get => mDL_onEventAdded_host.Value; set => mDL_onEventAdded_host.Value = value; }

    public void AddEvents(string _name, string _subName, string _extra, float _value)
    {
        mDL_onEventAdded?.Invoke(_name, _subName, _extra, _value);
        // The flag is set by the callback given to SetEventsUID at start-up; until it is true,
        // events reach only the listener above and are not queued here.
        if (m_isEventsActive) NetRequest._this?.AddEvents(_name, _subName, _extra, _value);
    }

    public void AppQuit()
    {
        // The plugin decides how to quit when it exists; Application.Quit covers a call made
        // before it is created.
        if (TilvaSDK._this is { } sdk) sdk.AppQuit();
        else Application.Quit();
    }
}
