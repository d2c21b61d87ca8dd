using DoorGunner.Platform.Input;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

public sealed partial class Weapon
{
    /// <summary>
    /// A shot if the cooldown allows: one ray per pellet from the head, scattered by the dispersion, pushing what it
    /// hits, each with a copy of <see cref="BulletPrefab"/>. Every call, shot or not, also attaches the flash, widens
    /// an automatic weapon's dispersion, restarts the recoil and plays a shooting sound.
    /// </summary>
    public void Fire()
    {
        if (Time.Time > FireTimeStamp)
        {
            FireTimeStamp = Time.Time + FireRate;
            if (weaponType == WeaponType.Shotgun)
            {
                disperse = errorLimit;
            }
            Transform spawn = BulletSpawnPoint is { } point ? point.Transform : Transform;
            if (ammoType == AmmoType.Raycast)
            {
                for (int i = 0; i < bulletsIn1Shot; i++)
                {
                    Pellet(spawn);
                }
            }
        }
        if (MuzzleFlashPrefab is not null && flash is not null)
        {
            flash.Transform.SetParent(Transform, true);
        }
        if (automatic)
        {
            disperse = Math.Clamp(disperse + Time.FrameTime * 25f, 0f, errorLimit);
        }
        if (recoil)
        {
            initRecoilSpeed = 0.2f;
            newDirCam = Kicked();
        }
        if (ShootingSounds.Length > 0)
        {
            audioSource?.PlayOneShot(ShootingSounds[Random.Range(0, ShootingSounds.Length)]);
        }
    }

    private void Pellet(Transform spawn)
    {
        float a = Random.Range(-disperse, disperse), b = Random.Range(-disperse, disperse), c = Random.Range(-disperse, disperse);
        Vector3 direction = Head.Transform.Forward + new Vector3(a, b, c) / 100f;
        if (PhysicsWorld.Of(Engine).Raycast(Head.Transform.Position, direction, out RaycastHit found))
        {
            hit = found;
            found.RigidBody?.AddForceAtPosition(Transform.Forward * Force, found.Point);
        }
        if (BulletPrefab is not null)
        {
            // The round flies free from the moment it leaves: held by the weapon, it would swing with every turn of
            // the view that carries it (and the helicopter's flight) and miss what the sight was on.
            Spawn(BulletPrefab, spawn.Position, spawn.Rotation);
        }
    }

    /// <summary>
    /// Without a target: the first object within <see cref="lockDistance"/> along the head, if its tag is an enemy's,
    /// becomes the target and draws a shot. Pressing the secondary button lets go of the target.
    /// </summary>
    public void LocateTarget()
    {
        if (!target.Exists()
            && PhysicsWorld.Of(Engine).Raycast(Head.Transform.Position, Head.Transform.Forward, out RaycastHit found, lockDistance))
        {
            foreach (string tag in enemyTags)
            {
                if (found.GameObject.Tag == tag)
                {
                    target = found.GameObject;
                    Fire();
                    break;
                }
            }
        }
        if (Input.WasPressed(PointerButton.Right))
        {
            target = null;
        }
    }

    /// <summary>
    /// For <see cref="recoilSpeed"/> seconds after a shot the head is pulled from its kicked direction back to the
    /// direction of what carries the weapon.
    /// </summary>
    public void RecoilRecovery()
    {
        if (!(recoilSpeed > initRecoilSpeed))
        {
            return;
        }
        newDirCam = Kicked();
        Head.Transform.Forward = Vector3.Lerp(newDirCam, Carrier.Forward, initRecoilSpeed / recoilSpeed);
        initRecoilSpeed += Time.FrameTime;
    }

    private Vector3 Kicked() => Head.Transform.Forward + new Vector3(0f, recoilVertical * 0.5f, 0f);

    /// <summary>
    /// What the head settles back to: the weapon's carrier, its parent (the view it hangs in), or the weapon itself at
    /// the top of the scene. A mission's objects all sit under its root, whose heading says nothing of the aim.
    /// </summary>
    private Transform Carrier => Transform.Parent ?? Transform;
}
