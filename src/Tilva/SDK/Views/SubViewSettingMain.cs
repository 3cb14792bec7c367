namespace Tilva;

/// <summary>
/// The main settings page: music and sound switches, the language chooser and up to three links;
/// a link with nowhere to go (no site configured, for example) is not offered.
/// </summary>
public sealed class SubViewSettingMain : ASubViewSetting
{
    public ButtonSettingSwitch mc_butMusic = null!;
    public ButtonSettingSwitch mc_butSound = null!;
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

    public override void OnClick(AButton _aButton)
    {
        switch (_aButton.me_button)
        {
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
        for (var i = 0; i < mmh_buttons.Length && i < m_buttonKeys.Length; i++)
            SetButtonText(mmh_buttons[i], m_buttonKeys[i]);
        FitButtonTexts();
    }

    public override void SetPortrait()
    {
        base.SetPortrait();
        LayoutSwitch(mc_butMusic, new Vector2(0, 0.95f));
        LayoutSwitch(mc_butSound, new Vector2(0, 0.69f));
        float[] ys = { 0.36f, 0.08f, -0.2f, -0.48f };
        PlaceButtons(i => new Vector2(0, ys[i]), 55);
    }

    public override void SetLandscape()
    {
        base.SetLandscape();
        LayoutSwitch(mc_butMusic, new Vector2(-0.5f, 0.3f));
        LayoutSwitch(mc_butSound, new Vector2(0.5f, 0.3f));
        Vector2[] at = { new(-0.5f, -0.02f), new(0.5f, -0.02f), new(-0.5f, -0.32f), new(0.5f, -0.32f) };
        var shown = ShownButtons().Count();
        // A button alone in the last row sits in the middle.
        PlaceButtons(i => i == shown - 1 && shown % 2 == 1 ? at[i] with { X = 0 } : at[i], 65);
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
        _switch.mh_spRenIcon.sprite = _switch.me_button == EButton._MUSIC ? resources._music : resources._sound;
        _switch.mh_boxCollider.size = SubViewLayout.M_BUTTON_SIZE;
        if (_switch.mh_text is not null) _switch.mh_text.fontSize = 64;
    }
}
