/*
 * Loads scenes through a whole engine, from two registered builder callbacks, and watches what
 * becomes of their objects over the following frames. Add gives each probe the same journal, so
 * one list holds the order of events across both scenes. _keeper is filled in by the Menu builder,
 * so a test has to start Menu before it uses that field.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Tests.Core;

namespace DoorGunner.Platform.Tests.Hosting;

public sealed class SceneLoadTests
{
    private const float Frame = 1f / 60f;

    private readonly Engine _engine = TestEngine.Create();
    private readonly Journal _journal = new();
    private Probe? _keeper;

    public SceneLoadTests()
    {
        _engine.Scenes.Register("Menu", e =>
        {
            // The ping is due after a second, long after the first test has loaded the other
            // scene, so a delayed call that outlived its object would show in the journal.
            Add(e, "Crate").CallLater("Ping", 1f);
            GameObject keeper = e.CreateObject("Keeper");
            // Only the parent carries the mark; the Radio probe sits on a child, so finding it
            // after a load shows that children are kept with their parent.
            keeper.KeepAcrossLoads = true;
            _keeper = Add(e, "Radio", keeper.Transform);
        });
        _engine.Scenes.Register("Play", e => Add(e, "Tree"));
    }

    /// <summary>
    /// The journal is handed over in the set-up callback so that it is there for the creation
    /// entry, which the first test looks for as "Tree:created".
    /// </summary>
    private Probe Add(Engine e, string name, Transform? parent = null) =>
        e.CreateObject(name, parent).AddComponent<Probe>(p => p.Journal = _journal);

    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_and_keeps_only_the_survivors()
    {
        _engine.Start("Menu");
        _engine.Frame(Frame);
        _keeper!.CallLater("Pong", 0.5f);
        // Entries from start-up and the first frame would spoil the exact lists compared below.
        _journal.Clear();

        _engine.Scenes.Load("Play");
        Assert.Equal("Menu", _engine.Scenes.ActiveName);
        _engine.Frame(Frame);

        // The old scene ran its whole frame, then went; the new one woke; the survivor was left alone.
        List<string> crate = _journal.Entries.Where(e => e.StartsWith("Crate:", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Crate:physics", "Crate:frame", "Crate:after", "Crate:draw", "Crate:disabled", "Crate:removed"], crate);
        Assert.True(_journal.IndexOf("Crate:removed") < _journal.IndexOf("Tree:created"));
        Assert.Equal(["Radio:physics", "Radio:frame", "Radio:after", "Radio:draw"], _journal.Entries.Where(e => e.StartsWith("Radio:", StringComparison.Ordinal)));
        Assert.Equal(("Play", 1), (_engine.Scenes.ActiveName, _engine.Scenes.ActiveIndex));
        Assert.Null(_engine.World.Find("Crate"));
        Assert.NotNull(_engine.World.Find("Radio"));
        Assert.NotNull(_engine.World.Find("Tree"));

        // One and a half seconds pass both the pong at 0.5 s and the ping at 1 s: the survivor's
        // call still arrives, and the removed crate's does not.
        _engine.RunFor(1.5f, Frame);
        Assert.Equal(1, _journal.Count("Tree:started"));
        Assert.Equal(1, _journal.Count("Radio:pong"));
        Assert.Equal(0, _journal.Count("Crate:ping"));
    }

    [Theory]
    [InlineData("Level99")]
    [InlineData(null)]
    [InlineData(7)]
    public void A_scene_that_is_not_registered_is_logged_and_the_running_scene_stays(object? asked)
    {
        var lines = new MemoryLogSink();
        _engine.Log.Attach(lines);
        _engine.Start("Menu");
        GameObject crate = _engine.World.Find("Crate")!;

        if (asked is int index)
        {
            _engine.Scenes.Load(index);
        }
        else
        {
            // The cast sends null to the overload that takes a name; it is then logged as an empty
            // name between the quotes.
            _engine.Scenes.Load((string?)asked!);
        }
        _engine.Frames(2, Frame);

        Assert.Equal([$"Scene '{asked}' is not registered"], lines.Lines);
        Assert.Equal("Menu", _engine.Scenes.ActiveName);
        Assert.False(_engine.Scenes.IsLoadPending);
        Assert.True(crate.Exists());
    }

    [Fact]
    public void Loading_by_build_index_and_reloading_the_same_scene_rebuild_it()
    {
        _engine.Start("Menu");
        GameObject firstCrate = _engine.World.Find("Crate")!;
        // Menu was registered first, so its build index is 0, and Play has 1.
        _engine.Scenes.Load(0);
        _engine.Frame(Frame);

        GameObject again = _engine.World.Find("Crate")!;
        Assert.NotSame(firstCrate, again);
        Assert.False(firstCrate.Exists());
        // The builder runs again in full, so a scene that makes a survivor makes another on each load.
        Assert.Equal(2, _engine.World.Objects.Count(o => o.Name == "Keeper"));
    }
}
