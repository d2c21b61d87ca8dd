using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Audio;

namespace DoorGunner.Game;

/// <summary>
/// A rifle soldier switched on by its movement controller when it stops to fight. Its first attack arms it:
/// from then on it hits the player for 1 every half second (and every 2.5 s more when it already stands in
/// a firing pose), switched on or not, until it dies. Its death clip decides its death sound and how long
/// the body lies.
/// </summary>
public sealed class EnemyFiring : Component, IFiringSoldier
{
    /// <summary>The helicopter, looked up by its name every frame.</summary>
    public Transform target = null!;

    public Transform model = null!;

    public AnimationClip attackAnim = null!;

    public AnimationClip dieAnim = null!;

    public AudioClip? zombieFootStep;

    public AudioClip? zombieAttack1;

    public AudioClip? zombieAttack2;

    public AudioClip? metalHitSound;

    public AudioClip? death1;

    public AudioClip? death2;

    /// <summary>The footstep sound has been scheduled.</summary>
    public bool isZombieRun;

    /// <summary>The damage ticks have been started; never cleared.</summary>
    public bool isAttackAnimationStart;

    private AnimationPlayer ModelAnimation => model.GameObject.GetComponent<AnimationPlayer>()!;

    protected override void OnStarted()
    {
        AnimationPlayer anim = ModelAnimation;
        anim.SetClipWrapMode(attackAnim.Name, WrapMode.Once);
        anim.SetClipWrapMode(dieAnim.Name, WrapMode.Once);
    }

    protected override void OnFrame() =>
        EnemyBody.FightFrame(
            this, ref target, aimsBodyFirst: false, ModelAnimation, attackAnim.Name, InfantryClips.DyingOnBack,
            ref isZombieRun);

    public void Attack()
    {
        target = Find("Player")!.Transform;
        EnemyBody.TurnHeadingOnly(Transform, target.Position);
        if (isAttackAnimationStart)
        {
            return;
        }
        CallRepeating(nameof(Anim), 0.1f, 0.5f);
        // Aims straight at the helicopter once; the next frame's heading-only turn levels it again.
        Transform.LookAt(target.Position);
        AnimationPlayer anim = ModelAnimation;
        if (anim.IsPlaying(InfantryClips.FireStanding) || anim.IsPlaying(InfantryClips.FireSquat))
        {
            CallRepeating(nameof(Anim), 4f, 2.5f);
        }
        isAttackAnimationStart = true;
        if (anim.IsPlaying(dieAnim.Name))
        {
            CancelCalls(nameof(Anim));
            anim.LetDeathOverrideAttack(attackAnim.Name, dieAnim.Name);
        }
    }

    /// <summary>One damage tick: the hit, its sound and the firing clip.</summary>
    public void Anim()
    {
        PlayerHelthScript.DecreaseHealthOnGetFire(Engine, 1f, DamageCause.Rifle);
        OneShotSound.Play(GameObject, metalHitSound);
        AnimationPlayer anim = ModelAnimation;
        anim.SetClipLayer(attackAnim.Name, 1);
        anim.Play(attackAnim.Name);
    }

    public void ZombieRun() => OneShotSound.Play(GameObject, zombieFootStep, 5f);

    /// <summary>For animation events of the attack clip: one of the two attack sounds.</summary>
    public void ZombieHitPlayer() =>
        OneShotSound.Play(GameObject, Random.Range(0, 2) == 1 ? zombieAttack2 : zombieAttack1, 2f);

    public void destroyEnemy()
    {
        AnimationPlayer anim = ModelAnimation;
        anim.Play(dieAnim.Name);
        CancelCalls(nameof(Anim));
        anim.LetDeathOverrideAttack(attackAnim.Name, dieAnim.Name);
        EnemyBody.SwitchOffCollider(GameObject);
        (AudioClip? sound, float delay)? death =
            anim.IsPlaying(InfantryClips.DyingOnBack) || anim.IsPlaying(InfantryClips.DyingSquat) ? (death1, 1f)
            : anim.IsPlaying(InfantryClips.DyingOnBelt) ? (death2, 2f)
            : anim.IsPlaying(InfantryClips.KnockedBackward) || anim.IsPlaying(InfantryClips.KnockedForward) ? (death2, 1f)
            : anim.IsPlaying(InfantryClips.DyingLying) ? (death1, 1f)
            : null;
        if (death is { } d)
        {
            OneShotSound.Play(GameObject, d.sound);
            Remove(GameObject, d.delay);
        }
    }
}
