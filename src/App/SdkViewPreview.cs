/*
 * Drives the SDK's screens step by step from Update, at most one step a frame, because each screen
 * needs time to open. It waits for the menu, sets the language and opens the quit question or the
 * settings, then types the gate's answer, then picks a tab or button. The flags started,
 * gateSolved and done record how far it has come, and each is only ever set, so no step repeats.
 */
using Tilva;

namespace App;

/// <summary>
/// A development aid for looking at the SDK's grown-up screens in the window (--sdk-view): once
/// the menu is up it sets the language and opens one screen the way a parent would, typing the
/// gate's sum on its keypad, so that a screenshot (--screenshot) shows that screen.
/// </summary>
internal sealed class SdkViewPreview : MonoBehaviour
{
    public const float StartTime = 3.5f;

    /// <summary>
    /// Update compares against these same strings. A name without a case there, such as "settings",
    /// stops at the screen as it first opens.
    /// </summary>
    public static readonly string[] Names = { "gate", "settings", "settings-legal", "settings-support", "languages", "privacy", "terms", "quit" };

    private string view = "";
    private int? chosenLanguage;
    private bool started;
    private bool gateSolved;
    private bool done;

    public static void Add(Engine.Hosting.EngineHost host, string viewName, int? languageId)
        => host.Build(() =>
        {
            var go = new GameObject("SdkViewPreview");
            // The object is added before the first scene loads, so it must survive that load.
            DontDestroyOnLoad(go);
            var preview = go.AddComponent<SdkViewPreview>();
            preview.view = viewName;
            preview.chosenLanguage = languageId;
        });

    public override void Update()
    {
        // Nothing starts until 3.5 s have passed and both SDK objects exist; until then each frame
        // just tries again.
        if (done || Time.time < StartTime || TilvaCenter._this is not { } center || ViewSettings._this is not ViewSettings settings) return;
        if (!started)
        {
            started = true;
            // The views are refreshed only if the SDK accepted the language, which it shows by
            // returning the same id.
            if (chosenLanguage is { } language && Locales._this!.SetLanguageActive(language) == language) TilvaViews._this!.SetLanguage();
            if (view == "quit") ((ITilvaCenterExtra)center).AppQuitTry(answer => { if (answer == EButtonResponse._YES) center.AppQuit(); });
            else center.ShowSetting(null, null);
            // These two views are complete once opened, while the others lie behind the gate.
            done = view is "quit" or "gate";
            return;
        }
        var gate = (ViewParentControl)ViewParentControl._this!;
        if (!gateSolved)
        {
            if (!gate._isShowing || gate._isBusy) return;
            // Digits are pressed from left to right: an answer of 12 presses the button numbered
            // 1, then 2. Single throws if a digit has no button or more than one.
            foreach (var digit in gate._rndAnswer.ToString(System.Globalization.CultureInfo.InvariantCulture))
                gate.OnClick(gate.ml_butParentControl.Single(k => k.m_number == digit - '0'));
            gateSolved = true;
            return;
        }
        // Waits for the settings to be open and any fade to end before pressing a tab.
        if (!settings._isOpen || Fader._this is Fader { _isRunning: true }) return;
        done = true;
        var tabs = settings.ml_buttonSubViewType;
        switch (view)
        {
            case "settings-legal":
                settings.OnClick(tabs[1]);
                break;
            case "settings-support":
                settings.OnClick(tabs[2]);
                break;
            case "languages":
                settings.OnClick(settings.mc_subViewSettingMain.mmh_buttons.First(b => b.me_button == EButton._LANGUAGE));
                break;
            case "privacy":
            case "terms":
                settings.OnClick(tabs[1]);
                // The legal tab is opened first, as these buttons belong to its sub-view: index 0
                // for privacy, 1 for terms.
                settings.OnClick(settings.mc_subViewSettingLegal.mmh_buttons[view == "privacy" ? 0 : 1]);
                break;
        }
    }
}
