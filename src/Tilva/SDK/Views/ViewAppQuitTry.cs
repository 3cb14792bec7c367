namespace Tilva;

/// <summary>
/// Asks whether to leave the game, over the blocker's half-dark backdrop. It never quits by
/// itself: it hides, lowers the blocker and then hands the answer to the caller.
/// </summary>
public sealed class ViewAppQuitTry : AView, IViewAppQuitTry
{
    public const float M_BACKDROP_ALPHA = 0.55f;

    private static readonly HostLocal<IViewAppQuitTry?> mi_this_host = new();
    private static IViewAppQuitTry? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    public SpriteRenderer mh_spRenBg = null!;
    public TextLabel mh_textTitle1 = null!;
    public RichTextLabel mh_textTitle2 = null!;
    public AButton mh_butQuit = null!;
    public AButton mh_butLaiter = null!;

    private DL_OnButtonResponce? mDL_onButtonResponce;
    private int m_title2Font = 80;

    public static IViewAppQuitTry? _this => mi_this;

    public override void Init()
    {
        mi_this = this;
        Hide();
    }

    public void Show(DL_OnButtonResponce _onButtonResponce)
    {
        ViewsFullScreens._this!.Activated(true, M_BACKDROP_ALPHA);
        mDL_onButtonResponce = _onButtonResponce;
        base.Show();
    }

    public override void OnClick(AButton _aButton)
    {
        var answer = _aButton.me_button switch
        {
            EButton._QUIT => EButtonResponse._YES,
            EButton._LAITER => EButtonResponse._LAITER,
            _ => (EButtonResponse?)null,
        };
        if (answer is null || mDL_onButtonResponce is null) return;
        var onButtonResponce = mDL_onButtonResponce;
        mDL_onButtonResponce = null;
        ViewsFullScreens._this!.Deactivated();
        Hide();
        onButtonResponce(answer.Value);
    }

    public override void SetLanguage()
    {
        mh_textTitle1.text = Locale(_category + "title1");
        mh_textTitle2.text = Locale(_category + "title2");
        mh_butQuit.SetLanguage(Locale(_category + "butQuit"));
        mh_butLaiter.SetLanguage(Locale(_category + "butLaiter"));
        Layout(TilvaViews._this!._isScreenPortrait);
    }

    public override void SetPortrait() => Layout(true);

    public override void SetLandscape() => Layout(false);

    private void Layout(bool _portrait)
    {
        var views = TilvaViews._this!;
        var panel = _portrait ? new Vector2(0.8f, 0.48f) : new Vector2(views._screenFullSize.Y * 0.6f * 1.666667f, 1);
        var w = panel.X * 0.5f;
        var p = mh_spRenBg.transform.localPosition;
        mh_spRenBg.sprite = views._resources._rect_180_angle_0_pivol_center;
        mh_spRenBg.drawMode = SpriteDrawMode.Sliced;
        mh_spRenBg.size = panel;

        ViewsText.FitWidth(mh_textTitle1, _portrait ? 55 : 110, (_portrait ? 1.78f : 1.64f) * w);
        mh_textTitle1.transform.localPosition = p + (_portrait ? new Vector3(-0.89f * w, 0.14f, -0.1f) : new Vector3(-0.82f * w, 0.3f, -0.1f));

        m_title2Font = _portrait ? 40 : 80;
        mh_textTitle2.transform.localPosition = p + (_portrait ? new Vector3(-0.89f * w, 0.05f, -0.1f) : new Vector3(-0.82f * w, 0.1f, -0.1f));
        mh_textTitle2.width = (_portrait ? 1.78f : 1.64f) * w;
        FitTitle2(panel.X);

        var font = _portrait ? 37 : 74;
        var y = _portrait ? -0.14f : -0.32f;
        var colliderHeight = _portrait ? 0.08f : 0.15f;
        var laterWidth = PlaceTextButton(mh_butLaiter, font, new Vector3((_portrait ? 0.89f : 0.8f) * w, y, -0.1f), colliderHeight);
        PlaceTextButton(mh_butQuit, font, new Vector3((_portrait ? 0.89f : 0.8f) * w - laterWidth - (_portrait ? 0.1f : 0.2f) * w, y, -0.1f), colliderHeight);
    }

    /// <summary>Shrinks the second title when twice its widest word would not fit 0.8 of the panel.</summary>
    private void FitTitle2(float _panelWidth)
    {
        mh_textTitle2.fontSize = m_title2Font;
        var widest = TilvaViews._this!.GetTextWordWidthMax(mh_textTitle2);
        if (2 * widest > 0.8f * _panelWidth)
            mh_textTitle2.fontSize = (int)(_panelWidth * 0.66f * m_title2Font / (2 * widest));
    }

    /// <summary>A right-anchored text button whose collider spans the text to its left; returns the text width.</summary>
    private static float PlaceTextButton(AButton _button, int _fontSize, Vector3 _position, float _colliderHeight)
    {
        _button.transform.localPosition = _position;
        var text = _button.mh_text!;
        text.fontSize = _fontSize;
        text.anchor = new Vector2(1, 0.5f);
        var width = TilvaViews._this!.GetTextWidth(text);
        _button.mh_boxCollider.size = new Vector2(width, _colliderHeight);
        _button.mh_boxCollider.offset = new Vector2(-width * 0.5f, 0);
        return width;
    }
}
