using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>Small steps every enemy body shares: turning to the player, freezing, going through.</summary>
public static class EnemyBody
{
    /// <summary>
    /// Faces <paramref name="target"/> by turning about the vertical axis only: the look rotation with its
    /// x and z parts dropped, so the body stays upright whatever the height difference.
    /// </summary>
    public static void TurnHeadingOnly(Transform self, Vector3 target)
    {
        Quaternion look = Rotations.LookRotation(target - self.Position);
        look.X = 0f;
        look.Z = 0f;
        self.Rotation = Quaternion.Normalize(look);
    }

    /// <summary>Locks every position and rotation axis of the object's rigid body.</summary>
    public static void Freeze(GameObject body) =>
        body.GetComponent<RigidBody>()!.Constraints = RigidBodyConstraints.FreezeAll;

    /// <summary>Switches the object's collider off, so no later shot can reach it.</summary>
    public static void SwitchOffCollider(GameObject body) =>
        body.GetComponent<Collider>()!.Enabled = false;

    /// <summary>
    /// The frame a switched-on soldier keeps while it fights: it takes the helicopter anew into
    /// <paramref name="target"/>, attacks, stands fast, lets its dying clip cut the attack clip short, and
    /// schedules its footsteps the first time. A soldier that <paramref name="aimsBodyFirst"/> looks straight
    /// at the helicopter before it attacks.
    /// </summary>
    public static void FightFrame<TSoldier>(
        TSoldier soldier,
        ref Transform target,
        bool aimsBodyFirst,
        AnimationPlayer anim,
        string attackClip,
        string dyingClip,
        ref bool isZombieRun)
        where TSoldier : Component, IFiringSoldier
    {
        target = soldier.Engine.World.Find("Player")!.Transform;
        if (aimsBodyFirst)
        {
            soldier.Transform.LookAt(target.Position);
        }
        soldier.Attack();
        Freeze(soldier.GameObject);
        if (anim.IsPlaying(dyingClip))
        {
            anim.Stop(attackClip);
        }
        if (!isZombieRun)
        {
            isZombieRun = true;
            soldier.CallLater(nameof(IFiringSoldier.ZombieRun), 0.1f);
        }
    }
}
