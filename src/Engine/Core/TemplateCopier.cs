/*
 * Duplicates a GameObject tree in two passes that share one source-to-copy map. CopyHierarchy
 * builds the new objects and fills the map; Remap then rewrites the fields of the copied
 * components through MapValue and registers each one with its world. The second pass has to wait
 * for the whole tree, since a field may refer to an object that the walk reaches later.
 * World.Instantiate runs both inside a deferred scope, so life-cycle calls see settled references.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies an object hierarchy the way a template is instantiated: every component is copied field by
/// field, then references into the copied hierarchy are pointed at the copies, curves are cloned and
/// lists and arrays get their own containers.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly Assembly EngineAssembly = typeof(TemplateCopier).Assembly;

    public static GameObject CopyHierarchy(GameObject source, World world, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.name, world)
        {
            tag = source.tag,
            layer = source.layer,
        };
        copy.SetActive(source.activeSelf);
        copy.transform.CopyLocalFrom(source.transform);
        map[source] = copy;
        // Mapped by hand because the loop below skips transforms; without this entry, fields
        // holding a template's Transform would keep pointing at the template.
        map[source.transform] = copy.transform;

        foreach (var component in source.Components)
        {
            if (component is Transform) continue;
            var clone = component.ShallowCopy();
            clone.IsDestroyed = false;
            clone.ResetAfterCopy();
            copy.AttachCopiedComponent(clone);
            map[component] = clone;
        }
        foreach (var child in source.transform.ChildrenSnapshot())
        {
            var childCopy = CopyHierarchy(child.gameObject, world, map);
            // False keeps the local values just copied instead of recomputing them from the copy's
            // placement as a root.
            childCopy.transform.SetParent(copy.transform, false);
        }
        return copy;
    }

    public static void Remap(Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var (_, copy) in map)
        {
            if (copy is not Component component || copy is Transform) continue;
            foreach (var field in FieldsOf(component.GetType()))
            {
                var value = field.GetValue(component);
                var mapped = MapValue(value, map);
                // An unmapped value comes back as the same boxed object, so plain numbers and
                // structs are not written again.
                if (!ReferenceEquals(mapped, value)) field.SetValue(component, mapped);
            }
            component.gameObject.World?.OnComponentAdded(component);
        }
    }

    private static object? MapValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                // References to objects outside the copied tree are not in the map and stay shared
                // with the source.
                return map.TryGetValue(obj, out var copy) ? copy : obj;
            case AnimationCurve curve:
                return curve.Clone();
            case Array array when !array.GetType().GetElementType()!.IsPrimitive:
            {
                var copyArray = (Array)array.Clone();
                for (var i = 0; i < copyArray.Length; i++) copyArray.SetValue(MapValue(copyArray.GetValue(i), map), i);
                return copyArray;
            }
            case Array primitive:
                return primitive.Clone();
            // Only an exact List<T> gets a new container; other collections, such as dictionaries,
            // fall through and stay shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copyList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copyList.Add(MapValue(item, map));
                return copyList;
            }
            default:
                return value;
        }
    }

    /// <summary>Instance fields declared by game types (engine components copy their own state).</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        // DeclaredOnly at each level picks up private fields of base classes without listing
        // inherited ones twice. Readonly value-type fields are left out, while readonly references
        // stay in so that their lists and arrays are replaced too.
        for (var current = t; current is not null && current.Assembly != EngineAssembly; current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        return fields.ToArray();
    });
}
