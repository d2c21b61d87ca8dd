using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>
/// On the player's helicopter: an enemy missile striking it explodes at the hit point and costs health;
/// it also wakes the first enemy group once the helicopter comes near.
/// </summary>
public sealed class hit_explosion : Component
{
    public GameObject? explosion;
    public GameObject? poinout;
    public GameObject? pointout_dest;
    public GameObject? heli;
    public GameObject? FirstGroup_enemy;
    public GameObject? FirstGroup_enemyPos;
    public float nearDistance;
    public AudioClip? explo_sound_missile;

    protected override void OnStarted() => nearDistance = 50f;

    protected override void OnFrame()
    {
        if (heli is null || FirstGroup_enemyPos is null)
        {
            return;
        }
        if (Vector3.Distance(heli.Transform.Position, FirstGroup_enemyPos.Transform.Position) <= nearDistance)
        {
            FirstGroup_enemy?.SetActive(true);
        }
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (collision.GameObject.Tag != "EnemyMissile")
        {
            return;
        }
        pointout_dest = Spawn(explosion!, poinout!.Transform.Position, poinout.Transform.Rotation);
        PlayerHelthScript.DecreaseHealthOnGetFire(Engine, 2.0f, DamageSource.Of(collision.GameObject));
        Remove(pointout_dest, 3f);
        OneShotSound.Play(GameObject, explo_sound_missile);
    }
}
