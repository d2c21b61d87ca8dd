using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>
/// A rocket-launcher soldier (tagged "Enemy1") switched on by its movement controller while the helicopter is
/// near. It keeps looking at the player and, from its first frame switched on, fires a copy of the rocket that
/// sits in a launcher soldier's launcher at once and then every 7 s, switched on or not, until it dies.
/// </summary>
public sealed class launcher_EnemyFiring : Component, IFiringSoldier
{
    /// <summary>Name of the rocket shown in the launcher; it is the object copied for each shot.</summary>
    public const string LauncherRocketName = "AnimationFreeObject";

    /// <summary>Where the shown rocket goes back to after a shot, in its launcher's space.</summary>
    public static readonly Vector3 RocketRestPosition = new(-192.7407f, 20.44312f, 117.4433f);

    /// <summary>The shown rocket's scale while it is aimed and copied.</summary>
    public static readonly Vector3 RocketScale = new(50f, 40f, 40f);

    public AnimationClip attackAnim = null!;

    public AnimationClip IDLE = null!;

    public AnimationClip dieAnim = null!;

    /// <summary>The rocket object copied for each shot, taken anew at every shot.</summary>
    public GameObject? rocketObject;

    /// <summary>The last rocket copy fired.</summary>
    public GameObject? prefebRL;

    public GameObject rocketPostion = null!;

    public AudioClip? zombieFootStep;

    public AudioClip? zombieAttack1;

    public AudioClip? zombieAttack2;

    public AudioClip? fireSound;

    public Transform model = null!;

    /// <summary>The helicopter, looked up by its name every frame.</summary>
    public Transform target = null!;

    public AudioClip? deathSound;

    public bool isZombieRun;

    /// <summary>This soldier has already made the shown rocket a physics object.</summary>
    public bool isRigidBodyAdd;

    /// <summary>The shots have been started; never cleared.</summary>
    public bool isAttackAnimationStart;

    private AnimationPlayer ModelAnimation => model.GameObject.GetComponent<AnimationPlayer>()!;

    protected override void OnStarted()
    {
        target = Find("Player")!.Transform;
        AnimationPlayer anim = ModelAnimation;
        anim.SetClipWrapMode(IDLE.Name, WrapMode.Loop);
        anim.SetClipWrapMode(attackAnim.Name, WrapMode.Once);
    }

    protected override void OnFrame() =>
        EnemyBody.FightFrame(
            this, ref target, aimsBodyFirst: true, ModelAnimation, attackAnim.Name, LauncherClips.DyingSquat,
            ref isZombieRun);

    public void Attack()
    {
        target = Find("Player")!.Transform;
        EnemyBody.TurnHeadingOnly(Transform, target.Position);
        Transform.LookAt(target.Position);
        AnimationPlayer anim = ModelAnimation;
        if (anim.IsPlaying(LauncherClips.Walking))
        {
            anim.Play(attackAnim.Name);
        }
        if (!isAttackAnimationStart)
        {
            CallRepeating(nameof(Anim), 0f, 7f);
            isAttackAnimationStart = true;
        }
        if (anim.IsPlaying(dieAnim.Name))
        {
            CancelCalls(nameof(Anim));
            anim.LetDeathOverrideAttack(attackAnim.Name, dieAnim.Name);
        }
    }

    /// <summary>
    /// One shot. The rocket is taken from the launcher of the first launcher soldier the scene lists, which
    /// need not be this one; the copy leaves from this soldier's own launch point.
    /// </summary>
    public void Anim()
    {
        GameObject? holder = FindWithTag("Enemy1");
        if (holder is null)
        {
            return;
        }
        var shown = new List<Transform>();
        CollectActive(holder.Transform, shown);
        foreach (Transform t in shown)
        {
            if (t.GameObject.Name == LauncherRocketName)
            {
                Fire(t.GameObject);
            }
        }
    }

    private void Fire(GameObject rocket)
    {
        rocket.SetActive(true);
        if (!isRigidBodyAdd)
        {
            // Another soldier may already have made it a physics object: one body is enough.
            RigidBody body = rocket.GetComponent<RigidBody>() ?? rocket.AddComponent<RigidBody>();
            if (rocket.GetComponent<BoxCollider>() is null)
            {
                rocket.AddComponent<BoxCollider>();
            }
            rocket.Tag = "freeObject";
            body.Mass = 0.4f;
            body.UseGravity = false;
            isRigidBodyAdd = true;
        }
        rocketObject = rocket;
        rocket.Transform.LocalScale = RocketScale;
        rocket.Transform.LookAt(target.Position);

        AnimationPlayer anim = ModelAnimation;
        anim.SetClipLayer(attackAnim.Name, 2);
        anim.SetClipSpeed(attackAnim.Name, 0.7f);
        anim.Play(attackAnim.Name);

        GameObject copy = Spawn(rocketObject, rocketPostion.Transform.Position, rocketPostion.Transform.Rotation);
        prefebRL = copy;
        copy.Transform.LookAt(target.Position);
        RigidBody? copyBody = copy.GetComponent<RigidBody>();
        if (copyBody is null)
        {
            Remove(copy);
            return;
        }
        Vector3 direction = Find("Player")!.Transform.Position - Transform.Position;
        copy.Transform.Translate(new Vector3(0f, 0f, 300f), Space.Self);
        OneShotSound.Play(GameObject, fireSound);
        if (PhysicsWorld.Of(Engine).Raycast(Transform.Position, direction, out RaycastHit hit))
        {
            // A one-time push: the target's world position read as a direction of this soldier.
            copyBody.AddForce(Transform.TransformDirection(target.Position));
            if (hit.GameObject.Tag == "HeliEffct")
            {
                Log.Line(hit.GameObject.Tag);
            }
        }
        rocket.Transform.LocalPosition = RocketRestPosition;
        CallLater(nameof(HideRocket), 0.6f);
    }

    private static void CollectActive(Transform t, List<Transform> into)
    {
        if (!t.GameObject.ActiveInHierarchy)
        {
            return;
        }
        into.Add(t);
        foreach (Transform child in t.Children)
        {
            CollectActive(child, into);
        }
    }

    public void HideRocket() => Remove(Find("Rocket(Clone)"), 1f);

    public void ZombieRun() => OneShotSound.Play(GameObject, zombieFootStep, 5f);

    public void ZombieHitPlayer() =>
        OneShotSound.Play(GameObject, Random.Range(0, 2) == 1 ? zombieAttack2 : zombieAttack1, 2f);

    public void destroyEnemy()
    {
        AnimationPlayer anim = ModelAnimation;
        anim.Play(dieAnim.Name);
        CancelCalls(nameof(Anim));
        anim.LetDeathOverrideAttack(attackAnim.Name, dieAnim.Name);
        EnemyBody.SwitchOffCollider(GameObject);
        float? removeAfter =
            anim.IsPlaying(LauncherClips.DyingOnBack) ? 1f
            : anim.IsPlaying(LauncherClips.DyingSquat) ? 1.1f
            : anim.IsPlaying(LauncherClips.DyingOnBelt) ? 3f
            : null;
        if (removeAfter is float delay)
        {
            OneShotSound.Play(GameObject, deathSound);
            Remove(GameObject, delay);
        }
    }
}
