namespace Engine;

public enum SpriteMaskShape
{
    Rectangle,
    Ellipse,
}

/// <summary>
/// A shape in its object's local space (centred on the object, <see cref="size"/> across) that
/// clips the sprite renderers pointing at it through <see cref="SpriteRenderer.mask"/>. It draws
/// nothing itself; while it is off or inactive, the renderers clipped to it are not drawn at all.
/// </summary>
public sealed class SpriteMask : Component
{
    public bool enabled { get; set; } = true;
    public SpriteMaskShape shape { get; set; } = SpriteMaskShape.Ellipse;
    public Vector2 size { get; set; } = Vector2.One;

    public bool IsLive => enabled && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>Whether a world point, seen along the camera's z, lies inside the shape.</summary>
    public bool Contains(Vector3 world)
    {
        if (!IsLive || size.X <= 0f || size.Y <= 0f) return false;
        var local = transform.InverseTransformPoint(world);
        var x = 2f * local.X / size.X;
        var y = 2f * local.Y / size.Y;
        return shape == SpriteMaskShape.Rectangle
            ? MathF.Abs(x) <= 1f && MathF.Abs(y) <= 1f
            : x * x + y * y <= 1f;
    }
}
