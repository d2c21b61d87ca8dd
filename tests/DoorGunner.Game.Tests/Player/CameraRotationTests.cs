/*
 * Checks CameraRotation in two ways: its angle clamp as a plain function of numbers, and its orbit
 * round a target in a running scene.
 */
using System.Numerics;
using DoorGunner.Game.Tests.Support;

namespace DoorGunner.Game.Tests.Player;

public sealed class CameraRotationTests : GameTest
{
    /// <summary>
    /// At most one turn is added or taken away before clamping. So -370 becomes -10 and 370 becomes
    /// 10, while -730 becomes only -370, which the wide bounds of ±720 let through. 100 needs no
    /// turn and is cut to 80.
    /// </summary>
    [Theory]
    [InlineData(-370f, -40f, 80f, -10f)]
    [InlineData(100f, -40f, 80f, 80f)]
    [InlineData(370f, -40f, 80f, 10f)]
    [InlineData(-50f, -40f, 80f, -40f)]
    [InlineData(-730f, -720f, 720f, -370f)]
    [InlineData(30f, -40f, 80f, 30f)]
    public void ClampAngle_folds_one_turn_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, CameraRotation.ClampAngle(angle, min, max), 0.0001f);

    [Fact]
    public void Camera_circles_its_target_one_degree_per_frame_at_its_distance()
    {
        CameraRotation orbit = null!;
        StartScene("GamePlay", _ =>
        {
            var target = Create("Target");
            target.Transform.Position = new Vector3(5, 0, 5);
            orbit = Create("Orbit").AddComponent<CameraRotation>(c => { c.target = target.Transform; c.right = true; });
        });
        // One degree a frame makes 90 frames a quarter turn. At a distance of 12.5 from a target
        // at X 5 the camera then stands at 5 - 12.5 = -7.5, level with the target in Z.
        Engine.Frames(90, 0.02f);

        Assert.Equal(90f, orbit.x, 0.001f);
        Assert.Equal(12.5f, orbit.distanceCurrent);
        // A quarter turn from behind the target: the camera sits on its left, looking right.
        Assert.Equal(-7.5f, orbit.Transform.Position.X, 0.01f);
        Assert.Equal(5f, orbit.Transform.Position.Z, 0.01f);
        Assert.Equal(1f, orbit.Transform.Forward.X, 0.001f);
    }
}
