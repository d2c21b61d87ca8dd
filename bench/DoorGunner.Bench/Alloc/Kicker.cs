/*
 * Drives a body from the physics step and counts the callbacks it receives, so that collisions,
 * triggers and route messages all have a receiver.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Bench.Alloc;

/// <summary>Kicks its rigid body upward every <see cref="Interval"/> game seconds; counts the contacts and messages it gets.</summary>
internal sealed class Kicker : Component
{
    private float _next;

    public float Interval { get; set; } = 1.5f;

    public int Collisions { get; private set; }

    public int Triggers { get; private set; }

    public int Waypoints { get; private set; }

    protected internal override void OnPhysicsStep()
    {
        // The due time starts at 0, so the first step already kicks; a kick at 3.0 s allows the
        // next from 4.5 s. Without a body nothing is scheduled.
        if (Interval > 0f && Time.Time >= _next && GetComponent<RigidBody>() is { } body)
        {
            _next = Time.Time + Interval;
            body.AddForce(new Vector3(0f, 7f, 0f), ForceMode.VelocityChange);
        }
    }

    protected internal override void OnCollisionBegin(Collision collision) => Collisions++;

    protected internal override void OnTriggerEnter(Collider other) => Triggers++;

    public void Waypoint() => Waypoints++;
}
