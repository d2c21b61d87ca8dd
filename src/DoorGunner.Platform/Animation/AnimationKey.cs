using System.Numerics;

namespace DoorGunner.Platform.Animation;

/// <summary>The local pose of one transform at one clip time.</summary>
public readonly record struct AnimationKey(float Time, Vector3 LocalPosition, Quaternion LocalRotation);
