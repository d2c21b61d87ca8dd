using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// Two-bone reach for limbs that hang along −Y from their joint: the joint rotations that put the end of the
/// second bone on a target, with the middle joint bending toward a hint direction.
/// </summary>
public static class LimbSolver
{
    /// <summary>
    /// Rotations (upper in its parent's frame, lower relative to the upper bone) for a limb whose upper joint sits
    /// at <paramref name="root"/> and whose end should reach <paramref name="target"/>, all in the parent's frame.
    /// </summary>
    public static (Quaternion Upper, Quaternion Lower) Reach(Vector3 root, Vector3 target, float upper, float lower, Vector3 bendToward)
    {
        Vector3 toTarget = target - root;
        float dist = Math.Clamp(toTarget.Length(), MathF.Abs(upper - lower) + 1e-3f, upper + lower - 1e-3f);
        Vector3 u = toTarget.LengthSquared() > 1e-10f ? Vector3.Normalize(toTarget) : -Vector3.UnitY;
        Vector3 p = bendToward - Vector3.Dot(bendToward, u) * u;
        p = p.LengthSquared() > 1e-8f ? Vector3.Normalize(p) : Perpendicular(u);
        float cosA = Math.Clamp((upper * upper + dist * dist - lower * lower) / (2f * upper * dist), -1f, 1f);
        float sinA = MathF.Sqrt(1f - cosA * cosA);
        Vector3 elbow = root + upper * (u * cosA + p * sinA);
        Vector3 end = root + u * dist;
        Vector3 du = Vector3.Normalize(elbow - root), dl = Vector3.Normalize(end - elbow);
        // Both bones share one hinge axis, so the lower bone only bends, never twists.
        Vector3 hinge = Vector3.Cross(-du, p);
        hinge = hinge.LengthSquared() > 1e-8f ? Vector3.Normalize(hinge) : Perpendicular(du);
        Quaternion upperRot = Rotations.LookRotation(Vector3.Cross(hinge, -du), -du);
        Quaternion lowerWorld = Rotations.LookRotation(Vector3.Cross(hinge, -dl), -dl);
        return (upperRot, Quaternion.Normalize(Quaternion.Inverse(upperRot) * lowerWorld));
    }

    /// <summary>Where the end of the limb lies for the given rotations (the inverse of <see cref="Reach"/>).</summary>
    public static Vector3 EndOf(Vector3 root, Quaternion upperRot, Quaternion lowerRot, float upper, float lower)
    {
        Vector3 elbow = root + Vector3.Transform(-Vector3.UnitY * upper, upperRot);
        return elbow + Vector3.Transform(-Vector3.UnitY * lower, upperRot * lowerRot);
    }

    private static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(Vector3.Cross(v, MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ));
}
