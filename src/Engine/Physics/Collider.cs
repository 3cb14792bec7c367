/*
 * Describes boxes in world space and finds where a ray enters them. A concrete collider supplies
 * only a local box; the base class carries it through the object's matrix to get an oriented box,
 * and from that an axis-aligned one for cheap rejection. Nothing is cached: each read of worldBox
 * or bounds works from the current transform, so loops that need the value often should keep it.
 */
namespace Engine;

/// <summary>An oriented box in world space: centre, axes and half extents.</summary>
public readonly record struct OrientedBox(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 HalfExtents)
{
    public Bounds ToBounds()
    {
        // Each world extent adds up what the three axes reach in that direction, signs dropped. A
        // box with half extents of 1, turned 45 degrees about Z, reaches 0.707 + 0.707 = 1.414
        // along X.
        var e = new Vector3(
            MathF.Abs(AxisX.X) * HalfExtents.X + MathF.Abs(AxisY.X) * HalfExtents.Y + MathF.Abs(AxisZ.X) * HalfExtents.Z,
            MathF.Abs(AxisX.Y) * HalfExtents.X + MathF.Abs(AxisY.Y) * HalfExtents.Y + MathF.Abs(AxisZ.Y) * HalfExtents.Z,
            MathF.Abs(AxisX.Z) * HalfExtents.X + MathF.Abs(AxisY.Z) * HalfExtents.Y + MathF.Abs(AxisZ.Z) * HalfExtents.Z);
        // Bounds takes the full size, so the half extents are doubled.
        return new Bounds(Center, e * 2f);
    }
}

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 extents => size / 2f;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    /// <summary>
    /// Comparisons are inclusive, so boxes that share only a face count as meeting, and a box of
    /// zero depth can still meet others.
    /// </summary>
    public bool Intersects(Bounds other)
        => min.X <= other.max.X && max.X >= other.min.X
           && min.Y <= other.max.Y && max.Y >= other.min.Y
           && min.Z <= other.max.Z && max.Z >= other.min.Z;

    public bool Contains(Vector3 p)
        => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
}

/// <summary>A box that takes part in rays, pointer hits and overlaps.</summary>
public abstract class Collider : Component
{
    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; }

    /// <summary>Box centre and size in the object's local space.</summary>
    internal abstract (Vector3 center, Vector3 size) LocalBox { get; }

    /// <summary>
    /// Gate for rays and overlap tests alike; a collider that fails it drops out of the next
    /// overlap step, which ends its pairs.
    /// </summary>
    internal bool Participates => enabled && !IsDestroyed && gameObject.activeInHierarchy;

    public OrientedBox worldBox
    {
        get
        {
            var (center, size) = LocalBox;
            var m = transform.localToWorldMatrix;
            // The matrix rows are the local axes in world space, and their lengths are the scale.
            // A size of 3 under a scale of 2 gives a half extent of 3.
            var ax = new Vector3(m.M11, m.M12, m.M13);
            var ay = new Vector3(m.M21, m.M22, m.M23);
            var az = new Vector3(m.M31, m.M32, m.M33);
            // An axis scaled to zero has no direction left, so a unit axis stands in below and
            // avoids a division by zero; its half extent is still 0.
            var sx = ax.Length();
            var sy = ay.Length();
            var sz = az.Length();
            return new OrientedBox(
                Vector3.Transform(center, m),
                sx > 0 ? ax / sx : Vector3.UnitX,
                sy > 0 ? ay / sy : Vector3.UnitY,
                sz > 0 ? az / sz : Vector3.UnitZ,
                new Vector3(MathF.Abs(size.X) * sx, MathF.Abs(size.Y) * sy, MathF.Abs(size.Z) * sz) / 2f);
        }
    }

    public Bounds bounds => worldBox.ToBounds();

    /// <summary>Distance along the ray to the box, or null when the ray misses it.</summary>
    internal float? Intersect(Vector3 origin, Vector3 direction)
    {
        var box = worldBox;
        var d = origin - box.Center;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        Span<Vector3> axes = stackalloc Vector3[] { box.AxisX, box.AxisY, box.AxisZ };
        Span<float> half = stackalloc float[] { box.HalfExtents.X, box.HalfExtents.Y, box.HalfExtents.Z };
        for (var i = 0; i < 3; i++)
        {
            var e = Vector3.Dot(axes[i], d);
            var f = Vector3.Dot(axes[i], direction);
            // The ray runs parallel to these faces: it either starts between them, and the axis
            // sets no limit, or it can never get there.
            if (MathF.Abs(f) < 1e-9f)
            {
                if (e < -half[i] - 1e-6f || e > half[i] + 1e-6f) return null;
                continue;
            }
            var t1 = (-half[i] - e) / f;
            var t2 = (half[i] - e) / f;
            // A ray running against the axis meets the far face first, so the two are put in
            // order.
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) tMin = t1;
            if (t2 < tMax) tMax = t2;
            // The entry lies past the exit, so no stretch is common to all axes; the slack keeps
            // rounding from losing hits on an edge. From 5 units in front of a box with half depth
            // 1, this axis gives entry 4 and exit 6.
            if (tMin > tMax + 1e-6f) return null;
        }
        // The whole box lies behind the origin. If only the entry does, the ray starts inside and
        // the distance is 0.
        if (tMax < 0f) return null;
        return tMin >= 0f ? tMin : 0f;
    }
}

/// <summary>A 3-D box collider.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }
    public Vector3 size { get; set; } = Vector3.One;

    internal override (Vector3 center, Vector3 size) LocalBox => (center, size);
}

/// <summary>A flat box collider: a box of zero depth at the object's plane.</summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 offset { get; set; }
    public Vector2 size { get; set; } = Vector2.One;

    /// <summary>
    /// With zero depth the entry and exit on that axis coincide, so a ray crossing the plane still
    /// hits.
    /// </summary>
    internal override (Vector3 center, Vector3 size) LocalBox => (new Vector3(offset, 0f), new Vector3(size, 0f));
}
