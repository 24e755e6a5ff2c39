/*
 * Copies an object tree in two passes. CopyTree first builds the whole detached tree, recording
 * each original and its copy in a shared map and queuing component pairs; only then does
 * CopyFields fill the fields, so a reference to an object copied later still resolves. The
 * finished tree is attached to its parent or scene and refreshed last, so callbacks see configured
 * fields. ConfiguredFields picks the fields by reflection and caches them per type under a lock.
 */
using System.Collections;
using System.Reflection;

namespace GameEngine;

/// <summary>
/// Copies object trees for <see cref="SceneObject.Instantiate(SceneObject, SceneObject?)"/>. A component copy is
/// constructed afresh (so its private state starts from its initial values) and then receives the configured
/// fields of the original: public fields, auto-properties and fields marked <see cref="SerializedAttribute"/>. References to
/// objects and components inside the copied tree are pointed at their copies; lists and arrays are copied;
/// delegates are never copied.
/// </summary>
internal static class Cloner
{
    [ProcessWide("facts about types, the same for every run")]
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Instantiate(SceneObject original, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot copy the destroyed object '{original.Name}'.");
        }

        // The copy joins the parent's engine run; without one, a current engine is required.
        var engine = parent?.Engine ?? Engine.Require();
        // Keys compare by identity, so a component type that overrides Equals cannot merge two
        // entries.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component Original, Component Copy)>();
        var copy = CopyTree(original, map, copies, engine);
        foreach (var (source, target) in copies)
        {
            CopyFields(source, target, map);
        }

        var world = engine.World;
        world.BeginDefer();
        try
        {
            if (parent is null)
            {
                copy.AttachAsRoot(engine.Scenes.SceneForNewObjects());
            }
            else
            {
                copy.AttachTo(parent);
            }

            world.RefreshSubtree(copy);
        }
        finally
        {
            // Runs even when attaching throws, as AttachTo does for a destroyed parent, so the
            // deferral cannot stay open.
            world.EndDefer();
        }

        return copy;
    }

    public static T Instantiate<T>(T component, SceneObject? parent)
        where T : Component
    {
        var source = component.SceneObject;
        var index = source.ComponentList.IndexOf(component);
        var copy = Instantiate(source, parent);
        return (T)copy.ComponentList[index];
    }

    /// <summary>The configured fields of a component type, from the most derived class up to <see cref="Component"/>.</summary>
    public static FieldInfo[] ConfiguredFields(Type type)
    {
        lock (FieldsByType)
        {
            if (!FieldsByType.TryGetValue(type, out var fields))
            {
                var list = new List<FieldInfo>();
                for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
                {
                    // Reflection on a derived type omits the private fields of its bases, hence
                    // the walk up with DeclaredOnly at each level.
                    foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        var configured = field.IsPublic
                            || field.IsDefined(typeof(SerializedAttribute), inherit: false)
                            || field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);
                        if (configured && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                        {
                            list.Add(field);
                        }
                    }
                }

                fields = list.ToArray();
                FieldsByType[type] = fields;
            }

            return fields;
        }
    }

    private static SceneObject CopyTree(SceneObject original, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> copies, Engine engine)
    {
        var copy = SceneObject.CreateDetached(original.Name, original.Rect is not null, engine);
        copy.CopyTransformFrom(original);
        map[original] = copy;
        foreach (var component in original.ComponentList)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // Enabled and Name are set by hand because ConfiguredFields stops below Component.
            // Setting Enabled before Attach triggers no world refresh, as the clone has no object
            // yet.
            clone.Enabled = component.Enabled;
            clone.Name = component.Name;
            clone.Attach(copy);
            // Added straight to the list, since AttachComponent would refresh the component before
            // its fields are filled.
            copy.ComponentList.Add(clone);
            map[component] = clone;
            copies.Add((component, clone));
        }

        foreach (var child in original.ChildList)
        {
            if (!child.IsDestroyed)
            {
                CopyTree(child, map, copies, engine).AttachTo(copy);
            }
        }

        return copy;
    }

    private static void CopyFields(Component source, Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in ConfiguredFields(source.GetType()))
        {
            field.SetValue(copy, CopyValue(field.GetValue(source), map));
        }
    }

    /// <summary>
    /// Recurses through arrays and lists to replace references at any depth. With A inside the tree
    /// and B outside, [A, B] becomes [copy of A, B].
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case Array array:
            {
                // Clone is shallow, so each element is then replaced by its own copied value.
                var copied = (Array)array.Clone();
                for (var i = 0; i < copied.Length; i++)
                {
                    copied.SetValue(CopyValue(copied.GetValue(i), map), i);
                }

                return copied;
            }

            // Matches exactly List<T>; a class derived from it falls to the default case.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copied = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    copied.Add(CopyValue(item, map));
                }

                return copied;
            }

            // Other reference types, such as dictionaries, stay shared with the original, and
            // engine references inside them or inside structs are not redirected.
            default:
                return value;
        }
    }
}
