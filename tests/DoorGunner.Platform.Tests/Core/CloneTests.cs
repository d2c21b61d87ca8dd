using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Tests.Core;

public sealed class CloneTests
{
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
            h.Targets = [gun, outside, null];
            h.Path = [gun.Transform, outside.Transform];
            h.Count = 3;
            h.Secret = 1.5f;
        });

        GameObject copy = _engine.Spawn(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;
        GameObject copiedGun = copy.Transform.GetChild(0).GameObject;

        Assert.Equal("Soldier(Clone)", copy.Name);
        Assert.Equal("Gun", copiedGun.Name);
        Assert.Equal(("Enemy", 9), (copy.Tag, copy.Layer));
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(template.ActiveSelf);
        Assert.Equal(new Vector3(10, 1, 0.5f), copiedGun.Transform.Position);

        Assert.NotSame(holder, h);
        Assert.Same(copiedGun, h.Inside);
        Assert.Same(copiedGun.Transform, h.InsideTransform);
        Assert.Same(copiedGun.GetComponent<Probe>(), h.InsideProbe);
        Assert.Same(copy, h.Self);
        Assert.Same(outside, h.Outside);
        Assert.Equal([copiedGun, outside, null], h.Targets);
        Assert.Equal([copiedGun.Transform, outside.Transform], h.Path);
        Assert.Equal((3, 1.5f), (h.Count, h.Secret));
        Assert.Same(copiedGun, h.InsideWhenCreated);

        // The original's own values are untouched, and its collections are not shared.
        Assert.Same(gun, holder.Inside);
        Assert.Equal([gun, outside, null], holder.Targets);
        Assert.NotSame(holder.Path, h.Path);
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
        Assert.False(off.IsAlive);
        Assert.True(copy.Exists());
        Assert.Same(copy, _engine.World.Find("Crate(Clone)"));
    }
}
