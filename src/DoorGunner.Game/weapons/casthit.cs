using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>One hit candidate of a projectile's ray: where it sits in the ray's result list and how far it lies from the firing point.</summary>
public readonly record struct casthit(int index, float distance, string name)
{
    internal RaycastHit hit { get; init; }
}
