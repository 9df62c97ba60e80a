/*
 * Copies in two passes. Instantiate first has CopyTree build the new objects and components,
 * recording each original and its counterpart in a map, and then has CopyFields fill the component
 * fields by reflection, passing each value through Remap. The order matters: a field may point at
 * an object that comes later in the tree, so the map must be complete before any value is looked
 * up. Both passes run between BeginDeferred and EndDeferred.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Platform.Core;

/// <summary>
/// Copies an object's hierarchy with its component field values (Instantiate). References that
/// point inside the original are re-pointed to their counterparts in the copy; arrays and lists are
/// copied with their elements re-pointed; references outside the original (scene objects, other
/// templates, shared materials) stay as they are. Event handler fields are not copied: a handler
/// wired to the original would act on the original. The copy's root is named like the original
/// plus "(Clone)", and its components are created only once every value is in place.
/// </summary>
internal sealed class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();
    private readonly Engine engine;

    public Cloner(Engine engine) => this.engine = engine;

    public T Instantiate<T>(T original, Transform? parent, Vector3? position = null, Quaternion? rotation = null) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}."),
        };
        // Keys are compared by reference because EngineObject.Equals treats destroyed objects as
        // equal to one another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        engine.Objects.BeginDeferred();
        GameObject copyRoot;
        try
        {
            copyRoot = CopyTree(sourceRoot, map);
            copyRoot.Name = sourceRoot.Name + "(Clone)";
            foreach (var (from, to) in map)
                if (from is Component src) CopyFields(src, (Component)to, map);
            // Parenting keeps the local pose, so it comes before position and rotation; done after
            // them, it would shift the requested pose.
            if (parent is not null) copyRoot.Transform.SetParent(parent, worldPositionStays: false);
            if (position is { } p) copyRoot.Transform.Position = p;
            if (rotation is { } r) copyRoot.Transform.Rotation = r;
        }
        finally
        {
            engine.Objects.EndDeferred();
        }
        // Given a component, this returns its counterpart on the copied object, not the root.
        return (T)map[original];
    }

    private GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name, engine, isTemplate: false)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        map[source] = copy;
        // The transform is not in the components list, so it needs its own entry for Transform
        // fields to be re-pointed.
        map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf) copy.SetActive(false);
        foreach (var c in source.components)
        {
            if (c.IsDestroyed) continue;
            // The constructor runs here, so fields that CollectFields leaves out keep the values
            // it gives them. Attach sets owner and order without the OnComponentAdded call that
            // AddComponent makes.
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            copy.Attach(cc);
            cc.SetEnabledSilently(c.Enabled);
            map[c] = cc;
        }
        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(child.GameObject, map);
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var f in fieldsByType.GetOrAdd(source.GetType(), CollectFields))
            f.SetValue(target, Remap(f.GetValue(source), map));
    }

    private static FieldInfo[] CollectFields(Type type)
    {
        var list = new List<FieldInfo>();
        // Walks up type by type because reflection does not return a base class's private fields.
        // Stopping at Component keeps the copy's own GameObject, Order and lifecycle flags from
        // being overwritten.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A readonly List<int> is copied, but a readonly Dictionary is skipped and stays
                // the one the copy's constructor made.
                if (f.IsInitOnly && !f.FieldType.IsValueType && !typeof(IList).IsAssignableFrom(f.FieldType)) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (f.FieldType.GetCustomAttribute<NotCopiedAttribute>() is not null || f.GetCustomAttribute<NotCopiedAttribute>() is not null) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var copy = (Array)array.Clone();
                // Clone already copied the elements, so only references need re-pointing: { child,
                // outsider } becomes { copy of child, outsider }.
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) newList.Add(Remap(item, map));
                return newList;
            default:
                // Strings and boxed values end here, as does a Dictionary in a writable field,
                // which original and copy then share.
                return value;
        }
    }
}
