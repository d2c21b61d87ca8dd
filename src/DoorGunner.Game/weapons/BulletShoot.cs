/*
 * Throws a grenade copy when the gun container calls Fire1 through the static instance, which is
 * set once the component starts. The countdown timefire falls each frame and gates the throw; a
 * throw refills it, hides the held rocket and schedules its return. Starting clears the shared
 * MachineGun.isShooting flag, and a throw raises it.
 */
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

/// <summary>The rocket thrower: weapon 1 of the gun container, at most one throw per second of frame time.</summary>
public sealed class BulletShoot : Component
{
    /// <summary>Seconds of frame time between throws, and before the first.</summary>
    public const float Cooldown = 1f;

    public static BulletShoot? instance;

    public GameObject? grenade;
    public float throwPower = 1e11f;
    public GameObject? point;
    public float timefire;
    public GameObject? rocket;
    public Texture? CrosshairImg;
    public bool isPaused;

    protected override void OnStarted()
    {
        instance = this;
        timefire = Cooldown;
        MachineGun.isShooting = false;
    }

    protected override void OnFrame() => timefire -= Time.FrameTime;

    public void Fire1()
    {
        // Exactly 0 passes, matching WeaponState.RocketReady.
        if (timefire > 0f)
        {
            return;
        }
        timefire = Cooldown;
        rocket?.SetActive(false);
        // At 0.8 s against the 1 s Cooldown, the rocket is due back before another throw can hide
        // it.
        CallLater(nameof(Rocketactive), 0.8f);
        GameObject copy = Spawn(grenade!, point!.Transform.Position, point.Transform.Rotation);
        MissionTally.Of(Engine).Fired();
        if (copy.GetComponent<RigidBody>() is { } body)
        {
            // Throws along this component's own forward axis, not the rotation of point.
            body.Velocity = Transform.TransformDirection(new Vector3(0f, 0f, throwPower));
            body.AddForce(new Vector3(0f, -1f, 0f) * 50f);
        }
        MachineGun.isShooting = true;
    }

    public void Rocketactive() => rocket?.SetActive(true);

    public void OnPauseGame() => isPaused = true;

    public void OnResumeGame() => isPaused = false;

    protected override void OnDrawPass()
    {
        if (PlayerHelthScript.pausemenuVisible && !isPaused)
        {
            CrosshairDrawing.Draw(Gui, Input, CrosshairImg);
        }
    }
}
