/*
 * Keeps an object's local placement and its parent and child links, and works out world values
 * only when they are read. Setters store local values and call MarkDirty, which flags the subtree;
 * world getters call Refresh, which brings the ancestors up to date first and then combines them
 * with the local values. World setters go the other way, turning the given value into a local one
 * through the parent. SetParent changes both ends of a link together, so a child's parent and that
 * parent's child list agree.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Position, rotation and scale relative to the parent. World values are derived through the parent
/// chain and cached until something above changes.
/// </summary>
public sealed class Transform : Component, IEnumerable<Transform>
{
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    private Transform? parentValue;
    /// <summary>
    /// List order is the sibling order that GetChild and the index methods use.
    /// </summary>
    private readonly List<Transform> children = new();
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// True while worldMatrix and worldRotation are stale. A dirty transform has only dirty
    /// descendants, because refreshing a child refreshes its ancestors first; MarkDirty relies on
    /// this to stop early.
    /// </summary>
    private bool worldDirty = true;

    /// <summary>Bumped whenever the world placement may have changed; renderers cache against it.</summary>
    public int Version { get; private set; }

    public Transform? parent
    {
        get => parentValue;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentValue is not null) t = t.parentValue;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parentValue?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentValue is null) return;
        var list = parentValue.children;
        list.Remove(this);
        // The clamp uses the count after removal, so with three siblings int.MaxValue becomes 2,
        // the end of the remaining list.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// A copy lets callers reparent or destroy children while looping over them.
    /// </summary>
    internal Transform[] ChildrenSnapshot() => children.Count == 0 ? Array.Empty<Transform>() : children.ToArray();

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = Quat.Normalized(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Quat.ToEuler(localRotationValue);
        set => localRotation = Quat.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return worldMatrix.Translation; }
        set
        {
            if (parentValue is null) { localPosition = value; return; }
            // Undoes the parent's matrix: under an unrotated parent at (10,0,0) with scale 2,
            // world (14,0,0) becomes local (2,0,0).
            Matrix4x4.Invert(parentValue.localToWorldMatrix, out var inverse);
            localPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            var normalized = Quat.Normalized(value);
            // Inverse of the product in Refresh: with the parent turned 30 degrees about Y, a
            // world turn of 90 about Y is stored as 60.
            localRotation = parentValue is null ? normalized : Quaternion.Inverse(parentValue.rotation) * normalized;
        }
    }

    public Vector3 eulerAngles
    {
        get => Quat.ToEuler(rotation);
        set => rotation = Quat.Euler(value);
    }

    /// <summary>
    /// Multiplies scales axis by axis up the chain and ignores rotation, so it can differ from the
    /// scale inside the matrix when a rotated child has a non-uniformly scaled ancestor.
    /// </summary>
    public Vector3 lossyScale
    {
        get
        {
            var scale = localScaleValue;
            for (var p = parentValue; p is not null; p = p.parentValue) scale *= p.localScaleValue;
            return scale;
        }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return worldMatrix; }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get { Matrix4x4.Invert(localToWorldMatrix, out var inverse); return inverse; }
    }

    public Vector3 forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, rotation));
    public Vector3 right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, rotation));
    public Vector3 up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, rotation));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);
    /// <summary>
    /// Uses rotation alone, so position and scale do not affect the result, unlike TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    /// <summary>
    /// Moves along the object's own axes, with the distance measured in the parent's units.
    /// </summary>
    public void Translate(Vector3 delta) => localPosition += Vector3.Transform(delta, localRotationValue);
    public void Translate(float x, float y, float z) => Translate(new Vector3(x, y, z));
    public void TranslateWorld(Vector3 delta) => position += delta;
    /// <summary>
    /// Multiplying on the right applies the new turn about the object's own axes; on the left it
    /// would turn about the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRotationValue * Quat.Euler(eulerDegrees);
    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotationValue)
    {
        position = worldPosition;
        rotation = worldRotationValue;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentValue) return;
        // The walk starts at newParent itself, so parenting to self is refused too. It runs before
        // any link changes, and a throw leaves the hierarchy as it was.
        for (var p = newParent; p is not null; p = p.parentValue)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant");

        // Read before relinking, because these getters go through the old parent.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        parentValue?.children.Remove(this);
        parentValue = newParent;
        newParent?.children.Add(this);

        // When false, the local values stay as they are and the object takes the same offset under
        // its new parent.
        if (worldPositionStays)
        {
            if (newParent is null)
            {
                localPositionValue = worldPos;
                localRotationValue = worldRot;
                localScaleValue = worldScale;
            }
            else
            {
                Matrix4x4.Invert(newParent.localToWorldMatrix, out var inverse);
                localPositionValue = Vector3.Transform(worldPos, inverse);
                localRotationValue = Quat.Normalized(Quaternion.Inverse(newParent.rotation) * worldRot);
                var ps = newParent.lossyScale;
                // A world scale of 6 under a parent scale of 2 is stored as 3, so that lossyScale
                // gives 6 again.
                localScaleValue = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
        }
        // The fields above are written directly, so this single call covers them. It is also
        // needed when local values stay, since the new parent changes the world placement.
        MarkDirty();
        gameObject.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Cuts the link without recomputing placement or active state; World uses it on the top object
    /// of a tree it has just destroyed.
    /// </summary>
    internal void SetParentDetached()
    {
        parentValue?.children.Remove(this);
        parentValue = null;
    }

    /// <summary>
    /// A zero parent scale cannot be undone by division, so the world scale is kept instead of
    /// producing infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Finds a descendant by name; "a/b" walks down the path.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first direct child with this name and does not go back: if two children
            // are called "a", "a/b" searches only the first.
            foreach (var child in current.children)
                if (child.name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds a descendant by name at any depth, breadth first.</summary>
    public Transform? FindDeep(string childName)
    {
        var queue = new Queue<Transform>(children);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (t.name == childName) return t;
            foreach (var c in t.children) queue.Enqueue(c);
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t.parentValue)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        foreach (var child in ChildrenSnapshot()) child.SetParent(null, true);
    }

    private void MarkDirty()
    {
        // Raised before the early return, so repeated changes to an already dirty transform still
        // alter its Version.
        Version++;
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        // Vectors are rows here, so the leftmost matrix applies first. With scale 2 and position
        // (5,0,0), point (1,0,0) goes to (7,0,0); translating first would give (12,0,0).
        var local = Matrix4x4.CreateScale(localScaleValue)
                    * Matrix4x4.CreateFromQuaternion(localRotationValue)
                    * Matrix4x4.CreateTranslation(localPositionValue);
        if (parentValue is null)
        {
            worldMatrix = local;
            worldRotation = localRotationValue;
        }
        else
        {
            worldMatrix = local * parentValue.localToWorldMatrix;
            // Tracked apart from the matrix so that it stays a pure rotation whatever scale the
            // matrix carries.
            worldRotation = Quat.Normalized(parentValue.rotation * localRotationValue);
        }
        worldDirty = false;
    }

    internal void CopyLocalFrom(Transform source)
    {
        localPositionValue = source.localPositionValue;
        localRotationValue = source.localRotationValue;
        localScaleValue = source.localScaleValue;
        MarkDirty();
    }

    public IEnumerator<Transform> GetEnumerator() => ((IEnumerable<Transform>)ChildrenSnapshot()).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
