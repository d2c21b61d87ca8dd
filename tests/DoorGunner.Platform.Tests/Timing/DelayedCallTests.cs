using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Tests.Core;

namespace DoorGunner.Platform.Tests.Timing;

public sealed class DelayedCallTests
{
    private const float Frame = 1f / 60f;

    private readonly Engine _engine = TestEngine.Create();
    private readonly Journal _journal = new();
    private readonly GameObject _parent;
    private readonly Probe _probe;

    public DelayedCallTests()
    {
        _parent = _engine.CreateObject("Parent");
        _probe = _engine.CreateObject("P", _parent.Transform).AddComponent<Probe>(p => p.Journal = _journal);
        _engine.Frame(Frame);
        _journal.Clear();
    }

    private int Pings => _journal.Count("P:ping");

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2.5f, 150)]
    [InlineData(10f, 600)]
    public void A_delayed_call_runs_in_the_frame_its_game_time_is_reached(float delay, int frames)
    {
        _probe.CallLater("Ping", delay);
        _engine.Frames(frames - 1, Frame);
        Assert.Equal(0, Pings);
        _engine.Frame(Frame);
        Assert.Equal(1, Pings);
        _engine.Frames(60, Frame);
        Assert.Equal(1, Pings);
    }

    [Fact]
    public void Calls_wait_while_the_time_scale_is_zero()
    {
        _probe.CallLater("Ping", 0.5f);
        _probe.CallRepeating("Pong", 0f, 0.25f);
        _engine.Frame(Frame);
        Assert.Equal(1, _journal.Count("P:pong"));

        _engine.Clock.TimeScale = 0f;
        _engine.Frames(600, Frame);
        Assert.Equal((0, 1), (Pings, _journal.Count("P:pong")));

        _engine.Clock.TimeScale = 1f;
        _engine.RunFor(0.5f, Frame);
        Assert.Equal((1, 3), (Pings, _journal.Count("P:pong")));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_call_due_at_once_runs_at_the_next_scheduler_run(float delay)
    {
        _probe.CallLater("Ping", delay);
        Assert.Equal(0, Pings);
        _engine.Frame(Frame);
        Assert.Equal(1, Pings);
    }

    [Fact]
    public void A_zero_delay_call_made_by_a_delayed_call_waits_for_the_next_frame()
    {
        var chain = _engine.CreateObject("Chain").AddComponent<Chain>();
        chain.CallLater(nameof(Chain.First), 0f);
        _engine.Frame(Frame);
        Assert.Equal(["first"], chain.Calls);
        _engine.Frame(Frame);
        Assert.Equal(["first", "second"], chain.Calls);
    }

    [Theory]
    [InlineData("switch off", 1)]
    [InlineData("deactivate", 1)]
    [InlineData("deactivate parent", 1)]
    [InlineData("cancel by name", 0)]
    [InlineData("cancel another name", 1)]
    [InlineData("cancel all", 0)]
    [InlineData("remove component", 0)]
    [InlineData("remove object", 0)]
    [InlineData("remove parent", 0)]
    public void What_ends_a_pending_call(string what, int pings)
    {
        _probe.CallLater("Ping", 0.5f);
        switch (what)
        {
            case "switch off": _probe.Enabled = false; break;
            case "deactivate": _probe.GameObject.SetActive(false); break;
            case "deactivate parent": _parent.SetActive(false); break;
            case "cancel by name": _probe.CancelCalls("Ping"); break;
            case "cancel another name": _probe.CancelCalls("Pong"); break;
            case "cancel all": _probe.CancelCalls(); break;
            case "remove component": _engine.Remove(_probe); break;
            case "remove object": _engine.Remove(_probe.GameObject); break;
            case "remove parent": _engine.Remove(_parent); break;
        }
        _engine.Frame(Frame);
        Assert.Equal(pings == 1, _probe.IsCalling("Ping"));
        _engine.RunFor(1f, Frame);
        Assert.Equal(pings, Pings);
        Assert.False(_probe.IsCalling());
    }

    [Fact]
    public void A_repeating_call_keeps_its_rhythm_and_can_cancel_itself()
    {
        _probe.CallRepeating("Pong", 0.1f, 0.5f);
        _engine.RunFor(1.2f, Frame);
        Assert.Equal(3, _journal.Count("P:pong"));

        _probe.CallRepeating("CancelSelf", 0f, 0.1f);
        _engine.RunFor(1f, Frame);
        Assert.Equal(1, _journal.Count("P:cancel self"));
        Assert.True(_probe.IsCalling("Pong"));
        Assert.False(_probe.IsCalling("CancelSelf"));
    }

    [Fact]
    public void A_scheduled_removal_happens_after_its_delay_in_game_time()
    {
        GameObject shell = _engine.CreateObject("Shell");
        _engine.Remove(shell, 2f);
        _engine.Clock.TimeScale = 0f;
        _engine.Frames(300, Frame);
        Assert.True(shell.Exists());
        _engine.Clock.TimeScale = 1f;
        _engine.RunFor(1.9f, Frame);
        Assert.True(shell.Exists());
        _engine.RunFor(0.2f, Frame);
        Assert.False(shell.Exists());
    }
}
