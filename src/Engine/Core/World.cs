/*
 * Runs object life cycles and keeps the lists of live components by kind. OnComponentAdded files a
 * component and either activates it or, inside Deferred, queues it until the outermost scope ends.
 * Activate calls Awake and OnEnable and queues Start, which waits for RunPendingStarts.
 * Destruction is requested through ScheduleDestroy, passes through TickTimedDestroys when delayed,
 * and is carried out by ProcessDestroyQueue, children before parents. Callbacks may change these
 * lists while they run, so the loops that make them work on array copies.
 */
namespace Engine;

/// <summary>
/// The live scene of one host: every object and component by kind, the routines and delayed calls,
/// deferred destruction, and the life-cycle calls. Only the host drives it.
/// </summary>
internal sealed class World(Hosting.EngineHost host)
{
    private readonly List<GameObject> objects = new();
    /// <summary>
    /// Behaviours whose activation waits for the outermost Deferred scope to end.
    /// </summary>
    private readonly List<MonoBehaviour> pendingAwake = new();
    private readonly List<MonoBehaviour> pendingStart = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject target, float remaining)> timedDestroys = new();
    /// <summary>
    /// A depth rather than a flag, so a nested scope, such as Instantiate inside Deferred, does not
    /// release the queue early.
    /// </summary>
    private int deferDepth;
    private int templateDepth;

    public readonly List<MonoBehaviour> Behaviours = new();
    public readonly List<Collider> Colliders = new();
    public readonly List<Camera> Cameras = new();
    /// <summary>
    /// Particle systems are renderers as well and appear both here and in ParticleSystems.
    /// </summary>
    public readonly List<Renderer> Renderers = new();
    public readonly List<AudioSource> AudioSources = new();
    public readonly List<ParticleSystem> ParticleSystems = new();
    public readonly List<Animator> Animators = new();
    public readonly List<Coroutine> RoutineList = new();
    public readonly List<DelayedCall> DelayedCallList = new();

    public Hosting.EngineHost Host { get; } = host;

    public int FrameCount { get; set; }

    public bool AcceptsNewObjects => templateDepth == 0;

    public IReadOnlyList<GameObject> Objects => objects;

    // ---- building ----

    /// <summary>Objects made inside this scope are templates: outside the scene, no life cycle.</summary>
    public T BuildTemplate<T>(Func<T> factory)
    {
        templateDepth++;
        try { return factory(); }
        finally { templateDepth--; }
    }

    /// <summary>Life-cycle calls for components added inside this scope wait until it ends.</summary>
    public void Deferred(Action build)
    {
        deferDepth++;
        try { build(); }
        finally
        {
            deferDepth--;
            // Runs after the decrement, so components that an Awake adds are activated at once.
            // Behaviours queued before a failed build are released too.
            if (deferDepth == 0) FlushPendingAwake();
        }
    }

    public void RegisterObject(GameObject go) => objects.Add(go);

    /// <summary>
    /// Adds without checking for duplicates, so a component must be registered once. Copied
    /// components arrive from TemplateCopier.Remap, after their fields are settled.
    /// </summary>
    public void OnComponentAdded(Component component)
    {
        switch (component)
        {
            case MonoBehaviour b: Behaviours.Add(b); break;
            case Collider c: Colliders.Add(c); break;
            case Camera cam: Cameras.Add(cam); break;
            case Renderer r:
                Renderers.Add(r);
                if (r is ParticleSystem p) ParticleSystems.Add(p);
                break;
            case AudioSource a: AudioSources.Add(a); break;
            case Animator an: Animators.Add(an); break;
        }
        if (component is not MonoBehaviour behaviour) return;
        if (deferDepth > 0) { pendingAwake.Add(behaviour); return; }
        // A behaviour on an inactive object gets no Awake yet; OnActiveChanged activates it later.
        if (behaviour.gameObject.activeInHierarchy) Activate(behaviour);
    }

    private void FlushPendingAwake()
    {
        var batch = pendingAwake.ToArray();
        // Cleared before the calls, because an Awake may instantiate and start another flush,
        // which must not see this batch again.
        pendingAwake.Clear();
        foreach (var behaviour in batch)
            if (!behaviour.IsDestroyed && behaviour.gameObject.activeInHierarchy) Activate(behaviour);
    }

    private void Activate(MonoBehaviour behaviour)
    {
        if (!behaviour.AwakeCalled)
        {
            // Set before the call, so an Awake that toggles its own object does not run twice.
            behaviour.AwakeCalled = true;
            Safe(behaviour, behaviour.Awake, nameof(MonoBehaviour.Awake));
        }
        // Tested after Awake, which may have disabled, deactivated or destroyed the behaviour.
        if (behaviour.enabled && !behaviour.EnableCalled && behaviour.gameObject.activeInHierarchy && !behaviour.IsDestroyed)
        {
            behaviour.EnableCalled = true;
            Safe(behaviour, behaviour.OnEnable, nameof(MonoBehaviour.OnEnable));
            // A behaviour switched off and on before its Start can be queued twice; StartCalled
            // makes the second entry harmless.
            if (!behaviour.StartCalled) pendingStart.Add(behaviour);
        }
    }

    private void Deactivate(MonoBehaviour behaviour, bool objectLeftHierarchy)
    {
        // Coroutines stop when the object goes inactive but keep running when only the behaviour
        // is disabled.
        if (objectLeftHierarchy) behaviour.StopAllCoroutines();
        // OnDisable runs only as the counterpart of an earlier OnEnable.
        if (!behaviour.EnableCalled) return;
        behaviour.EnableCalled = false;
        Safe(behaviour, behaviour.OnDisable, nameof(MonoBehaviour.OnDisable));
    }

    public void OnActiveChanged(GameObject go, bool active)
    {
        foreach (var component in go.Components.ToArray())
        {
            if (component is not MonoBehaviour behaviour) continue;
            if (active)
            {
                // OnComponentAdded may already have queued it in this scope, so look before
                // adding.
                if (deferDepth > 0) { if (!pendingAwake.Contains(behaviour)) pendingAwake.Add(behaviour); }
                else Activate(behaviour);
            }
            else Deactivate(behaviour, true);
        }
    }

    public void OnBehaviourEnabledChanged(MonoBehaviour behaviour)
    {
        // The && binds first: a change is ignored on an inactive object, or in a deferred scope
        // before Awake. Nothing is lost, as Activate reads enabled later.
        if (!behaviour.gameObject.activeInHierarchy || deferDepth > 0 && !behaviour.AwakeCalled) return;
        if (behaviour.enabled) Activate(behaviour);
        else Deactivate(behaviour, false);
    }

    /// <summary>Runs Start for behaviours that became live since the last call; repeats for ones Start creates.</summary>
    public void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var behaviour in batch)
            {
                // A skipped disabled behaviour leaves the queue, but Deactivate has cleared
                // EnableCalled, so enabling it again puts it back.
                if (behaviour.StartCalled || behaviour.IsDestroyed || !behaviour.isActiveAndEnabled) continue;
                behaviour.StartCalled = true;
                Safe(behaviour, behaviour.Start, nameof(MonoBehaviour.Start));
            }
        }
    }

    /// <summary>
    /// Logs an exception instead of passing it on, so one failing script does not keep others from
    /// their calls. Callers set their flags first, and a failed call is not repeated.
    /// </summary>
    public static void Safe(MonoBehaviour behaviour, Action call, string what)
    {
        try { call(); }
        catch (Exception e) { Debug.LogError($"{behaviour.GetType().Name}.{what} on {behaviour.name} failed: {e}"); }
    }

    // ---- routines and delayed calls ----

    public void AddRoutine(Coroutine routine) => RoutineList.Add(routine);

    public void AddDelayedCall(DelayedCall call) => DelayedCallList.Add(call);

    // ---- lookup ----

    public GameObject? Find(string name)
    {
        var slash = name.IndexOf('/');
        // "Room/Door/Handle" looks for an active root "Room" and then the path "Door/Handle" below
        // it. Roots with the same name are tried in turn. A name starting with a slash gets the
        // plain name search.
        if (slash > 0)
        {
            var rootName = name[..slash];
            foreach (var go in objects)
                if (go.transform.parent is null && go.name == rootName && go.activeInHierarchy)
                {
                    var found = go.transform.Find(name[(slash + 1)..]);
                    if (found is not null && found.gameObject.activeInHierarchy) return found.gameObject;
                }
            return null;
        }
        foreach (var go in objects)
            if (go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go.tag == tag && go.activeInHierarchy) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag) => objects.Where(go => go.tag == tag && go.activeInHierarchy).ToArray();

    // ---- copies ----

    public GameObject Instantiate(GameObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        GameObject copy = null!;
        Deferred(() =>
        {
            // Compares keys by identity, whatever equality EngineObject defines.
            var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
            copy = TemplateCopier.CopyHierarchy(template, this, map);
            TemplateCopier.Remap(map);
            // Parent first: position and rotation are world values and must be converted through
            // the final parent. Set earlier, they would be reinterpreted as local values by this
            // call.
            if (parent is not null) copy.transform.SetParent(parent, false);
            if (position is { } p) copy.transform.position = p;
            if (rotation is { } r) copy.transform.rotation = r;
        });
        // Active copies have had Awake and OnEnable by now, unless an outer Deferred scope is
        // still open; Start comes later.
        return copy;
    }

    // ---- destruction ----

    public void ScheduleDestroy(EngineObject target, float seconds)
    {
        // Zero or negative delays go straight to the queue, at most once per target while it
        // waits.
        if (seconds > 0f) timedDestroys.Add((target, seconds));
        else if (!destroyQueue.Contains(target)) destroyQueue.Add(target);
    }

    public void TickTimedDestroys(float deltaTime)
    {
        // Backwards, so removing an entry does not shift those still to be visited.
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, remaining) = timedDestroys[i];
            remaining -= deltaTime;
            if (remaining <= 0f)
            {
                timedDestroys.RemoveAt(i);
                ScheduleDestroy(target, 0f);
            }
            else timedDestroys[i] = (target, remaining);
        }
    }

    public void ProcessDestroyQueue()
    {
        // Repeats because OnDisable or OnDestroy may schedule more targets, which are then handled
        // in this same call.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch) DestroyNow(target);
        }
    }

    private void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                // Only the top object needs unlinking from a parent that survives; its descendants
                // are destroyed along with it.
                go.transform.SetParentDetached();
                break;
            case Transform t:
                // Destroying a transform destroys its whole object.
                DestroyNow(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        // Children go first, so their callbacks run while the parent's components still exist.
        foreach (var child in go.transform.ChildrenSnapshot()) DestroyObject(child.gameObject);
        foreach (var component in go.Components.ToArray())
            if (component is not Transform) DestroyComponent(component);
        objects.Remove(go);
        go.MarkDestroyed();
    }

    private void DestroyComponent(Component component)
    {
        if (component is MonoBehaviour behaviour)
        {
            // Coroutines and delayed calls are stopped before the callbacks run.
            behaviour.StopAllCoroutines();
            behaviour.CancelInvoke();
            if (behaviour.EnableCalled)
            {
                behaviour.EnableCalled = false;
                Safe(behaviour, behaviour.OnDisable, nameof(MonoBehaviour.OnDisable));
            }
            // A behaviour that never woke gets no OnDestroy. It may still sit in a pending list,
            // where the IsDestroyed checks drop it.
            if (behaviour.AwakeCalled) Safe(behaviour, behaviour.OnDestroy, nameof(MonoBehaviour.OnDestroy));
            Behaviours.Remove(behaviour);
        }
        switch (component)
        {
            case Collider c: Colliders.Remove(c); break;
            case Camera cam: Cameras.Remove(cam); break;
            case Renderer r:
                Renderers.Remove(r);
                if (r is ParticleSystem p) ParticleSystems.Remove(p);
                break;
            case AudioSource a: AudioSources.Remove(a); break;
            case Animator an: Animators.Remove(an); break;
        }
        component.gameObject.DetachComponent(component);
        // Marked last, so the callbacks above still find the component undestroyed.
        component.IsDestroyed = true;
    }

    /// <summary>Destroys every object not kept across loads, at once (used by scene loading).</summary>
    public void ClearForLoad()
    {
        foreach (var go in objects.ToArray())
            if (go.transform.parent is null && !go.KeptAcrossLoads) DestroyObject(go);
        // These lists outlive the load, so entries owned by destroyed objects are purged while
        // those of kept objects carry on.
        RoutineList.RemoveAll(r => r.IsDone || r.Owner.IsDestroyed);
        DelayedCallList.RemoveAll(c => c.Cancelled || c.Owner.IsDestroyed);
        timedDestroys.RemoveAll(t => t.target.IsDestroyed);
    }
}
