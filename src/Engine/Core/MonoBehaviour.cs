using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Game logic attached to a scene object.
/// Life cycle: <see cref="Awake"/> once, when the object is first active (for objects made by a scene
/// builder or a template: after the builder finished, so wired fields are set); <see cref="OnEnable"/>
/// each time it becomes enabled and active; <see cref="Start"/> once, before its first
/// <see cref="Update"/>; then every frame <see cref="Update"/> and <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> when switched off or deactivated (its routines end with deactivation);
/// <see cref="OnDestroy"/> at the end of the frame it was destroyed in.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    private static readonly ConcurrentDictionary<Type, Overrides> OverrideCache = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    internal bool AwakeCalled;
    internal bool StartCalled;
    internal bool EnableCalled;
    internal List<Coroutine> Routines = new();
    internal List<DelayedCall> DelayedCalls = new();

    internal Overrides Declared => OverrideCache.GetOrAdd(GetType(), Overrides.Of);

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnMouseDown() { }
    public virtual void OnMouseDrag() { }
    public virtual void OnMouseUp() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationFocus(bool focused) { }
    public virtual void OnApplicationQuit() { }

    internal override void OnEnabledChanged() => World?.OnBehaviourEnabledChanged(this);

    private World? World => gameObject.World;

    // ---- routines ----

    public Coroutine StartCoroutine(string methodName) => StartCoroutine(methodName, null);

    public Coroutine StartCoroutine(string methodName, object? argument)
    {
        var method = FindMethod(methodName);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Debug.LogError($"{GetType().Name}: no routine named {methodName}");
            return FinishedRoutine(methodName);
        }
        var parameters = method.GetParameters();
        var args = parameters.Length == 0 ? null : new[] { argument };
        if (!CanStartRoutine(methodName)) return FinishedRoutine(methodName);
        var routine = (IEnumerator)method.Invoke(this, args)!;
        return Launch(methodName, routine);
    }

    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var routineName = Coroutine.NameOf(routine);
        if (!CanStartRoutine(routineName)) return FinishedRoutine(routineName);
        return Launch(routineName, routine);
    }

    private bool CanStartRoutine(string routineName)
    {
        if (gameObject.activeInHierarchy && World is not null) return true;
        Debug.Log($"Routine {routineName} not started: {name} is inactive");
        return false;
    }

    private Coroutine FinishedRoutine(string routineName)
    {
        var done = new Coroutine(this, routineName, Enumerable.Empty<object>().GetEnumerator(), 0);
        done.Stop();
        return done;
    }

    private Coroutine Launch(string routineName, IEnumerator routine)
    {
        var world = World!;
        // Started from a timed step that ended inside a frame, it starts from that moment too.
        var coroutine = new Coroutine(this, routineName, routine, world.FrameCount) { Overrun = RoutineTime.Inherited };
        Routines.Add(coroutine);
        world.AddRoutine(coroutine);
        coroutine.Advance();
        return coroutine;
    }

    public void StopCoroutine(string methodName)
    {
        foreach (var routine in Routines)
            if (routine.Name == methodName) routine.Stop();
        Routines.RemoveAll(r => r.IsDone);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null) return;
        routine.Stop();
        Routines.Remove(routine);
    }

    public void StopCoroutine(IEnumerator routine) => StopCoroutine(Coroutine.NameOf(routine));

    public void StopAllCoroutines()
    {
        foreach (var routine in Routines) routine.Stop();
        Routines.Clear();
    }

    public bool IsCoroutineRunning(string methodName)
    {
        foreach (var routine in Routines)
            if (!routine.IsDone && routine.Name == methodName) return true;
        return false;
    }

    // ---- delayed calls ----

    public void Invoke(string methodName, float seconds)
    {
        var method = FindMethod(methodName);
        if (method is null)
        {
            Debug.LogError($"{GetType().Name}: no method named {methodName} to invoke");
            return;
        }
        var call = new DelayedCall(this, methodName, method, seconds);
        DelayedCalls.Add(call);
        World?.AddDelayedCall(call);
    }

    public void CancelInvoke()
    {
        foreach (var call in DelayedCalls) call.Cancelled = true;
        DelayedCalls.Clear();
    }

    public void CancelInvoke(string methodName)
    {
        foreach (var call in DelayedCalls)
            if (call.Name == methodName) call.Cancelled = true;
        DelayedCalls.RemoveAll(c => c.Cancelled);
    }

    public bool IsInvoking(string methodName)
    {
        foreach (var call in DelayedCalls)
            if (!call.Cancelled && call.Name == methodName) return true;
        return false;
    }

    public bool IsInvoking() => DelayedCalls.Exists(c => !c.Cancelled);

    private MethodInfo? FindMethod(string methodName) => MethodCache.GetOrAdd((GetType(), methodName), key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1) return m;
        }
        return null;
    });

    internal void ForgetFinished()
    {
        Routines.RemoveAll(r => r.IsDone);
        DelayedCalls.RemoveAll(c => c.Cancelled || c.Fired);
    }

    internal override void ResetAfterCopy()
    {
        AwakeCalled = false;
        StartCalled = false;
        EnableCalled = false;
        Routines = new List<Coroutine>();
        DelayedCalls = new List<DelayedCall>();
    }

    /// <summary>Which per-frame hooks a behaviour type really implements, so the loop skips the rest.</summary>
    internal sealed record Overrides(bool Update, bool LateUpdate)
    {
        public static Overrides Of(Type type) => new(Declares(type, nameof(Update)), Declares(type, nameof(LateUpdate)));

        private static bool Declares(Type type, string method)
            => type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(MonoBehaviour);
    }
}

/// <summary>A method call scheduled by name on a behaviour.</summary>
internal sealed class DelayedCall(MonoBehaviour owner, string name, MethodInfo method, float delay)
{
    // Made from a timed step that ended inside this frame, the call counts from that moment.
    private float elapsed = RoutineTime.Inherited;
    // Counted in ticks as timed waits are, so the call is due at the same time at any frame rate.
    private readonly float due = RoutineTime.TickedEnd(delay);

    public MonoBehaviour Owner { get; } = owner;
    public string Name { get; } = name;
    public bool Cancelled { get; set; }
    public bool Fired { get; private set; }

    // How long ago the call fell due, as of the start of this frame.
    private float late;

    /// <summary>
    /// A call is ticked in the frame it is made, so at 60 a second it falls due in the frame whose
    /// end reaches its time, a tick before its time counted as routines count it (from the start
    /// of the frame). At any rate it falls due that tick early, so it fires when it did at 60.
    /// </summary>
    public bool Tick(float deltaTime)
    {
        elapsed += deltaTime;
        late = elapsed - deltaTime + RoutineTime.Tick - due;
        return RoutineTime.Reached(late + due, due);
    }

    public void Fire()
    {
        Fired = true;
        try
        {
            RoutineTime.Within(late, () => method.Invoke(Owner, method.GetParameters().Length == 0 ? null : new object?[] { null }));
        }
        catch (TargetInvocationException e)
        {
            Debug.LogError($"Delayed call {Name} on {Owner.name} failed: {e.InnerException}");
        }
    }
}
