using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// A value behind a static name that every host keeps for itself: the game's and the SDK's
/// singletons live in these, so two hosts (two tests on two threads, say) never see each other's.
/// Code that runs outside any host keeps its values per thread.
/// </summary>
public sealed class HostLocal<T>
{
    private readonly Func<T>? initial;

    public HostLocal() { }

    /// <param name="initial">Makes each host's first value (called once per host).</param>
    public HostLocal(Func<T> initial) => this.initial = initial;

    public T Value
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    /// <summary>The value's storage, for atomic updates (<c>Interlocked.Increment(ref counter.Ref)</c>).</summary>
    public ref T Ref => ref Slot.Value;

    private HostValues.Box<T> Slot => HostValues.Current.Slot(this);

    internal T Initial() => initial is null ? default! : initial();
}

/// <summary>The host-local values of one host (or of one thread that runs none).</summary>
internal sealed class HostValues
{
    [ThreadStatic] private static HostValues? outsideAnyHost;

    private readonly ConcurrentDictionary<object, object> slots = new(ReferenceEqualityComparer.Instance);

    public static HostValues Current => Hosting.EngineHost.Current?.Values ?? (outsideAnyHost ??= new HostValues());

    public Box<T> Slot<T>(HostLocal<T> key)
        => (Box<T>)slots.GetOrAdd(key, static (_, local) => new Box<T>(local.Initial()), key);

    internal sealed class Box<T>(T value)
    {
        public T Value = value;
    }
}
