/*
 * Checks SmoothFollowqro without a target, following one, and handing over to the next camera at a
 * set height. StartFollow builds the scene with the next camera switched off but runs no frame
 * itself, so each test decides how long the camera has to move.
 */
using System.Numerics;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;

namespace DoorGunner.Game.Tests.Player;

public sealed class SmoothFollowqroTests : GameTest
{
    private SmoothFollowqro _follow = null!;
    private GameObject _next = null!;

    /// <summary>
    /// With null no target object is made and the camera's target stays unset.
    /// </summary>
    private void StartFollow(Vector3? targetAt)
    {
        StartScene("GamePlay", _ =>
        {
            _next = Create("NextCamera");
            _next.SetActive(false);
            GameObject self = Create("FollowCamera");
            // The hand-over switches sf off and cr on, so sf is the camera's own object and cr the
            // one that takes its place.
            _follow = self.AddComponent<SmoothFollowqro>(f => { f.cr = _next; f.sf = self; });
            if (targetAt is Vector3 at)
            {
                GameObject target = Create("Heli");
                target.Transform.Position = at;
                target.Transform.EulerAngles = new Vector3(0, 90, 0);
                _follow.target = target.Transform;
            }
        });
    }

    [Fact]
    public void Without_a_target_the_camera_only_pitches_slowly()
    {
        StartFollow(null);
        Engine.RunFor(10f, 0.05f);
        // Ten degrees in ten seconds: the pitch grows by one degree a second.
        Assert.Equal(10f, _follow.Transform.EulerAngles.X, 0.05f);
        Assert.Equal(Vector3.Zero, _follow.Transform.Position);
    }

    [Fact]
    public void Camera_swings_behind_the_target_at_its_height_and_looks_at_it()
    {
        // A height of 1000 is well away from the hand-over height of 625, so the camera stays in
        // charge while it swings round.
        StartFollow(new Vector3(0, 1000, 0));
        Engine.RunFor(5f, 0.02f);
        // The target is turned by 90° and faces +X, so behind it is -X, here at a distance of 10,
        // and the camera looks along +X.
        Assert.Equal(-10f, _follow.Transform.Position.X, 0.05f);
        Assert.Equal(1000f, _follow.Transform.Position.Y, 0.001f);
        Assert.Equal(1f, _follow.Transform.Forward.X, 0.001f);
        Assert.True(_follow.GameObject.ActiveSelf);
    }

    [Fact]
    public void Target_at_the_hand_over_height_hands_over_at_once()
    {
        // Exactly the hand-over height, so a single frame has to be enough.
        StartFollow(new Vector3(0, 625, 0));
        Engine.Frame(0.02f);
        Assert.False(_follow.GameObject.ActiveSelf);
        Assert.True(_next.ActiveSelf);
    }
}
