namespace Tilva;

/// <summary>
/// The main settings page: music and sound switches, one-switch play and its pace, the language
/// chooser and up to three links; a link with nowhere to go (no site configured, for example) is
/// not offered.
/// </summary>
public sealed class SubViewSettingMain : ASubViewSetting
{
    public static readonly Vector2 M_PACE_BUTTON_SIZE = new(0.15f, 0.15f);
    public const float M_PACE_SHORTER_X = 0.19f;
    public const float M_PACE_TEXT_X = -0.255f;
    public const float M_PACE_LONGER_X = 0.36f;

    /// <summary>The − and + drawings are cut at the icons' size; on the small buttons they are drawn smaller.</summary>
    public const float M_PACE_ICON_SCALE = 0.7f;

    /// <summary>
    /// Room for a switch's label (between its icon and its track) and for the pace's text (up to
    /// its − button, leaving that button's focus ring clear of the text).
    /// </summary>
    public const float M_SWITCH_TEXT_WIDTH = 0.41f;
    public const float M_PACE_TEXT_WIDTH = 0.295f;

    /// <summary>Rows of the one-column portrait page, centre to centre, in the page's units.</summary>
    public const float M_PORTRAIT_ROW = 0.26f;

    /// <summary>Portrait room kept above the rows (the tab bar) and below them (the close button), in view units.</summary>
    public const float M_PORTRAIT_TOP_ROOM = 0.34f;
    public const float M_PORTRAIT_BOTTOM_ROOM = 0.37f;

    /// <summary>The portrait pages' scale (the other pages keep it); this page's longer column may need less.</summary>
    public const float M_PORTRAIT_SCALE_MAX = 0.7f;

    public ButtonSettingSwitch mc_butMusic = null!;
    public ButtonSettingSwitch mc_butSound = null!;
    public ButtonSettingSwitch mc_butSwitchScan = null!;
    public SettingScanPace mc_scanPace = null!;
    public SpriteRenderer mh_butLanguageFlag = null!;
    public AButton[] mmh_buttons = Array.Empty<AButton>();
    public ViewSettings mc_viewSettings = null!;

    private static readonly string[] m_buttonKeys = { "language", "moreGames", "site", "rateNow" };

    private static bool CanChooseLanguage => (Locales._this?._languagesAvailable.Count ?? 0) >= 2;

    public override IASubViewSetting Activated()
    {
        var resources = TilvaViews._this!._resources;
        mc_butMusic.Init(ViewsFacade.GetMusic(), resources._music);
        mc_butSound.Init(ViewsFacade.GetSound(), resources._sound);
        mc_butSwitchScan.Init(ViewsFacade.GetSwitchScan(), resources._switchScan);
        ShowPace();
        var views = TilvaViews._this;
        var language = LanguageButton;
        if (language?.mh_spRen is not null)
            language.mh_spRen.color = CanChooseLanguage ? views.GetButtonColorActive() : views.GetButtonColorDisabled();
        ShowFlag();
        Relayout();
        return base.Activated();
    }

    /// <summary>Whether a button is offered with the settings in force.</summary>
    private static bool IsOffered(AButton _button) => _button.me_button switch
    {
        EButton._MORE_GAMES => ViewsFacade.CanMoreGames,
        EButton._SITE => ViewsFacade.CanOpenSite,
        EButton._RATE => ViewsFacade.CanRate,
        _ => true,
    };

    protected override IEnumerable<AButton> ShownButtons() => mmh_buttons.Where(IsOffered);

    private void Relayout()
    {
        if (TilvaViews._this!._isScreenPortrait) SetPortrait();
        else SetLandscape();
    }

    private AButton? LanguageButton => mmh_buttons.FirstOrDefault(b => b.me_button == EButton._LANGUAGE);

    private void ShowFlag()
    {
        var locales = Locales._this;
        mh_butLanguageFlag.sprite = locales?.GetLanguageFlag(locales.GetLanguage());
    }

    private void ShowPace() => mc_scanPace.Show(ViewsFacade.GetSwitchScanPace(), ViewsFacade.GetSwitchScan());

    public override void OnClick(AButton _aButton)
    {
        switch (_aButton.me_button)
        {
            case EButton._SWITCH_SCAN:
                ShowPace();
                break;
            case EButton._SCAN_PACE_SHORTER:
            case EButton._SCAN_PACE_LONGER:
                var pace = ViewsFacade.GetSwitchScanPace();
                var next = SettingScanPace.After(_aButton.me_button, pace);
                if (next != pace) ViewsFacade.SetSwitchScanPace(next);
                ShowPace();
                break;
            case EButton._LANGUAGE:
                if (!CanChooseLanguage) return;
                ViewLanguages._this!.Show(() => mc_viewSettings.SetPause(true), () =>
                {
                    mc_viewSettings.SetPause(false);
                    ShowFlag();
                });
                break;
            case EButton._MORE_GAMES:
                ViewsFacade.MoreGames();
                break;
            case EButton._SITE:
                ViewsFacade.OpenSite();
                break;
            case EButton._RATE:
                ViewsFacade.RateAppGotoMarket();
                break;
        }
    }

