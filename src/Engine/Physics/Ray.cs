/*
 * Value types for ray queries; GetPoint multiplies direction as given, so distance is in world
 * units only when direction has unit length.
 */
namespace Engine;

public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}

public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public float distance;

    public readonly Transform transform => collider.transform;
    public readonly GameObject gameObject => collider.gameObject;
}
