/*
 * Checks the two-bone limb solver by feeding its two rotations back through EndOf and comparing
 * the limb's end with the target.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Tests.Assets;

public class LimbSolverTests
{
    [Theory]
    [InlineData(0.2f, -0.3f, 0.3f, 0f, 0f, 1f)]
    [InlineData(-0.1f, -0.5f, 0f, 0f, 0f, 1f)]
    [InlineData(0.3f, 0.1f, 0.2f, 1f, -1f, 0f)]
    [InlineData(0f, -0.2f, -0.4f, 0f, -1f, 1f)]
    public void Reachable_targets_are_reached_with_a_pure_hinge(float x, float y, float z, float bx, float by, float bz)
    {
        // A root away from the origin shows up a solver that forgets to subtract it. The four
        // offsets are 0.37 to 0.51 long, within the 0.58 of both bones.
        var root = new Vector3(0.1f, 0.2f, 0f);
        Vector3 target = root + new Vector3(x, y, z);

        (Quaternion upper, Quaternion lower) = LimbSolver.Reach(root, target, 0.3f, 0.28f, new Vector3(bx, by, bz));

        Assert.True(Vector3.Distance(target, LimbSolver.EndOf(root, upper, lower, 0.3f, 0.28f)) < 1e-3f);
        // The middle joint only bends about its own X axis.
        Vector3 axis = Vector3.Normalize(new Vector3(lower.X, lower.Y, lower.Z) + new Vector3(1e-9f, 0, 0));
        // The tiny X added to the axis above keeps Normalize from dividing by zero for a straight
        // joint; the angle test covers bends too small to give a reliable axis.
        Assert.True(MathF.Abs(axis.X) > 0.999f || Rotations.Angle(lower, Quaternion.Identity) < 0.01f);
    }

    [Fact]
    public void Out_of_reach_targets_get_the_straightened_limb_pointing_at_them()
    {
        Vector3 root = Vector3.Zero, target = new(0f, 0f, 2f);

        (Quaternion upper, Quaternion lower) = LimbSolver.Reach(root, target, 0.3f, 0.28f, Vector3.UnitY);
        Vector3 end = LimbSolver.EndOf(root, upper, lower, 0.3f, 0.28f);

        // 0.3 + 0.28: both bones in line, far short of the target at 2.
        Assert.Equal(0.58f, end.Length(), 2);
        Assert.True(Vector3.Dot(Vector3.Normalize(end), Vector3.UnitZ) > 0.999f);
    }
}