    public override void SetLanguage()
    {
        mc_butMusic.SetLanguage(Locale(_category + "music"));
        mc_butSound.SetLanguage(Locale(_category + "sound"));
        mc_butSwitchScan.SetLanguage(Locale(_category + "switchScan"));
        mc_scanPace.SetLanguage(Locale(_category + "scanWait"), Locale(_category + "decimalMark"));
        for (var i = 0; i < mmh_buttons.Length && i < m_buttonKeys.Length; i++)
            SetButtonText(mmh_buttons[i], m_buttonKeys[i]);
        FitButtonTexts();
        FitRowTexts();
    }

    /// <summary>
    /// The switches' labels share one size, the one the longest needs in its room; the pace's
    /// text, beside its own buttons, fits on its own but is never larger than they are.
    /// </summary>
    private void FitRowTexts()
    {
        var switches = new[] { mc_butMusic, mc_butSound, mc_butSwitchScan };
        ViewsText.FitRow(switches.Select(s => s.mh_text), M_ROW_FONT, M_SWITCH_TEXT_WIDTH);
        ViewsText.FitWidth(mc_scanPace.mh_text, mc_butMusic.mh_text?.fontSize ?? M_ROW_FONT, M_PACE_TEXT_WIDTH);
    }

    private const int M_ROW_FONT = 64;

    /// <summary>
    /// One column: the three switches, the pace, then the offered buttons, 0.26 apart, as large as
    /// fits between the tab bar and the close button under the page.
    /// </summary>
    public override void SetPortrait()
    {
        var rows = 4 + ShownButtons().Count();
        var top = 1 - M_PORTRAIT_TOP_ROOM;
        var bottom = -1 + M_PORTRAIT_BOTTOM_ROOM;
        var span = (rows - 1) * M_PORTRAIT_ROW + SubViewLayout.M_BUTTON_SIZE.Y;
        var scale = MathF.Min(M_PORTRAIT_SCALE_MAX, (top - bottom) / span);
        var first = (rows - 1) * M_PORTRAIT_ROW * 0.5f;
        mh_transButtons.localPosition = new Vector3(0, (top + bottom) * 0.5f, 0);
        mh_transButtons.localScale = new Vector3(scale, scale, 1);
        Vector2 Row(int _i) => new(0, first - M_PORTRAIT_ROW * _i);
        LayoutSwitch(mc_butMusic, Row(0));
        LayoutSwitch(mc_butSound, Row(1));
        LayoutSwitch(mc_butSwitchScan, Row(2));
        LayoutPace(Row(3));
        PlaceButtons(i => Row(4 + i), 55);
    }

    public override void SetLandscape()
    {
        base.SetLandscape();
        LayoutSwitch(mc_butMusic, new Vector2(-0.5f, 0.42f));
        LayoutSwitch(mc_butSound, new Vector2(0.5f, 0.42f));
        LayoutSwitch(mc_butSwitchScan, new Vector2(-0.5f, 0.14f));
        LayoutPace(new Vector2(0.5f, 0.14f));
        Vector2[] at = { new(-0.5f, -0.16f), new(0.5f, -0.16f), new(-0.5f, -0.46f), new(0.5f, -0.46f) };
        var shown = ShownButtons().Count();
        // A button alone in the last row sits in the middle.
        PlaceButtons(i => i == shown - 1 && shown % 2 == 1 ? at[i] with { X = 0 } : at[i], 65);
    }

    private void LayoutPace(Vector2 _position)
    {
        var resources = TilvaViews._this!._resources;
        mc_scanPace.transform.localPosition = new Vector3(_position.X, _position.Y, -0.1f);
        mc_scanPace.mh_spRenBg.sprite = resources._rect_180_angle_34_pivol_center;
        mc_scanPace.mh_spRenBg.drawMode = SpriteDrawMode.Sliced;
        mc_scanPace.mh_spRenBg.size = SubViewLayout.M_BUTTON_SIZE;
        mc_scanPace.mh_spRenIcon.sprite = resources._scanPace;
        foreach (var button in new[] { mc_scanPace.mc_butShorter, mc_scanPace.mc_butLonger })
        {
            button.SetBgSprite(resources._rect_180_angle_34_pivol_center);
            button.SetBgColliderSize(M_PACE_BUTTON_SIZE);
        }
        mc_scanPace.mh_spRenShorterIcon.sprite = resources._minus;
        mc_scanPace.mh_spRenLongerIcon.sprite = resources._plus;
        FitRowTexts();
    }

    /// <summary>The offered buttons take the first places in order; the others are switched off.</summary>
    private void PlaceButtons(Func<int, Vector2> _place, int _fontSize)
    {
        var slot = 0;
        foreach (var button in mmh_buttons)
        {
            var offered = IsOffered(button);
            button.gameObject.SetActive(offered);
            LayoutButton(button, offered ? _place(slot++) : Vector2.Zero, _fontSize);
        }
        FitButtonTexts();
    }

    private static void LayoutSwitch(ButtonSettingSwitch _switch, Vector2 _position)
    {
        var resources = TilvaViews._this!._resources;
        _switch.transform.localPosition = new Vector3(_position.X, _position.Y, -0.1f);
        _switch.SetBgSprite(resources._switchBg);
        _switch.mh_spRenSwitchPoint.sprite = resources._switchPoint;
        _switch.mh_spRenIcon.sprite = _switch.me_button switch
        {
            EButton._MUSIC => resources._music,
            EButton._SWITCH_SCAN => resources._switchScan,
            _ => resources._sound,
        };
        _switch.mh_boxCollider.size = SubViewLayout.M_BUTTON_SIZE;
    }
}
