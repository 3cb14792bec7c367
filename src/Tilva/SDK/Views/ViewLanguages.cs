namespace Tilva;

/// <summary>
/// Lists the languages that have both a flag and a locale column. A press activates a language
/// at once for the chooser's own texts; the other views are re-texted when the chooser closes,
/// and only when the language really changed.
/// </summary>
public sealed class ViewLanguages : AView, IViewLanguages
{
    private static readonly HostLocal<IViewLanguages?> mi_this_host = new();
    private static IViewLanguages? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    /// <summary>Room kept between the language buttons and the screen's edges, in view units.</summary>
    public const float M_SCREEN_MARGIN = 0.1f;

    public AButton mc_butQuit = null!;
    public SpriteRenderer mc_spRenFon = null!;
    public Transform mh_transListButtonsLanguages = null!;
    public LanguagesButton mc_buttonLanguage_OR = null!;
    public TextLabel mh_textTitle = null!;

    private readonly List<LanguagesButton> ml_buttonLanguageItems = new();
    private LanguagesButton? mc_buttonLanguageActive;
    private int m_languageIDDefault = -1;
    private DL_OnDone? mDL_onFinish;
    private int m_titleFont = 80;

    public static IViewLanguages? _this => mi_this;

    public IReadOnlyList<LanguagesButton> _buttons => ml_buttonLanguageItems;
    public int _languageIDDefault => m_languageIDDefault;

    public override void Init()
    {
        mi_this = this;
        Hide();
        mh_textTitle.text = "";
        mc_buttonLanguage_OR.gameObject.SetActive(false);
        var locales = Locales._this!;
        var stored = locales.GetLanguage();
        foreach (var id in ListOrder(locales))
        {
            var copy = Instantiate(mc_buttonLanguage_OR.gameObject, mh_transListButtonsLanguages);
            copy.name = "Language_" + id;
            copy.SetActive(true);
            var button = copy.GetComponent<LanguagesButton>()!;
            button.Init(0, 0, id, locales.GetLanguageFlag(id));
            ml_buttonLanguageItems.Add(button);
        }
        MarkActive(stored);
        SetLanguage();
    }

    /// <summary>
    /// The languages in the alphabetical order of their own names (Deutsch, English, Español …),
    /// which a reader of any of them can search; the order of the flag files means nothing to a user.
    /// </summary>
    private IEnumerable<int> ListOrder(ILocales _locales)
        => _locales._languagesOrder
            .OrderBy(id => _locales.GetLocale(_category + "lan" + id.ToString(System.Globalization.CultureInfo.InvariantCulture)), StringComparer.InvariantCultureIgnoreCase)
            .ThenBy(id => id);

    /// <summary>The button of the language in force is the active one (it may have been set elsewhere).</summary>
    private void MarkActive(int _languageID)
    {
        foreach (var button in ml_buttonLanguageItems)
        {
            if (button._languageID == _languageID)
            {
                mc_buttonLanguageActive = button;
                button.SetActive();
            }
            else button.SetDisabled();
        }
    }

    /// <summary>The keyboard starts on the language in force, where a reader of it looks first.</summary>
    public override AButton FirstFocus(IReadOnlyList<AButton> _order)
        => mc_buttonLanguageActive is { } active && _order.Contains(active) ? active : _order[0];

    /// <summary>Escape closes the chooser as its close button would.</summary>
    public override void OnEscape() => mc_butQuit.Click(OnClick);

    public void Show(DL_OnDone? _onPause, DL_OnDone? _onFinish)
    {
        mDL_onFinish = _onFinish;
        Fader._this!.StartingTo100(() =>
        {
            _onPause?.Invoke();
            MarkActive(Locales._this!.GetLanguage());
            m_languageIDDefault = mc_buttonLanguageActive?._languageID ?? -1;
            base.Show();
        }, null);
    }

    public override void OnClick(AButton _aButton)
    {
        if (Fader._this is Fader { _isRunning: true }) return;
        if (_aButton.me_button == EButton._QUIT)
        {
            Close();
            return;
        }
        if (_aButton is not LanguagesButton chosen || chosen == mc_buttonLanguageActive) return;
        if (Locales._this!.SetLanguageActive(chosen._languageID) != chosen._languageID) return;
        mc_buttonLanguageActive?.SetDisabled();
        chosen.SetActive();
        mc_buttonLanguageActive = chosen;
        SetLanguage();
    }

    private void Close()
    {
        Fader._this!.StartingTo100(() =>
        {
            if ((mc_buttonLanguageActive?._languageID ?? -1) != m_languageIDDefault) TilvaViews._this!.SetLanguage();
            var onFinish = mDL_onFinish;
            mDL_onFinish = null;
            onFinish?.Invoke();
            Hide();
        }, null);
    }

    public override void SetLanguage()
    {
        mh_textTitle.text = Locale(_category + "lanChoose");
        FitTitle();
        foreach (var button in ml_buttonLanguageItems) button.SetLanguage(_category);
        ViewsText.FitRow(ml_buttonLanguageItems.Select(b => b.mh_text), LanguagesButton.M_FONT_SIZE, LanguagesButton.M_TEXT_WIDTH);
    }

    public override void SetPortrait()
    {
        Layout(new Vector3(-0.08f, 0.88f, -0.1f), new Vector3(0.64f, 0.64f, 1));
        for (var i = 0; i < ml_buttonLanguageItems.Count; i++) ml_buttonLanguageItems[i].SetPosition(0, -0.68f - 0.25f * i);
    }

    public override void SetLandscape()
    {
        Layout(new Vector3(-0.21f, 0.8f, -0.1f), Vector3.One);
        for (var i = 0; i < ml_buttonLanguageItems.Count; i++)
            ml_buttonLanguageItems[i].SetPosition(i % 2 == 0 ? -0.55f : 0.55f, -0.61f - 0.25f * (i / 2));
    }

    /// <summary>The title stays between the screen's edges with room for the close button.</summary>
    private void FitTitle() => ViewsText.FitWidth(mh_textTitle, m_titleFont, TilvaViews._this!._screenFullSize.X - 0.6f);

    private void Layout(Vector3 _close, Vector3 _listScale)
    {
        var views = TilvaViews._this!;
        var resources = views._resources;
        mc_spRenFon.sprite = resources._rect_180_angle_0_pivol_center;
        mc_spRenFon.drawMode = SpriteDrawMode.Sliced;
        mc_spRenFon.size = views._screenFullSize;
        mc_butQuit.SetBgSprite(resources._closed_full);
        mc_butQuit.mh_boxCollider.size = resources._closed_full.size;
        mc_butQuit.transform.localPosition = _close with { X = _close.X - views._xLeft };
        // Two columns of buttons span 1.94 units: a near-square window shrinks them to keep a margin.
        var width = views._isScreenPortrait ? 0.84f : 1.94f;
        var fit = MathF.Min(1, (views._screenFullSize.X - 2 * M_SCREEN_MARGIN) / (width * _listScale.X));
        mh_transListButtonsLanguages.localScale = new Vector3(_listScale.X * fit, _listScale.Y * fit, 1);
        mh_textTitle.transform.localPosition = new Vector3(0, views._isScreenPortrait ? 0.72f : 0.75f, -0.1f);
        m_titleFont = views._isScreenPortrait ? 56 : 80;
        FitTitle();
        foreach (var button in ml_buttonLanguageItems.Append(mc_buttonLanguage_OR))
        {
            button.SetBgSprite(resources._rect_180_angle_34_pivol_center);
            button.SetBgColliderSize(new Vector2(0.84f, 0.2f));
        }
    }
}
