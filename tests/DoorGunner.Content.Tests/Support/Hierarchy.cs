using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Tests.Support;

/// <summary>Walks the scene whatever is switched on, as a scene check must.</summary>
public static class Hierarchy
{
    /// <summary>The object and everything below it, active or not, depth first.</summary>
    public static IEnumerable<GameObject> SelfAndDescendants(this GameObject root)
    {
        yield return root;
        foreach (Transform child in root.Transform.Children)
        {
            foreach (GameObject o in child.GameObject.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    /// <summary>"Level 1/Hamlet/Hut 2": where an object sits, for messages that name it.</summary>
    public static string PathOf(this GameObject obj)
    {
        string path = obj.Name;
        for (Transform? t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            path = t.GameObject.Name + "/" + path;
        }
        return path;
    }
}
