using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>
/// An enemy missile pushed by its own thrust. Each touch of the helicopter's body ("GameObject") bangs, leaves
/// an explosion on the player's camera and costs the player 50; only its lifetime ends it.
/// </summary>
public sealed class missileScript : Component
{
    public const string CameraExplosionName = "Explosion Particle Systembk";

    public const string PlayerCameraName = "Main Camera";

    /// <summary>Thrust along the missile's nose, every physics step.</summary>
    public float missileSpeed;

    public float autoDestroytime;

    public AudioClip? explosionSound;

    /// <summary>The camera explosion effect, looked up by its name every frame.</summary>
    public GameObject? explosionEffectOnPlayerCamera;

    protected override void OnStarted() => Remove(GameObject, autoDestroytime);

    protected override void OnFrame() => explosionEffectOnPlayerCamera = Find(CameraExplosionName);

    protected override void OnPhysicsStep() =>
        GetComponent<RigidBody>()?.AddRelativeForce(new Vector3(0f, 0f, missileSpeed), ForceMode.Force);

    protected override void OnCollisionBegin(Collision collision)
    {
        if (collision.GameObject.Tag != "GameObject")
        {
            return;
        }
        OneShotSound.Play(GameObject, explosionSound);
        GameObject? effect = explosionEffectOnPlayerCamera;
        if (effect.Exists())
        {
            GameObject copy = Spawn(effect, effect.Transform.Position, effect.Transform.Rotation);
            // Fixed to the camera, so the blast stays in view while the helicopter flies on.
            if (Find(PlayerCameraName) is { } camera)
            {
                copy.Transform.SetParent(camera.Transform, true);
            }
        }
        PlayerHelthScript.DecreaseHealthOnGetFire(Engine, 50f, DamageSource.Of(GameObject));
    }
}
