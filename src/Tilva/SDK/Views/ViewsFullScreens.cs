namespace Tilva;

/// <summary>
/// The full-screen blocker (a black backdrop and two screen-sized colliders behind the views)
/// and the owner of the full-screen views, which it creates, lays out and re-texts.
/// </summary>
public sealed class ViewsFullScreens : MonoBehaviour, IViewsFullScreens
{
    public SpriteRenderer mh_spRenBackground = null!;
    public BoxCollider2D mh_collider_2D = null!;
    public BoxCollider mh_collider_3D = null!;
    public ViewAppQuitTry mc_viewAppQuitTry = null!;
    public ViewLanguages mc_viewLanguages = null!;
    public ViewLegal mc_viewLegal = null!;
    public ViewParentControl mc_viewParentControl = null!;
    public ViewSettings mc_viewSettings = null!;

    private static readonly HostLocal<IViewsFullScreens?> mi_this_host = new();
    private static IViewsFullScreens? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    public static IViewsFullScreens? _this => mi_this;

    public BoxCollider2D _collider_2D => mh_collider_2D;
    public BoxCollider _collider_3D => mh_collider_3D;
    public bool _isActivated => mh_collider_2D.enabled;

    private IEnumerable<AView> Views()
    {
        yield return mc_viewAppQuitTry;
        yield return mc_viewLanguages;
        yield return mc_viewLegal;
        yield return mc_viewParentControl;
        yield return mc_viewSettings;
    }

    public void Init()
    {
        mi_this = this;
        Deactivated();
        foreach (var view in Views()) view.Init();
    }

    /// <summary>The view in front: the quit dialog and the gate cover the others; only one of the rest is open at a time.</summary>
    public AView? TopView()
    {
        AView[] front = { mc_viewAppQuitTry, mc_viewParentControl, mc_viewLanguages, mc_viewLegal, mc_viewSettings };
        return front.FirstOrDefault(v => v._isOpen);
    }

    /// <summary>
    /// Keys go to the view in front only: Escape closes it, the others move its focus or press the
    /// focused button. A touch hides the focus ring.
    /// </summary>
    public override void Update()
    {
        if (TopView() is not { } top) return;
        if (Input.GetMouseButtonDown(0)) top._focus.HideRing();
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetButtonDown(GamepadButton.B)) top.OnEscape();
        else top._focus.ReadKeys();
    }

    /// <summary>The ring follows its button after every move of the frame (pops, scrolls, layouts).</summary>
    public override void LateUpdate() => TopView()?._focus.Follow();

    public void Activated(bool _isBackgroungActive) => Activated(_isBackgroungActive, 1);

    public void Activated(bool _isBackgroungActive, float _alpha)
    {
        mh_spRenBackground.color = new Color(0, 0, 0, _alpha);
        mh_spRenBackground.enabled = _isBackgroungActive;
        mh_collider_2D.enabled = true;
        mh_collider_3D.enabled = true;
    }

    public void Deactivated()
    {
        mh_spRenBackground.enabled = false;
        mh_collider_2D.enabled = false;
        mh_collider_3D.enabled = false;
    }

    public void SetLanguage()
    {
        foreach (var view in Views()) view.SetLanguage();
    }

    public void SetPortrait()
    {
        Fit();
        foreach (var view in Views()) view.SetPortrait();
    }

    public void SetLandscape()
    {
        Fit();
        foreach (var view in Views()) view.SetLandscape();
    }

    private void Fit()
    {
        var size = TilvaViews._this!._screenFullSize;
        mh_spRenBackground.sprite = TilvaViews._this._resources._rect_180_angle_0_pivol_center;
        mh_spRenBackground.drawMode = SpriteDrawMode.Sliced;
        mh_spRenBackground.size = size;
        mh_collider_2D.size = size;
        mh_collider_3D.size = new Vector3(size.X, size.Y, 0.1f);
    }
}
