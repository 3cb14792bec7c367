namespace Game;

/// <summary>
/// Where a sprite is drawn, in world x and y: a corner and the two edges of its (possibly rotated)
/// rectangle. Points inside are named by (u, v) from 0 to 1 along the two edges.
/// </summary>
public readonly record struct DrawnQuad(Vector2 Corner, Vector2 EdgeU, Vector2 EdgeV)
{
    public static DrawnQuad Of(SpriteRenderer renderer)
    {
        var size = renderer.size;
        var pivot = renderer.sprite?.pivot ?? new Vector2(0.5f);
        var t = renderer.transform;
        var origin = t.TransformPoint(new Vector3(-pivot.X * size.X, -pivot.Y * size.Y, 0f));
        var right = t.TransformPoint(new Vector3((1f - pivot.X) * size.X, -pivot.Y * size.Y, 0f));
        var top = t.TransformPoint(new Vector3(-pivot.X * size.X, (1f - pivot.Y) * size.Y, 0f));
        var corner = new Vector2(origin.X, origin.Y);
        return new DrawnQuad(corner, new Vector2(right.X, right.Y) - corner, new Vector2(top.X, top.Y) - corner);
    }

    public static DrawnQuad Of(Bounds bounds)
        => new(new Vector2(bounds.min.X, bounds.min.Y), new Vector2(bounds.size.X, 0f), new Vector2(0f, bounds.size.Y));

    public float Area => MathF.Abs(EdgeU.X * EdgeV.Y - EdgeU.Y * EdgeV.X);

    public Vector2 Point(float u, float v) => Corner + EdgeU * u + EdgeV * v;

    public Vector2 Center => Point(0.5f, 0.5f);

    /// <summary>The (u, v) of a world point, or null when the rectangle has no area.</summary>
    public Vector2? Coordinates(Vector2 p)
    {
        var det = EdgeU.X * EdgeV.Y - EdgeU.Y * EdgeV.X;
        if (MathF.Abs(det) < 1e-9f) return null;
        var d = p - Corner;
        return new Vector2((d.X * EdgeV.Y - d.Y * EdgeV.X) / det, (EdgeU.X * d.Y - EdgeU.Y * d.X) / det);
    }

    /// <summary>Inside the rectangle shrunk by <paramref name="inset"/> of its size on every side.</summary>
    public bool Contains(Vector2 p, float inset = 0f)
        => Coordinates(p) is { } uv && uv.X >= inset && uv.X <= 1f - inset && uv.Y >= inset && uv.Y <= 1f - inset;

    public (Vector2 Min, Vector2 Max) Box
    {
        get
        {
            var a = Corner;
            var b = Corner + EdgeU;
            var c = Corner + EdgeV;
            var d = Corner + EdgeU + EdgeV;
            return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Distance from a point to the rectangle (0 inside).</summary>
    public float DistanceTo(Vector2 p)
    {
        if (Coordinates(p) is not { } uv) return Vector2.Distance(p, Corner);
        var clamped = Point(Math.Clamp(uv.X, 0f, 1f), Math.Clamp(uv.Y, 0f, 1f));
        return Vector2.Distance(p, clamped);
    }

    /// <summary>Whether the two axis-aligned boxes around the rectangles share more than a sliver.</summary>
    public bool Overlaps(DrawnQuad other, float margin)
    {
        var (aMin, aMax) = Box;
        var (bMin, bMax) = other.Box;
        return aMin.X + margin < bMax.X && bMin.X + margin < aMax.X && aMin.Y + margin < bMax.Y && bMin.Y + margin < aMax.Y;
    }
}
