namespace DoorGunner.Game;

/// <summary>
/// A gun on an enemy ship with 5 hit points: once the helicopter has come within range it turns to it and
/// flashes its muzzle every 5 s; it is gone in the first frame its hit points are spent.
/// </summary>
public sealed class ShipGunN19Script : Component
{
    /// <summary>The helicopter; designer-set at first, then the object named "Player" at every attack step.</summary>
    public Transform target = null!;

    /// <summary>The gun's position for the distance test.</summary>
    public Transform shipGun = null!;

    public GameObject muzzleFlash = null!;

    public GameObject muzzelFlashPosition = null!;

    public float attackDist = 600f;

    public int gunHealth = 5;

    protected override void OnFrame()
    {
        if (Vector3.Distance(shipGun.Position, target.Position) <= attackDist)
        {
            Attack();
        }
        if (gunHealth <= 0)
        {
            CancelCalls(nameof(Anim));
            Remove(GameObject);
        }
    }

    public void Attack()
    {
        target = Find("Player")!.Transform;
        EnemyBody.TurnHeadingOnly(Transform, target.Position);
        if (!IsCalling(nameof(Anim)))
        {
            CallRepeating(nameof(Anim), 5f, 5f);
        }
    }

    /// <summary>One muzzle flash, gone after a quarter second.</summary>
    public void Anim()
    {
        GameObject flash = Spawn(muzzleFlash, muzzelFlashPosition.Transform.Position, muzzelFlashPosition.Transform.Rotation);
        Remove(flash, 0.25f);
    }

    /// <summary>A bullet hit: logs the hit points it had, then loses <paramref name="value"/>.</summary>
    public void DecreaseHealthOnGetFire(int value)
    {
        Log.Line("Gun health is " + gunHealth);
        gunHealth -= value;
    }
}
