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

    public const int M_TITLE1_FONT = 100;
    public const int M_TITLE2_FONT = 80;

    /// <summary>Room kept between the panel and the screen's edges, in view units.</summary>
    public const float M_SCREEN_MARGIN = 0.08f;

    public Transform mh_transPanel = null!;
    public SpriteRenderer mh_spRenBg = null!;
    public TextLabel mh_textTitle1 = null!;
    public RichTextLabel mh_textTitle2 = null!;
    public AButton mh_butQuit = null!;
    public AButton mh_butLaiter = null!;

    private DL_OnButtonResponce? mDL_onButtonResponce;

    public static IViewAppQuitTry? _this => mi_this;

    public bool _isShowing => gameObject.activeSelf;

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

    /// <summary>Escape answers "later", as that button would.</summary>
    public override void OnEscape() => mh_butLaiter.Click(OnClick);

    /// <summary>
    /// The keyboard starts on "later": a child who plays with Enter or Space as the finger and
    /// keeps pressing does not leave the game by it.
    /// </summary>
    public override AButton FirstFocus(IReadOnlyList<AButton> _order) => _order.Contains(mh_butLaiter) ? mh_butLaiter : _order[0];

    public override void SetLanguage()
    {
        mh_textTitle1.text = Locale(_category + "title1");
        mh_textTitle2.text = Locale(_category + "title2");
        mh_butQuit.SetLanguage(Locale(_category + "butQuit"));
        mh_butLaiter.SetLanguage(Locale(_category + "butLaiter"));
        Layout();
    }

    public override void SetPortrait() => Layout();

    public override void SetLandscape() => Layout();

    /// <summary>One rule for every window shape: the panel at full size where it fits, scaled down where not.</summary>
    private void Layout()
    {
        var views = TilvaViews._this!;
        mh_spRenBg.sprite = views._resources._rect_180_angle_34_pivol_center;
        mh_spRenBg.drawMode = SpriteDrawMode.Sliced;
        var panel = mh_spRenBg.size;
        var scale = ViewsLayout.FitScale(panel, views._screenFullSize, M_SCREEN_MARGIN);
        mh_transPanel.localScale = new Vector3(scale, scale, 1);
        ViewsText.FitWidth(mh_textTitle1, M_TITLE1_FONT, mh_textTitle2.width);
        FitTitle2(panel.X);
        foreach (var button in new[] { mh_butQuit, mh_butLaiter })
        {
            button.SetBgSprite(views._resources._rect_180_angle_34_pivol_center);
            button.SetBgColliderSize(AppQuitTryTemplate.M_BUTTON_SIZE);
        }
        ViewsText.FitRow(new[] { mh_butQuit.mh_text, mh_butLaiter.mh_text }, AppQuitTryTemplate.M_BUTTON_FONT, AppQuitTryTemplate.M_BUTTON_SIZE.X - 0.1f);
    }

    /// <summary>Shrinks the second title when twice its widest word would not fit 0.8 of the panel.</summary>
    private void FitTitle2(float _panelWidth)
    {
        mh_textTitle2.fontSize = M_TITLE2_FONT;
        var widest = 0f;
        foreach (var word in RichText.Strip(mh_textTitle2.text).Split(' ', '\n'))
            widest = MathF.Max(widest, mh_textTitle2.MeasureWidth(word));
        if (2 * widest > 0.8f * _panelWidth)
            mh_textTitle2.fontSize = (int)(_panelWidth * 0.66f * M_TITLE2_FONT / (2 * widest));
    }
}
