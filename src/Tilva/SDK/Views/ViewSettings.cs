/*
 * Guards and runs a screen whose opening and closing are reported through two callbacks handed to
 * Show. Show keeps both, blocks the screen and asks the parental gate; a refusal ends in Finish,
 * while a yes fades in and opens the main page. Clicks arrive at OnClick, which closes the screen,
 * switches page or passes the button to the active page. Init has to run before Show, since it
 * publishes the instance and prepares the pages. Layout and SetLanguage both end in PlaceTabs,
 * because tab widths depend on orientation as well as on text.
 */
namespace Tilva;

/// <summary>
/// The settings screen: a tab bar over three pages (main, legal, support) and a close button.
/// It opens only after the parental gate says yes, with a fade each way, and tells the caller
/// when it covers the game and when it has gone.
/// </summary>
public sealed class ViewSettings : AView, IViewSettings
{
    /// <summary>A deep green, so that the white "Play" on it reads (the switches' light green does not).</summary>
    private static readonly Color m_closeColor = Color.Hex("#1B7F45");

    private static readonly HostLocal<IViewSettings?> mi_this_host = new();
    private static IViewSettings? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    public Transform mh_transLeft = null!;
    public Transform mh_transRight = null!;
    public SpriteRenderer mc_spRenFon = null!;
    public SpriteRenderer mc_spRenTopFon = null!;
    public Transform mh_transLineCenter = null!;
    public SpriteRenderer mc_spRenLineCenter = null!;
    public AButton mc_butPlay = null!;
    public SubViewSettingMain mc_subViewSettingMain = null!;
    public SubViewSettingLegal mc_subViewSettingLegal = null!;
    public SubViewSettingSupport mc_subViewSettingSuport = null!;
    public List<ButtonTextLine> ml_buttonSubViewType = new();

    /// <summary>
    /// Set by OpenPage from what Activated returns, and left in place when the screen closes; null
    /// until a page is first opened.
    /// </summary>
    private IASubViewSetting? mi_subViewSettingActive;
    private DL_OnBeforeShowing? mDl_onBeforeShowing;
    private DL_OnDone? mDL_onFinish;

    public static IViewSettings? _this => mi_this;

    public IASubViewSetting? _subViewSettingActive => mi_subViewSettingActive;

    /// <summary>
    /// Init, language, layout and page switching all walk this sequence, so a page left out of it
    /// would miss all four.
    /// </summary>
    private IEnumerable<ASubViewSetting> Pages()
    {
        yield return mc_subViewSettingMain;
        yield return mc_subViewSettingLegal;
        yield return mc_subViewSettingSuport;
    }

    public override void Init()
    {
        mi_this = this;
        foreach (var page in Pages()) page.Init();
        Hide();
    }

    /// <summary>
    /// The caller hears true before the gate is answered, so a refused gate must still send the
    /// matching false, which Finish does. A gate that is shut after misses answers _ESC and takes
    /// that same path.
    /// </summary>
    public void Show(DL_OnBeforeShowing? _onBeforeShowing, DL_OnDone? _onFinish)
    {
        mDl_onBeforeShowing = _onBeforeShowing;
        mDL_onFinish = _onFinish;
        _onBeforeShowing?.Invoke(true);
        var blocker = ViewsFullScreens._this!;
        blocker.Activated(false);
        ViewParentControl._this!.Show(answer =>
        {
            if (answer != EButtonResponse._YES)
            {
                Finish(blocker);
                return;
            }
            Fader._this!.StartingTo100(() =>
            {
                base.Show();
                OpenPage(mc_subViewSettingMain);
            }, null);
        });
    }

    private void Finish(IViewsFullScreens _blocker)
    {
        // The callbacks are copied and cleared before they run, so one that calls Show again does
        // not have its new callbacks wiped here.
        var onBeforeShowing = mDl_onBeforeShowing;
        var onFinish = mDL_onFinish;
        mDl_onBeforeShowing = null;
        mDL_onFinish = null;
        onBeforeShowing?.Invoke(false);
        _blocker.Deactivated();
        onFinish?.Invoke();
    }

