using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// Hands collision and trigger events to the components that declare the hooks: on the collider's object and, when
/// the collider sits on a child of its rigid body, on the body's object too. Removed or inactive objects get nothing.
/// </summary>
internal static class PhysicsEvents
{
    public static void DeliverCollision(Engine engine, ContactTracker.Begin b)
    {
        if (Gone(b.A) || Gone(b.B))
        {
            return;
        }
        var forA = new Collision(b.B, b.ContactsOfA, b.VelocityB - b.VelocityA);
        Deliver(engine, b.A, Hook.CollisionBegin, c => c.OnCollisionBegin(forA));
        if (Gone(b.A) || Gone(b.B))
        {
            return;
        }
        var forB = new Collision(b.A, b.ContactsOfB, b.VelocityA - b.VelocityB);
        Deliver(engine, b.B, Hook.CollisionBegin, c => c.OnCollisionBegin(forB));
    }

    public static void DeliverTrigger(Engine engine, Collider self, Collider other)
    {
        if (Gone(self) || Gone(other))
        {
            return;
        }
        Deliver(engine, self, Hook.TriggerEnter, c => c.OnTriggerEnter(other));
    }

    private static bool Gone(Collider c) => !c.IsAlive || !c.GameObject.ActiveInHierarchy;

    private static void Deliver(Engine engine, Collider self, Hook hook, Action<Component> call)
    {
        GameObject own = self.GameObject;
        DeliverTo(engine, own, hook, call);
        GameObject? body = self.Owner?.GameObject;
        if (body is not null && body != own)
        {
            DeliverTo(engine, body, hook, call);
        }
    }

    private static void DeliverTo(Engine engine, GameObject target, Hook hook, Action<Component> call)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }
        foreach (Component c in target.Components.ToArray())
        {
            if (c.IsActiveAndEnabled && (HookTable.For(c.GetType()) & hook) != 0)
            {
                engine.RunHook(c, call);
            }
        }
    }
}
