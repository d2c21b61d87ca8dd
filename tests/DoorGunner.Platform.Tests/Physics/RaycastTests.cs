/*
 * Checks what rays hit, in which order, and what they pass over. Every test starts from Row, a
 * line of four boxes along X, and most cast from the origin so that the expected distances are the
 * near faces. The tests then change a box's layer, state, trigger flag or place and cast again.
 * Both forms of RaycastAll, the one returning an array and the one filling a list, are held to the
 * same result.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>Boxes 1 unit wide at x = 5, 10, 15, 20: their near faces at 4.5, 9.5, 14.5, 19.5.</summary>
    private static PhysicsScene Row(out GameObject[] boxes)
    {
        var scene = new PhysicsScene();
        // The boxes have colliders and no bodies, which is why their hits carry a null RigidBody.
        boxes = [.. Enumerable.Range(1, 4).Select(i => scene.Box($"Box{i}", new Vector3(5 * i, 0, 0)))];
        return scene;
    }

    [Fact]
    public void All_hits_come_nearest_first_with_distances_points_and_normals()
    {
        PhysicsScene scene = Row(out GameObject[] boxes);

        // The direction has length 2 on purpose: distances must still come out in world units, 4.5
        // for the first face and not 2.25.
        RaycastHit[] hits = scene.World.RaycastAll(Vector3.Zero, new Vector3(2, 0, 0), 30f);

        Assert.Equal(boxes, hits.Select(h => h.GameObject));
        Assert.Equal([4.5f, 9.5f, 14.5f, 19.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.All(hits, h => Assert.Equal(new Vector3(h.Distance, 0, 0), h.Point));
        Assert.All(hits, h => Assert.True(Vector3.Distance(-Vector3.UnitX, h.Normal) < 1e-3f, $"normal {h.Normal}"));
        Assert.All(hits, h => Assert.Null(h.RigidBody));
    }

    [Fact]
    public void Closest_hit_and_length_limit()
    {
        PhysicsScene scene = Row(out GameObject[] boxes);

        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, out RaycastHit hit));
        Assert.Same(boxes[0], hit.GameObject);
        Assert.Equal(4.5f, hit.Distance, 3);
        // A length of 10 reaches the faces at 4.5 and 9.5 but not the one at 14.5. A length of 4
        // below stops short of the first.
        Assert.Equal(2, scene.World.RaycastAll(Vector3.Zero, Vector3.UnitX, 10f).Length);
        Assert.False(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, out _, 4f));
        Assert.False(scene.World.Raycast(Vector3.Zero, -Vector3.UnitX, out _));
    }

    [Theory]
    [InlineData("layer 2")]
    [InlineData("masked layer")]
    [InlineData("collider off")]
    [InlineData("object inactive")]
    [InlineData("collider removed")]
    public void Skipped_boxes_are_never_hit(string how)
    {
        // Each case takes the second box out of the ray's reach in a different way; the other
        // three must still be hit, in order.
        PhysicsScene scene = Row(out GameObject[] boxes);
        GameObject second = boxes[1];
        int mask = Layers.DefaultRaycastLayers;
        switch (how)
        {
            case "layer 2": second.Layer = Layers.IgnoreRaycast; break;
            // The mask has every bit set but that of layer 8, so the box is left out by the
            // caller's mask and not by the default one.
            case "masked layer": second.Layer = 8; mask = ~Layers.Mask(8); break;
            case "collider off": second.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "object inactive": second.SetActive(false); break;
            // The frame of zero length lets the removal go through without moving time on.
            case "collider removed": scene.Engine.Remove(second.GetComponent<BoxCollider>()); scene.Engine.Frame(0f); break;
        }

        RaycastHit[] hits = scene.World.RaycastAll(Vector3.Zero, Vector3.UnitX, 30f, mask);

        Assert.Equal([boxes[0], boxes[2], boxes[3]], hits.Select(h => h.GameObject));
        // From x = 7 the second box would be the first thing in the way, so hitting the third
        // proves that the closest-hit form skips it too.
        Assert.True(scene.World.Raycast(new Vector3(7, 0, 0), Vector3.UnitX, out RaycastHit next, 30f, mask));
        Assert.Same(boxes[2], next.GameObject);
    }

    [Fact]
    public void A_switched_back_collider_is_hit_again()
    {
        PhysicsScene scene = Row(out GameObject[] boxes);
        // Off and on again with no frame between, so the cast that follows must already see the
        // collider.
        boxes[0].SetActive(false);
        boxes[0].SetActive(true);

        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, out RaycastHit hit));
        Assert.Same(boxes[0], hit.GameObject);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void Triggers_are_hit_only_when_asked(bool hitTriggers, int expected)
    {
        PhysicsScene scene = Row(out GameObject[] boxes);
        // One of the four boxes becomes a trigger, so 4 hits are expected with triggers and 3
        // without.
        boxes[2].GetComponent<BoxCollider>()!.IsTrigger = true;

        Assert.Equal(expected, scene.World.RaycastAll(Vector3.Zero, Vector3.UnitX, 30f, hitTriggers: hitTriggers).Length);
    }

    [Fact]
    public void A_ray_from_inside_a_collider_does_not_hit_it()
    {
        PhysicsScene scene = Row(out GameObject[] boxes);

        // The ray starts at the centre of the first box, which spans x from 4.5 to 5.5, so the
        // first hit is the second box.
        Assert.True(scene.World.Raycast(new Vector3(5, 0, 0), Vector3.UnitX, out RaycastHit hit));
        Assert.Same(boxes[1], hit.GameObject);
    }

    [Fact]
    public void A_moved_object_is_hit_where_it_now_is()
    {
        PhysicsScene scene = Row(out GameObject[] boxes);
        // A frame runs before the move, so the collider has been through an update at its old
        // place. The next frame must carry it to the new one.
        scene.Engine.Frame(1f / 60f);
        boxes[0].Transform.Position = new Vector3(5, 0, 30);
        scene.Engine.Frame(1f / 60f);

        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, out RaycastHit hit));
        Assert.Same(boxes[1], hit.GameObject);
        // The second cast runs along z = 30, where the box now is, while the first shows that its
        // old place is empty.
        Assert.True(scene.World.Raycast(new Vector3(0, 0, 30), Vector3.UnitX, out hit));
        Assert.Same(boxes[0], hit.GameObject);
    }

    [Theory]
    [InlineData(0, "row of four")]
    [InlineData(2, "two side by side")]
    [InlineData(3, "three side by side")]
    [InlineData(5, "five side by side")]
    public void Hits_at_one_distance_come_in_the_order_their_colliders_were_made_in_both_forms(int sideBySide, string what)
    {
        PhysicsScene scene = Row(out GameObject[] boxes);
        // Boxes on the same spot are all hit at once: they are told apart by when their colliders were made.
        GameObject[] same = [.. Enumerable.Range(0, sideBySide).Select(i => scene.Box($"Same{i}", new Vector3(0, 0, 8)))];
        // The trigger and the box on the ignored layer lie on the same Z line as the stacked
        // boxes. Neither may appear in the results, as triggers are declined and the default mask
        // applies.
        GameObject trigger = scene.Box("Trigger", new Vector3(0, 0, 12));
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        scene.Box("Unseen", new Vector3(0, 0, 14), layer: Layers.IgnoreRaycast);
        // The list starts with two stale entries, so the filling form must replace what it finds
        // and not append to it.
        var kept = new List<RaycastHit> { default, default };

        // The same list serves both casts. It holds four hits after the first, then must shrink to
        // 0, 2 or 3 or grow to 5, with no leftovers from the row.
        foreach ((Vector3 direction, GameObject[] expected) in new[] { (Vector3.UnitX, boxes), (Vector3.UnitZ, same) })
        {
            RaycastHit[] array = scene.World.RaycastAll(Vector3.Zero, direction, 30f, hitTriggers: false);
            int count = scene.World.RaycastAll(Vector3.Zero, direction, kept, 30f, hitTriggers: false);

            Assert.True(expected.SequenceEqual(array.Select(h => h.GameObject)), what);
            Assert.Equal(array.Length, count);
            Assert.Equal(array, kept);
        }
    }
}
