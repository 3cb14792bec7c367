namespace Engine;

[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "The name game code knows the camera's clearing by")]
public enum CameraClearFlags
{
    SolidColor,
    Depth,
    Nothing,
}

/// <summary>
/// An orthographic camera looking along its forward axis (+z). The view is twice
/// <see cref="orthographicSize"/> tall and as wide as the screen's aspect.
/// </summary>
public sealed class Camera : Component
{
    public bool enabled { get; set; } = true;
    public float orthographicSize { get; set; } = 1f;
    public float depth { get; set; }
    public int cullingMask { get; set; } = Layers.AllMask;
    public Color backgroundColor { get; set; } = Color.Hex("#87CEEB");
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    public float farClipPlane { get; set; } = 1000f;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Read from a camera, as game code asks a camera whether it is orthographic")]
    public bool orthographic => true;

    public static Camera? main => Hosting.EngineHost.Current?.MainCamera;

    public static Camera[] allCameras => Hosting.EngineHost.Require().World.Cameras.Where(c => c.IsLive).ToArray();

    internal bool IsLive => enabled && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>The screen of the camera's own host (a template camera has none, so the running host's).</summary>
    private Vector2 ScreenSize
    {
        get
        {
            var host = gameObject.World?.Host ?? Hosting.EngineHost.Require();
            return new Vector2(host.ScreenWidth, host.ScreenHeight);
        }
    }

    public float aspect
    {
        get
        {
            var s = ScreenSize;
            return s.Y <= 0 ? 1f : s.X / s.Y;
        }
    }

    /// <summary>Half the view's width in world units.</summary>
    public float HalfWidth => orthographicSize * aspect;

    /// <summary>Screen pixels (origin bottom-left) to a world point; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = ScreenSize;
        var nx = s.X <= 0 ? 0 : screen.X / s.X * 2f - 1f;
        var ny = s.Y <= 0 ? 0 : screen.Y / s.Y * 2f - 1f;
        var local = new Vector3(nx * HalfWidth, ny * orthographicSize, screen.Z);
        return Vector3.Transform(local, transform.rotation) + transform.position;
    }

    /// <summary>A world point to screen pixels (origin bottom-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = ScreenSize;
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        var nx = local.X / HalfWidth;
        var ny = local.Y / orthographicSize;
        return new Vector3((nx + 1f) / 2f * s.X, (ny + 1f) / 2f * s.Y, local.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = ScreenSize;
        var p = WorldToScreenPoint(world);
        return new Vector3(p.X / s.X, p.Y / s.Y, p.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var s = ScreenSize;
        return ScreenToWorldPoint(new Vector3(viewport.X * s.X, viewport.Y * s.Y, viewport.Z));
    }

    /// <summary>The ray from the camera plane through a screen point, along the camera's forward axis.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var origin = ScreenToWorldPoint(screen with { Z = 0f });
        return new Ray(origin, transform.forward);
    }

    public bool DrawsLayer(int layer) => (cullingMask & (1 << layer)) != 0;
}
