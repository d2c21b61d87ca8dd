using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>
/// The machine gun's bullet. What a hit does is decided by the kill rules (tag and level); the bullet owns
/// the two kill counters the mission goal sums up.
/// </summary>
public sealed class AS_Bullet : RayProjectile
{
    public static int killedEnemies;
    public static int killedLauncherEnemies;

    public GameObject? metalEffect;
    public AudioClip? metalSound;
    public AudioClip? waterSound;
    public AudioClip? enemyDeathSound1;

    protected override void ResolveHit(RaycastHit hit, Vector3 d)
    {
        Push(hit, d);
        GameObject target = hit.GameObject;
        GameObject? effect = null;
        foreach (KillRule rule in KillRules.All)
        {
            if (!rule.Covers(target) || !rule.InLevel(Engine))
            {
                continue;
            }
            if (rule.Blood && bloodParticles is not null)
            {
                effect = Spawn(bloodParticles, target.Transform.Position, target.Transform.Rotation);
            }
            rule.Kill(target);
            Count(rule.Counter);
        }
        if (ParticleHit is not null)
        {
            effect = SurfaceEffect(hit) ?? effect;
        }
        Settle(effect, hit);
    }

    private static void Count(KillCounter counter)
    {
        if (counter == KillCounter.Enemies)
        {
            killedEnemies++;
        }
        else if (counter == KillCounter.LauncherEnemies)
        {
            killedLauncherEnemies++;
        }
    }

    private GameObject? SurfaceEffect(RaycastHit hit)
    {
        switch (hit.GameObject.Tag)
        {
            case "Enemy":
                OneShotSound.Play(GameObject, enemyDeathSound1);
                return null;
            case "waterPlane":
                OneShotSound.Play(GameObject, waterSound);
                return waterEffect is null ? null : Spawn(waterEffect, hit.Point, hit.GameObject.Transform.Rotation);
            case "EnemyShip1":
                OneShotSound.Play(GameObject, metalSound);
                return metalEffect is null ? null : Spawn(metalEffect, hit.Point, hit.GameObject.Transform.Rotation);
            default:
                return null;
        }
    }
}
