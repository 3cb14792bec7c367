namespace Game;

/// <summary>
/// The one rule for window shapes. The showing screen declares the rectangle around the camera
/// that must stay in view (everything a child touches and the whole family), as half its width and
/// half its height in scene units; the camera's size (half the visible height) is then the least
/// that shows it at the window's aspect: max(half height, half width / aspect). At 16:9 that is the
/// authored size of 1; a squarer or taller window shows more above and below, which the screens'
/// backgrounds cover. The rule follows a change of shape or of screen at any moment.
/// </summary>
public sealed class ViewFit : MonoBehaviour
{
    public const float BaseSize = 1f;

    public Camera m_camera = null!;

    private Vector2 m_visible = new(16f / 9f, BaseSize);
    private (float Aspect, Vector2 Visible)? m_applied;

    /// <summary>Half the width and half the height around the camera that must stay in view.</summary>
    public Vector2 Visible
    {
        get => m_visible;
        set
        {
            m_visible = value;
            Apply();
        }
    }

    public static float SizeFor(Vector2 visible, float aspect) => MathF.Max(visible.Y, visible.X / aspect);

    /// <summary>How much larger than the authored size the camera is now; camera sizes authored for 16:9 are scaled by it.</summary>
    public float Scale => SizeFor(m_visible, Aspect) / BaseSize;

    /// <summary>The scale of the camera's fit, or 1 for a camera without one.</summary>
    public static float ScaleOf(Camera camera) => camera.GetComponent<ViewFit>()?.Scale ?? 1f;

    private static float Aspect => (float)Screen.width / Math.Max(1, Screen.height);

    public override void LateUpdate()
    {
        if (m_applied != (Aspect, m_visible)) Apply();
    }

    private void Apply()
    {
        m_camera.orthographicSize = SizeFor(m_visible, Aspect);
        m_applied = (Aspect, m_visible);
    }
}
