namespace Game;

/// <summary>
/// A marker that snaps to a screen edge (where the window-shape rule's bands cover the window's
/// edge, to theirs), so what hangs under it stays in view at any aspect. Once
/// snapped it follows the edge whenever the view changes (a resized or turned window, a camera
/// sized for another shape), so that layouts never keep the shape they were made for.
/// </summary>
public sealed class C_BorderAuto : MonoBehaviour
{
    public const int Left = 3;
    public const int Right = 5;
    public const int Bottom = 7;

    // The camera's near-clip distance, as the bottom-edge placement reads it.
    private const float NearClip = 0.3f;

    public Camera _camera = null!;
    public int me_position;

    private Vector3? m_edge;

    public void StartGame()
    {
        var edge = Edge();
        m_edge = edge;
        var p = transform.position;
        switch (me_position)
        {
            case Left:
            case Right:
                transform.position = new Vector3(edge.X, p.Y, p.Z);
                break;
            case Bottom:
                transform.position = new Vector3(p.X, edge.Y, p.Z);
                break;
        }
    }

    public override void LateUpdate()
    {
        if (m_edge is { } snapped && Edge() != snapped) StartGame();
    }

    /// <summary>The window's edge, or the edge of the part the window-shape bands leave open where they cover the window's own.</summary>
    private Vector3 Edge()
    {
        var edge = me_position switch
        {
            Left => _camera.ScreenToWorldPoint(Vector3.Zero),
            Right => _camera.ScreenToWorldPoint(new Vector3(Screen.width, 0, 0)),
            _ => _camera.ScreenToWorldPoint(new Vector3(0, NearClip, 0)),
        };
        if (_camera.GetComponent<ViewFit>() is not { } fit) return edge;
        var centre = _camera.transform.position;
        return me_position switch
        {
            Left => edge with { X = MathF.Max(edge.X, centre.X - fit.OpenHalfWidth) },
            Right => edge with { X = MathF.Min(edge.X, centre.X + fit.OpenHalfWidth) },
            _ => edge with { Y = MathF.Max(edge.Y, centre.Y - fit.OpenHalfHeight) },
        };
    }
}
