namespace Game;

/// <summary>A marker that snaps to a screen edge, so what hangs under it stays in view at any aspect.</summary>
public sealed class C_BorderAuto : MonoBehaviour
{
    public const int Left = 3;
    public const int Right = 5;
    public const int Bottom = 7;

    // The camera's near-clip distance, as the bottom-edge placement reads it.
    private const float NearClip = 0.3f;

    public Camera _camera = null!;
    public int me_position;

    public void StartGame()
    {
        var p = transform.position;
        switch (me_position)
        {
            case Left:
                transform.position = new Vector3(_camera.ScreenToWorldPoint(Vector3.Zero).X, p.Y, p.Z);
                break;
            case Right:
                transform.position = new Vector3(_camera.ScreenToWorldPoint(new Vector3(Screen.width, 0, 0)).X, p.Y, p.Z);
                break;
            case Bottom:
                transform.position = new Vector3(p.X, _camera.ScreenToWorldPoint(new Vector3(0, NearClip, 0)).Y, p.Z);
                break;
        }
    }
}
