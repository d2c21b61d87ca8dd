/*
 * Pins down when component hooks run as objects and components are created, switched on and off,
 * and removed. Add builds a Probe that writes to the shared journal; a test then changes switches,
 * runs frames and compares the journal with the exact expected sequence. Switching calls the
 * enabled and disabled hooks at once, whereas start waits for a frame and removal for the end of
 * one.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Names of the hooks that repeat every frame, used to filter them out where only the one-time
    /// hooks matter.
    /// </summary>
    private static readonly string[] Steps = ["physics", "frame", "after", "draw"];

    private readonly Engine _engine = TestEngine.Create();
    private readonly Journal _journal = new();

    /// <summary>
    /// The journal is set in the setup callback because that runs before the created hook; set any
    /// later, "created" would go to the probe's own default journal.
    /// </summary>
    private Probe Add(string name, Transform? parent = null, bool enabled = true) =>
        _engine.CreateObject(name, parent).AddComponent<Probe>(p => { p.Journal = _journal; p.Enabled = enabled; });

    [Fact]
    public void Hooks_run_in_life_order_and_start_runs_once()
    {
        Probe a = Add("A");
        _engine.Frame(GameTimeStep);
        a.Enabled = false;
        _engine.Frame(GameTimeStep);
        // Switching on again brings a second "enabled" but no second "started".
        a.Enabled = true;
        _engine.Frame(GameTimeStep);
        // The removed component still gets all the steps of the coming frame, and only then
        // "disabled" and "removed".
        _engine.Remove(a.GameObject);
        _engine.Frame(GameTimeStep);

        Assert.Equal(
            [
                "A:created", "A:enabled",
                "A:started", "A:start done", "A:physics", "A:frame", "A:after", "A:draw",
                "A:disabled",
                "A:enabled", "A:physics", "A:frame", "A:after", "A:draw",
                "A:physics", "A:frame", "A:after", "A:draw", "A:disabled", "A:removed",
            ],
            _journal.Entries);
        Assert.False(a.IsAlive);
        Assert.False(a.GameObject.Exists());
    }

    [Fact]
    public void A_component_that_begins_switched_off_is_created_but_starts_only_when_switched_on()
    {
        Probe a = Add("A", enabled: false);
        _engine.Frames(3, GameTimeStep);
        Assert.Equal(["A:created"], _journal.Entries);

        a.Enabled = true;
        _engine.Frame(GameTimeStep);
        Assert.Equal(["A:created", "A:enabled", "A:started", "A:start done", "A:physics", "A:frame", "A:after", "A:draw"], _journal.Entries);
    }

    [Fact]
    public void An_inactive_object_creates_nothing_until_it_becomes_active()
    {
        GameObject root = _engine.CreateObject("Root");
        root.SetActive(false);
        Add("A", root.Transform);
        _engine.Frames(2, GameTimeStep);
        Assert.Empty(_journal.Entries);

        root.SetActive(true);
        // No frame has run since the switch, so both hooks were called from within SetActive.
        // "started" is missing because it needs a frame.
        Assert.Equal(["A:created", "A:enabled"], _journal.Entries);
    }

    [Theory]
    [InlineData("component off")]
    [InlineData("object off")]
    [InlineData("parent off")]
    public void While_off_nothing_but_pending_delayed_calls_reaches_a_component(string how)
    {
        GameObject parent = _engine.CreateObject("Parent");
        Probe c = Add("C", parent.Transform);
        _engine.Frame(GameTimeStep);
        c.CallLater("Ping", 0.1f);
        // Three ways to switch the same component off: by its own switch, by its object or by its
        // parent. The hooks it gets must be the same for each.
        Action<bool> turn = how switch
        {
            "component off" => on => c.Enabled = on,
            "object off" => c.GameObject.SetActive,
            _ => parent.SetActive,
        };

        turn(false);
        // Drops the start-up entries and the "disabled" just written, leaving only what arrives
        // while the component is off.
        _journal.Clear();
        _engine.RunFor(0.3f, GameTimeStep);
        // The call was due after 0.1 seconds and comes once within the 0.3 seconds, though the
        // component is off.
        Assert.Equal(["C:ping"], _journal.Entries);

        turn(true);
        _engine.Frame(GameTimeStep);
        Assert.Equal(["C:ping", "C:enabled", "C:physics", "C:frame", "C:after", "C:draw"], _journal.Entries);
    }

    [Fact]
    public void Activating_a_subtree_from_a_start_starts_its_components_after_the_activator()
    {
        GameObject level = _engine.CreateObject("Level2");
        level.SetActive(false);
        Add("Root", level.Transform);
        Add("Soldier", _engine.CreateObject("Squad", level.Transform).Transform);
        Probe selector = Add("Selector");
        // Probe runs this between "started" and "start done", so the created and enabled hooks of
        // the level appear between those two entries, while its starts wait until the selector's
        // has finished.
        selector.OnStart = _ => level.SetActive(true);
        _journal.Clear();

        _engine.Frame(GameTimeStep);

        Assert.Equal(
            [
                "Selector:started", "Root:created", "Root:enabled", "Soldier:created", "Soldier:enabled", "Selector:start done",
                "Root:started", "Root:start done", "Soldier:started", "Soldier:start done",
            ],
            _journal.Entries.Where(e => !Steps.Any(s => e.EndsWith(":" + s, StringComparison.Ordinal))));
        // All three take part in the very frame the level was chosen in.
        Assert.Equal(3, _journal.Count("Soldier:frame") + _journal.Count("Root:frame") + _journal.Count("Selector:frame"));
    }

    // One physics step per frame keeps the expected sequences short.
    private const float GameTimeStep = 0.02f;
}
