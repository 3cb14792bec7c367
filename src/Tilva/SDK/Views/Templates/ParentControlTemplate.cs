/*
 * Builds the gate's backdrop, sum, keypad and close button and stores them in ViewParentControl.
 * All that belongs to the panel hangs under one Scale node, so scaling that node resizes the sum,
 * keys and frame together while the backdrop stays as it is. The numbers and the answer are left
 * without text here; only the plus and equals signs and the key digits are fixed.
 */
using static Tilva.ViewsBuild;

namespace Tilva;

/// <summary>
/// The parental gate: a dark backdrop and a white panel with the sum, the typed answer and a
/// keypad of plain grey keys (a grown-up's calculator, not a toy).
/// </summary>
internal static class ParentControlTemplate
{
    public static readonly Vector2 M_FRAME_SIZE = new(2.3f, 1.8f);
    public static readonly Vector2 M_KEY_SIZE = new(0.36f, 0.3f);
    public const int M_TITLE1_FONT = 72;
    public const int M_TITLE2_FONT = 54;
    public static readonly Color M_KEY = Color.Hex("#E6ECF5");

    public static ViewParentControl Build(Transform _parent)
    {
        var go = Node("ViewParentControl", _parent);
        var view = go.AddComponent<ViewParentControl>();
        view.m_keyCategory = "parentControl_";

        var fon = Node("Fon", go.transform);
        // The backdrop starts fully transparent, so its alpha has to be raised before the screen
        // behind looks darker.
        view.mc_spRenFon = Sprite(fon, Color.Hex("#0B1730").WithAlpha(0), M_ORDER_FON, ViewsTextures.Rect0, new Vector2(4, 2));
        // The collider spans the backdrop whatever its alpha. The keys lie nearer the camera, so
        // they are hit first and a click beside them lands here.
        view.mh_collider = fon.AddComponent<BoxCollider2D>();
        view.mh_collider.size = new Vector2(4, 2);

        var panel = Node("Panel", go.transform, new Vector3(0, 0, -0.1f)).transform;
        view.mh_trans = panel;
        var scale = Node("Scale", panel).transform;
        view.mh_transScale = scale;
        view.mc_spRenFrameBg = Sprite("Frame", scale, Vector3.Zero, Color.white, M_ORDER_PANEL, ViewsTextures.Rect34, M_FRAME_SIZE);

        view.mh_textTitle1 = Text("Title1", scale, new Vector3(0, 0.7f, -0.02f), M_TITLE1_FONT, M_INK);
        view.mh_textTitle1.bold = true;
        view.mh_textTitle2 = Text("Title2", scale, new Vector3(0, 0.52f, -0.02f), M_TITLE2_FONT, M_MUTED);

        var numbers = Node("Numbers", scale, new Vector3(0, 0.25f, -0.02f)).transform;
        view.mh_transNumbers = numbers;
        view.mh_textNumber_1 = Text("Number1", numbers, new Vector3(-0.74f, 0, 0), 110, M_INK);
        // The sign never changes, so the view keeps no reference to it.
        Text("Plus", numbers, new Vector3(-0.44f, 0, 0), 110, M_MUTED).text = "+";
        view.mh_textNumber_2 = Text("Number2", numbers, new Vector3(-0.14f, 0, 0), 110, M_INK);
        Text("Equals", numbers, new Vector3(0.16f, 0, 0), 110, M_MUTED).text = "=";
        view.mh_textNumber_answer = Text("Answer", numbers, new Vector3(0.56f, 0, 0), 110, M_BLUE);
        view.mh_textNumber_1.bold = view.mh_textNumber_2.bold = view.mh_textNumber_answer.bold = true;

        for (var digit = 0; digit < 10; digit++)
        {
            // Adding 9 modulo 10 puts 0 after 9: digit 1 gives 0, digit 5 gives 4, digit 6 gives 5
            // % 5 = 0 and digit 0 gives 9 % 5 = 4. The rows read 1 2 3 4 5 and 6 7 8 9 0.
            var column = (digit + 9) % 10 % 5;
            var row = digit is 0 or > 5 ? 1 : 0;
            // Columns run from x -0.84 to 0.84 and rows sit at y -0.17 and -0.55. With M_KEY_SIZE
            // this leaves gaps of 0.06 across and 0.08 down, so a larger key needs larger steps.
            var key = Node("Key" + digit, scale, new Vector3(-0.84f + 0.42f * column, -0.17f - 0.38f * row, -0.05f));
            // Every key carries the same action, so only the number set below tells them apart.
            var button = Bare<ParentControlButton>(key, EButton._YES, M_KEY_SIZE);
            button.m_clickScaleHeight = 0.06f;
            button.mh_spRen = Sprite(key, M_KEY, M_ORDER_BUTTON, ViewsTextures.Rect34, M_KEY_SIZE);
            button.mh_text = Text("Digit", key.transform, new Vector3(0, 0.01f, -0.01f), 80, M_INK);
            button.mh_text.bold = true;
            button.SetNumber(digit);
            view.ml_butParentControl.Add(button);
        }

        // Measured from the frame's top right corner: 1.15 - 0.14 = 1.01 and 0.9 - 0.14 = 0.76.
        // The button follows if the frame size changes.
        var close = Node("Close", scale, new Vector3(M_FRAME_SIZE.X * 0.5f - 0.14f, M_FRAME_SIZE.Y * 0.5f - 0.14f, -0.05f));
        view.mc_butClosed = Bare<AButton>(close, EButton._QUIT, new Vector2(0.3f, 0.3f));
        view.mc_butClosed.mh_spRen = Sprite(close, Color.white, M_ORDER_BUTTON);

        // Rises from 0 to a peak of 1.12 and settles at 1 / 1.3, about 0.77, so code reading it
        // must not expect an end value of 1.
        view.mac_scaleHit = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.45f, 1.12f), new Keyframe(1, 1 / 1.3f));
        // Runs from -1 slightly past zero, to 0.04 at three quarters of the time, and comes to
        // rest at 0.
        view.mac_hideng = new AnimationCurve(new Keyframe(0, -1, 0, 0), new Keyframe(0.75f, 0.04f), new Keyframe(1, 0));
        return view;
    }
}
