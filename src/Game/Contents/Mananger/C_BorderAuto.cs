namespace Game;

/// <summary>
/// A marker that snaps to a screen edge, so what hangs under it stays in view at any aspect. Once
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

    private Vector3 Edge() => me_position switch
    {
        Left => _camera.ScreenToWorldPoint(Vector3.Zero),
        Right => _camera.ScreenToWorldPoint(new Vector3(Screen.width, 0, 0)),
        _ => _camera.ScreenToWorldPoint(new Vector3(0, NearClip, 0)),
    };
}
