namespace Tilva;

/// <summary>
/// The root of the SDK's screens: its own camera drawn above the game, the art, the fader and
/// the full-screen views. Everything is laid out in a space two units high whose width follows
/// the screen, and laid out again when the screen turns or changes shape.
/// </summary>
public sealed class TilvaViews : MonoBehaviour, ITilvaViews
{
    public const string M_TEMPLATE_PATH = "Tilva/tilvaViews";
    public static readonly Vector3 M_POSITION = new(20, 20, -20);

    public const int M_PORTRAIT = 1;
    public const int M_PORTRAIT_UPSIDE_DOWN = 2;
    public const int M_LANDSCAPE_LEFT = 3;
    public const int M_LANDSCAPE_RIGHT = 4;
    public const int M_AUTO_ROTATION = 5;

    /// <summary>
    /// A deeper blue than the first design's (0.149, 0.49, 0.91), on which white text reads at
    /// 5.8:1 instead of 4.1:1; it is also the colour of the active tab's text on white.
    /// </summary>
    public static readonly Color M_BUTTON_COLOR_ACTIVE = Color.Hex("#1F62C4");

    private static readonly Color m_buttonColorActive = M_BUTTON_COLOR_ACTIVE;
    private static readonly Color m_buttonColorDisabled = new(0.627f, 0.682f, 0.878f, 1);

    private static readonly HostLocal<TilvaViews?> mi_this_host = new();
    private static TilvaViews? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }
    private static readonly HostLocal<int> me_screenOrientation_host = new(() => M_AUTO_ROTATION);
    private static int me_screenOrientation { get => me_screenOrientation_host.Value; set => me_screenOrientation_host.Value = value; }

    public ViewResources mc_viewResources = null!;
    public Fader mc_fader = null!;
    public ViewsFullScreens mc_viewsFullScreens = null!;
    public Camera mc_camera = null!;
    public AnimationCurve mac_buttonClick = null!;
    public AnimationCurve mac_movingChange = null!;
    public AnimationCurve mac_lerpScroll = null!;

    private float m_xLeft;
    private Vector2 m_screenFullSize;
    private Vector2Int m_screenPixels;

    public static ITilvaViews? _this => mi_this;
    public int _eScreenOrientation => me_screenOrientation;
    public bool _isScreenPortrait => me_screenOrientation is M_PORTRAIT or M_PORTRAIT_UPSIDE_DOWN;
    public Camera _camera => mc_camera;
    public float _xLeft => m_xLeft;
    public Vector2 _screenFullSize => m_screenFullSize;
    public AnimationCurve _acButtonClick => mac_buttonClick;
    public AnimationCurve _acMovingChange => mac_movingChange;
    public AnimationCurve _acLerpScroll => mac_lerpScroll;
    public ViewResources _resources => mc_viewResources;
    public IViewsFullScreens _viewsFullScreens => mc_viewsFullScreens;

    /// <summary>Creates the views once per process from their template.</summary>
    public static ITilvaViews Create()
    {
        if (mi_this is not null && !mi_this.IsDestroyed) return mi_this;
        me_screenOrientation = M_AUTO_ROTATION;
        ViewsAssets.Register();
        TilvaViewsTemplate.Register();
        var template = Resources.Load<GameObject>(M_TEMPLATE_PATH)
            ?? throw new InvalidOperationException($"the views template \"{M_TEMPLATE_PATH}\" is missing");
        var root = Instantiate(template, M_POSITION, Quaternion.Identity);
        var views = root.GetComponent<TilvaViews>()!;
        views.Init();
        return views;
    }

    /// <summary>Lets a new host create the views again (the singletons are static; hosts are not).</summary>
    internal static void Forget() => mi_this = null;

    public void Init()
    {
        mi_this = this;
        DontDestroyOnLoad(gameObject);
        Locales.Create();
        mc_viewResources.Init();
        mc_fader.Init();
        mc_viewsFullScreens.Init();
        SetLanguage();
        ApplyOrientation(CurrentOrientation());
        Application.onCloseRequested = ViewsCloseRequest.OnCloseRequested;
    }

    public Color GetButtonColorActive() => m_buttonColorActive;

    public Color GetButtonColorDisabled() => m_buttonColorDisabled;

    /// <summary>Orientation news may come from any thread; it is handled on a later frame.</summary>
    public void ChangeOrientation(int _screenOrientation) => MainThread.Enqueue(() => ApplyOrientation(_screenOrientation));

    /// <summary>The desktop window turns by changing shape; this is where that is noticed.</summary>
    public override void LateUpdate()
    {
        var pixels = new Vector2Int(Screen.width, Screen.height);
        if (pixels == m_screenPixels) return;
        var orientation = CurrentOrientation();
        if (IsPortrait(orientation) == _isScreenPortrait) Relayout();
        else ChangeOrientation(orientation);
    }

    private void ApplyOrientation(int _screenOrientation)
    {
        var portrait = IsPortrait(_screenOrientation);
        var landscape = _screenOrientation is M_LANDSCAPE_LEFT or M_LANDSCAPE_RIGHT;
        if (!portrait && !landscape) return;
        var changed = me_screenOrientation == M_AUTO_ROTATION || portrait != _isScreenPortrait;
        me_screenOrientation = _screenOrientation;
        if (changed) Relayout();
    }

    /// <summary>Lays everything out again for the current orientation and screen shape.</summary>
    private void Relayout()
    {
        m_screenPixels = new Vector2Int(Screen.width, Screen.height);
        m_xLeft = mc_camera.ScreenToWorldPoint(Vector3.Zero).X - transform.position.X;
        m_screenFullSize = new Vector2(-2 * m_xLeft, 2);
        if (_isScreenPortrait)
        {
            mc_viewResources.SetPortrait();
            mc_fader.SetOrientation(m_screenFullSize);
            mc_viewsFullScreens.SetPortrait();
        }
        else
        {
            mc_viewResources.SetLandscape();
            mc_fader.SetOrientation(m_screenFullSize);
            mc_viewsFullScreens.SetLandscape();
        }
    }

    public void SetLanguage() => mc_viewsFullScreens.SetLanguage();

    /// <summary>Width of the widest line in world units.</summary>
    public float GetTextWidth(TextLabel _text)
        => _text.MeasuredWidth * MathF.Abs(_text.transform.lossyScale.X);

    /// <summary>Width of the widest word (text split at spaces) in world units.</summary>
    public float GetTextWordWidthMax(TextLabel _text)
    {
        var widest = 0f;
        foreach (var word in RichText.Strip(_text.text).Split(' ', '\n'))
            widest = MathF.Max(widest, _text.MeasureWidth(word));
        return widest * MathF.Abs(_text.transform.lossyScale.X);
    }

    /// <summary>The nearest SDK collider under a screen point, seen by the SDK camera.</summary>
    public Collider? ColliderAt(Vector3 _screenPoint)
    {
        var ray = mc_camera.ScreenPointToRay(_screenPoint);
        return Physics.Raycast(ray, out var hit, mc_camera.farClipPlane, 1 << Layers.UI) ? hit.collider : null;
    }

    private static int CurrentOrientation() => Screen.height > Screen.width ? M_PORTRAIT : M_LANDSCAPE_LEFT;

    private static bool IsPortrait(int _screenOrientation) => _screenOrientation is M_PORTRAIT or M_PORTRAIT_UPSIDE_DOWN;

    private readonly record struct Vector2Int(int X, int Y);
}
