namespace Engine;

/// <summary>Well-known layers. Cameras draw and rays test by layer bit.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Views = 8;

    public const int AllMask = ~0;

    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }
}
