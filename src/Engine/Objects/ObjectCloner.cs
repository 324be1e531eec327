/*
 * Clones a game object with its subtree, or the object that owns a given component, and returns
 * the counterpart of what was passed in. CopyHierarchy first builds the unregistered copies and
 * records every source and copy pair in a map. Remap then rewrites the component fields that still
 * refer to the source hierarchy. Only after that is the copy registered with the world, placed
 * under the parent and woken, so no callback runs on half-linked objects.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Kurunoki.Engine.Objects;

/// <summary>Copies a hierarchy with every component and its field values. References that point inside the copied
/// hierarchy are remapped to the copies; references outside it are kept. Active copies wake as new objects do.</summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Clone<T>(T original, Transform? parent, bool worldPositionStays)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!original.IsAlive())
        {
            throw new ArgumentException($"Cannot clone \"{original.Name}\": it has been destroyed.", nameof(original));
        }
        var sourceObject = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be cloned.", nameof(original)),
        };
        // Keyed by reference, so a type that overrides Equals cannot merge two distinct objects.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CopyHierarchy(sourceObject, map);
        // Needs the finished map, because a component may refer to an object copied later than
        // itself. Transforms are left out: they are created new and linked by CopyHierarchy, so
        // they hold no links to the source.
        foreach (var (source, target) in map)
        {
            if (target is Component component && component is not Transform)
            {
                Remap(component, map);
            }
        }
        var world = copy.World;
        world.RegisterClone(copy);
        if (parent is not null)
        {
            if (!worldPositionStays)
            {
                copy.Transform.SetParent(parent, worldPositionStays: false);
            }
            else
            {
                // Read from the source, because the copy has its local values but not its parent
                // chain. Only the world position is kept; rotation and scale stay as the copied
                // local values under the new parent.
                var position = sourceObject.Transform.Position;
                copy.Transform.SetParent(parent, worldPositionStays: false);
                copy.Transform.Position = position;
            }
        }
        world.WakeClone(copy);
        return (T)map[original];
    }

    private static GameObject CopyHierarchy(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.Name, source.Transform is RectTransform, register: false)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Transform.CopyLocalValues(source.Transform);
        if (source.Transform is RectTransform sourceRect && copy.Transform is RectTransform copyRect)
        {
            copyRect.CopyRectValues(sourceRect);
        }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.components)
        {
            // The transform was already made by the constructor. A component waiting for
            // destruction is still copied, and CloneShallow clears its pending flag.
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }
            var clone = component.CloneShallow();
            map[component] = clone;
            copy.AttachClonedComponent(clone);
        }
        foreach (var child in source.Transform.children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }
            var childCopy = CopyHierarchy(child.GameObject, map);
            // Links directly, without the world and activation updates of SetParent, since nothing
            // is registered yet. Children are appended in source order, which keeps the sibling
            // order.
            childCopy.Transform.AttachClonedChild(copy.Transform);
        }
        return copy;
    }

    private static void Remap(Component component, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            // The shallow copy shares every array and list with the source. Those typed to hold
            // engine objects are replaced by new ones; other collections stay shared. If B is
            // inside the hierarchy and X outside, a field holding [B, X] becomes [copy of B, X].
            switch (value)
            {
                case EngineObject engineObject when map.TryGetValue(engineObject, out var mapped):
                    field.SetValue(component, mapped);
                    break;
                case Array array when IsEngineObjectType(array.GetType().GetElementType()!):
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        if (arrayCopy.GetValue(i) is EngineObject element && map.TryGetValue(element, out var mappedElement))
                        {
                            arrayCopy.SetValue(mappedElement, i);
                        }
                    }
                    field.SetValue(component, arrayCopy);
                    break;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>)
                    && IsEngineObjectType(value.GetType().GetGenericArguments()[0]):
                    // A copy of the list, so the clone and the original never share one.
                    var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list)
                    {
                        listCopy.Add(item is EngineObject element && map.TryGetValue(element, out var mappedItem) ? mappedItem : item);
                    }
                    field.SetValue(component, listCopy);
                    break;
            }
        }
    }

    private static bool IsEngineObjectType(Type type) => typeof(EngineObject).IsAssignableFrom(type);

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up the base types one by one, because reflection does not return private fields of
        // a base class. It stops before Component, whose owner reference is set by Attach.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields of a class type, arrays and lists included, stay in because the
                // clone shares their contents. Readonly structs hold nothing that Remap replaces.
                if (!field.IsInitOnly || field.FieldType.IsClass)
                {
                    fields.Add(field);
                }
            }
        }
        return [.. fields];
    });
}
