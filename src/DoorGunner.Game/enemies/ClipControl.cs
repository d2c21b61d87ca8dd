using DoorGunner.Platform.Animation;

namespace DoorGunner.Game;

/// <summary>Per-clip settings by name; a clip the player does not hold is left alone.</summary>
public static class ClipControl
{
    public static void SetClipLayer(this AnimationPlayer animation, string clip, int layer)
    {
        if (animation[clip] is { } state)
        {
            state.Layer = layer;
        }
    }

    public static void SetClipSpeed(this AnimationPlayer animation, string clip, float speed)
    {
        if (animation[clip] is { } state)
        {
            state.Speed = speed;
        }
    }

    public static void SetClipWrapMode(this AnimationPlayer animation, string clip, WrapMode mode)
    {
        if (animation[clip] is { } state)
        {
            state.WrapMode = mode;
        }
    }

    /// <summary>
    /// Lets the death clip win over the firing clip: the firing clip sinks to layer -10, the death clip
    /// rises to 10, and the firing clip stops.
    /// </summary>
    public static void LetDeathOverrideAttack(this AnimationPlayer animation, string attackClip, string deathClip)
    {
        animation.SetClipLayer(attackClip, -10);
        animation.SetClipLayer(deathClip, 10);
        animation.Stop(attackClip);
    }
}
