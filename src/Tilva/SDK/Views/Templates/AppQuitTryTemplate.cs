using static Tilva.ViewsBuild;

namespace Tilva;

/// <summary>The quit dialog: a white panel, two title lines and two text buttons.</summary>
internal static class AppQuitTryTemplate
{
    public static ViewAppQuitTry Build(Transform _parent)
    {
        var go = Node("ViewAppQuitTry", _parent);
        var view = go.AddComponent<ViewAppQuitTry>();
        view.m_keyCategory = "appQuitTry_";
        view.mh_spRenBg = Sprite("Panel", go.transform, Vector3.Zero, Color.white, M_ORDER_PANEL, ViewsTextures.Rect0, new Vector2(2, 1));
        view.mh_textTitle1 = Text<TextLabel>(Node("Title1", go.transform), 110, M_INK, new Vector2(0, 0.5f), TextAlignment.Left);
        view.mh_textTitle1.bold = true;
        view.mh_textTitle2 = Text<RichTextLabel>(Node("Title2", go.transform), 80, M_INK, new Vector2(0, 1), TextAlignment.Left);
        view.mh_butQuit = TextButton("Quit", go.transform, EButton._QUIT, M_MUTED);
        view.mh_butLaiter = TextButton("Later", go.transform, EButton._LAITER, new Color(0.149f, 0.49f, 0.91f, 1));
        view.mh_butLaiter.mh_text!.bold = true;
        return view;
    }

    private static AButton TextButton(string _name, Transform _parent, EButton _action, Color _color)
    {
        var go = Node(_name, _parent);
        var button = Bare<AButton>(go, _action, new Vector2(0.3f, 0.1f));
        button.mh_text = Text<TextLabel>(go, 74, _color, new Vector2(1, 0.5f), TextAlignment.Right);
        return button;
    }
}
