/*
 * Checks where LockTexturePosition puts its marker, in viewport coordinates where 0.5 is the
 * middle, for a target in view and for one behind the camera. StartMarker builds a camera at the
 * origin, a target and the marker, and runs the one frame that places it.
 */
using System.Numerics;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game.Tests.Player;

public sealed class LockTexturePositionTests : GameTest
{
    private LockTexturePosition StartMarker(Vector3 targetAt, bool clamp)
    {
        LockTexturePosition marker = null!;
        StartScene("GamePlay", _ =>
        {
            GameObject view = Create("View");
            // The camera carries the main camera's tag, and the marker is given no camera of its
            // own.
            view.Tag = Camera.MainCameraTag;
            view.AddComponent<Camera>();
            GameObject target = Create("Enemy");
            target.Transform.Position = targetAt;
            marker = Create("Marker").AddComponent<LockTexturePosition>(m => { m.target = target.Transform; m.clampToScreen = clamp; });
        });
        Engine.Frame(0.02f);
        return marker;
    }

    [Fact]
    public void Marker_sits_on_the_viewport_point_above_its_target()
    {
        // Two units above the target's point, ten ahead, with a 60° vertical view.
        Vector3 at = StartMarker(new Vector3(0, 1, 10), clamp: false).Transform.Position;
        Assert.Equal(0.5f, at.X, 0.0001f);
        // At a depth of 10 half the view is 10 · tan 30° ≈ 5.77 high. The marker's point is at
        // height 2, one above the target, so Y is 0.5 + 0.5 · 2 / 5.77 ≈ 0.673.
        Assert.Equal(0.5f + 0.5f * 2f / (10f * MathF.Tan(MathF.PI / 6f)), at.Y, 0.0001f);
        Assert.Equal(10f, at.Z, 0.001f);
    }

    [Fact]
    public void Clamped_marker_of_a_target_behind_the_camera_stays_on_its_side_inside_the_margin()
    {
        // The target is to the right and 5 behind. X stops at 0.95, the margin on the right, and
        // one unit above the target's -1 is height 0, so Y is the middle. The depth comes out as 1
        // and not negative.
        Vector3 at = StartMarker(new Vector3(2, -1, -5), clamp: true).Transform.Position;
        Assert.Equal(0.95f, at.X, 0.0001f);
        Assert.Equal(0.5f, at.Y, 0.0001f);
        Assert.Equal(1f, at.Z, 0.001f);
    }
}
