using Engine.Hosting;

namespace Engine;

/// <summary>
/// Sends pointer events: the first collider hit by the cameras, from the highest depth down, takes
/// the press; it gets drag on every held frame after that and up on release, whatever its collider
/// does meanwhile, unless its object is deactivated.
/// </summary>
internal sealed class PointerDispatcher(EngineHost host)
{
    private readonly List<Camera> cameras = new();
    private GameObject? pressed;

    public GameObject? Pressed => pressed;

    public void Dispatch()
    {
        var pointer = host.Pointer;
        if (pointer.WentDown)
        {
            pressed = HitTest(pointer.Position);
            if (pressed is not null) Send(pressed, Event.Down, pointer.Late);
        }
        else if (pointer.Held && pressed is not null && Alive(pressed))
        {
            Send(pressed, Event.Drag, 0f);
        }
        if (pointer.WentUp)
        {
            if (pressed is not null && Alive(pressed)) Send(pressed, Event.Up, pointer.Late);
            pressed = null;
        }
    }

    public GameObject? HitTest(Vector2 screen)
    {
        cameras.Clear();
        foreach (var camera in host.World.Cameras)
            if (camera.IsLive) cameras.Add(camera);
        cameras.Sort((a, b) => b.depth.CompareTo(a.depth));
        foreach (var camera in cameras)
        {
            var ray = camera.ScreenPointToRay(new Vector3(screen, 0f));
            var mask = camera.cullingMask & ~(1 << Layers.IgnoreRaycast);
            if (host.Physics.Raycast(ray.origin, ray.direction, out var hit, camera.farClipPlane, mask))
                return hit.collider.gameObject;
        }
        return null;
    }

    private static bool Alive(GameObject go) => !go.IsDestroyed && go.activeInHierarchy;

    private enum Event { Down, Drag, Up }

    /// <param name="late">How long before the frame the press or release was made: routines it starts count that time as passed.</param>
    private static void Send(GameObject target, Event kind, float late)
    {
        RoutineTime.Within(late, () => Send(target, kind));
    }

    private static void Send(GameObject target, Event kind)
    {
        foreach (var component in target.Components.ToArray())
        {
            if (component is not MonoBehaviour behaviour || !behaviour.enabled) continue;
            try
            {
                switch (kind)
                {
                    case Event.Down: behaviour.OnMouseDown(); break;
                    case Event.Drag: behaviour.OnMouseDrag(); break;
                    case Event.Up: behaviour.OnMouseUp(); break;
                }
            }
            catch (Exception e)
            {
                Debug.LogError($"{behaviour.GetType().Name}.OnMouse{kind} on {behaviour.name} failed: {e}");
            }
        }
    }
}
