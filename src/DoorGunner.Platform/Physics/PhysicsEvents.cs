using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// Hands collision and trigger events to the components that declare the hooks: on the collider's object and, when
/// the collider sits on a child of its rigid body, on the body's object too. Removed or inactive objects get nothing.
/// </summary>
internal static class PhysicsEvents
{
    private static readonly Action<Component, Collision> CollisionBegin = static (c, collision) => c.OnCollisionBegin(collision);
    private static readonly Action<Component, Collider> TriggerEnter = static (c, other) => c.OnTriggerEnter(other);

    public static void DeliverCollision(Engine engine, ContactTracker.Begin b)
    {
        if (Gone(b.A) || Gone(b.B))
        {
            return;
        }
        var forA = new Collision(b.B, b.ContactsOfA, b.VelocityB - b.VelocityA);
        Deliver(engine, b.A, Hook.CollisionBegin, CollisionBegin, forA);
        if (Gone(b.A) || Gone(b.B))
        {
            return;
        }
        var forB = new Collision(b.A, b.ContactsOfB, b.VelocityA - b.VelocityB);
        Deliver(engine, b.B, Hook.CollisionBegin, CollisionBegin, forB);
    }

    public static void DeliverTrigger(Engine engine, Collider self, Collider other)
    {
        if (Gone(self) || Gone(other))
        {
            return;
        }
        Deliver(engine, self, Hook.TriggerEnter, TriggerEnter, other);
    }

    private static bool Gone(Collider c) => !c.IsAlive || !c.GameObject.ActiveInHierarchy;

    private static void Deliver<TArg>(Engine engine, Collider self, Hook hook, Action<Component, TArg> call, TArg arg)
    {
        GameObject own = self.GameObject;
        DeliverTo(engine, own, hook, call, arg);
        GameObject? body = self.Owner?.GameObject;
        if (body is not null && body != own)
        {
            DeliverTo(engine, body, hook, call, arg);
        }
    }

    private static void DeliverTo<TArg>(Engine engine, GameObject target, Hook hook, Action<Component, TArg> call, TArg arg)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }
        // A snapshot of the components, as a handler may add or remove some; rented, as events come every step.
        using var components = new RentedCopy<Component>(target.Components);
        foreach (Component c in components.Items)
        {
            if (c.IsActiveAndEnabled && (HookTable.For(c.GetType()) & hook) != 0)
            {
                engine.RunHook(c, call, arg);
            }
        }
    }
}
