/*
 * Checks what Engine.Spawn copies, remaps and leaves behind when it clones an object tree. Holder
 * carries the references that must be redirected or kept, while Probe writes its hooks, delayed
 * calls and routine ticks to a Journal. The tests cover an inactive template, a live object with
 * parts switched off, and a component that has already started. Each ends by checking that
 * original and copy don't disturb each other.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Tests.Core;

public sealed class CloneTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no objects carry over from one
    /// test's engine to the next.
    /// </summary>
    private readonly Engine _engine = TestEngine.Create();

    [Fact]
    public void A_copy_points_inside_references_at_its_own_parts_and_keeps_outside_ones()
    {
        GameObject outside = _engine.CreateObject("Player");
        GameObject template = _engine.CreateTemplate("Soldier");
        template.Tag = "Enemy";
        template.Layer = 9;
        GameObject gun = _engine.CreateObject("Gun", template.Transform);
        gun.Transform.LocalPosition = new Vector3(0, 1, 0.5f);
        Probe probe = gun.AddComponent<Probe>();
        Holder holder = template.AddComponent<Holder>(h =>
        {
            h.Inside = gun;
            h.InsideTransform = gun.Transform;
            h.InsideProbe = probe;
            h.Outside = outside;
            h.Self = template;
            // Inside, outside and null sit in one array to show that remapping goes element by
            // element: the copy must hold its own gun, the same outside object and null.
            h.Targets = [gun, outside, null];
            h.Path = [gun.Transform, outside.Transform];
            h.Points = [Vector3.UnitX, Vector3.UnitY];
            h.Crew = new List<GameObject> { gun, outside };
            h.Kinds = ["Rifle"];
            h.Posts = [gun];
            h.Count = 3;
            h.Secret = 1.5f;
        });

        GameObject copy = _engine.Spawn(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;
        GameObject copiedGun = copy.Transform.GetChild(0).GameObject;

        Assert.Equal("Soldier(Clone)", copy.Name);
        Assert.Equal("Gun", copiedGun.Name);
        Assert.Equal(("Enemy", 9), (copy.Tag, copy.Layer));
        // The template itself stays inactive, yet its copy comes out active.
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(template.ActiveSelf);
        // The spawn position (10, 0, 0) plus the gun's local offset (0, 1, 0.5) gives (10, 1,
        // 0.5).
        Assert.Equal(new Vector3(10, 1, 0.5f), copiedGun.Transform.Position);

        Assert.NotSame(holder, h);
        Assert.Same(copiedGun, h.Inside);
        Assert.Same(copiedGun.Transform, h.InsideTransform);
        Assert.Same(copiedGun.GetComponent<Probe>(), h.InsideProbe);
        Assert.Same(copy, h.Self);
        Assert.Same(outside, h.Outside);
        Assert.Equal([copiedGun, outside, null], h.Targets);
        Assert.Equal([copiedGun.Transform, outside.Transform], h.Path);
        Assert.Equal([Vector3.UnitX, Vector3.UnitY], h.Points);
        Assert.Equal([copiedGun, outside], h.Crew);
        // Secret is backed by a private field, so private state has to be copied too.
        Assert.Equal((3, 1.5f), (h.Count, h.Secret));
        // Holder sets this field in its created hook, so it equals the copied gun only if the
        // references were remapped before that hook ran.
        Assert.Same(copiedGun, h.InsideWhenCreated);

        // The original's own values are untouched, and its collections are not shared.
        Assert.Same(gun, holder.Inside);
        Assert.Equal([gun, outside, null], holder.Targets);
        Assert.NotSame(holder.Path, h.Path);
        Assert.NotSame(holder.Points, h.Points);
        Assert.Equal([gun, outside], holder.Crew);

        // Collections marked as the type's own are shared as they are, their elements not remapped.
        Assert.Same(holder.Kinds, h.Kinds);
        Assert.Same(holder.Posts, h.Posts);
        // The shared list still names the template's gun, not the copied one.
        Assert.Same(gun, h.Posts[0]);
    }

    [Fact]
    public void A_copy_of_a_live_object_keeps_switches_and_lives_on_its_own()
    {
        GameObject original = _engine.CreateObject("Crate");
        Probe off = original.AddComponent<Probe>(p => p.Enabled = false);
        GameObject lid = _engine.CreateObject("Lid", original.Transform);
        lid.SetActive(false);
        _engine.Frame(1f / 60f);

        GameObject copy = _engine.Spawn(original);
        Assert.Equal("Crate(Clone)", copy.Name);
        Assert.False(copy.GetComponent<Probe>()!.Enabled);
        Assert.False(copy.Transform.GetChild(0).GameObject.ActiveSelf);

        _engine.Remove(original);
        _engine.Frame(1f / 60f);
        // Removal is carried out by the end of the frame, so a frame must run before the original
        // counts as dead.
        Assert.False(off.IsAlive);
        Assert.True(copy.Exists());
        Assert.Same(copy, _engine.World.Find("Crate(Clone)"));
    }

    [Fact]
    public void A_copy_of_a_started_component_starts_afresh_without_the_originals_calls_and_routines()
    {
        var journal = new Journal();
        GameObject original = _engine.CreateObject("P");
        // The copy keeps the reference to this same journal, so its entries land beside the
        // original's and only the name prefix tells them apart.
        Probe probe = original.AddComponent<Probe>(p => p.Journal = journal);
        _engine.Frame(1f / 60f);
        // The call and the routine are both due after 0.1 seconds and the next tick after 0.2, so
        // the run of 0.15 seconds lets each happen exactly once, on the original.
        probe.CallLater("Ping", 0.1f);
        probe.StartRoutine(probe.Ticks(0.1f));
        journal.Clear();

        Probe copy = _engine.Spawn(original).GetComponent<Probe>()!;
        Assert.False(copy.IsCalling());
        _engine.RunFor(0.15f, 1f / 60f);
        // No step hooks: the copy's life and nothing of the original's calls or routine.
        string[] steps = ["frame", "after", "physics", "draw"];
        // Only the frame steps are filtered out, so a ping or a tick on the copy would show up
        // here and break the match.
        Assert.Equal(["P(Clone):created", "P(Clone):enabled", "P(Clone):started", "P(Clone):start done"],
            journal.Entries.Where(e => e.StartsWith("P(Clone):", StringComparison.Ordinal) && !steps.Contains(e["P(Clone):".Length..])));
        Assert.Equal(1, journal.Count("P:ping"));
        Assert.Equal(1, journal.Count("P:tick 1"));

        _engine.Remove(original);
        _engine.Frame(1f / 60f);
        Assert.True(copy.IsAlive);
    }
}
