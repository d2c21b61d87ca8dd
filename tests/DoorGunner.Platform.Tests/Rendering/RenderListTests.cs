/*
 * Checks what a renderer hands to drawing: its presence in the engine's render list, its world
 * matrix and bounds, and the points of a line. Objects are built in a parent and child hierarchy,
 * because switches and movement on the parent must reach renderers on the child. The list is
 * fetched once and then read again after each change, so it has to stay current by itself.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Tests.Rendering;

public class RenderListTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowHookExceptions = true });

    /// <summary>
    /// Each corner is the square root of 2 away from the origin, which the bounds test relies on
    /// for its radius.
    /// </summary>
    private static Mesh UnitQuad() =>
        new("quad", [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)], [0, 1, 2, 0, 2, 3]);

    [Fact]
    public void Renderers_are_listed_only_while_switched_on_in_the_active_hierarchy()
    {
        GameObject parent = _engine.CreateObject("Parent");
        GameObject child = _engine.CreateObject("Child", parent.Transform);
        MeshRenderer r = child.AddComponent<MeshRenderer>(m => m.Mesh = UnitQuad());
        LineRenderer line = child.AddComponent<LineRenderer>();
        RenderList list = RenderList.Of(_engine);
        Assert.Equal([r], list.MeshRenderers);
        Assert.Equal([line], list.LineRenderers);

        r.Enabled = false;
        // No frame runs between the switch and the check, so the list has to change at once.
        Assert.Empty(list.MeshRenderers);
        r.Enabled = true;
        parent.SetActive(false);
        Assert.Empty(list.MeshRenderers);
        Assert.Empty(list.LineRenderers);
        parent.SetActive(true);
        GameObject copy = _engine.Spawn(parent);
        // Spawning the parent copies its child too, so the copied renderer registers beside the
        // first.
        Assert.Equal(2, list.MeshRenderers.Count);

        _engine.Remove(parent);
        _engine.Frame(0.02f);
        MeshRenderer survivor = Assert.Single(list.MeshRenderers);
        Assert.Same(copy, survivor.Transform.Parent!.GameObject);
    }

    [Fact]
    public void World_matrix_and_bounds_follow_a_moving_parent()
    {
        GameObject parent = _engine.CreateObject("Parent");
        GameObject child = _engine.CreateObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        child.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        MeshRenderer r = child.AddComponent<MeshRenderer>(m => m.Mesh = UnitQuad());
        // Reading the matrix before the parent moves means a value kept from this read would show
        // up as wrong below.
        _ = r.WorldMatrix;

        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        Assert.True(r.TryGetWorldBounds(out Vector3 centre, out float radius));
        // The yaw of 90 degrees turns the child's offset (0, 0, 2) into (2, 0, 0), and the parent
        // adds 10 on X. The radius is the quad's 1.414 times the scale 3, about 4.243.
        Assert.True(Vector3.Distance(new Vector3(12f, 0f, 0f), centre) < 1e-4f, centre.ToString());
        Assert.Equal(3f * MathF.Sqrt(2f), radius, 4);
        Assert.True(Vector3.Distance(centre, Vector3.Transform(Vector3.Zero, r.WorldMatrix)) < 1e-4f);
    }

    [Fact]
    public void Line_positions_convert_from_local_space_and_reject_bad_indices()
    {
        GameObject o = _engine.CreateObject("Trail");
        o.Transform.Position = new Vector3(1f, 2f, 3f);
        LineRenderer line = o.AddComponent<LineRenderer>(l => { l.UseWorldSpace = false; l.PositionCount = 2; });
        line.SetPosition(1, new Vector3(0f, 0f, 5f));

        // The object isn't turned or scaled, so its position is simply added: (1, 2, 3) + (0, 0,
        // 5).
        Assert.Equal(new Vector3(1f, 2f, 8f), line.GetWorldPosition(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.Zero));
        // Raising the count must keep the points already set.
        line.PositionCount = 3;
        Assert.Equal(new Vector3(0f, 0f, 5f), line.GetPosition(1));
    }
}
