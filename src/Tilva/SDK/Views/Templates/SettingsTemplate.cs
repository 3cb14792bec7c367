/*
 * Builds the settings screen from the outside in: backdrop and bar, then the tabs, then one page
 * per tab. Page makes the frame common to the pages, and BuildMain, BuildLegal and BuildSupport
 * fill it with buttons, switches and labels. Page content is mostly created at the origin of the
 * page's Buttons node and relies on the page's layout to spread it out. Each clickable part
 * carries an EButton value, which is how a page's click handler recognises it.
 */
using static Tilva.ViewsBuild;

namespace Tilva;

/// <summary>The settings screen: backdrop, tab bar with three tabs, the close button and three pages.</summary>
internal static class SettingsTemplate
{

    public static ViewSettings Build(Transform _parent)
    {
        var go = Node("ViewSettings", _parent);
        var view = go.AddComponent<ViewSettings>();
        view.m_keyCategory = "settings_";
        view.mc_spRenFon = Sprite("Fon", go.transform, Vector3.Zero, M_SKY, M_ORDER_FON, ViewsTextures.Rect0, new Vector2(4, 2));
        // Centred on the top edge, so only the lower half of the 0.36 is on screen, from y 1 down
        // to 0.82.
        view.mc_spRenTopFon = Sprite("TopFon", go.transform, new Vector3(0, 1, 0), Color.white, M_ORDER_PANEL, ViewsTextures.Rect0, new Vector2(4, 0.36f));
        var line = Node("LineCenter", go.transform);
        view.mh_transLineCenter = line.transform;
        view.mc_spRenLineCenter = Sprite(line, M_LINE, M_ORDER_PANEL + 1, ViewsTextures.Rect0, new Vector2(4, 0.013f));

        // The tabs hang from Left and the play button from Right, so moving either node to a
        // screen edge carries its children along.
        view.mh_transLeft = Node("Left", go.transform).transform;
        view.mh_transRight = Node("Right", go.transform).transform;
        // The play button is the way out of the settings, hence the quit action.
        view.mc_butPlay = ViewsBuild.Button<AButton>("ButPlay", view.mh_transRight, Vector3.Zero, EButton._QUIT, new Vector2(0.4f, 0.21f), Color.white, 64, Color.white);
        view.mc_butPlay.mh_text!.bold = true;

        // The tabs are made before the pages because each page stores its own tab in mh_butLink.
        var tabMain = TextLine("TabMain", view.mh_transLeft, EButton._VIEW_SETTING_MAIN, M_BLUE);
        var tabLegal = TextLine("TabLegal", view.mh_transLeft, EButton._VIEW_SETTING_LEGAL, M_BLUE);
        var tabSupport = TextLine("TabSupport", view.mh_transLeft, EButton._VIEW_SETTING_SUPORT, M_BLUE);
        // The list follows the order of the pages built below: main, legal, support.
        view.ml_buttonSubViewType.AddRange(new[] { tabMain, tabLegal, tabSupport });

        view.mc_subViewSettingMain = BuildMain(go.transform, view, tabMain);
        view.mc_subViewSettingLegal = BuildLegal(go.transform, view, tabLegal);
        // The support page takes no reference to the view, since it opens its link through
        // ViewLinks by itself.
        view.mc_subViewSettingSuport = BuildSupport(go.transform, tabSupport);
        return view;
    }

    private static T Page<T>(string _name, Transform _parent, string _category, ButtonTextLine _tab) where T : ASubViewSetting, new()
    {
        var go = Node(_name, _parent);
        var page = go.AddComponent<T>();
        page.m_keyCategory = _category;
        page.mh_butLink = _tab;
        // Buttons, switches and labels are parented to this node, so it has to be set before any
        // of them is created for the page.
        page.mh_transButtons = Node("Buttons", go.transform).transform;
        return page;
    }

