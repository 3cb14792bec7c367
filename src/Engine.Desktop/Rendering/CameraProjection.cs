namespace Engine.Desktop.Rendering;

/// <summary>
/// World to engine screen pixels (origin bottom-left, y up) for one camera: the view is twice the
/// orthographic size tall and as wide as the screen's aspect, so nothing is letterboxed or stretched.
/// </summary>
public readonly struct CameraProjection
{
    public CameraProjection(Vector3 cameraPosition, Quaternion cameraRotation, float orthographicSize, Vector2 screen)
    {
        PixelsPerUnit = screen.Y / (2f * MathF.Max(orthographicSize, 1e-6f));
        WorldToScreen = Matrix4x4.CreateTranslation(-cameraPosition)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(cameraRotation))
            * Matrix4x4.CreateScale(PixelsPerUnit, PixelsPerUnit, 1f)
            * Matrix4x4.CreateTranslation(screen.X / 2f, screen.Y / 2f, 0f);
    }

    public static CameraProjection Of(Camera camera, Vector2 screen)
        => new(camera.transform.position, camera.transform.rotation, camera.orthographicSize, screen);

    public float PixelsPerUnit { get; }

    public Matrix4x4 WorldToScreen { get; }

    public Vector2 Project(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToScreen);
        return new Vector2(p.X, p.Y);
    }
}
