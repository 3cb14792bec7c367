/*
 * Builds the language screen around a single model button, and supplies the close button that
 * LegalTemplate uses as well. Build stores every part that later code needs in a field of
 * ViewLanguages. The flag and the close button start without a sprite, so they show nothing until
 * one is assigned.
 */
using static Tilva.ViewsBuild;

namespace Tilva;

/// <summary>The language chooser: a title, a close button and the button copied per language.</summary>
internal static class LanguagesTemplate
{
    public static ViewLanguages Build(Transform _parent)
    {
        var go = Node("ViewLanguages", _parent);
        var view = go.AddComponent<ViewLanguages>();
        view.m_keyCategory = "languages_";
        view.mc_spRenFon = Sprite("Fon", go.transform, Vector3.Zero, M_SKY, M_ORDER_FON, ViewsTextures.Rect0, new Vector2(4, 2));
        view.mh_textTitle = Text("Title", go.transform, new Vector3(0, 0.75f, -0.1f), 80, M_INK);
        view.mh_textTitle.bold = true;
        view.mc_butQuit = CloseButton(go.transform);
        // The visible space runs from y -1 to 1, so an origin at 1 lets the buttons be placed
        // downwards from the top edge.
        var list = Node("List", go.transform, new Vector3(0, 1, 0)).transform;
        view.mh_transListButtonsLanguages = list;

        var size = new Vector2(0.84f, 0.2f);
        var button = ViewsBuild.Button<LanguagesButton>("LanguageTemplate", list, new Vector3(0, 0, -0.1f), EButton._LANGUAGE, size, Color.white, LanguagesButton.M_FONT_SIZE, Color.white);
        // The label moves right to make room for the flag, whose centre at -0.28 lies 0.14 inside
        // the button's left edge at -0.42.
        button.mh_text!.transform.localPosition = new Vector3(0.08f, 0, -0.01f);
        button.mh_sprFlag = Sprite("Flag", button.transform, new Vector3(-0.28f, 0, -0.01f), Color.white, M_ORDER_ICON);
        view.mc_buttonLanguage_OR = button;
        return view;
    }

    /// <summary>The round close button of the full-screen views; its sprite is set by their layout.</summary>
    public static AButton CloseButton(Transform _parent)
    {
        // A z of -0.2 is nearer the camera than content at -0.1, so where the two overlap the
        // close button is the first thing TilvaViews.ColliderAt meets.
        var go = Node("Close", _parent, new Vector3(1.5f, 0.8f, -0.2f));
        var button = Bare<AButton>(go, EButton._QUIT, new Vector2(0.24f, 0.24f));
        button.mh_spRen = Sprite(go, Color.white, M_ORDER_BUTTON);
        return button;
    }
}
