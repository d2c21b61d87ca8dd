using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Audio;

namespace DoorGunner.Game;

/// <summary>
/// A rocket-launcher soldier (tagged "MRG1") that needs no controller: from 0.3 s after it starts it turns
/// its body to the helicopter and fires a rocket every 5 s, however far away the helicopter is, until its
/// death clip runs.
/// </summary>
public sealed class mrganimation : Component
{
    public Transform model = null!;

    /// <summary>The helicopter, found by its tag when the soldier starts.</summary>
    public Transform player = null!;

    public AnimationClip attackAnim = null!;

    public AnimationClip dieAnim = null!;

    /// <summary>The soldier is dead.</summary>
    public bool model1_finish;

    public GameObject rocketObject = null!;

    public GameObject rocketPostion = null!;

    public AudioClip? deathSound;

    private AnimationPlayer ModelAnimation => model.GameObject.GetComponent<AnimationPlayer>()!;

    private AnimationPlayer OwnAnimation => GetComponent<AnimationPlayer>()!;

    protected override void OnStarted()
    {
        player = FindWithTag("Player")!.Transform;
        if (!model1_finish && !ModelAnimation.IsPlaying(LauncherClips.DyingOnBelt))
        {
            CallRepeating(nameof(EnemyFireanimation), 0.3f, 5f);
        }
    }

    /// <summary>One shot. Not cancelled by death: the running death clip keeps it from firing.</summary>
    public void EnemyFireanimation()
    {
        model.LookAt(player);
        AnimationPlayer anim = ModelAnimation;
        if (anim.IsPlaying(LauncherClips.DyingOnBelt))
        {
            return;
        }
        if (anim.Play(attackAnim.Name))
        {
            Spawn(rocketObject, rocketPostion.Transform.Position, rocketPostion.Transform.Rotation);
        }
    }

    public void destroyEnemyMRG()
    {
        EnemyBody.SwitchOffCollider(GameObject);
        AnimationPlayer anim = ModelAnimation;
        if (!(anim.IsPlaying(LauncherClips.DyingOnBelt) && model1_finish))
        {
            AnimationPlayer own = OwnAnimation;
            if (anim.IsPlaying(attackAnim.Name))
            {
                anim.Stop(attackAnim.Name);
                anim.Stop(LauncherClips.FireSquat);
                anim.Stop(LauncherClips.Idle);
                anim.Play(dieAnim.Name);
            }
            own.Play(LauncherClips.DyingOnBelt);
            if (anim.IsPlaying(LauncherClips.DyingOnBelt))
            {
                Remove(GameObject, 4f);
            }
            model1_finish = true;
        }
        OneShotSound.Play(GameObject, deathSound);
    }
}
