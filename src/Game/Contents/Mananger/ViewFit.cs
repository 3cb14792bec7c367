namespace Game;

/// <summary>
/// The one rule for window shapes. The showing screen declares the rectangle around the camera
/// that must stay in view (everything a child touches and the whole family), as half its width and
/// half its height in scene units; the camera's size (half the visible height) is then the least
/// that shows it at the window's aspect: max(half height, half width / aspect). At 16:9 that is the
/// authored size of 1. A squarer or taller window shows more above and below than the screen was
/// drawn for, and things wait there out of sight (a register's top, banknotes, a map); two bands
/// in the screen's own top and bottom colours cover that extra, so every shape sees what 16:9
/// sees, and more background. A window wider than 16:9 would show past the screens' sides, where
/// their pictures end and tools wait to slide in; two side bands frame it to the 16:9 width. A
/// picture that dims the whole screen (a close-up's backdrop) is registered as a veil, and the
/// bands dim with it. The bands catch presses, so nothing waiting under one can be pressed. The
/// rule follows a change of shape or of screen at any moment.
/// </summary>
public sealed class ViewFit : MonoBehaviour
{
    public const float BaseSize = 1f;

    /// <summary>The widest shape a screen is drawn for; a wider window gets side bands.</summary>
    public const float WidestAspect = 16f / 9f;

    /// <summary>The side bands' colour: a plain dark frame, as the sides of a screen have no one colour.</summary>
    public static readonly Color SideColor = Color.Hex("#2b2230");

    // Above the hint arrows, below the celebration particles and the fade mask.
    private const int BandOrder = DrawOrder.Arrows + 50;
    private const float BandHeight = 40f;

    public Camera m_camera = null!;

    private ScreenView m_view = new(new Vector2(16f / 9f, BaseSize), Palette.SkyLight, Palette.SkyLight);
    private (float Aspect, Vector2 Visible)? m_applied;
    private SpriteRenderer m_above = null!;
    private SpriteRenderer m_below = null!;
    private SpriteRenderer m_left = null!;
    private SpriteRenderer m_right = null!;
    private readonly List<(SpriteRenderer Veil, Color Shade)> m_veils = new();

    /// <summary>What must stay in view, with the colours that continue the screen's background above and below.</summary>
    public readonly record struct ScreenView(Vector2 Visible, Color Above, Color Below);

    /// <summary>Half the width and half the height around the camera that must stay in view.</summary>
    public Vector2 Visible => m_view.Visible;

    public static float SizeFor(Vector2 visible, float aspect) => MathF.Max(visible.Y, visible.X / aspect);

    /// <summary>How much larger than the authored size the camera is now; camera sizes authored for 16:9 are scaled by it.</summary>
    public float Scale => SizeFor(m_view.Visible, Aspect) / BaseSize;

    /// <summary>Half the height, around the camera, that the bands leave open: what a 16:9 window shows at the camera's size.</summary>
    public float OpenHalfHeight => m_camera.orthographicSize / Scale;

    /// <summary>Half the width, around the camera, that the bands leave open: at most what a 16:9 window shows.</summary>
    public float OpenHalfWidth => MathF.Min(m_camera.orthographicSize * Aspect, OpenHalfHeight * WidestAspect);

    /// <summary>The scale of the camera's fit, or 1 for a camera without one.</summary>
    public static float ScaleOf(Camera camera) => camera.GetComponent<ViewFit>()?.Scale ?? 1f;

    private static float Aspect => (float)Screen.width / Math.Max(1, Screen.height);

    public override void Awake()
    {
        m_above = Band("AboveView");
        m_below = Band("BelowView");
        m_left = Band("LeftOfView");
        m_right = Band("RightOfView");
    }

    /// <summary>
    /// A picture laid over the whole screen to dim it, drawn in <paramref name="shade"/>: while it
    /// shows, the bands take on its shade as far as its opacity goes, so no band stays bright.
    /// </summary>
    public void AddVeil(SpriteRenderer veil, Color shade) => m_veils.Add((veil, shade));

    public void Show(ScreenView view)
    {
        m_view = view;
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
        var tall = open < m_camera.orthographicSize - 1e-4f;
        Enable(m_above, tall);
        Enable(m_below, tall);
        m_above.transform.localPosition = new Vector3(0, open + BandHeight / 2, 1f);
        m_below.transform.localPosition = new Vector3(0, -open - BandHeight / 2, 1f);
        var openWidth = OpenHalfWidth;
        var wide = openWidth < m_camera.orthographicSize * Aspect - 1e-4f;
        Enable(m_left, wide);
        Enable(m_right, wide);
        m_left.transform.localPosition = new Vector3(-openWidth - BandHeight / 2, 0, 1f);
        m_right.transform.localPosition = new Vector3(openWidth + BandHeight / 2, 0, 1f);
        var veil = Veil();
        m_above.color = Shaded(m_view.Above, veil);
        m_below.color = Shaded(m_view.Below, veil);
        m_left.color = Shaded(SideColor, veil);
        m_right.color = Shaded(SideColor, veil);
    }

    private static void Enable(SpriteRenderer band, bool shown)
    {
        band.enabled = shown;
        band.GetComponent<BoxCollider>()!.enabled = shown;
    }

    /// <summary>The shade and opacity of the veils showing now, laid one over another.</summary>
    private (Color Shade, float Amount) Veil()
    {
        var shade = Color.clear;
        var amount = 0f;
        foreach (var (veil, colour) in m_veils)
        {
            if (!veil.enabled || !veil.gameObject.activeInHierarchy || veil.color.a <= 0f) continue;
            var a = veil.color.a;
            shade = Color.Lerp(shade, colour, amount <= 0f ? 1f : a);
            amount = 1f - (1f - amount) * (1f - a);
        }
        return (shade, amount);
    }

    private static Color Shaded(Color band, (Color Shade, float Amount) veil)
        => veil.Amount <= 0f ? band : Color.Lerp(band, veil.Shade with { a = 1f }, veil.Amount) with { a = 1f };

    /// <summary>A band hides what waits beyond the open view and catches the presses aimed there, so nothing hidden under it is pressed.</summary>
    private SpriteRenderer Band(string name)
    {
        var band = new GameObject(name);
        band.transform.SetParent(transform, false);
        var renderer = SceneArt.Solid(band, new Vector2(BandHeight, BandHeight), Palette.SkyLight, BandOrder);
        SceneArt.Box(band, new Vector3(BandHeight, BandHeight, 0.1f));
        return renderer;
    }
}
