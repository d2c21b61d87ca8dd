using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

/// <summary>
/// The helicopter's rotary machine gun. Every shot leaves from the view camera through the centre of the
/// screen with a small jitter, at most once per <see cref="FireRate"/>; each shot spins the next barrel,
/// flashes at its muzzle and ejects a shell from it. Also draws the centre crosshair.
/// </summary>
public sealed class MachineGun : Component
{
    /// <summary>The single gun of the play scene.</summary>
    public static MachineGun? instance;

    /// <summary>Seconds a bullet copy lives after the shot.</summary>
    public float LifeTimeBullet = 5f;

    public Camera? NormalCamera;
    public GameObject? Bullets;
    public GameObject? Shell;
    public Transform?[] ShellsSpawn = [];
    public Transform?[] MuzzelsSpawn = [];

    /// <summary>Half-width of the aim jitter, in thousandths of a unit of direction.</summary>
    public int Spread;

    /// <summary>Shot cooldown, seconds; also how long a muzzle flash lives.</summary>
    public float FireRate = 0.2f;

    public AudioClip? SoundGunFire;

    /// <summary>The barrel spinners; their count is the number of barrels.</summary>
    public RotateNali?[] rotateNali = [];

    /// <summary>The barrel objects that shells and flashes are attached to.</summary>
    public GameObject?[] guns = [];

    /// <summary>The barrel that fires next.</summary>
    public int naliIndex;

    public GameObject? MuzzleFlashPrefab;

    /// <summary>Game time of the last shot.</summary>
    public float timefire;

    public Texture? CrosshairImg;

    /// <summary>The player has opened fire; the enemies wake up on it.</summary>
    public static bool isShooting;

    public bool isPaused;

    /// <summary>The level goal is reached: no more shots.</summary>
    public bool gameover;

    /// <summary>Seconds a shell casing lives.</summary>
    private const float ShellLife = 5f;

    protected override void OnStarted()
    {
        instance = this;
        isShooting = false;
        naliIndex = 0;
    }

    public void Fire()
    {
        if (gameover)
        {
            return;
        }
        if (!(Time.Time > timefire + FireRate))
        {
            return;
        }
        isShooting = true;
        OneShotSound.Play(GameObject, SoundGunFire);
        rotateNali[naliIndex]!.speed = RotateNali.ShotSpeed;

        Camera cam = NormalCamera!;
        Vector3 spawnPoint = cam.ScreenToWorldPoint(new Vector3(Engine.ScreenWidth / 2, Engine.ScreenHeight / 2, 0f));
        GameObject bullet = Spawn(Bullets!, spawnPoint, cam.Transform.Rotation);
        Transform muzzle = MuzzelsSpawn[naliIndex]!;
        GameObject flash = Spawn(MuzzleFlashPrefab!, muzzle.Position, muzzle.Rotation);
        bullet.Transform.Forward = AimJitter.Scatter(Random, cam.Transform.Forward, Spread);
        Remove(bullet, LifeTimeBullet);
        MissionTally.Of(Engine).Fired();
        timefire = Time.Time;

        Transform ejector = ShellsSpawn[naliIndex]!;
        Transform barrel = guns[naliIndex]!.Transform;
        GameObject shell = Spawn(Shell!, ejector.Position, ejector.Rotation);
        if (shell.GetComponent<RigidBody>() is { } body)
        {
            body.AddForce(ejector.Right * 2f, ForceMode.Force);
            body.AddTorque(Rotations.RandomEuler(Random) * 10f, ForceMode.Force);
        }
        shell.Transform.SetParent(barrel, true);
        Remove(shell, ShellLife);

        flash.Transform.SetParent(barrel, true);
        Remove(flash, FireRate);
        naliIndex = (naliIndex + 1) % rotateNali.Length;
    }

    protected override void OnDrawPass()
    {
        if (PlayerHelthScript.pausemenuVisible && !isPaused)
        {
            CrosshairDrawing.Draw(Gui, Input, CrosshairImg);
        }
    }

    public void OnPauseGame() => isPaused = true;

    public void OnResumeGame() => isPaused = false;
}
