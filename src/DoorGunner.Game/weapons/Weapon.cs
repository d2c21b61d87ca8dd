using System.Collections;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Game;

/// <summary>
/// A hand weapon that works on its own wherever it is attached: it reads the pointer buttons itself (the primary
/// fires, the secondary zooms while held and lets go of a locked target), fires instant rays from its aiming head
/// with a dispersion that grows while an automatic weapon is held, kicks the head up on each shot and lets it
/// settle back, may lock onto the first enemy the head points at (the lock fires a shot) and draws its crosshair
/// and a jittering lock marker that shrinks with distance. Its kind decides whether it fires while held and how
/// many pellets a shot throws. While the game is paused it reads no buttons, so clicks on the pause menu are not
/// shots; put away, it gives the view back its own field of view.
/// </summary>
public sealed partial class Weapon : Component
{
    /// <summary>Pellets of one shotgun shot.</summary>
    public const int ShotgunPellets = 10;

    /// <summary>How much the secondary button narrows the view, degrees.</summary>
    public const float ZoomDegrees = 20f;

    public WeaponType weaponType = WeaponType.Pistol;
    public AmmoType ammoType = AmmoType.Raycast;

    /// <summary>Copied at the spawn pose for each pellet; the copy flies on its own.</summary>
    public GameObject? BulletPrefab;

    /// <summary>Where pellets' copies appear; the weapon itself when unset.</summary>
    public GameObject? BulletSpawnPoint;

    /// <summary>Only whether it is set matters: then <see cref="flash"/> is attached to the weapon at each fire request.</summary>
    public GameObject? MuzzleFlashPrefab;

    /// <summary>The moving part (slide or bolt).</summary>
    public GameObject? MovableModel;

    /// <summary>The aiming head: rays leave from it along its forward; recoil turns it.</summary>
    public GameObject Head = null!;

    /// <summary>Current dispersion, hundredths of a unit of direction per axis.</summary>
    public float disperse;
    public float errorLimit = 0.5f;

    /// <summary>Push on rigid bodies a ray hits.</summary>
    public int Force = 10;

    public Texture? crosshairTexture;
    public Texture? lockedTexture;

    public Vector3 reloadOffset;
    public Vector3 reloadOffsetWorld;
    public Vector3 newDirCam;
    public Vector3 newPosMovable;

    /// <summary>Length of the recoil recovery, seconds, and its clock.</summary>
    public float recoilSpeed = 1f;
    public float initRecoilSpeed = 0.2f;

    /// <summary>Upward kick of a shot; half of it is applied.</summary>
    public float recoilVertical = 0.1f;

    /// <summary>Throw of the moving part, the length of its return (seconds), its spin and its clock.</summary>
    public float sliderDis = 0.2f;
    public float sliderSpeed = 1f;
    public float sliderTorque;
    public float initSliderSpeed = 0.49f;

    /// <summary>Current spin of the moving part, degrees per frame, and the smoothing state of its decay.</summary>
    public float currentTorque;
    public float refVel;

    /// <summary>The last ray hit.</summary>
    public RaycastHit hit;

    public int bulletsIn1Shot = 1;
    public GameObject? flash;
    public AudioSource? audioSource;
    public AudioClip[] ShootingSounds = [];

    /// <summary>Game time from which the next shot may leave.</summary>
    public float FireTimeStamp;

    /// <summary>Fires while the primary button is held (rifles and gatling guns), else once a press.</summary>
    public bool automatic;
    public float FireRate = 0.05f;
    public bool recoil = true;
    public bool zoomable;

    /// <summary>The main camera's field of view without zoom.</summary>
    public float initFOV = 60f;
    public bool lockTarget;

    /// <summary>Lock range; also scales the lock marker.</summary>
    public float lockDistance = 400f;

    /// <summary>Tags that can be locked onto.</summary>
    public string[] enemyTags = [];

    /// <summary>The locked target.</summary>
    public GameObject? target;

    /// <summary>Jitter of the lock marker, pixels.</summary>
    public Vector3 lockGuiNoise;

