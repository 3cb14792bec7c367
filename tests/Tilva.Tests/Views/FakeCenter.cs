/*
 * Serves the views as their centre without touching a real platform. The switches live in
 * PlayerPrefs, link and quit requests add a name to Calls for tests to read, and the settings and
 * quit dialogs are passed on to the views' own _this instances, which must exist by then. Other
 * members do nothing or throw NotSupportedException, so a view that starts to need a throwing one
 * fails its test at once.
 */
namespace Tilva.Tests.Views;

/// <summary>
/// The facade as far as the views use it: the two switches in the store (0 on, 1 off) and the
/// link operations, which only record what they were asked.
/// </summary>
internal sealed class FakeCenter : ITilvaCenter, ITilvaCenterExtra
{
    public const string mk_music = "mk_musicTilvaSetting";
    public const string mk_sound = "mk_soundTilvaSetting";

    public readonly List<string> Calls = new();

    public MonoBehaviour _routineHost => throw new NotSupportedException();
    public bool GetMusic() => Get(mk_music);
    public bool GetSound() => Get(mk_sound);
    /// <summary>
    /// The stored value is inverted: true is written as 0 and false as 1, matching the test against
    /// 0 in Get.
    /// </summary>
    public void SetMusic(bool _status) => PlayerPrefs.SetInt(mk_music, _status ? 0 : 1);
    public void SetSound(bool _status) => PlayerPrefs.SetInt(mk_sound, _status ? 0 : 1);
    public int GetLanguage() => Locales._this!.GetLanguage();
    public void ShowSetting(DL_OnBeforeShowing? _onBeforeShowing, DL_OnDone? _onFinish) => ViewSettings._this!.Show(_onBeforeShowing, _onFinish);
    public void ShowParentControl(DL_OnButtonResponce? _onButtonResponce) => throw new NotSupportedException();
    public void GetData(DL_OnGetData? _onGetData) => throw new NotSupportedException();
    public void ChangeOrientation(int _screenOrientation) { }
    public void AddEvents(string _name, string _subName, string _extra, float _value) { }
    public void AppQuit() => Calls.Add("AppQuit");

    public string _urlYourSite => "https://example.org";
    public void RateAppGotoMarket() => Calls.Add("Rate");
    public void OpenSite() => Calls.Add("Site");
    public void MoreGames() => Calls.Add("MoreGames");
    public void SharedLink(string _title, string _link) { }
    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType) { }
    public void CheckPermissionCamera(DL_OnButtonResponce? _onButtonResponce) { }
    public void AppQuitTry(DL_OnButtonResponce? _onButtonResponce) => ViewAppQuitTry._this!.Show(_onButtonResponce!);

    /// <summary>
    /// A missing key is written as 0 before it is read, so a switch that was never set counts as on
    /// and is in the store afterwards.
    /// </summary>
    private static bool Get(string _key)
    {
        if (!PlayerPrefs.HasKey(_key)) PlayerPrefs.SetInt(_key, 0);
        return PlayerPrefs.GetInt(_key) == 0;
    }
}
