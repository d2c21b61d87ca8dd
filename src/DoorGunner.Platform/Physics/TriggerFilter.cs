using DoorGunner.Platform.Physics.Shapes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// Turns contacts with a trigger into overlap records: the pair is noted and the contact dropped, so a trigger pushes
/// nothing. Every other contact goes on to the filter that was there before (it smooths bumps on triangle meshes).
/// </summary>
internal sealed class TriggerFilter(TriggerTracker triggers, INarrowPhaseFilter? next) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is IColliderShape a && shapeB is IColliderShape b && (a.Collider.IsTrigger || b.Collider.IsTrigger))
        {
            if (penetration >= 0f)
            {
                triggers.Record(a.Collider, b.Collider);
            }
            return false;
        }
        return next is null || next.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}
