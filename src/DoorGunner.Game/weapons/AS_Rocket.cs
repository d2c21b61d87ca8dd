using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>
/// The ray-flown twin of the bullet, with a much shorter hit resolution: it only kills riflemen, and its
/// kills go to a counter of its own that the mission does not read.
/// </summary>
public sealed class AS_Rocket : RayProjectile
{
    public static int killedEnemies;

    protected override void ResolveHit(RaycastHit hit, Vector3 d)
    {
        Push(hit, d);
        GameObject target = hit.GameObject;
        if (target.Tag == "Enemy")
        {
            target.GetComponent<EnemyFiring>()!.destroyEnemy();
            killedEnemies++;
        }

        GameObject? effect = null;
        if (target.Tag == "waterPlane")
        {
            effect = Splash(hit);
        }
        if (ParticleHit is not null && target.Tag == "Enemy1" && bloodParticles is not null)
        {
            effect = Spawn(bloodParticles, hit.Point, target.Transform.Rotation);
        }
        Settle(effect, hit);
    }

    // The splash object of the scene is copied and then removed 5 s later; once it is gone a later water
    // hit makes no splash rather than copying a removed object.
    private GameObject? Splash(RaycastHit hit)
    {
        if (!waterEffect.Exists())
        {
            return null;
        }
        waterEffect!.SetActive(true);
        GameObject copy = Spawn(waterEffect, hit.Point, hit.GameObject.Transform.Rotation);
        waterEffect.SetActive(true);
        Remove(waterEffect, 5f);
        return copy;
    }
}
