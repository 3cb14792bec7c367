namespace Game;

/// <summary>The finger in the cockpit's world: its screen point on the main camera, at a given world z.</summary>
internal static class CabinaPointer
{
    public static Vector3 World(float z)
    {
        var camera = Camera.main;
        if (camera is null) return Vector3.Zero;
        var p = camera.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(p.X, p.Y, z);
    }
}
