using DoorGunner.Platform.Animation;

namespace DoorGunner.Game;

/// <summary>
/// The rifle soldier's variant that may start walking, hits the player two seconds late, makes the player's
/// guns fall silent while it dies (its fall clears the firing flag) and takes the blood mark with it.
/// Its fall rotation is its own, separate from <see cref="PatrolBehavior"/>'s.
/// </summary>
public sealed class PatrolBehavior1 : Component
{
    public Transform model = null!;

    public AnimationClip runAnim = null!;

    public AnimationClip attackAnim = null!;

    /// <summary>Next fall of this kind's rotation (1..4); kept for the whole run, across missions.</summary>
    public static int annimation_no = 1;

    public AnimationClip dieAnim = null!;

    public GameObject EnemyMuzzel = null!;

    public Transform player = null!;

    /// <summary>Start walking instead of idling; cleared when the soldier first fires.</summary>
    public bool IsWalked;

    private AnimationPlayer ModelAnimation => model.GameObject.GetComponent<AnimationPlayer>()!;

    private AnimationPlayer OwnAnimation => GetComponent<AnimationPlayer>()!;

    protected override void OnStarted()
    {
        player = FindWithTag("Player")!.Transform;
        OwnAnimation.Play(IsWalked ? InfantryClips.Walking : InfantryClips.Idle);
    }

    protected override void OnFrame()
    {
        if (MachineGun.isShooting)
        {
            Attack();
        }
        AnimationPlayer anim = ModelAnimation;
        if (InfantryClips.IsDying(anim))
        {
            anim.Stop(attackAnim.Name);
            EnemyBody.Freeze(GameObject);
            anim.Stop(runAnim.Name);
            EnemyMuzzel.SetActive(false);
            MachineGun.isShooting = false;
        }
    }

    public void Attack()
    {
        EnemyMuzzel.SetActive(true);
        OwnAnimation.Play(InfantryClips.FireStanding);
        IsWalked = false;
        EnemyBody.TurnHeadingOnly(Transform, player.Position);
        AnimationPlayer anim = ModelAnimation;
        if (anim.IsPlaying(dieAnim.Name))
        {
            EnemyBody.Freeze(GameObject);
            anim.LetDeathOverrideAttack(attackAnim.Name, dieAnim.Name);
        }
        CallLater(nameof(healthdecrease), 2f);
    }

    public void healthdecrease() => PlayerHelthScript.DecreaseHealthOnGetFire(Engine, 0.1f, DamageCause.Rifle);

    public void destroyEnemy()
    {
        AnimationPlayer anim = ModelAnimation;
        if (anim.IsPlaying(runAnim.Name))
        {
            anim.Stop(runAnim.Name);
            EnemyBody.Freeze(GameObject);
        }
        InfantryClips.SwitchToDeathClip(anim, dieAnim, attackAnim);
        InfantryClips.PlayNextFall(OwnAnimation, ref annimation_no);
        Remove(Find("blood"), 5f);
        EnemyBody.SwitchOffCollider(GameObject);
        if (InfantryClips.BodyRemovalDelay(anim) is float delay)
        {
            Remove(GameObject, delay);
        }
        annimation_no++;
    }
}
