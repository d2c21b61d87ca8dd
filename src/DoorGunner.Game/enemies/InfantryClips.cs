using DoorGunner.Platform.Animation;

namespace DoorGunner.Game;

/// <summary>
/// The rifle soldiers' clip names. Soldiers are animated and their deaths recognised by these names, so the
/// scene data must use them exactly.
/// </summary>
public static class InfantryClips
{
    public const string Idle = "IDLE";
    public const string Walking = "Walking";
    public const string Run = "Run";
    public const string FireStanding = "Fire_standing";
    public const string FireSquat = "Fire_squat";
    public const string DyingOnBack = "Daying_on_back";
    public const string DyingOnBelt = "Daying_on_belt";
    public const string DyingSquat = "Daying_squat";
    public const string KnockedBackward = "Die_knocked_backward";
    public const string KnockedForward = "Die_knocked_forward";
    public const string DyingLying = "Daying_lying";

    /// <summary>True while any of the five dying clips runs: the soldier is down and only stays frozen.</summary>
    public static bool IsDying(AnimationPlayer animation) =>
        animation.IsPlaying(DyingOnBack)
        || animation.IsPlaying(DyingOnBelt)
        || animation.IsPlaying(DyingSquat)
        || animation.IsPlaying(KnockedBackward)
        || animation.IsPlaying(KnockedForward);

    /// <summary>
    /// Starts a rotation soldier's death on its model: stops the run, firing and idle clips, plays the death
    /// clip, then pushes the firing clip below every other layer and stops it.
    /// </summary>
    public static void SwitchToDeathClip(AnimationPlayer model, AnimationClip dieAnim, AnimationClip attackAnim)
    {
        model.Stop(Run);
        model.Stop(FireStanding);
        model.Stop(Idle);
        model.Play(dieAnim.Name);
        model.SetClipLayer(attackAnim.Name, -10);
        model.Stop(attackAnim.Name);
    }

    /// <summary>
    /// Plays the next fall of a death rotation shared by a whole class of soldiers, so successive kills
    /// fall differently: belt, squat (slowed), knocked backward, knocked forward, then round again.
    /// Sets the counter back to 0 after the fourth fall; the caller advances it. A counter outside 1..4 plays nothing.
    /// </summary>
    public static void PlayNextFall(AnimationPlayer own, ref int counter)
    {
        switch (counter)
        {
            case 1:
                own.Play(DyingOnBelt);
                break;
            case 2:
                own.SetClipSpeed(DyingSquat, 0.38f);
                own.Play(DyingSquat);
                break;
            case 3:
                own.SetClipSpeed(KnockedBackward, 0.18f);
                own.Play(KnockedBackward);
                break;
            case 4:
                own.SetClipSpeed(KnockedForward, 0.18f);
                own.Play(KnockedForward);
                counter = 0;
                break;
        }
    }

    /// <summary>How long a fallen rotation soldier lies before it is removed, by the fall now playing; null: it stays.</summary>
    public static float? BodyRemovalDelay(AnimationPlayer model)
    {
        if (model.IsPlaying(DyingOnBelt))
        {
            return 3f;
        }
        if (model.IsPlaying(DyingSquat) || model.IsPlaying(KnockedBackward) || model.IsPlaying(KnockedForward))
        {
            return 2.2f;
        }
        return null;
    }
}
