using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Controls;

/// <summary>Finds a switched-on component in the scene without allocating, for lookups made while frames run.</summary>
public static class SceneSearch
{
    /// <summary>The first active, switched-on component of type T in scene order, or null.</summary>
    public static T? First<T>(Engine engine) where T : Component
    {
        ArgumentNullException.ThrowIfNull(engine);
        IReadOnlyList<GameObject> objects = engine.World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject o = objects[i];
            if (o.IsTemplate || !o.ActiveInHierarchy)
            {
                continue;
            }
            IReadOnlyList<Component> components = o.Components;
            for (int k = 0; k < components.Count; k++)
            {
                if (components[k] is T found && found.IsActiveAndEnabled)
                {
                    return found;
                }
            }
        }
        return null;
    }
}