    /// <summary>
    /// A new button sits at the origin on top of its siblings until the page's layout places it, as
    /// SubViewSettingSupport.Place does for its own.
    /// </summary>
    private static AButton PageButton(string _name, ASubViewSetting _page, EButton _action)
        => ViewsBuild.Button<AButton>(_name, _page.mh_transButtons, Vector3.Zero, _action, SubViewLayout.M_BUTTON_SIZE, M_BLUE, 65, Color.white);

    private static SubViewSettingMain BuildMain(Transform _parent, ViewSettings _view, ButtonTextLine _tab)
    {
        var page = Page<SubViewSettingMain>("PageMain", _parent, "settingsMain_", _tab);
        page.mc_viewSettings = _view;
        // The switches and the pace row go into fields of their own and stay out of mmh_buttons,
        // which holds only the plain buttons.
        page.mc_butMusic = Switch("Music", page.mh_transButtons, EButton._MUSIC);
        page.mc_butSound = Switch("Sound", page.mh_transButtons, EButton._SOUND);
        page.mc_butSwitchScan = Switch("SwitchScan", page.mh_transButtons, EButton._SWITCH_SCAN);
        page.mc_scanPace = ScanPace(page.mh_transButtons);
        // Made ahead of the array because its label must move aside for the flag, which is
        // attached to the button itself.
        var language = PageButton("Language", page, EButton._LANGUAGE);
        language.mh_text!.transform.localPosition = new Vector3(0.09f, 0, -0.01f);
        page.mh_butLanguageFlag = Sprite("Flag", language.transform, new Vector3(-0.3f, 0, -0.01f), Color.white, M_ORDER_ICON);
        page.mmh_buttons = new[]
        {
            language,
            PageButton("MoreGames", page, EButton._MORE_GAMES),
            PageButton("Site", page, EButton._SITE),
            PageButton("Rate", page, EButton._RATE),
        };
        return page;
    }

    private static SubViewSettingLegal BuildLegal(Transform _parent, ViewSettings _view, ButtonTextLine _tab)
    {
        var page = Page<SubViewSettingLegal>("PageLegal", _parent, "settingsLegal_", _tab);
        page.mc_viewSettings = _view;
        page.mmh_buttons = new[]
        {
            PageButton("PrivacyPolicy", page, EButton._PRIVACY_POLICY),
            PageButton("TermsOfUse", page, EButton._TERMS_OF_USE),
        };
        return page;
    }

    private static SubViewSettingSupport BuildSupport(Transform _parent, ButtonTextLine _tab)
    {
        var page = Page<SubViewSettingSupport>("PageSupport", _parent, "settingsSupport_", _tab);
        // The order must match SubViewSettingSupport's key list, idea first and error second, and
        // the two actions are the only ones its OnClick accepts.
        page.mmh_buttons = new[]
        {
            PageButton("SendIdea", page, EButton._PRIVACY_POLICY),
            PageButton("SendError", page, EButton._TERMS_OF_USE),
        };
        // Sharing the buttons' parent puts the labels in the same coordinates, which lets the page
        // compute their place with the function that places the buttons.
        page.mh_textWriteTo = Text("WriteTo", page.mh_transButtons, Vector3.Zero, SupportTemplateFonts.M_WRITE_TO, M_INK);
        page.mh_textEmail = Text("Email", page.mh_transButtons, Vector3.Zero, SupportTemplateFonts.M_EMAIL, M_BLUE);
        page.mh_textEmail.bold = true;
        return page;
    }

