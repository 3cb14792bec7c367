/*
 * Ties a component to its owning GameObject and forwards tag, transform and component lookups to
 * it. The owner is null until AttachTo runs, and until then the forwarding members throw, while
 * name reads as empty and ignores writes.
 */
namespace Engine;

/// <summary>Something attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached");
    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? "";
        set { if (owner is not null) owner.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    internal virtual void AttachTo(GameObject go) => owner = go;

    /// <summary>
    /// Null both before attachment and on a template's component; EngineObject.Destroy then falls
    /// back to the running host's world.
    /// </summary>
    internal World? OwnerWorld => owner?.World;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string value) => gameObject.CompareTag(value);

    /// <summary>Called on the copy right after a template was duplicated, before references are remapped.</summary>
    internal virtual void ResetAfterCopy() { }

    /// <summary>
    /// Copies field by field, so the copy still names the source's owner and shares its lists until
    /// AttachTo and ResetAfterCopy replace them.
    /// </summary>
    internal Component ShallowCopy() => (Component)MemberwiseClone();
}
