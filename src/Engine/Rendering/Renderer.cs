namespace Engine;

/// <summary>Anything drawn by a camera. Draw order: sorting order, then farther (greater z) first.</summary>
public abstract class Renderer : Component
{
    public bool enabled { get; set; } = true;
    public int sortingOrder { get; set; }

    internal virtual bool IsVisible => enabled && !IsDestroyed && gameObject.activeInHierarchy;
}

public enum SpriteDrawMode
{
    Simple,
    Sliced,
}

/// <summary>Draws a sprite at the object's transform, tinted and optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public SpriteDrawMode drawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>When set, the sprite shows only inside this mask's shape, and not at all while the mask is off.</summary>
    public SpriteMask? mask { get; set; }

    internal override bool IsVisible => base.IsVisible && (mask is null || mask.IsLive);

    /// <summary>Drawn size in local units for sliced sprites; the sprite's own size otherwise.</summary>
    public Vector2 size
    {
        get => sizeValue ?? sprite?.size ?? Vector2.Zero;
        set => sizeValue = value;
    }

    private Vector2? sizeValue;

    /// <summary>The sprite's rectangle in world space, ignoring rotation.</summary>
    public Bounds bounds
    {
        get
        {
            var s = size;
            var pivot = sprite?.pivot ?? new Vector2(0.5f);
            var scale = transform.lossyScale;
            var localCenter = new Vector3((0.5f - pivot.X) * s.X, (0.5f - pivot.Y) * s.Y, 0);
            return new Bounds(transform.TransformPoint(localCenter), new Vector3(MathF.Abs(s.X * scale.X), MathF.Abs(s.Y * scale.Y), 0));
        }
    }
}
