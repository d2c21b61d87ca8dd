using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>The look's comfort switches in the real mission 1: the blast a rocket leaves on the gunner's camera is a hit flash, shown only while that option is on, and turned off or on at once.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class ComfortTests : IDisposable
{
    private readonly PlaySession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void The_blast_on_the_gunners_camera_flares_only_while_hit_flashes_are_on()
    {
        _session.StartMission(0);
        _session.RunUntil(9f);
        Assert.True(Flares(), "the blast did not flare with hit flashes on");

        _session.Engine.Settings.Set(PlayerOptions.HitFlash, 0);
        Assert.False(Flares());
        _session.Engine.Settings.Set(PlayerOptions.HitFlash, 1);
        Assert.True(Flares());
    }

    /// <summary>Leaves a blast on the camera as an enemy rocket's strike does and tells whether it flares.</summary>
    private bool Flares()
    {
        GameObject blast = _session.Engine.World.Find(PlayerRigTemplate.CameraExplosionName)!;
        GameObject copy = _session.Engine.Spawn(blast, blast.Transform.Position, blast.Transform.Rotation);
        _session.Engine.Frames(2, PlaySession.FrameSeconds);
        return copy.GetComponent<ParticleEmitter>()!.AliveCount > 0;
    }
}
