/*
 * Labels and stacks a column of buttons and, on a press, opens ViewLegal for that button, passing
 * callbacks that set and clear the settings view's pause.
 */
namespace Tilva;

/// <summary>The legal page: opens the privacy policy or the terms of use.</summary>
public sealed class SubViewSettingLegal : ASubViewSetting
{
    public AButton[] mmh_buttons = Array.Empty<AButton>();
    public ViewSettings mc_viewSettings = null!;

    private static readonly string[] m_buttonKeys = { "privacyPolicy", "termsOfUse" };

    protected override Vector2 ButtonSize => SubViewLayout.M_WIDE_BUTTON_SIZE;

    protected override IEnumerable<AButton> ShownButtons() => mmh_buttons;

    public override void OnClick(AButton _aButton)
    {
        if (_aButton.me_button is not (EButton._PRIVACY_POLICY or EButton._TERMS_OF_USE)) return;
        ViewLegal._this!.Show(_aButton.me_button, () => mc_viewSettings.SetPause(true), () => mc_viewSettings.SetPause(false));
    }

    public override void SetLanguage()
    {
        // Keys pair with buttons by index, so the array must hold the privacy button first and the
        // terms button second; buttons beyond the keys get no text here.
        for (var i = 0; i < mmh_buttons.Length && i < m_buttonKeys.Length; i++)
            SetButtonText(mmh_buttons[i], m_buttonKeys[i]);
        FitButtonTexts();
    }

    public override void SetPortrait()
    {
        base.SetPortrait();
        // Rows run downward from 0.95 in steps of 0.28, so two buttons sit at 0.95 and 0.67.
        for (var i = 0; i < mmh_buttons.Length; i++) LayoutButton(mmh_buttons[i], new Vector2(0, 0.95f - 0.28f * i), 50);
        FitButtonTexts();
    }

    public override void SetLandscape()
    {
        base.SetLandscape();
        for (var i = 0; i < mmh_buttons.Length; i++) LayoutButton(mmh_buttons[i], new Vector2(0, 0.3f - 0.3f * i), 54);
        FitButtonTexts();
    }
}
