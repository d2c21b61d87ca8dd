/*
 * Searches the world's object list from front to back, for objects by name or tag and for
 * components by type. Objects not active in the hierarchy are skipped, and nothing is indexed, so
 * a call costs a walk along the list. The single lookups stop at the first match and give null
 * when there is none.
 */
namespace DoorGunner.Platform.Core;

public sealed partial class World
{
    public GameObject? Find(string name)
    {
        foreach (GameObject o in _objects)
        {
            if (o.Name == name && o.ActiveInHierarchy)
            {
                return o;
            }
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (GameObject o in _objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy)
            {
                return o;
            }
        }
        return null;
    }

    public GameObject[] FindAllWithTag(string tag) => _objects.Where(o => o.Tag == tag && o.ActiveInHierarchy).ToArray();

    /// <summary>Every active, switched-on component of type T, in scene order.</summary>
    public T[] FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (GameObject o in _objects)
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            foreach (Component c in o.Components)
            {
                // The test is by assignability, so T may also be a base class or an interface.
                if (c is T t && c.IsActiveAndEnabled)
                {
                    list.Add(t);
                }
            }
        }
        return [.. list];
    }
}
