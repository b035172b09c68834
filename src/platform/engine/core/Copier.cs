/*
 * Duplicates a hierarchy in two passes that share one map from original parts to copied parts.
 * CopyObject builds the objects, transforms and components and records each pair; CopyFields then
 * fills the new components, with Remap swapping references through the map. The passes stay apart
 * because a field can point at a part that is built later in the walk. Building happens in a
 * detached scope, so no component wakes until Copy has set parent and place and calls Enter.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Carom.Engine;

/// <summary>
/// Copies a hierarchy of scene objects. A copy takes over the values a template sets (public fields and those marked
/// <see cref="FieldAttribute"/>), and its references point at its own parts rather than the original's.
/// </summary>
internal static class Copier
{
    /// <summary>
    /// Keeps the field list Find makes for a component type, so later copies of that type skip the
    /// reflection.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsOf = new();

    public static SceneObject Copy(SceneObject original, Transform? parent, (Vector3, Quaternion)? place)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject copy;
        using (SceneObject.Detached())
        {
            copy = CopyObject(original, map);
            foreach (var (from, to) in map.ToArray())
            {
                if (from is Component source)
                    CopyFields(source, (Component)to, map);
            }
        }

        if (parent != null)
            copy.Transform.Link(parent);
        if (place is var (position, rotation))
        {
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }

        // Wakes the copy last, so Awake already sees filled fields and the final place.
        copy.Enter(parent?.SceneObject.Scene ?? Scenes.Current?.Active);
        return copy;
    }

    private static SceneObject CopyObject(SceneObject original, Dictionary<object, object> map)
    {
        var copy = new SceneObject(original.Name) { Tag = original.Tag, Layer = original.Layer };
        if (!original.ActiveSelf)
            copy.SetActive(false);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        foreach (var component in original.Components)
        {
            // A skipped component gets no map entry, so a reference to it goes on pointing at the
            // original.
            if (component.IsDestroyed)
                continue;
            var made = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // Owned first: switching a component off asks its object whether it is live.
            made.SceneObject = copy;
            made.Enabled = component.Enabled;
            map[component] = made;
            copy.AddComponent(made);
        }

        foreach (var child in original.Transform.Children)
            CopyObject(child.SceneObject, map).Transform.Link(copy.Transform);
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf.GetOrAdd(from.GetType(), Find))
            field.SetValue(to, Remap(field.GetValue(from), map));
        // Called after the plain fields are set, so CopiedTo can rely on them.
        if (from is ICopyable copyable)
            copyable.CopiedTo(to, value => Remap(value, map));
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                // Parts outside the copied hierarchy are not in the map and come back unchanged: a
                // turret's barrel becomes the copy's barrel, while its target in the scene stays
                // the same target.
                return map.GetValueOrDefault(value, value);
            case Array array:
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var index = 0; index < array.Length; index++)
                    copy.SetValue(Remap(array.GetValue(index), map), index);
                return copy;
            // Only List<> itself is rebuilt. A class derived from it, a dictionary or any other
            // object falls to the default and is shared by original and copy.
            case IList list when value.GetType().IsGenericType &&
                value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var made = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    made.Add(Remap(item, map));
                return made;
            default:
                return value;
        }
    }

    private static FieldInfo[] Find(Type type)
    {
        var fields = new List<FieldInfo>();
        // GetFields leaves out the private fields of base classes, so each level is read on its
        // own. Stopping at Component keeps its own state, such as the owner, out of the copy.
        for (var current = type; current != null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly && !field.IsPublic)
                    continue;
                if (field.IsPublic || field.IsDefined(typeof(FieldAttribute)))
                    fields.Add(field);
            }
        }

        return [.. fields];
    }
}
