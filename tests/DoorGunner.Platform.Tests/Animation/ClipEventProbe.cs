using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Tests.Animation;

/// <summary>Receives clip events by name, the way game components do, and notes the frame each came in.</summary>
internal sealed class ClipEventProbe : Component
{
    public List<string> Heard { get; } = [];

    public AnimationPlayer? PlayOnStep { get; set; }

    private void ZombieHitPlayer() => Heard.Add($"hit@{Engine.Clock.FrameCount}");

    private void Footstep(int foot) => Heard.Add($"step{foot}@{Engine.Clock.FrameCount}");

    private void SwitchToRun()
    {
        Heard.Add("switch");
        PlayOnStep?.Play("Run");
    }
}
