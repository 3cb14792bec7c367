using static Tilva.ViewsBuild;

namespace Tilva;

/// <summary>The parental gate: a dark backdrop and a white panel with the sum and three answers.</summary>
internal static class ParentControlTemplate
{
    public static readonly Vector2 M_FRAME_SIZE = new(2.2f, 1.5f);

    public static ViewParentControl Build(Transform _parent)
    {
        var go = Node("ViewParentControl", _parent);
        var view = go.AddComponent<ViewParentControl>();
        view.m_keyCategory = "parentControl_";

        var fon = Node("Fon", go.transform);
        view.mc_spRenFon = Sprite(fon, Color.Hex("#0B1730").WithAlpha(0), M_ORDER_FON, ViewsTextures.Rect0, new Vector2(4, 2));
        view.mh_collider = fon.AddComponent<BoxCollider2D>();
        view.mh_collider.size = new Vector2(4, 2);

        var panel = Node("Panel", go.transform, new Vector3(0, 0, -0.1f)).transform;
        view.mh_trans = panel;
        var scale = Node("Scale", panel).transform;
        view.mh_transScale = scale;
        view.mc_spRenFrameBg = Sprite("Frame", scale, Vector3.Zero, Color.white, M_ORDER_PANEL, ViewsTextures.Rect34, M_FRAME_SIZE);

        view.mh_textTitle1 = Text("Title1", scale, new Vector3(0, 0.55f, -0.02f), 80, M_INK);
        view.mh_textTitle1.bold = true;
        view.mh_textTitle2 = Text("Title2", scale, new Vector3(0, 0.37f, -0.02f), 56, M_MUTED);

        var numbers = Node("Numbers", scale, new Vector3(0, 0.08f, -0.02f)).transform;
        view.mh_transNumbers = numbers;
        view.mh_textNumber_1 = Text("Number1", numbers, new Vector3(-0.6f, 0, 0), 130, M_INK);
        Text("Plus", numbers, new Vector3(-0.3f, 0, 0), 130, M_MUTED).text = "+";
        view.mh_textNumber_2 = Text("Number2", numbers, new Vector3(0, 0, 0), 130, M_INK);
        Text("Equals", numbers, new Vector3(0.3f, 0, 0), 130, M_MUTED).text = "=";
        view.mh_textNumber_answer = Text("Answer", numbers, new Vector3(0.6f, 0, 0), 130, new Color(0.149f, 0.49f, 0.91f, 1));
        view.mh_textNumber_1.bold = view.mh_textNumber_2.bold = view.mh_textNumber_answer.bold = true;

        for (var i = 0; i < 3; i++)
        {
            var answer = Node("Answer" + (i + 1), scale, new Vector3(-0.62f + 0.62f * i, -0.4f, -0.05f));
            var button = Bare<ParentControlButton>(answer, EButton._YES, new Vector2(0.48f, 0.48f));
            button.m_clickScaleHeight = 0.12f;
            button.mh_spRen = Sprite(answer, Color.white, M_ORDER_BUTTON);
            button.mh_text = Text("Number", answer.transform, new Vector3(0, 0.01f, -0.01f), 120, M_INK);
            button.mh_text.bold = true;
            view.ml_butParentControl.Add(button);
        }

        var close = Node("Close", scale, new Vector3(M_FRAME_SIZE.X * 0.5f - 0.12f, M_FRAME_SIZE.Y * 0.5f - 0.12f, -0.05f));
        view.mc_butClosed = Bare<AButton>(close, EButton._QUIT, new Vector2(0.3f, 0.3f));
        view.mc_butClosed.mh_spRen = Sprite(close, Color.white, M_ORDER_BUTTON);

        view.mac_scaleHit = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.45f, 1.12f), new Keyframe(1, 1 / 1.3f));
        view.mac_hideng = new AnimationCurve(new Keyframe(0, -1, 0, 0), new Keyframe(0.75f, 0.04f), new Keyframe(1, 0));
        return view;
    }
}
