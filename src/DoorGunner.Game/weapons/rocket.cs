using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>
/// A rocket that explodes at its first collision. On a soldier it shows a second explosion at the soldier,
/// counts the kill for the mission and tells the soldier to die by message.
/// </summary>
public sealed class rocket : Component
{
    public GameObject? muzzle;
    public float radius = 5f;
    public float power = 10f;
    public float explosiveLift = 1f;

    private bool _struck;

    protected override void OnStarted()
    {
        Remove(GameObject, 25f);
        CallLater(nameof(Rauss), 0.35f);
    }

    /// <summary>Widens the rocket's contact once it is clear of the launcher.</summary>
    public void Rauss()
    {
        if (GetComponent<SphereCollider>() is { } sphere)
        {
            sphere.Radius = 1f;
        }
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        GameObject other = collision.GameObject;
        string? message = other.Tag switch
        {
            "Enemy" or "Enemyrun" or "Enemy1" => "destroyEnemy",
            "MRG1" => "destroyEnemyMRG",
            _ => null,
        };
        if (message is not null)
        {
            Explode(other.Transform.Position);
            AS_Bullet.killedEnemies++;
            MissionTally tally = MissionTally.Of(Engine);
            tally.Killed(other);
            if (!_struck)
            {
                // One rocket counts once towards the accuracy, however many it takes with it.
                _struck = true;
                tally.Struck();
            }
            Remove(GameObject);
            other.SendMessage(message);
        }
        Explode(Transform.Position);
        Remove(GameObject);
    }

    private void Explode(Vector3 at)
    {
        if (muzzle is not null)
        {
            Spawn(muzzle, at, Quaternion.Identity);
        }
    }
}
