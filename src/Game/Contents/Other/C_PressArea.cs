namespace Game;

/// <summary>
/// A press target as large as a tool's drawing, for a tool whose own collider is smaller than what
/// a child sees: a press anywhere on the drawing reaches the tool's pointer callbacks, but only
/// while the tool's own collider is on, so the tool's rules about when it can be taken still hold.
/// The own collider keeps its size, so overlaps with work targets stay as they were.
/// </summary>
public sealed class C_PressArea : MonoBehaviour
{
    public Collider mc_owner = null!;
    public BoxCollider mc_area = null!;
    private bool _forwarding;

    /// <summary>Adds an area covering <paramref name="localRect"/> (in the tool's local units) to a tool.</summary>
    public static C_PressArea Add(Collider owner, Bounds localRect, float depth = 0.1f)
    {
        var go = new GameObject("PressArea");
        go.transform.SetParent(owner.transform, false);
        var area = go.AddComponent<BoxCollider>();
        area.center = localRect.center;
        area.size = new Vector3(localRect.size.X, localRect.size.Y, depth);
        var press = go.AddComponent<C_PressArea>();
        press.mc_owner = owner;
        press.mc_area = area;
        area.enabled = owner.enabled;
        return press;
    }

    /// <summary>The union of the drawn rectangles of a tool's pictures, in the tool's local units.</summary>
    public static Bounds DrawnRect(Transform tool)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in tool.gameObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (renderer.sprite is null) continue;
            var size = renderer.size;
            var pivot = renderer.sprite.pivot;
            var low = new Vector3(-pivot.X * size.X, -pivot.Y * size.Y, 0f);
            var high = new Vector3((1f - pivot.X) * size.X, (1f - pivot.Y) * size.Y, 0f);
            foreach (var corner in new[] { low, high, new Vector3(low.X, high.Y, 0f), new Vector3(high.X, low.Y, 0f) })
            {
                var p = tool.InverseTransformPoint(renderer.transform.TransformPoint(corner));
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        return new Bounds(new Vector3((min + max) / 2f, 0f), new Vector3(max - min, 0f));
    }

    /// <summary>Whether a ray hit lands on the tool: its own collider, or this area while that collider is on.</summary>
    public static bool Hits(RaycastHit hit, Collider owner)
        => hit.collider == owner
           || (owner.enabled && hit.collider.GetComponent<C_PressArea>() is { } area && area.mc_owner == owner);

    /// <summary>After the frame's behaviours have switched the tool's collider, so the next frame's presses see the same state.</summary>
    public override void LateUpdate() => mc_area.enabled = mc_owner.enabled;

    public override void OnMouseDown()
    {
        _forwarding = mc_owner.enabled;
        if (_forwarding) Send(b => b.OnMouseDown());
    }

    public override void OnMouseDrag()
    {
        if (_forwarding) Send(b => b.OnMouseDrag());
    }

    public override void OnMouseUp()
    {
        if (!_forwarding) return;
        _forwarding = false;
        Send(b => b.OnMouseUp());
    }

    private void Send(Action<MonoBehaviour> callback)
    {
        foreach (var behaviour in mc_owner.gameObject.GetComponents<MonoBehaviour>())
            if (behaviour.enabled) callback(behaviour);
    }
}
