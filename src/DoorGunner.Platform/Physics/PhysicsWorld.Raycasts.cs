using System.Numerics;

namespace DoorGunner.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider hit by a ray, up to <paramref name="maxDistance"/>, on a layer in <paramref name="layerMask"/>.
    /// A collider the ray starts inside is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, bool hitTriggers = true)
    {
        AdoptOrphans();
        SyncIfStale();
        return _rays.Closest(origin, direction, maxDistance, layerMask, hitTriggers, out hit);
    }

    /// <summary>Every collider hit by a ray up to <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, bool hitTriggers = true)
    {
        AdoptOrphans();
        SyncIfStale();
        return _rays.All(origin, direction, maxDistance, layerMask, hitTriggers);
    }

    /// <summary>
    /// Every collider hit by a ray up to <paramref name="maxDistance"/>, nearest first, into <paramref name="hits"/>
    /// (cleared first): the same hits as the array form, without a new array a ray. Returns how many.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, bool hitTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(hits);
        AdoptOrphans();
        SyncIfStale();
        return _rays.All(origin, direction, maxDistance, layerMask, hitTriggers, hits);
    }
}
