using DoorGunner.Platform.Audio;

namespace DoorGunner.Game;

/// <summary>A stationary launcher: while the helicopter is closer than its range it fires a missile every few seconds.</summary>
public sealed class enemyWeapon : Component
{
    /// <summary>The missile template spawned for each shot.</summary>
    public GameObject enemyfire = null!;

    /// <summary>The helicopter, whose distance is measured.</summary>
    public Transform Heli = null!;

    public float shootingRate = 2.5f;

    /// <summary>Seconds left until the next shot may leave; runs only while the helicopter is in range.</summary>
    public float shootCooldown;

    public float range = 600f;

    public AudioClip? fireSound;

    protected override void OnFrame()
    {
        float distance = (Heli.Position - Transform.Position).Length();
        if (!(distance < range))
        {
            return;
        }
        if (shootCooldown > 0f)
        {
            shootCooldown -= Time.FrameTime;
        }
        if (shootCooldown <= 0f)
        {
            Spawn(enemyfire, Transform.Position, Transform.Rotation);
            OneShotSound.Play(GameObject, fireSound);
            shootCooldown = shootingRate;
        }
    }
}
