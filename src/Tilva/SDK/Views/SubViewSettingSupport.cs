namespace Tilva;

/// <summary>The support page: both buttons open the site's feedback page for this app.</summary>
public sealed class SubViewSettingSupport : ASubViewSetting
{
    public AButton[] mmh_buttons = Array.Empty<AButton>();

    private static readonly string[] m_buttonKeys = { "supportSendIdea", "supportSendError" };

    public override void OnClick(AButton _aButton)
    {
        if (_aButton.me_button is not (EButton._PRIVACY_POLICY or EButton._TERMS_OF_USE)) return;
        ViewLinks.Open(ViewsFacade.UrlYourSite + "/review?id=" + Uri.EscapeDataString(ViewsFacade.AppId));
    }

    public override void SetLanguage()
    {
        for (var i = 0; i < mmh_buttons.Length && i < m_buttonKeys.Length; i++)
            SetButtonText(mmh_buttons[i], m_buttonKeys[i]);
    }

    public override void SetPortrait()
    {
        base.SetPortrait();
        for (var i = 0; i < mmh_buttons.Length; i++) LayoutButton(mmh_buttons[i], new Vector2(0, 0.95f - 0.28f * i), 54);
    }

    public override void SetLandscape()
    {
        base.SetLandscape();
        for (var i = 0; i < mmh_buttons.Length; i++) LayoutButton(mmh_buttons[i], new Vector2(0, 0.3f - 0.3f * i), 60);
    }
}
