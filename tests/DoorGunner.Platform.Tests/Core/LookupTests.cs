/*
 * Checks which objects World finds by name and by tag once some are switched off or removed.
 * Several crates share one name and tag, so a lookup must pass over the first when it is out of
 * play and return the next in creation order.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Tests.Core;

public sealed class LookupTests
{
    [Theory]
    [InlineData("deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("removed")]
    [InlineData("parent removed")]
    [InlineData("component removed only")]
    public void Lookups_by_name_and_tag_skip_inactive_and_removed_objects(string what)
    {
        Engine engine = TestEngine.Create();
        GameObject holder = engine.CreateObject("Holder");
        // Only this crate sits under the holder, so switching off or removing the holder leaves
        // the other two findable.
        GameObject first = Crate(engine, holder.Transform);
        GameObject second = Crate(engine, null);
        GameObject third = Crate(engine, null);
        engine.CreateObject("Crate2").Tag = "Other";

        switch (what)
        {
            case "deactivated": first.SetActive(false); break;
            case "parent deactivated": holder.SetActive(false); break;
            case "removed": engine.Remove(first); break;
            case "parent removed": engine.Remove(holder); break;
            // Takes the Probe off the lid and leaves the objects alone, so the first crate must
            // still be found.
            case "component removed only": engine.Remove(first.Transform.GetChild(0).GameObject.Components[0]); break;
        }
        // Removal needs the end of a frame to take effect; deactivation doesn't.
        engine.Frame(1f / 60f);

        GameObject expectedFirst = what == "component removed only" ? first : second;
        Assert.Same(expectedFirst, engine.World.Find("Crate"));
        Assert.Same(expectedFirst, engine.World.FindWithTag("Enemy"));
        GameObject[] all = engine.World.FindAllWithTag("Enemy");
        Assert.Equal(what == "component removed only" ? [first, second, third] : [second, third], all);
    }

    [Fact]
    public void A_removed_object_stays_findable_until_the_end_of_its_frame()
    {
        Engine engine = TestEngine.Create();
        GameObject crate = Crate(engine, null);
        engine.Remove(crate);
        // No frame has run since Remove, so the crate is still found.
        Assert.Same(crate, engine.World.Find("Crate"));
        engine.Frame(1f / 60f);
        Assert.Null(engine.World.Find("Crate"));
        Assert.Null(engine.World.FindWithTag("Enemy"));
        Assert.False(crate.Exists());
    }

    /// <summary>
    /// The lid must stay the first child and the Probe its first component, because the "component
    /// removed only" case reaches them by index.
    /// </summary>
    private static GameObject Crate(Engine engine, Transform? parent)
    {
        GameObject crate = engine.CreateObject("Crate", parent);
        crate.Tag = "Enemy";
        engine.CreateObject("Lid", crate.Transform).AddComponent<Probe>();
        return crate;
    }
}
