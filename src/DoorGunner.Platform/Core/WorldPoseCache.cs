using System.Numerics;

namespace DoorGunner.Platform.Core;

/// <summary>A transform's world position and rotation as last worked out, each with the version it was worked out at.</summary>
internal sealed class WorldPoseCache
{
    /// <summary>Kept by a removed transform: nothing is kept for it.</summary>
    public static readonly WorldPoseCache None = new();

    public Vector3 Position;
    public Quaternion Rotation;
    public int PositionVersion = -1;
    public int RotationVersion = -1;
}