    private Routine? _noises;
    private bool _started;

    protected override void OnStarted()
    {
        bulletsIn1Shot = weaponType == WeaponType.Shotgun ? ShotgunPellets : 1;
        audioSource = GameObject.AddComponent<AudioSource>();
        if (Camera.Main(Engine) is { } view)
        {
            initFOV = view.FieldOfView;
        }
        automatic = weaponType is WeaponType.Rifle or WeaponType.GatlingGun;
        _started = true;
        _noises = StartRoutine(Noises());
    }

    protected override void OnEnabled()
    {
        // Routines end when the weapon is put away; taken out again, its marker jitters again.
        if (_started && _noises is not { IsRunning: true })
        {
            _noises = StartRoutine(Noises());
        }
    }

    protected override void OnDisabled()
    {
        // Put away while zoomed, the view would stay narrowed for the next weapon.
        if (_started && zoomable && Camera.Main(Engine) is { } view)
        {
            view.FieldOfView = initFOV;
        }
    }

    protected override void OnFrame()
    {
        if (Time.TimeScale <= 0f)
        {
            return;
        }
        if (automatic ? Input.IsHeld(PointerButton.Left) : Input.WasPressed(PointerButton.Left))
        {
            Fire();
        }
        if (Input.WasReleased(PointerButton.Left))
        {
            disperse = 0f;
        }
        if (zoomable && Camera.Main(Engine) is { } view)
        {
            if (Input.WasReleased(PointerButton.Right))
            {
                view.FieldOfView = initFOV;
            }
            else if (Input.IsHeld(PointerButton.Right))
            {
                view.FieldOfView = initFOV - ZoomDegrees;
            }
        }
        if (lockTarget)
        {
            LocateTarget();
        }
        if (recoil)
        {
            RecoilRecovery();
        }
        ReturnMovingPart();
        DecaySpin();
    }

    /// <summary>The moving part eases back from its throw onto its parent's position.</summary>
    private void ReturnMovingPart()
    {
        if (sliderDis <= 0f || MovableModel is not { } part || !(initSliderSpeed < sliderSpeed))
        {
            return;
        }
        reloadOffsetWorld = Transform.TransformDirection(reloadOffset);
        newPosMovable = part.Transform.Position + reloadOffsetWorld;
        Vector3 home = part.Transform.Parent?.Position ?? Vector3.Zero;
        part.Transform.Position = Vector3.Lerp(newPosMovable, home, initSliderSpeed / sliderSpeed);
        initSliderSpeed += Time.FrameTime;
    }

    private void DecaySpin()
    {
        if (currentTorque <= 0f || MovableModel is not { } part)
        {
            return;
        }
        part.Transform.Rotate(new Vector3(0f, 0f, currentTorque));
        currentTorque = GameMath.SmoothDamp(currentTorque, 0f, ref refVel, 0.5f, Time.FrameTime);
    }

    /// <summary>Throws the moving part back (and spins it); it then returns over the next 0.8 s.</summary>
    public void MovableEffect()
    {
        if (MovableModel is not { } part)
        {
            return;
        }
        if (sliderDis > 0f)
        {
            initSliderSpeed = 0.2f;
            reloadOffset = new Vector3(0f, 0f, -sliderDis);
            reloadOffsetWorld = Transform.TransformDirection(reloadOffset);
            newPosMovable = part.Transform.Position + reloadOffsetWorld;
        }
        if (sliderTorque > 0f)
        {
            currentTorque = sliderTorque;
        }
    }

    /// <summary>While a target is locked the marker jitters by a few pixels, a new offset every 0 or 0.1 s.</summary>
    private IEnumerator Noises()
    {
        if (target.Exists())
        {
            lockGuiNoise = new Vector3(Random.Range(0, 3), Random.Range(0, 1), Random.Range(0, 1));
        }
        yield return new WaitSeconds(Random.Range(0, 2) * 0.1f);
        _noises = StartRoutine(Noises());
    }
}