    private void Close()
    {
        // Sends the same notices as Finish, in the same order, but split over the fade: the false
        // notice goes out in the first callback once the screen is hidden, and the blocker is
        // released only in the second, just before the finish callback.
        Fader._this!.StartingTo100(() =>
        {
            Hide();
            var onBeforeShowing = mDl_onBeforeShowing;
            mDl_onBeforeShowing = null;
            onBeforeShowing?.Invoke(false);
        }, () =>
        {
            ViewsFullScreens._this!.Deactivated();
            var onFinish = mDL_onFinish;
            mDL_onFinish = null;
            onFinish?.Invoke();
        });
    }

    /// <summary>
    /// Switches only the object's active state; the open page, the stored callbacks and the blocker
    /// are left as they are.
    /// </summary>
    public void SetPause(bool _isPause) => gameObject.SetActive(!_isPause);

    /// <summary>Escape closes the screen as its close button would.</summary>
    public override void OnEscape() => mc_butPlay.Click(OnClick);

    private void OpenPage(IASubViewSetting _page)
    {
        // The page being left is deactivated here and again in the loop, so Deactivated must bear
        // repeated calls. Choosing the tab that is already open deactivates its page and activates
        // it anew.
        mi_subViewSettingActive?.Deactivated();
        foreach (var page in Pages()) if (page != _page) page.Deactivated();
        mi_subViewSettingActive = _page.Activated();
    }

    public override void OnClick(AButton _aButton)
    {
        // Clicks are dropped during a fade; otherwise a second press of the close button could
        // start Close again before the first had finished.
        if (Fader._this is Fader { _isRunning: true }) return;
        switch (_aButton.me_button)
        {
            case EButton._QUIT:
                Close();
                break;
            case EButton._VIEW_SETTING_MAIN:
                OpenPage(mc_subViewSettingMain);
                break;
            case EButton._VIEW_SETTING_LEGAL:
                OpenPage(mc_subViewSettingLegal);
                break;
            case EButton._VIEW_SETTING_SUPORT:
                OpenPage(mc_subViewSettingSuport);
                break;
            case EButton._VIEW_SETTING_PROFILE:
                break;
            default:
                mi_subViewSettingActive?.OnClick(_aButton);
                break;
        }
    }

    public override void SetLanguage()
    {
        // Keys are matched to tabs by index, so the button list must run settings, legal, support.
        // The double bound lets a shorter or longer list pass without an error.
        string[] tabs = { "HSettings", "HLegal", "HSupport" };
        for (var i = 0; i < ml_buttonSubViewType.Count && i < tabs.Length; i++)
            ml_buttonSubViewType[i].SetLanguage(Locale(_category + tabs[i]));
        mc_butPlay.SetLanguage(Locale(_category + "butPlay"));
        FitPlayText();
        foreach (var page in Pages()) page.SetLanguage();
        PlaceTabs(TilvaViews._this!._isScreenPortrait);
    }

    public override void SetPortrait() => Layout(true);

    public override void SetLandscape() => Layout(false);

