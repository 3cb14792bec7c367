namespace Engine;

/// <summary>
/// Base of everything that lives in a scene. Destruction is deferred to the end of the frame,
/// as game code expects objects to stay usable for the rest of the frame in which they are destroyed.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    internal readonly int InstanceId = Interlocked.Increment(ref nextId);

    public virtual string name { get; set; } = "";

    /// <summary>True once the object has been removed at the end of the frame of its destruction.</summary>
    public bool IsDestroyed { get; internal set; }

    public int GetInstanceID() => InstanceId;

    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    public static void Destroy(EngineObject? obj, float seconds)
    {
        if (obj is null || obj.IsDestroyed) return;
        Hosting.EngineHost.Require().World.ScheduleDestroy(obj, seconds);
    }

    public static GameObject Instantiate(GameObject template, Transform? parent = null)
        => Hosting.EngineHost.Require().World.Instantiate(template, parent, null, null);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Hosting.EngineHost.Require().World.Instantiate(template, parent, position, rotation);

    public static T Instantiate<T>(T component, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(component.gameObject, parent);
        var index = component.gameObject.IndexOfComponent(component);
        return (T)copy.ComponentAt(index);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        go.transform.root.gameObject.KeptAcrossLoads = true;
    }

    public override string ToString() => $"{name} ({GetType().Name})";
}
