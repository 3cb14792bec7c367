namespace Engine;

/// <summary>
/// Base of everything that lives in a scene. Destruction is deferred to the end of the frame,
/// as game code expects objects to stay usable for the rest of the frame in which they are destroyed.
/// </summary>
public abstract class EngineObject
{
    /// <summary>Numbered per host in order of making (draw order and overlap pairs break ties by it).</summary>
    internal readonly int InstanceId = Hosting.EngineHost.Current?.NextInstanceId() ?? 0;

    public virtual string name { get; set; } = "";

    /// <summary>True once the object has been removed at the end of the frame of its destruction.</summary>
    public bool IsDestroyed { get; internal set; }

    public int GetInstanceID() => InstanceId;

    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys at the end of the frame (or after the given seconds) in the object's own world.</summary>
    public static void Destroy(EngineObject? obj, float seconds)
    {
        if (obj is null || obj.IsDestroyed) return;
        // A template belongs to no world; it goes with the frame of the host that destroys it.
        var world = obj.OwnWorld ?? Hosting.EngineHost.Require().World;
        world.ScheduleDestroy(obj, seconds);
    }

    /// <summary>Copies into the world of the parent, else of the copied object, else of the running host.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null)
        => TargetWorld(template, parent).Instantiate(template, parent, null, null);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => TargetWorld(template, parent).Instantiate(template, parent, position, rotation);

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

    private World? OwnWorld => this switch
    {
        GameObject go => go.World,
        Component component => component.OwnerWorld,
        _ => null,
    };

    private static World TargetWorld(GameObject template, Transform? parent)
        => parent?.gameObject.World ?? template.World ?? Hosting.EngineHost.Require().World;

    public override string ToString() => $"{name} ({GetType().Name})";
}
