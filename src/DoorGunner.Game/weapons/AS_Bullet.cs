using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>
/// The machine gun's bullet. What a hit does is decided by the kill rules (tag and level); the bullet owns
/// the two kill counters the mission goal sums up, and tells the mission's tally each kill they count and whether
/// it struck an enemy at all.
/// </summary>
public sealed class AS_Bullet : RayProjectile
{
    public static int killedEnemies;
    public static int killedLauncherEnemies;

    public GameObject? metalEffect { get => Kind.metalEffect; set => Own().metalEffect = value; }

    public AudioClip? metalSound { get => Kind.metalSound; set => Own().metalSound = value; }

    public AudioClip? waterSound { get => Kind.waterSound; set => Own().waterSound = value; }

    public AudioClip? enemyDeathSound1 { get => Kind.enemyDeathSound1; set => Own().enemyDeathSound1 = value; }

    private bool _struck;

    protected override void ResolveHit(RaycastHit hit, Vector3 d)
    {
        Push(hit, d);
        GameObject target = hit.GameObject;
        GameObject? effect = null;
        MissionTally tally = MissionTally.Of(Engine);
        // The attack helicopter takes rounds that no kill rule counts.
        bool enemy = target.Tag == "EnemyShip1";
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
            if (Count(rule.Counter))
            {
                tally.Killed(target);
            }
            enemy = true;
        }
        if (enemy && !_struck)
        {
            _struck = true;
            tally.Struck();
        }
        if (ParticleHit is not null)
        {
            effect = SurfaceEffect(hit) ?? effect;
        }
        Settle(effect, hit);
    }

    /// <summary>Raises the rule's kill counter; false for a rule that counts nothing.</summary>
    private static bool Count(KillCounter counter)
    {
        if (counter == KillCounter.Enemies)
        {
            killedEnemies++;
        }
        else if (counter == KillCounter.LauncherEnemies)
        {
            killedLauncherEnemies++;
        }
        return counter != KillCounter.None;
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
