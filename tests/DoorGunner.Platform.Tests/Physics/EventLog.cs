/*
 * Keeps the collisions and trigger entries delivered to one object in arrival order, so a test can
 * count them after a run. Both collision lists grow together: CollisionTimes[i] is the clock time
 * of Collisions[i].
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Platform.Tests.Physics;

/// <summary>Records the physics events its object receives.</summary>
internal sealed class EventLog : Component
{
    public List<Collision> Collisions { get; } = [];

    public List<Collider> Triggers { get; } = [];

    public List<float> CollisionTimes { get; } = [];

    protected internal override void OnCollisionBegin(Collision collision)
    {
        Collisions.Add(collision);
        CollisionTimes.Add(Time.Time);
    }

    protected internal override void OnTriggerEnter(Collider other) => Triggers.Add(other);
}
