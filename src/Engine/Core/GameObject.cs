/*
 * Holds an object's components and its active state, and reports changes of both to its World. The
 * world is chosen at construction; without one the object is a template, and the same calls work
 * but notify nobody. Each object caches whether it is active in the hierarchy, and
 * RefreshActiveInHierarchy pushes a change down through the children. Component lookups scan the
 * list in attachment order, with the transform attached first.
 */
namespace Engine;

/// <summary>A scene object: a transform, a list of components, a name, a tag, a layer and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelfValue = true;

    internal World? World { get; private set; }
    /// <summary>
    /// Holds this object's own flag combined with its ancestors' flags. Children read it from their
    /// parent, so a change must go through RefreshActiveInHierarchy to reach them.
    /// </summary>
    internal bool ActiveInHierarchyCached = true;
    internal bool KeptAcrossLoads;
    internal bool IsTemplate => World is null;

    public string tag { get; set; } = "Untagged";
    public int layer { get; set; } = Layers.Default;
    public Transform transform { get; }

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        // With no running host, or while its world does not accept new objects, the object becomes
        // a template.
        World = Hosting.EngineHost.Current?.World.AcceptsNewObjects == true ? Hosting.EngineHost.Current.World : null;
        transform = new Transform();
        AttachComponent(transform);
        World?.RegisterObject(this);
        if (parent is not null) transform.SetParent(parent, false);
        else ActiveInHierarchyCached = activeSelfValue;
    }

    internal GameObject(string name, World? world)
    {
        this.name = name;
        World = world;
        transform = new Transform();
        AttachComponent(transform);
        World?.RegisterObject(this);
    }

    public bool activeSelf => activeSelfValue;
    /// <summary>
    /// The cached flag is not cleared by destruction, so a destroyed object is ruled out
    /// separately.
    /// </summary>
    public bool activeInHierarchy => ActiveInHierarchyCached && !IsDestroyed;
    public GameObject gameObject => this;

    public void SetActive(bool value)
    {
        if (activeSelfValue == value) return;
        activeSelfValue = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Under an inactive parent, SetActive(true) changes only activeSelf: the result stays false
    /// and the world hears nothing until the parent is activated.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = transform.parent;
        var now = activeSelfValue && (parent is null || parent.gameObject.ActiveInHierarchyCached);
        // Children depend on this object only through the cached value, so if it is unchanged the
        // whole subtree can be skipped.
        if (now == ActiveInHierarchyCached) return;
        // Must be stored before the recursion, because each child reads its parent's cached value.
        ActiveInHierarchyCached = now;
        World?.OnActiveChanged(this, now);
        foreach (var child in transform.ChildrenSnapshot()) child.gameObject.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        // The constructor runs before the owner is set, so reading gameObject inside it throws;
        // the world is told only after attachment.
        var component = new T();
        AttachComponent(component);
        World?.OnComponentAdded(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // The type needs a public parameterless constructor and must derive from Component,
        // otherwise this line throws.
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        World?.OnComponentAdded(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        component.AttachTo(this);
        components.Add(component);
    }

    /// <summary>Adds a copied component; the copier registers it once references are remapped.</summary>
    internal void AttachCopiedComponent(Component component) => AttachComponent(component);

    /// <summary>
    /// Only the list entry goes; the component keeps its owner, so its gameObject still answers.
    /// </summary>
    internal void DetachComponent(Component component) => components.Remove(component);

    internal IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Gives -1 for a component not in the list. EngineObject.Instantiate uses the index to find
    /// the matching component in the copy, so a copy must keep the same component order.
    /// </summary>
    internal int IndexOfComponent(Component component) => components.IndexOf(component);

    internal Component ComponentAt(int index) => components[index];

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // When nothing matches, the out value is null despite its non-nullable type, so check the
        // result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole subtree, the starting object included.
        // Otherwise the search is depth first: own components, then each child's subtree in turn.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.ChildrenSnapshot())
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Adds to one shared list, parents before their children, with the same inactive cut-off as
    /// GetComponentInChildren.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t) list.Add(t);
        foreach (var child in transform.ChildrenSnapshot()) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active state on the way up.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    /// <summary>Finds an active object by name (a path "a/b" looks below a root named a).</summary>
    public static GameObject? Find(string name) => Hosting.EngineHost.Require().World.Find(name);

    public static GameObject? FindWithTag(string tag) => Hosting.EngineHost.Require().World.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Hosting.EngineHost.Require().World.FindAllWithTag(tag);

    /// <summary>
    /// Marks this object and its components but not its children. From then on activeInHierarchy is
    /// false and a further Destroy call does nothing.
    /// </summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in components) c.IsDestroyed = true;
    }
}
