/*
 * Copies a node tree in two passes. CopyTree first builds the nodes and blank components and
 * records each original with its copy in a map; CopyFields then fills the components, with Remap
 * looking up that map. The passes stay apart because a field may point at a node later in the
 * tree, which has no copy until the first pass ends. The field lists found by reflection are
 * cached in a static dictionary shared by all calls.
 */
using System.Collections;
using System.Reflection;

namespace Purrtopia.Engine.Scene;

/// <summary>
/// Deep copies of node trees. Fields of components that point at nodes or components inside the copied tree are
/// remapped to the copies; references outside it are kept. Arrays and lists are copied with their elements remapped
/// the same way; other objects (sprites, clips, delegates) are shared.
/// </summary>
internal static class NodeCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    internal static Node Clone(Node template, Node? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        // Keys are compared by identity, so a component type that overrides Equals cannot make two
        // originals share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        foreach (var (original, clone) in map)
        {
            if (original is Component source)
            {
                CopyFields(source, (Component)clone, map);
            }
        }

        // A separate loop, so that each hook runs only after the fields of all copied components
        // are filled.
        foreach (var clone in map.Values)
        {
            (clone as Component)?.AfterClone();
        }

        // Joining the tree last lets every hook see a complete copy.
        if (parent is not null)
        {
            copy.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            Runtime.Current.Scenes.ActiveScene.AddRoot(copy);
        }

        return copy;
    }

    private static Node CopyTree(Node source, Dictionary<object, object> map)
    {
        var copy = new Node(source.Name)
        {
            Tag = source.Tag,
            LocalPosition = source.LocalPosition,
            LocalScale = source.LocalScale,
            Rotation = source.Rotation,
            Size = source.Size,
        };
        copy.SetActiveSelfWithoutHooks(source.ActiveSelf);
        map[source] = copy;
        for (var i = 0; i < source.Components.Count; i++)
        {
            var component = source.Components[i];
            // Accepts a non-public parameterless constructor; a type without one throws here.
            // Values its constructor sets in copied fields are overwritten later by CopyFields.
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // FieldsOf stops below Behaviour, so the field pass does not carry this flag over.
            if (component is Behaviour behaviour)
            {
                ((Behaviour)clone).Enabled = behaviour.Enabled;
            }

            map[component] = clone;
            copy.Attach(clone);
        }

        for (var i = 0; i < source.ChildCount; i++)
        {
            CopyTree(source.GetChild(i), map).SetParent(copy, worldPositionStays: false);
        }

        return copy;
    }

    private static void CopyFields(Component source, Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            field.SetValue(copy, Remap(field.GetValue(source), map));
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case Node or Component:
                // A component pointing at its own child gets the child's copy; one pointing at a
                // node elsewhere in the scene misses the map and keeps that node.
                return map.TryGetValue(value, out var copy) ? copy : value;
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                // The clone is shallow, so each slot is then remapped, recursing into nested
                // arrays and lists. The result is not entered in the map: two fields sharing one
                // array end up with separate copies.
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(Remap(arrayCopy.GetValue(i), map), i);
                }

                return arrayCopy;
            case Array array:
                return array.Clone();
            // Matches List<T> itself only; a subclass or another collection falls through to the
            // default and is shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                // The count is passed as capacity; the list starts empty and Add fills it in
                // order.
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }

                return listCopy;
            default:
                return value;
        }
    }

    /// <summary>The instance fields declared by the component's own classes, below the engine's base classes; found once per type.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            // GetFields on a derived type omits private fields of its base classes, hence the walk
            // level by level with DeclaredOnly, which also avoids listing inherited fields twice.
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        var result = fields.ToArray();
        FieldsByType[type] = result;
        return result;
    }
}
