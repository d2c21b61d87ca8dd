using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Rendering;

/// <summary>One live particle: where it is (in world space, or the emitter's local space when it is not world-space), how it moves, its age and look.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>Game seconds since it was emitted.</summary>
    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }

    /// <summary>Edge length of its camera-facing square, in metres.</summary>
    public float Size { get; internal set; }

    public Color Color { get; internal set; }
}
