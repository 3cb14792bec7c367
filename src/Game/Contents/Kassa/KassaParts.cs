namespace Game.Contents.Kassa;

/// <summary>Small helpers the ticket desk's builders share: labels, buttons and eases.</summary>
internal static class KassaParts
{
    public static TextLabel Label(string name, Transform parent, Vector3 localPosition, float emHeight, Color colour, int order)
    {
        var label = SceneArt.Child(name, parent, localPosition).AddComponent<TextLabel>();
        label.fontSize = 50;
        label.characterSize = emHeight * 2f;
        label.color = colour;
        label.bold = true;
        label.sortingOrder = order;
        return label;
    }

    public static C_Button Button(GameObject go, E_Enums action, C_UIController ui)
    {
        var button = go.AddComponent<C_Button>();
        button.e_enum = action;
        button.c_uiController = ui;
        return button;
    }

    /// <summary>A curve through the points with flat tangents at every key: eases in and out of each.</summary>
    public static AnimationCurve Ease(params (float time, float value)[] points)
        => new(points.Select(p => new Keyframe(p.time, p.value)).ToArray());
}
