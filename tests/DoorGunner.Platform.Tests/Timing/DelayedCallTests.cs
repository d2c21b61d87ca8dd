/*
 * Pins down when delayed and repeating calls run, what cancels them and what leaves them pending.
 * The tests schedule calls by method name on the fixture's Probe, advance the engine in steps of
 * 1/60 second, and count the entries the probe writes to its Journal. Time is game time
 * throughout, so frames at time scale zero bring no call closer. Entries begin with the object's
 * name, which keeps the calls of two probes apart in one journal.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Tests.Core;

namespace DoorGunner.Platform.Tests.Timing;

public sealed class DelayedCallTests : ProbeFixture
{
    private int Pings => Journal.Count("P:ping");

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2.5f, 150)]
    [InlineData(10f, 600)]
    public void A_delayed_call_runs_in_the_frame_its_game_time_is_reached(float delay, int frames)
    {
        Probe.CallLater("Ping", delay);
        // Stops one frame short of the due time. For 0.5 s that is 29 frames without a call, and
        // the 30th runs it.
        Engine.Frames(frames - 1, Frame);
        Assert.Equal(0, Pings);
        Engine.Frame(Frame);
        Assert.Equal(1, Pings);
        // A further second shows that the call does not repeat.
        Engine.Frames(60, Frame);
        Assert.Equal(1, Pings);
    }

    [Fact]
    public void Calls_wait_while_the_time_scale_is_zero()
    {
        Probe.CallLater("Ping", 0.5f);
        Probe.CallRepeating("Pong", 0f, 0.25f);
        // The repeating call has no initial delay, so this frame already runs it once.
        Engine.Frame(Frame);
        Assert.Equal(1, Journal.Count("P:pong"));

        Engine.Clock.TimeScale = 0f;
        Engine.Frames(600, Frame);
        Assert.Equal((0, 1), (Pings, Journal.Count("P:pong")));

        Engine.Clock.TimeScale = 1f;
        // Half a second of game time completes the wait for Ping and brings two more Pongs a
        // quarter second apart, making three.
        Engine.RunFor(0.5f, Frame);
        Assert.Equal((1, 3), (Pings, Journal.Count("P:pong")));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_call_due_at_once_runs_at_the_next_scheduler_run(float delay)
    {
        Probe.CallLater("Ping", delay);
        // Even a zero or negative delay must not run the method inside CallLater itself.
        Assert.Equal(0, Pings);
        Engine.Frame(Frame);
        Assert.Equal(1, Pings);
    }

    [Fact]
    public void A_zero_delay_call_made_by_a_delayed_call_waits_for_the_next_frame()
    {
        var chain = Engine.CreateObject("Chain").AddComponent<Chain>();
        chain.CallLater(nameof(Chain.First), 0f);
        // First runs here and schedules Second with no delay. Second must wait for the next frame,
        // otherwise a method that reschedules itself at zero delay could hold up a frame forever.
        Engine.Frame(Frame);
        Assert.Equal(["first"], chain.Calls);
        Engine.Frame(Frame);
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
        // Half a second leaves room to apply the case and look at the pending call before it is
        // due.
        Probe.CallLater("Ping", 0.5f);
        switch (what)
        {
            // Switching off or deactivating does not end a pending call, unlike a routine, which
            // deactivation stops.
            case "switch off": Probe.Enabled = false; break;
            case "deactivate": Probe.GameObject.SetActive(false); break;
            case "deactivate parent": Parent.SetActive(false); break;
            case "cancel by name": Probe.CancelCalls("Ping"); break;
            case "cancel another name": Probe.CancelCalls("Pong"); break;
            case "cancel all": Probe.CancelCalls(); break;
            case "remove component": Engine.Remove(Probe); break;
            case "remove object": Engine.Remove(Probe.GameObject); break;
            case "remove parent": Engine.Remove(Parent); break;
        }
        Engine.Frame(Frame);
        // Looked at after one frame, long before the call is due: it must be pending exactly in
        // the cases where it will run.
        Assert.Equal(pings == 1, Probe.IsCalling("Ping"));
        Engine.RunFor(1f, Frame);
        Assert.Equal(pings, Pings);
        // With no name given, this asks about calls of any name. A call that has run must be gone
        // from the list as well.
        Assert.False(Probe.IsCalling());
    }

    [Fact]
    public void A_repeating_call_keeps_its_rhythm_and_can_cancel_itself()
    {
        Probe.CallRepeating("Pong", 0.1f, 0.5f);
        // The calls fall at 0.1, 0.6 and 1.1 s, so 1.2 s holds three.
        Engine.RunFor(1.2f, Frame);
        Assert.Equal(3, Journal.Count("P:pong"));

        Probe.CallRepeating("CancelSelf", 0f, 0.1f);
        // At this interval a second would bring about ten calls. Only the first may run, because
        // it cancels its own repetition while Pong carries on.
        Engine.RunFor(1f, Frame);
        Assert.Equal(1, Journal.Count("P:cancel self"));
        Assert.True(Probe.IsCalling("Pong"));
        Assert.False(Probe.IsCalling("CancelSelf"));
    }

    [Fact]
    public void A_scheduled_removal_happens_after_its_delay_in_game_time()
    {
        GameObject shell = Engine.CreateObject("Shell");
        Engine.Remove(shell, 2f);
        Engine.Clock.TimeScale = 0f;
        // These 300 frames would outlast the 2 s delay if real time counted.
        Engine.Frames(300, Frame);
        Assert.True(shell.Exists());
        Engine.Clock.TimeScale = 1f;
        // 1.9 s is just short of the delay, and the 0.2 s after it goes past.
        Engine.RunFor(1.9f, Frame);
        Assert.True(shell.Exists());
        Engine.RunFor(0.2f, Frame);
        Assert.False(shell.Exists());
    }

    [Fact]
    public void Each_component_cancels_only_its_own_calls_and_ended_calls_never_return()
    {
        // Shares the first probe's journal and gets a frame to start before calls are scheduled on
        // it.
        Probe other = Engine.CreateObject("Q").AddComponent<Probe>(p => p.Journal = Journal);
        Engine.Frame(Frame);
        // Pong sits between two Pings in the probe's calls; the other probe's calls interleave with them.
        Probe.CallLater("Ping", 0.5f);
        other.CallLater("Ping", 0.5f);
        Probe.CallLater("Pong", 0.5f);
        Probe.CallLater("Ping", 0.6f);
        other.CallLater("Pong", 0.5f);
        // Cancels by name for this probe only. Its two Pings, at 0.5 and 0.6 s, must survive and
        // are the two counted below.
        Probe.CancelCalls("Pong");
        Engine.Remove(other.GameObject);
        Engine.RunFor(1f, Frame);
        Assert.Equal(2, Pings);
        Assert.Equal(0, Journal.Count("P:pong") + Journal.Count("Q:ping") + Journal.Count("Q:pong"));

        // The ended calls' places are taken by new ones, which run once each, and only for their own component.
        Probe.CallLater("Pong", 0.1f);
        Probe.CallLater("Pong", 0.2f);
        // No Ping is pending any more. Cancelling the name again must not touch the two new Pongs.
        Probe.CancelCalls("Ping");
        Engine.RunFor(1f, Frame);
        Assert.Equal(2, Journal.Count("P:pong"));
        Assert.Equal(2, Pings);
        // Nothing may stay behind in the scheduler, whether a call ran, was cancelled or lost its
        // component.
        Assert.Equal(0, Engine.Scheduler.PendingCount);
    }
}
