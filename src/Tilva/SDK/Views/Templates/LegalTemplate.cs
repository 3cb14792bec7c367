/*
 * Builds the document screen as layers: paper at the back, scrolling text above it, then a header
 * strip that hides text passing underneath, and the close button on top. The body and its link
 * hang below the scroll's content node, so moving that node moves the whole document. The camera
 * comes from TilvaViewsTemplate, which must create it before calling Build.
 */
using static Tilva.ViewsBuild;

namespace Tilva;

/// <summary>The legal view: a paper backdrop, a close button and the scrolling document with its link.</summary>
internal static class LegalTemplate
{
    public const float M_BODY_CHARACTER_SIZE = 0.1f;

    public static ViewLegal Build(Transform _parent, Camera _camera)
    {
        var go = Node("ViewLegal", _parent);
        var view = go.AddComponent<ViewLegal>();
        view.m_keyCategory = "legal_";
        view.mc_spRenFon = Sprite("Fon", go.transform, Vector3.Zero, M_PAPER, M_ORDER_FON, ViewsTextures.Rect0, new Vector2(4, 2));
        view.mc_butQuit = LanguagesTemplate.CloseButton(go.transform);
        // CloseButton gives order 30, which the header at 41 would cover; 42 keeps the button
        // visible above it.
        view.mc_butQuit.mh_spRen!.sortingOrder = M_ORDER_TEXT + 2;
        // The strip covers y 0.6 to 1.0, and its order is one above the text's, so scrolled lines
        // disappear behind it. The thin line at 0.6 marks its lower edge.
        view.mc_spRenHeader = Sprite("Header", go.transform, new Vector3(0, 0.8f, -0.15f), M_PAPER, M_ORDER_TEXT + 1, ViewsTextures.Rect0, new Vector2(4, 0.4f));
        view.mc_spRenHeaderLine = Sprite("HeaderLine", go.transform, new Vector3(0, 0.6f, -0.15f), M_LINE, M_ORDER_TEXT + 1, ViewsTextures.Rect0, new Vector2(4, 0.01f));

        var scrollObject = Node("Scroll", go.transform, new Vector3(0, 1, 0));
        var scroll = scrollObject.AddComponent<Scroll>();
        scroll.m_camera = _camera;
        scroll.mh_trans = scrollObject.transform;
        scroll.mh_colliderScroll = scrollObject.AddComponent<BoxCollider2D>();
        scroll.mh_colliderScroll.size = new Vector2(4, 2);
        // The scroll node sits at the top edge, y 1, so an offset of -1 centres the collider on
        // the screen again.
        scroll.mh_colliderScroll.offset = new Vector2(0, -1);
        var content = Node("Content", scrollObject.transform).transform;
        scroll.mh_transParentPoint = content;
        // Both corner points are children of the content and therefore travel with it as it
        // scrolls.
        scroll.mh_transPointTopLeft = Node("PointTopLeft", content).transform;
        scroll.mh_transPointBottonRight = Node("PointBottonRight", content).transform;
        view.mc_scroll = scroll;

        var body = Node("Body", content, new Vector3(0, -0.14f, -0.05f));
        view.mh_transBody = body.transform;
        view.mh_textBody = Text<RichTextLabel>(body, 68, M_INK, new Vector2(0.5f, 1), TextAlignment.Left, M_BODY_CHARACTER_SIZE);

        var link = Node("Link", body.transform);
        var linkButton = Bare<AButton>(link, EButton._LEGAL_TO_LINK, new Vector2(1, 0.08f));
        linkButton.m_clickScaleHeight = 0.05f;
        linkButton.mh_text = Text<TextLabel>(link, 33, M_BLUE, new Vector2(0.5f, 0.5f));
        linkButton.mh_text.bold = true;
        // The view receives the link button's own transform, label and collider, not separate
        // ones, so resizing them through the view changes what can be clicked.
        view.mh_transBodyLink = link.transform;
        view.mh_textBodyLink = linkButton.mh_text;
        view.mh_boxColliderLink = linkButton.mh_boxCollider;
        view.mh_spRenLine = Sprite("Underline", link.transform, Vector3.Zero, M_BLUE, M_ORDER_TEXT, ViewsTextures.Rect0);
        return view;
    }
}
