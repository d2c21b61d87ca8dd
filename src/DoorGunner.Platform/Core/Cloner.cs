using System.Collections.Concurrent;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Core;

/// <summary>
/// Deep-copies an object's hierarchy with every component and field value. References to objects,
/// transforms and components inside the copied hierarchy are pointed at the copies; others stay.
/// Arrays and lists are copied (with the same remapping of their elements); other values are shared.
/// A component is copied whole at once (every value field with it, nothing boxed); then only the fields that can
/// hold something to remap are visited, as the copier made once for each component type says.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, ComponentCopier> Copiers = new();

    // The bookkeeping of the last copy, kept for the next: the game spawns copies all the time. A copy made while
    // another is being made (from a copy hook) takes fresh ones.
    [ThreadStatic]
    private static Dictionary<object, object>? s_spareMap;

    [ThreadStatic]
    private static List<(Component Original, Component Copy)>? s_sparePairs;

    // "Name(Clone)" made once per name: the same templates are copied all game long.
    private static readonly ConcurrentDictionary<string, string> CloneNames = new(StringComparer.Ordinal);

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
        copy.Name = CloneNames.GetOrAdd(original.Name, static name => name + "(Clone)");
        if (original.IsTemplate)
        {
            copy.SetActiveSilently(true);
        }
        foreach ((Component source, Component target) in pairs)
        {
            Copiers.GetOrAdd(source.GetType(), static t => new ComponentCopier(t)).Remap(source, target, map);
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
        IReadOnlyList<Component> components = source.Components;
        foreach (Transform child in source.Transform.ChildSpan)
        {
            if (child.GameObject.IsAlive)
            {
                CopyTree(engine, child.GameObject, copy.Transform, map, pairs);
            }
        }
        int alive = 0;
        for (int i = 0; i < components.Count; i++)
        {
            alive += components[i].IsAlive ? 1 : 0;
        }
        if (alive == 0)
        {
            return copy;
        }
        var copies = new Component[alive];
        int n = 0;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.IsAlive)
            {
                continue;
            }
            Component clone = c.CopyForClone();
            map[c] = clone;
            pairs.Add((c, clone));
            copies[n++] = clone;
        }
        // Attached after mapping, in the original's order.
        copy.AttachCopies(copies);
        return copy;
    }
}
