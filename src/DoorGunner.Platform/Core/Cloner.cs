using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Core;

/// <summary>
/// Deep-copies an object's hierarchy with every component and field value. References to objects,
/// transforms and components inside the copied hierarchy are pointed at the copies; others stay.
/// Arrays and lists are copied (with the same remapping of their elements); other values are shared.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    // The bookkeeping of the last copy, kept for the next: the game spawns copies all the time. A copy made while
    // another is being made (from a copy hook) takes fresh ones.
    [ThreadStatic]
    private static Dictionary<object, object>? s_spareMap;

    [ThreadStatic]
    private static List<(Component Original, Component Copy)>? s_sparePairs;

    public static GameObject Clone(Engine engine, GameObject original, Transform? parent)
    {
        Dictionary<object, object> map = s_spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        List<(Component Original, Component Copy)> pairs = s_sparePairs ?? [];
        s_spareMap = null;
        s_sparePairs = null;
        try
        {
            return Clone(engine, original, parent, map, pairs);
        }
        finally
        {
            map.Clear();
            pairs.Clear();
            s_spareMap = map;
            s_sparePairs = pairs;
        }
    }

    private static GameObject Clone(Engine engine, GameObject original, Transform? parent, Dictionary<object, object> map, List<(Component Original, Component Copy)> pairs)
    {
        GameObject copy = CopyTree(engine, original, parent, map, pairs);
        copy.Name = original.Name + "(Clone)";
        if (original.IsTemplate)
        {
            copy.SetActiveSilently(true);
        }
        foreach ((Component source, Component target) in pairs)
        {
            foreach (FieldInfo f in FieldsOf(source.GetType()))
            {
                f.SetValue(target, Remap(f.GetValue(source), map));
            }
        }
        foreach ((Component source, Component target) in pairs)
        {
            target.OnCloned(source);
        }
        return copy;
    }

    private static GameObject CopyTree(Engine engine, GameObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        GameObject copy = engine.World.Create(source.Name, null);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, false);
        }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (Transform child in source.Transform.Children)
        {
            if (child.GameObject.IsAlive)
            {
                CopyTree(engine, child.GameObject, copy.Transform, map, pairs);
            }
        }
        foreach (Component c in source.Components)
        {
            if (!c.IsAlive)
            {
                continue;
            }
            var clone = (Component)(Activator.CreateInstance(c.GetType()) ?? throw new InvalidOperationException($"Cannot copy {c.GetType()}."));
            clone.Enabled = c.Enabled;
            map[c] = clone;
            pairs.Add((c, clone));
        }
        // Attach after mapping so component order matches the original's.
        foreach (Component c in source.Components)
        {
            if (c.IsAlive && map.TryGetValue(c, out object? clone))
            {
                copy.Attach((Component)clone);
            }
        }
        return copy;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject or Transform:
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case Array array:
                var newArray = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (int i = 0; i < newArray.Length; i++)
                    {
                        newArray.SetValue(Remap(array.GetValue(i), map), i);
                    }
                }
                return newArray;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (object? item in list)
                {
                    newList.Add(Remap(item, map));
                }
                return newList;
            default:
                return value;
        }
    }

    /// <summary>Instance fields declared below <see cref="Component"/>, public or not.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? x = t; x is not null && x != typeof(Component); x = x.BaseType)
        {
            fields.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return [.. fields];
    });
}
