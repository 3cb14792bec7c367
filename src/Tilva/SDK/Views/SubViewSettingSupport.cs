/*
 * Shows the contact address and, where a site is configured, the feedback buttons, all placed by
 * one method for both orientations. SetPortrait, SetLandscape and Activated end in Place, which
 * reads ViewsFacade afresh, shows or hides each element and stacks the contact under the last
 * visible button. SettingsTemplate.BuildSupport fills the public fields, and that has to happen
 * before any layout or language call.
 */
namespace Tilva;

/// <summary>
/// The support page: the contact address, shown as text so that it works without a network, and,
/// where a site is configured, two buttons that open the site's feedback page for this app.
/// </summary>
public sealed class SubViewSettingSupport : ASubViewSetting
{
    public AButton[] mmh_buttons = Array.Empty<AButton>();
    public TextLabel mh_textWriteTo = null!;
    public TextLabel mh_textEmail = null!;

    /// <summary>
    /// Paired by index with mmh_buttons: entry 0 names the idea button, entry 1 the error button,
    /// so both arrays must keep the same order.
    /// </summary>
    private static readonly string[] m_buttonKeys = { "supportSendIdea", "supportSendError" };

    protected override Vector2 ButtonSize => SubViewLayout.M_WIDE_BUTTON_SIZE;

    protected override IEnumerable<AButton> ShownButtons() => ViewsFacade.CanOpenSite ? mmh_buttons : Array.Empty<AButton>();

    public override IASubViewSetting Activated()
    {
        // Visibility depends on the facade's current values, so the page is laid out on activation
        // as well as when the screen turns.
        Relayout();
        return base.Activated();
    }

    public override void OnClick(AButton _aButton)
    {
        // The two action values only identify this page's buttons, as assigned in
        // SettingsTemplate.BuildSupport; here both lead to the same review address.
        if (_aButton.me_button is not (EButton._PRIVACY_POLICY or EButton._TERMS_OF_USE) || !ViewsFacade.CanOpenSite) return;
        // Escaping keeps a reserved character in the id inside the parameter: "a b" becomes
        // "a%20b".
        ViewLinks.Open(ViewsFacade.UrlYourSite + "/review?id=" + Uri.EscapeDataString(ViewsFacade.AppId));
    }

    public override void SetLanguage()
    {
        for (var i = 0; i < mmh_buttons.Length && i < m_buttonKeys.Length; i++)
            SetButtonText(mmh_buttons[i], m_buttonKeys[i]);
        mh_textWriteTo.text = Locale(_category + "writeTo");
        // Fitting follows the new wording, because the width to fit depends on the text.
        FitButtonTexts();
        FitContact();
    }

    private void Relayout()
    {
        // Before an orientation has been applied the value is M_AUTO_ROTATION, which counts as
        // landscape here.
        if (TilvaViews._this!._isScreenPortrait) SetPortrait();
        else SetLandscape();
    }

    public override void SetPortrait()
    {
        base.SetPortrait();
        // Two buttons land at y 0.95 and 0.67 and the contact line at 0.39 + 0.04 = 0.43; without
        // a site it moves up to 0.99.
        Place(i => new Vector2(0, 0.95f - 0.28f * i), 54);
    }

    public override void SetLandscape()
    {
        base.SetLandscape();
        Place(i => new Vector2(0, 0.3f - 0.3f * i), 60);
    }

    /// <summary>The buttons where a site is configured, then the contact address below them.</summary>
    private void Place(Func<int, Vector2> _place, int _fontSize)
    {
        var shown = ShownButtons().ToList();
        for (var i = 0; i < mmh_buttons.Length; i++)
        {
            mmh_buttons[i].gameObject.SetActive(shown.Contains(mmh_buttons[i]));
            LayoutButton(mmh_buttons[i], _place(i), _fontSize);
        }
        FitButtonTexts();
        var email = ViewsFacade.SupportEmail;
        mh_textWriteTo.gameObject.SetActive(email.Length > 0);
        mh_textEmail.gameObject.SetActive(email.Length > 0);
        mh_textEmail.text = email;
        // The shown count is also the index of the first free slot, so the contact closes the gap
        // when the buttons are hidden.
        var top = _place(shown.Count) + new Vector2(0, 0.04f);
        mh_textWriteTo.transform.localPosition = new Vector3(top.X, top.Y, -0.1f);
        mh_textEmail.transform.localPosition = new Vector3(top.X, top.Y - 0.11f, -0.1f);
        FitContact();
    }

    private void FitContact()
    {
        ViewsText.FitWidth(mh_textWriteTo, SupportTemplateFonts.M_WRITE_TO, SubViewLayout.M_BUTTON_SIZE.X * 1.6f);
        ViewsText.FitWidth(mh_textEmail, SupportTemplateFonts.M_EMAIL, SubViewLayout.M_BUTTON_SIZE.X * 1.6f);
    }
}

/// <summary>The support page's text sizes.</summary>
public static class SupportTemplateFonts
{
    public const int M_WRITE_TO = 54;
    public const int M_EMAIL = 64;
}
