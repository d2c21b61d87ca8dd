using DoorGunner.Platform.Animation;

namespace DoorGunner.Game;

/// <summary>
/// A rifle soldier that idles until the player opens fire, then stands, turns to the helicopter and fires
/// back in every frame the player keeps firing; each such frame costs the player 0.1 health a second later.
/// Its deaths follow a fall rotation shared by every soldier of this kind.
/// </summary>
public sealed class PatrolBehavior : Component
{
    /// <summary>Whose animation is tested and stopped.</summary>
    public Transform model = null!;

    public AnimationClip runAnim = null!;

    public AnimationClip attackAnim = null!;

    /// <summary>Next fall of the shared rotation (1..4); kept for the whole run, across missions.</summary>
    public static int annimation_no = 1;

    public AnimationClip dieAnim = null!;

    public GameObject enemyMuzzle = null!;

    /// <summary>The helicopter, found by its tag when the soldier starts.</summary>
    public Transform player = null!;

    private AnimationPlayer ModelAnimation => model.GameObject.GetComponent<AnimationPlayer>()!;

    private AnimationPlayer OwnAnimation => GetComponent<AnimationPlayer>()!;

    protected override void OnStarted()
    {
        player = FindWithTag("Player")!.Transform;
        OwnAnimation.Play(InfantryClips.Idle);
    }

    protected override void OnFrame()
    {
        AnimationPlayer anim = ModelAnimation;
        if (InfantryClips.IsDying(anim))
        {
            anim.Stop(attackAnim.Name);
            EnemyBody.Freeze(GameObject);
            anim.Stop(runAnim.Name);
            enemyMuzzle.SetActive(false);
            return;
        }
        if (MachineGun.isShooting)
        {
            Attack();
        }
    }

    public void Attack()
    {
        enemyMuzzle.SetActive(true);
        OwnAnimation.Play(InfantryClips.FireStanding);
        EnemyBody.Freeze(GameObject);
        EnemyBody.TurnHeadingOnly(Transform, player.Position);
        AnimationPlayer anim = ModelAnimation;
        if (anim.IsPlaying(dieAnim.Name))
        {
            EnemyBody.Freeze(GameObject);
            anim.LetDeathOverrideAttack(attackAnim.Name, dieAnim.Name);
        }
        CallLater(nameof(healthdecrease), 1f);
    }

    public void healthdecrease() => PlayerHelthScript.DecreaseHealthOnGetFire(Engine, 0.1f, DamageCause.Rifle);

    public void destroyEnemy()
    {
        AnimationPlayer anim = ModelAnimation;
        if (anim.IsPlaying(runAnim.Name))
        {
            anim.Stop(runAnim.Name);
        }
        InfantryClips.SwitchToDeathClip(anim, dieAnim, attackAnim);
        InfantryClips.PlayNextFall(OwnAnimation, ref annimation_no);
        EnemyBody.SwitchOffCollider(GameObject);
        if (InfantryClips.BodyRemovalDelay(anim) is float delay)
        {
            Remove(GameObject, delay);
        }
        annimation_no++;
    }
}
