/*
 * Builds the object tree of the quit dialog and hands its parts to ViewAppQuitTry through the
 * view's fields. TilvaViewsTemplate calls Build once while assembling the full-screen views. The
 * two title labels and the two buttons get no wording here, only fonts, colours and places
 * relative to the panel's centre.
 */
using static Tilva.ViewsBuild;

namespace Tilva;

/// <summary>
/// The quit dialog in the views' own style: a rounded white panel, the question, and two real
/// buttons, the one that keeps the child playing drawn as the main one.
/// </summary>
internal static class AppQuitTryTemplate
{
    public static readonly Vector2 M_PANEL_SIZE = new(2.1f, 1.1f);
    /// <summary>
    /// Centred at x -0.46 and 0.46, two buttons of width 0.86 leave a gap of 0.06 between them and
    /// end at 0.89, inside the panel's half width of 1.05. Widening them means moving them too.
    /// </summary>
    public static readonly Vector2 M_BUTTON_SIZE = new(0.86f, 0.22f);
    public const int M_BUTTON_FONT = 60;
    public static readonly Color M_QUIT_BUTTON = Color.Hex("#E6ECF5");

    public static ViewAppQuitTry Build(Transform _parent)
    {
        var go = Node("ViewAppQuitTry", _parent);
        var view = go.AddComponent<ViewAppQuitTry>();
        view.m_keyCategory = "appQuitTry_";
        var panel = Node("Panel", go.transform).transform;
        view.mh_transPanel = panel;
        view.mh_spRenBg = Sprite("Frame", panel, Vector3.Zero, Color.white, M_ORDER_PANEL, ViewsTextures.Rect34, M_PANEL_SIZE);
        view.mh_textTitle1 = Text<TextLabel>(Node("Title1", panel, new Vector3(-0.88f, 0.33f, -0.1f)), 100, M_INK, new Vector2(0, 0.5f), TextAlignment.Left);
        view.mh_textTitle1.bold = true;
        // Text starts at x -0.88 and wraps at a width of 1.76, so it ends at 0.88 and keeps equal
        // margins on both sides.
        view.mh_textTitle2 = Text<RichTextLabel>(Node("Title2", panel, new Vector3(-0.88f, 0.18f, -0.1f)), 80, M_INK, new Vector2(0, 1), TextAlignment.Left);
        view.mh_textTitle2.width = 1.76f;
        view.mh_butQuit = ViewsBuild.Button<AButton>("Quit", panel, new Vector3(-0.46f, -0.34f, -0.1f), EButton._QUIT, M_BUTTON_SIZE, M_QUIT_BUTTON, M_BUTTON_FONT, M_INK);
        view.mh_butLaiter = ViewsBuild.Button<AButton>("Later", panel, new Vector3(0.46f, -0.34f, -0.1f), EButton._LAITER, M_BUTTON_SIZE, M_BLUE, M_BUTTON_FONT, Color.white);
        view.mh_butQuit.mh_text!.bold = view.mh_butLaiter.mh_text!.bold = true;
        return view;
    }
}
