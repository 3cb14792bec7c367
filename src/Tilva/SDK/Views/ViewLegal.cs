namespace Tilva;

/// <summary>
/// Shows one legal document as a scrolling text with a link to the same document on the
/// maker's site. Taps reach its buttons through the scroll, which tells taps from drags.
/// </summary>
public sealed class ViewLegal : AView, IViewLegal
{
    public const string M_MISSING_DOCUMENT = "This document could not be loaded. Please write to us at {supportEmail}.";

    private static readonly HostLocal<IViewLegal?> mi_this_host = new();
    private static IViewLegal? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    public Scroll mc_scroll = null!;
    public AButton mc_butQuit = null!;
    public SpriteRenderer mc_spRenFon = null!;
    public Transform mh_transBody = null!;
    public RichTextLabel mh_textBody = null!;
    public Transform mh_transBodyLink = null!;
    public TextLabel mh_textBodyLink = null!;
    public BoxCollider2D mh_boxColliderLink = null!;
    public SpriteRenderer mh_spRenLine = null!;

    /// <summary>A band under the close button that the text scrolls beneath, so the two never cross.</summary>
    public SpriteRenderer mc_spRenHeader = null!;
    public SpriteRenderer mc_spRenHeaderLine = null!;

    private EButton me_buttonType = EButton._NONE;
    private DL_OnDone? mDL_onFinish;

    public static IViewLegal? _this => mi_this;

    public EButton _buttonType => me_buttonType;
    public Scroll _scroll => mc_scroll;

    public override void Init()
    {
        mi_this = this;
        mc_scroll.Init(OnClick);
        Hide();
    }

    public override void OnUpdate() => mc_scroll.OnUpdater();

    public void Show(EButton _eButton, DL_OnDone? _onPause, DL_OnDone? _onFinish)
    {
        me_buttonType = _eButton;
        mDL_onFinish = _onFinish;
        Fader._this!.StartingTo100(() =>
        {
            _onPause?.Invoke();
            var document = Resources.Load<TextAsset>(ViewsAssets.M_LEGAL_FOLDER + "/" + _eButton);
            if (document is null) Debug.LogError($"U_SDK: ViewLegal: Show: the document \"{ViewsAssets.M_LEGAL_FOLDER}/{_eButton}\" is missing");
            mh_textBody.text = LegalText.Fill(document?.text.Replace("\r\n", "\n").TrimEnd() ?? M_MISSING_DOCUMENT, ViewsFacade.SupportEmail);
            base.Show();
            PlaceLink();
        }, null);
    }

    /// <summary>
    /// The link sits under the body; the scroll ends a little below the link. Without a site to
    /// send the reader to, there is no link and the scroll ends below the body.
    /// </summary>
    private void PlaceLink()
    {
        mh_transBodyLink.gameObject.SetActive(ViewsFacade.CanOpenSite);
        mh_transBodyLink.localPosition = new Vector3(0, -0.21f - mh_textBody.preferredHeight * MathF.Abs(mh_transBody.localScale.Y), -0.1f);
        if (!ViewsFacade.CanOpenSite) mh_transBodyLink.localPosition += new Vector3(0, 0.15f, 0);
        mh_textBodyLink.text = Locale(_category + "linkToSite");
        var width = mh_textBodyLink.MeasuredWidth;
        var height = mh_textBodyLink.EmSize;
        mh_spRenLine.sprite = TilvaViews._this!._resources._rect_180_angle_0_pivol_center;
        mh_spRenLine.drawMode = SpriteDrawMode.Sliced;
        mh_spRenLine.size = new Vector2(width, height * 0.06f);
        mh_spRenLine.transform.localPosition = new Vector3(0, -height * 0.55f, 0);
        mh_boxColliderLink.size = new Vector2(width, height * 1.4f);
        mc_scroll.SetPositionStart(mh_transBody.localPosition.Y + mh_transBodyLink.localPosition.Y - 0.18f);
    }

    public override void OnClick(AButton _aButton)
    {
        if (Fader._this is Fader { _isRunning: true }) return;
        switch (_aButton.me_button)
        {
            case EButton._QUIT:
                Close();
                break;
            case EButton._LEGAL_TO_LINK when ViewsFacade.CanOpenSite:
                var page = me_buttonType == EButton._TERMS_OF_USE ? "/terms" : "/policy";
                ViewLinks.Open(ViewsFacade.UrlYourSite + page);
                break;
        }
    }

    private void Close()
    {
        Fader._this!.StartingTo100(() =>
        {
            me_buttonType = EButton._NONE;
            var onFinish = mDL_onFinish;
            mDL_onFinish = null;
            onFinish?.Invoke();
            Hide();
        }, null);
    }

    /// <summary>Escape closes the document as its close button would.</summary>
    public override void OnEscape() => mc_butQuit.Click(OnClick);

    /// <summary>The arrows scroll the text; Tab moves between the close button and the link.</summary>
    public override bool ArrowsMoveFocus => false;

    /// <summary>The link sits at the end of the text: focusing it scrolls to the end, where it is seen.</summary>
    public override void OnFocused(AButton _aButton)
    {
        if (_aButton.me_button == EButton._LEGAL_TO_LINK) mc_scroll.GlideTo(mc_scroll._bottomStop);
    }

    public override void SetLanguage()
    {
        if (me_buttonType != EButton._NONE && gameObject.activeSelf) PlaceLink();
    }

    public override void SetPortrait() => Layout(new Vector3(-0.08f, 0.88f, -0.2f), 42, 22);

    public override void SetLandscape() => Layout(new Vector3(-0.21f, 0.8f, -0.2f), 68, 33);

    private void Layout(Vector3 _close, int _bodyFont, int _linkFont)
    {
        var views = TilvaViews._this!;
        var resources = views._resources;
        var size = views._screenFullSize;
        mc_spRenFon.sprite = resources._rect_180_angle_0_pivol_center;
        mc_spRenFon.drawMode = SpriteDrawMode.Sliced;
        mc_spRenFon.size = size;
        mc_scroll.SetColliderSize(size, new Vector2(0, -1));
        mc_butQuit.SetBgSprite(resources._closed_full);
        mc_butQuit.mh_boxCollider.size = resources._closed_full.size;
        mc_butQuit.transform.localPosition = _close with { X = _close.X - views._xLeft };
        var closeHalf = mc_butQuit.mh_boxCollider.size.Y * 0.5f;
        var bandBottom = _close.Y - closeHalf - 0.04f;
        var band = 1 - bandBottom;
        mc_spRenHeader.sprite = resources._rect_180_angle_0_pivol_center;
        mc_spRenHeader.drawMode = SpriteDrawMode.Sliced;
        mc_spRenHeader.size = new Vector2(size.X, band);
        mc_spRenHeader.transform.localPosition = mc_spRenHeader.transform.localPosition with { Y = 1 - band * 0.5f };
        mc_spRenHeaderLine.sprite = resources._rect_180_angle_0_pivol_center;
        mc_spRenHeaderLine.drawMode = SpriteDrawMode.Sliced;
        mc_spRenHeaderLine.size = new Vector2(size.X, 0.008f);
        mc_spRenHeaderLine.transform.localPosition = mc_spRenHeaderLine.transform.localPosition with { Y = bandBottom };
        mh_textBody.fontSize = _bodyFont;
        mh_textBody.width = 0.84f * size.X;
        mh_transBody.localPosition = new Vector3(0, -band - 0.06f, mh_transBody.localPosition.Z);
        mh_textBodyLink.fontSize = _linkFont;
        if (me_buttonType != EButton._NONE) PlaceLink();
    }
}
