/*
 * Builds rotations from angles in degrees, reads the angles back, and blends or compares two
 * rotations. Euler and ToEuler are a pair: ToEuler solves the matrix terms that Euler's
 * multiplication order produces, so changing the order in one breaks the other. ToEuler and Angle
 * first pass their input through Normalized, since their formulas hold for unit quaternions.
 */
namespace Engine;

/// <summary>Quaternion helpers with Euler angles in degrees, applied z, then x, then y.</summary>
public static class Quat
{
    public static Quaternion Normalized(Quaternion q)
    {
        // A near-zero quaternion has no direction to scale, so it becomes identity rather than
        // NaN.
        var length = q.Length();
        return length < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);
    }

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    public static Quaternion Euler(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Mathf.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Mathf.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Mathf.Deg2Rad);
        // The right-hand factor acts first, hence z, then x, then y.
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
        => Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Normalized(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        var r12 = 2f * (y * z - x * w);
        var r10 = 2f * (x * y + z * w);
        var r11 = 1f - 2f * (x * x + z * z);
        var r02 = 2f * (x * z + y * w);
        var r22 = 1f - 2f * (x * x + y * y);
        float ax, ay, az;
        // Here r12 is minus the sine of x. Near ±90 degrees y and z turn about the same line, so
        // the other branch gives y the whole turn and sets z to 0.
        if (MathF.Abs(r12) < 0.99999f)
        {
            ax = MathF.Asin(-r12);
            ay = MathF.Atan2(r02, r22);
            az = MathF.Atan2(r10, r11);
        }
        else
        {
            ax = r12 < 0 ? MathF.PI / 2f : -MathF.PI / 2f;
            var r00 = 1f - 2f * (y * y + z * z);
            var r20 = 2f * (x * z - y * w);
            ay = MathF.Atan2(-r20, r00);
            az = 0f;
        }
        return new Vector3(Wrap(ax * Mathf.Rad2Deg), Wrap(ay * Mathf.Rad2Deg), Wrap(az * Mathf.Rad2Deg));
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0) d += 360f;
        // Rounding noise just below zero would read as almost a full turn, so it snaps to 0; -30
        // still gives 330.
        return d >= 359.9999f ? 0f : d;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathf.Clamp01(t));

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Lerp(a, b, Mathf.Clamp01(t)));

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, hence Abs; Min keeps rounding above 1 from making Acos
        // return NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Normalized(a), Normalized(b))), 1f);
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }
}