    /// <summary>The pace row: a white rounded row like a switch's, with icon, text and the − and + buttons.</summary>
    private static SettingScanPace ScanPace(Transform _parent)
    {
        var go = Node("ScanPace", _parent);
        // The row itself gets no collider; only its two small buttons can be clicked.
        var pace = go.AddComponent<SettingScanPace>();
        // Order 22 lies above the bar and its line at 20 and 21 and below the buttons at 30.
        pace.mh_spRenBg = Sprite(go, Color.white, M_ORDER_PANEL + 2, ViewsTextures.Rect34, SubViewLayout.M_BUTTON_SIZE);
        pace.mh_spRenIcon = Sprite("Icon", go.transform, new Vector3(-0.34f, 0, -0.01f), ButtonSettingSwitch.M_COLOR_OFF, M_ORDER_ICON);
        pace.mh_text = Text<TextLabel>(Node("Text", go.transform, new Vector3(SubViewSettingMain.M_PACE_TEXT_X, 0, -0.01f)), 64, M_INK, new Vector2(0, 0.5f), TextAlignment.Left);
        pace.mh_text.bold = true;
        (pace.mc_butShorter, pace.mh_spRenShorterIcon) = PaceButton("Shorter", go.transform, SubViewSettingMain.M_PACE_SHORTER_X, EButton._SCAN_PACE_SHORTER);
        (pace.mc_butLonger, pace.mh_spRenLongerIcon) = PaceButton("Longer", go.transform, SubViewSettingMain.M_PACE_LONGER_X, EButton._SCAN_PACE_LONGER);
        return pace;
    }

    /// <summary>A small blue button with a white − or + drawn on it (its sprite is set by the page's layout).</summary>
    private static (AButton, SpriteRenderer) PaceButton(string _name, Transform _parent, float _x, EButton _action)
    {
        var go = Node(_name, _parent, new Vector3(_x, 0, -0.02f));
        // Collider and background use the same size constant, so the clickable area matches what
        // is drawn.
        var button = Bare<AButton>(go, _action, SubViewSettingMain.M_PACE_BUTTON_SIZE);
        button.mh_spRen = Sprite(go, M_BLUE, M_ORDER_BUTTON, ViewsTextures.Rect34, SubViewSettingMain.M_PACE_BUTTON_SIZE);
        var icon = Sprite("Icon", go.transform, new Vector3(0, 0, -0.01f), Color.white, M_ORDER_ICON);
        // The scale is applied to the icon alone, leaving the button and its collider unchanged.
        icon.transform.localScale = new Vector3(SubViewSettingMain.M_PACE_ICON_SCALE, SubViewSettingMain.M_PACE_ICON_SCALE, 1);
        return (button, icon);
    }

    /// <summary>A switch row: a white rounded row with icon, label and the track with its knob.</summary>
    private static ButtonSettingSwitch Switch(string _name, Transform _parent, EButton _action)
    {
        var go = Node(_name, _parent);
        // The collider covers the whole row, so a click on the icon or label counts as much as one
        // on the track.
        var button = Bare<ButtonSettingSwitch>(go, _action, SubViewLayout.M_BUTTON_SIZE);
        // This background is not stored on the button: mh_spRen is the track set below, so
        // recolouring the button through that field leaves the white row alone.
        Sprite(go, Color.white, M_ORDER_PANEL + 2, ViewsTextures.Rect34, SubViewLayout.M_BUTTON_SIZE);
        button.mh_spRenIcon = Sprite("Icon", go.transform, new Vector3(-0.34f, 0, -0.01f), ButtonSettingSwitch.M_COLOR_ON, M_ORDER_ICON);
        button.mh_text = Text<TextLabel>(Node("Text", go.transform, new Vector3(-0.24f, 0, -0.01f)), 64, M_INK, new Vector2(0, 0.5f), TextAlignment.Left);
        button.mh_text.bold = true;
        var track = Node("Track", go.transform, new Vector3(0.3f, 0, -0.01f));
        button.mh_spRen = Sprite(track, ButtonSettingSwitch.M_COLOR_ON, M_ORDER_BUTTON);
        // The knob is a child of the track and moves relative to its centre. Icon, track and knob
        // start in the on state, so a switch that is off must be updated before it is shown.
        var knob = Node("Knob", track.transform, new Vector3(ButtonSettingSwitch.M_KNOB_OFFSET, 0, -0.01f));
        button.mh_transSwitchPoint = knob.transform;
        button.mh_spRenSwitchPoint = Sprite(knob, Color.white, M_ORDER_ICON);
        return button;
    }
}
