using DoorGunner.Game;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A soldier walking his beat halts where he is once he opens fire or falls. His own component turns him to the
/// helicopter but does not stop his follower, which would carry him on, turned along the path, or drag him dead.
/// </summary>
public sealed class StandsToFire : Component
{
    protected override void OnFrame()
    {
        if (GetComponent<RouteFollower>() is not { IsPaused: false } beat || GetComponent<AnimationPlayer>() is not { } animation)
        {
            Enabled = false;
            return;
        }
        if (animation.IsPlaying(InfantryClips.FireStanding) || InfantryClips.IsDying(animation))
        {
            beat.Pause();
            Enabled = false;
        }
    }
}
