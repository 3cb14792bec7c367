namespace Game;

/// <summary>
/// The one rule for window shapes. The showing screen declares the rectangle around the camera
/// that must stay in view (everything a child touches and the whole family), as half its width and
/// half its height in scene units; the camera's size (half the visible height) is then the least
/// that shows it at the window's aspect: max(half height, half width / aspect). At 16:9 that is the
/// authored size of 1. A squarer or taller window shows more above and below than the screen was
/// drawn for, and things wait there out of sight (a register's top, banknotes, a map); two bands
/// in the screen's own top and bottom colours cover that extra, so every shape sees what 16:9
/// sees, and more background. The rule follows a change of shape or of screen at any moment.
/// </summary>
public sealed class ViewFit : MonoBehaviour
{
    public const float BaseSize = 1f;

    // Above the hint arrows, below the celebration particles and the fade mask.
    private const int BandOrder = DrawOrder.Arrows + 50;
    private const float BandHeight = 40f;

    public Camera m_camera = null!;

    private ScreenView m_view = new(new Vector2(16f / 9f, BaseSize), Palette.SkyLight, Palette.SkyLight);
    private (float Aspect, Vector2 Visible)? m_applied;
    private SpriteRenderer m_above = null!;
    private SpriteRenderer m_below = null!;

    /// <summary>What must stay in view, with the colours that continue the screen's background above and below.</summary>
    public readonly record struct ScreenView(Vector2 Visible, Color Above, Color Below);

    /// <summary>Half the width and half the height around the camera that must stay in view.</summary>
    public Vector2 Visible => m_view.Visible;

    public static float SizeFor(Vector2 visible, float aspect) => MathF.Max(visible.Y, visible.X / aspect);

    /// <summary>How much larger than the authored size the camera is now; camera sizes authored for 16:9 are scaled by it.</summary>
    public float Scale => SizeFor(m_view.Visible, Aspect) / BaseSize;

    /// <summary>Half the height, around the camera, that the bands leave open: what a 16:9 window shows at the camera's size.</summary>
    public float OpenHalfHeight => m_camera.orthographicSize / Scale;

    /// <summary>The scale of the camera's fit, or 1 for a camera without one.</summary>
    public static float ScaleOf(Camera camera) => camera.GetComponent<ViewFit>()?.Scale ?? 1f;

    private static float Aspect => (float)Screen.width / Math.Max(1, Screen.height);

    public override void Awake()
    {
        m_above = Band("AboveView");
        m_below = Band("BelowView");
    }

    public void Show(ScreenView view)
    {
        m_view = view;
        m_above.color = view.Above;
        m_below.color = view.Below;
        Apply();
    }

    public override void LateUpdate()
    {
        if (m_applied != (Aspect, m_view.Visible)) Apply();
        PlaceBands();
    }

    private void Apply()
    {
        m_camera.orthographicSize = SizeFor(m_view.Visible, Aspect);
        m_applied = (Aspect, m_view.Visible);
        PlaceBands();
    }

    private void PlaceBands()
    {
        var open = OpenHalfHeight;
        var shown = open < m_camera.orthographicSize - 1e-4f;
        m_above.enabled = shown;
        m_below.enabled = shown;
        m_above.transform.localPosition = new Vector3(0, open + BandHeight / 2, 1f);
        m_below.transform.localPosition = new Vector3(0, -open - BandHeight / 2, 1f);
    }

    private SpriteRenderer Band(string name)
    {
        var band = new GameObject(name);
        band.transform.SetParent(transform, false);
        return SceneArt.Solid(band, new Vector2(BandHeight, BandHeight), Palette.SkyLight, BandOrder);
    }
}
