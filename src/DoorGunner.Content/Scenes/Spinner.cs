using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Scenes;

/// <summary>Turns its object steadily about a local axis (rotors, a slowly circling camera rig).</summary>
public sealed class Spinner : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Degrees per game second.</summary>
    public float Speed { get; set; } = 90f;

    protected override void OnFrame() => Transform.Rotate(Axis, Speed * Time.FrameTime);
}
