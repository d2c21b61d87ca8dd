/*
 * Checks the Transform hierarchy: axis conventions, conversion between local and world space,
 * child order and world poses that follow their ancestors. Each test builds a small tree in its
 * own engine, changes it and compares the result with hand-worked values or with a second
 * calculation. Most numeric checks allow a small tolerance through AssertNear; exact comparison is
 * used where two routes must give identical results.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Tests.Core;

public sealed class TransformTests
{
    private readonly Engine _engine = TestEngine.Create();

    /// <summary>
    /// Traced for (90, 90, 0): the pitch comes first and sends forward to -Y and up to +Z; the yaw
    /// then leaves -Y alone and carries up on to +X. With the order swapped, up would end at
    /// another place.
    /// </summary>
    [Theory]
    // Euler (x, y, z) in degrees, then where forward and up end up. +X right, +Y up, +Z forward, left-handed:
    // a positive yaw turns right, a positive pitch looks down; the angles apply z, then x, then y.
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f, -1f, 0f, 0f)]
    [InlineData(90f, 90f, 0f, 0f, -1f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    public void Euler_angles_turn_z_then_x_then_y_on_left_handed_axes(float x, float y, float z, float fx, float fy, float fz, float ux, float uy, float uz)
    {
        Transform t = _engine.CreateObject("T").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);

        AssertNear(new Vector3(fx, fy, fz), t.Forward);
        AssertNear(new Vector3(ux, uy, uz), t.Up);
        // On these left-handed axes right is up cross forward: Y cross Z gives X. Swapping the
        // operands would flip the sign.
        AssertNear(Vector3.Cross(t.Up, t.Forward), t.Right);
        // At a pitch of 90 degrees yaw and roll turn about the same axis, so many angle triples
        // describe one rotation; those rows still expect the triple that was set.
        AssertNear(new Vector3(x, y, z), t.LocalEulerAngles);
    }

    [Fact]
    public void Setting_position_and_rotation_at_once_lands_where_two_sets_do_and_tells_the_children_once()
    {
        Transform parent = _engine.CreateObject("Parent").Transform;
        parent.Position = new Vector3(3f, -2f, 7f);
        parent.LocalEulerAngles = new Vector3(10f, 35f, -20f);
        // An uneven scale on a turned and moved parent makes the local result depend on every part
        // of the conversion.
        parent.LocalScale = new Vector3(2f, 0.5f, 3f);
        Transform apart = _engine.CreateObject("Apart", parent).Transform;
        Transform atOnce = _engine.CreateObject("At once", parent).Transform;
        Transform crew = _engine.CreateObject("Crew", atOnce).Transform;
        var position = new Vector3(-4f, 9f, 1.5f);
        Quaternion rotation = Rotations.LookRotation(new Vector3(0.3f, -0.2f, 1f));

        apart.Position = position;
        apart.Rotation = rotation;
        // Read just before the combined set, so the difference checked below comes from that
        // single call.
        int crewVersion = crew.Version;
        atOnce.SetPositionAndRotation(position, rotation);

        // Compared exactly, without a tolerance, because both routes must arrive at the same local
        // values.
        Assert.Equal(apart.LocalPosition, atOnce.LocalPosition);
        Assert.Equal(apart.LocalRotation, atOnce.LocalRotation);
        Assert.Equal(crewVersion + 1, crew.Version);
    }

    [Fact]
    public void Children_keep_their_order_through_leaving_moving_last_and_removal()
    {
        Transform parent = _engine.CreateObject("Parent").Transform;
        Transform[] kids = [.. "abcde".Select(n => _engine.CreateObject(n.ToString(), parent).Transform)];
        Assert.Equal("a b c d e", string.Join(' ', parent.Children.Select(t => t.GameObject.Name)));

        // Held across the changes below to show that later edits don't alter a list already handed
        // out.
        IReadOnlyList<Transform> read = parent.Children;
        // Starting from a b c d e: b leaves, c moves to the end (a d e c), d is removed by the
        // frame (a e c), and b comes back at the end (a e c b).
        kids[1].SetParent(null);
        kids[2].SetAsLastSibling();
        _engine.Remove(kids[3].GameObject);
        _engine.Frame(1f / 60f);
        kids[1].SetParent(parent);

        Assert.Equal("a e c b", string.Join(' ', parent.Children.Select(t => t.GameObject.Name)));
        // A list read before the changes stays as it was read.
        Assert.Equal("a b c d e", string.Join(' ', read.Select(t => t.GameObject.Name)));
        Assert.Equal(4, parent.ChildCount);
        Assert.Same(kids[4], parent.GetChild(1));
        // Four children remain, so index 4 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => parent.GetChild(4));
        Assert.Same(kids[1], parent.Find("b"));
        Assert.Null(parent.Find("d"));
    }

    [Fact]
    public void Points_and_directions_convert_through_the_parent_chain_and_a_new_parent_keeps_the_world_pose_if_asked()
    {
        Transform parent = _engine.CreateObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        Transform child = _engine.CreateObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(0f, 0f, 1f);

        // Scale, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), the yaw of 90 turns
        // it to (2, 0, 0), and the parent's position makes it (12, 0, 0).
        AssertNear(new Vector3(12f, 0f, 0f), child.Position);
        AssertNear(new Vector3(12f, 2f, 0f), parent.TransformPoint(new Vector3(0f, 1f, 1f)));
        AssertNear(new Vector3(0f, 1f, 1f), parent.InverseTransformPoint(new Vector3(12f, 2f, 0f)));
        // Directions ignore scale and position, so the result keeps length 1 under a parent scaled
        // by 2.
        AssertNear(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
        AssertNear(Vector3.UnitZ, parent.InverseTransformDirection(Vector3.UnitX));

        Transform other = _engine.CreateObject("Other").Transform;
        other.Position = new Vector3(0f, 5f, 0f);
        // By default the world pose is kept, so the local position is recomputed: (12, 0, 0) less
        // (0, 5, 0) is (12, -5, 0).
        child.SetParent(other);
        AssertNear(new Vector3(12f, 0f, 0f), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
        AssertNear(new Vector3(12f, -5f, 0f), child.LocalPosition);
        child.SetParent(parent, keepWorldPose: false);
        AssertNear(new Vector3(12f, -5f, 0f), child.LocalPosition);
        // The unchanged local (12, -5, 0) doubles to (24, -10, 0), the yaw turns +X to -Z for (0,
        // -10, -24), and adding the position gives (10, -10, -24).
        AssertNear(new Vector3(10f, -10f, -24f), child.Position);
    }

    [Fact]
    public void Look_at_faces_the_point_and_a_turn_is_taken_in_the_frame_asked_for()
    {
        Transform t = _engine.CreateObject("T").Transform;
        t.Position = new Vector3(1f, 1f, 1f);
        t.LookAt(new Vector3(11f, 1f, 11f));
        AssertNear(Vector3.Normalize(new Vector3(1f, 0f, 1f)), t.Forward);

        t.Rotation = Quaternion.Identity;
        t.Rotate(0f, 90f, 0f);
        // In its own frame the pitch is about the already turned right axis, so forward, now +X,
        // tips down to -Y.
        t.Rotate(90f, 0f, 0f, Space.Self);
        AssertNear(-Vector3.UnitY, t.Forward);

        t.Rotation = Quaternion.Identity;
        t.Rotate(0f, 90f, 0f);
        // About the world X axis the same pitch leaves forward where it is, since forward already
        // points along that axis.
        t.Rotate(90f, 0f, 0f, Space.World);
        AssertNear(Vector3.UnitX, t.Forward);
    }

    [Fact]
    public void A_world_pose_read_again_follows_every_change_up_the_chain_even_after_removal()
    {
        Transform ship = _engine.CreateObject("Ship").Transform;
        Transform mount = _engine.CreateObject("Mount", ship).Transform;
        Transform gun = _engine.CreateObject("Gun", mount).Transform;
        Transform harbour = _engine.CreateObject("Harbour").Transform;
        mount.LocalPosition = new Vector3(0f, 1f, 4f);
        gun.LocalPosition = new Vector3(0.5f, 0f, 1f);
        // Worked out from the locals each time, the way the chain does it, so a stale world pose shows bit for bit.
        void AssertFresh()
        {
            Transform p = gun.Parent!;
            Assert.Equal(p.TransformPoint(gun.LocalPosition), gun.Position);
            // Two levels are enough here: the gun's parent is either the harbour, which has no
            // parent, or the mount, whose parent is the ship. Each product is normalized as it is
            // made, because the comparison is exact.
            Quaternion parentRotation = p.Parent is null ? p.LocalRotation : Quaternion.Normalize(p.Parent.LocalRotation * p.LocalRotation);
            Assert.Equal(Quaternion.Normalize(parentRotation * gun.LocalRotation), gun.Rotation);
        }
        // The order matters, as each change acts on the state left by the one before. The last two
        // move ancestors after the gun has been removed, and its pose must still follow them.
        Action[] changes =
        [
            () => ship.SetPositionAndRotation(new Vector3(5f, 0f, -3f), Rotations.FromEuler(new Vector3(0f, 30f, 0f))),
            () => mount.LocalRotation = Rotations.FromEuler(new Vector3(0f, -45f, 0f)),
            () => gun.LocalPosition = new Vector3(0f, 0.2f, 2f),
            () => ship.LocalScale = new Vector3(2f, 2f, 2f),
            () => gun.SetParent(harbour, false),
            () => gun.SetParent(mount, true),
            () => { _engine.Remove(gun.GameObject); _engine.Frame(1f / 60f); },
            () => ship.Position = new Vector3(-8f, 0f, 12f),
            () => mount.LocalRotation = Rotations.FromEuler(new Vector3(0f, 60f, 0f)),
        ];

        // Reads the pose once before any change, so that a remembered value would already exist
        // and could go stale.
        AssertFresh();
        foreach (Action change in changes)
        {
            change();
            AssertFresh();
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
