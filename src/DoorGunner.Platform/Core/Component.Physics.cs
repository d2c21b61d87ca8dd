using DoorGunner.Platform.Physics;

namespace DoorGunner.Platform.Core;

public abstract partial class Component
{
    /// <summary>
    /// Runs after the physics step in which this object's collider (or its rigid body's) began touching another
    /// collider; once per beginning of contact between two bodies.
    /// </summary>
    protected internal virtual void OnCollisionBegin(Collision collision) { }

    /// <summary>Runs after the physics step in which a trigger and another collider began to overlap, on both objects.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected PhysicsWorld Physics => PhysicsWorld.Of(Engine);
}
