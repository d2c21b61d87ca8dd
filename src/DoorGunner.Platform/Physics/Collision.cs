using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// What a component learns when its object starts touching another: the other side's collider, object and
/// rigid body, the contact points, and the velocity of the other side relative to this one just before impact.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider other, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity)
    {
        Collider = other;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's rigid body, or null for static scenery.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    public Transform Transform => Collider.Transform;

    public IReadOnlyList<ContactPoint> Contacts { get; }

    public Vector3 RelativeVelocity { get; }

    public override string ToString() => $"collision with {Collider}";
}