    private void Layout(bool _portrait)
    {
        var views = TilvaViews._this!;
        var resources = views._resources;
        // The left edge is a negative x with zero at the centre, so -left is the right edge and -2
        // * left the full width.
        var left = views._xLeft;
        var size = views._screenFullSize;
        var barHeight = _portrait ? 0.3f : 0.36f;
        var lineHeight = _portrait ? 0.01f : 0.013f;

        SetSliced(mc_spRenFon, resources._rect_180_angle_0_pivol_center, size);
        mc_spRenTopFon.transform.localPosition = new Vector3(0, 1, 0);
        SetSliced(mc_spRenTopFon, resources._rect_180_angle_0_pivol_topCenter, new Vector2(-2 * left, barHeight));
        // The bar hangs from y = 1 by its top pivot, so the line starts at its lower edge: 0.7 in
        // portrait, 0.64 in landscape.
        mh_transLineCenter.localPosition = new Vector3(left, 1 - barHeight, 0);
        SetSliced(mc_spRenLineCenter, resources._rect_180_angle_0_pivol_topLeft, new Vector2(-2 * left, lineHeight));
        mh_transLeft.localPosition = new Vector3(left, 1, 0);
        mh_transRight.localPosition = new Vector3(-left, 1, 0);

        mc_butPlay.SetBgSprite(resources._rect_180_angle_34_pivol_center);
        if (mc_butPlay.mh_spRen is not null) mc_butPlay.mh_spRen.color = m_closeColor;
        mc_butPlay.SetBgColliderSize(_portrait ? new Vector2(0.6f, 0.18f) : new Vector2(0.4f, 0.21f));
        mc_butPlay.transform.localPosition = _portrait ? new Vector3(left, -1.76f, -0.1f) : new Vector3(-0.3f, -0.21f, -0.1f);
        // Must follow the collider size set above, because the text is fitted to that width less
        // 0.08.
        FitPlayText();

        foreach (var page in Pages())
        {
            if (_portrait) page.SetPortrait();
            else page.SetLandscape();
        }
        PlaceTabs(_portrait);
    }

    /// <summary>
    /// Tabs sit side by side from the left edge; each starts after the ones before it. Tabs too
    /// wide for the screen in some language get a smaller font.
    /// </summary>
    private void PlaceTabs(bool _portrait)
    {
        var a = _portrait ? 0.028f : 0.055f;
        var b = _portrait ? 0.03f : 0.08f;
        var y = _portrait ? -0.23f : -0.27f;
        var font = _portrait ? 44 : 64;
        var collider = _portrait ? 0.044f : 0.064f;
        // What remains for the tabs after both side margins, the gaps between tabs and, in
        // landscape, a further 0.5. With three tabs in landscape that is the screen width less
        // 0.16, 0.11 and 0.5.
        var room = TilvaViews._this!._screenFullSize.X - 2 * b - a * (ml_buttonSubViewType.Count - 1) - (_portrait ? 0 : 0.5f);
        var width = ApplyTabs(_portrait, font, collider);
        // The first pass measures at full size and the second shrinks in proportion: font 64 with
        // room 2 and width 2.5 gives 51. The cast rounds down, and the font never drops below 1.
        if (width > room) ApplyTabs(_portrait, Math.Max(1, (int)(font * room / width)), collider);
        var x = b;
        for (var i = 0; i < ml_buttonSubViewType.Count; i++)
        {
            var tab = ml_buttonSubViewType[i];
            // x sums only margin and widths, while a * i adds the gaps. In landscape, a first tab
            // 0.5 wide starts at 0.08 and the second at 0.08 + 0.5 + 0.055 = 0.635.
            tab.transform.localPosition = new Vector3(x + a * i, y, -0.1f);
            x += tab._width;
        }
    }

    /// <summary>Sets every tab's font; returns their summed width.</summary>
    private float ApplyTabs(bool _portrait, int _font, float _collider)
    {
        var anchor = new Vector2(0, 0.5f);
        var sum = 0f;
        // The value each tab returns is doubled, so it counts as half a width; the sum excludes
        // the gaps, which PlaceTabs has already taken from the room.
        foreach (var tab in ml_buttonSubViewType)
            sum += 2 * (_portrait ? tab.SetPortrait(anchor, _font, _collider) : tab.SetLandscape(anchor, _font, _collider));
        return sum;
    }

    private void FitPlayText() => ViewsText.FitWidth(mc_butPlay.mh_text, 64, mc_butPlay.mh_boxCollider.size.X - 0.08f);

    private static void SetSliced(SpriteRenderer _renderer, Sprite _sprite, Vector2 _size)
    {
        _renderer.sprite = _sprite;
        _renderer.drawMode = SpriteDrawMode.Sliced;
        _renderer.size = _size;
    }
}
