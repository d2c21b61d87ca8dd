using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>
/// An enemy missile pushed along its own nose every physics step. It burns out after its lifetime, or ends on
/// the first touch of the helicopter (which costs the player 40), the ground or the water.
/// </summary>
public sealed class MissileTrajectory : Component
{
    /// <summary>Parts of the helicopter: touching one of them costs the player.</summary>
    private static readonly string[] HelicopterTags = ["HeliEffct", "HELIHIT", "Player", "Guns", "GameObject"];

    /// <summary>Touching one of these ends the missile without damage.</summary>
    private static readonly string[] HarmlessTags = ["hitobjectnew", "waterPlane"];

    public float speedFactor = 150f;

    public float autodestroySec = 2f;

    protected override void OnStarted() => Remove(GameObject, autodestroySec);

    protected override void OnPhysicsStep() =>
        GetComponent<RigidBody>()?.AddForce(Transform.Forward * speedFactor, ForceMode.Force);

    protected override void OnCollisionBegin(Collision collision)
    {
        string tag = collision.GameObject.Tag;
        bool helicopter = Array.IndexOf(HelicopterTags, tag) >= 0;
        if (!helicopter && Array.IndexOf(HarmlessTags, tag) < 0)
        {
            return;
        }
        if (helicopter)
        {
            PlayerHelthScript.DecreaseHealthOnGetFire(Engine, 40f, DamageSource.Of(GameObject));
        }
        Remove(GameObject);
    }
}
