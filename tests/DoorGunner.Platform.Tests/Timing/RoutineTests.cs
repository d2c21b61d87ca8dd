/*
 * Covers the life of routines: how long each kind of yield waits, what stops a routine, and what
 * happens when one starts on an inactive object or belongs to none. Most tests start an iterator
 * on the fixture's Probe and step the engine by frames of 1/60 second, then look at what the
 * iterator recorded. The local iterators write to a list passed in by the test, while the probe's
 * own routines write to the Journal.
 */
using System.Collections;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Platform.Tests.Timing;

public sealed class RoutineTests : ProbeFixture
{
    /// <summary>
    /// Evaluated afresh on each use, so it reflects the journal at that moment.
    /// </summary>
    private string[] Ticks => [.. Journal.Entries.Where(e => e.StartsWith("P:tick", StringComparison.Ordinal))];

    [Fact]
    public void A_routine_waits_game_seconds_and_freezes_at_time_scale_zero()
    {
        Probe.StartRoutine(Probe.Ticks(1f));
        // One frame short of the full second, so the tick must come in the 60th frame and not
        // before.
        Engine.Frames(59, Frame);
        Assert.Empty(Ticks);
        Engine.Frame(Frame);
        Assert.Equal(["P:tick 1"], Ticks);

        Engine.Clock.TimeScale = 0f;
        Engine.Frames(600, Frame);
        Assert.Equal(["P:tick 1"], Ticks);
        Engine.Clock.TimeScale = 2f;
        // At double speed 30 frames of 1/60 s make one game second, enough for the second tick.
        Engine.Frames(30, Frame);
        Assert.Equal(["P:tick 1", "P:tick 2"], Ticks);
    }

    [Fact]
    public void Yielding_nothing_waits_one_frame_and_a_nested_routine_runs_to_its_end_first()
    {
        var order = new List<string>();
        Probe.StartRoutine(Outer(order));
        // Starting runs the routine at once up to its first real wait. Yielding Inner enters it
        // without costing a frame.
        Assert.Equal(["outer", "inner"], order);
        Engine.Frame(Frame);
        Assert.Equal(["outer", "inner", "inner again"], order);
        Engine.Frame(Frame);
        // Inner ends in this frame and Outer goes on in the same one, so returning from a nested
        // routine adds no wait.
        Assert.Equal(["outer", "inner", "inner again", "outer again"], order);
        Engine.Frames(5, Frame);
        Assert.Equal(4, order.Count);

        static IEnumerator Outer(List<string> order)
        {
            order.Add("outer");
            yield return Inner(order);
            order.Add("outer again");
        }

        static IEnumerator Inner(List<string> order)
        {
            order.Add("inner");
            yield return null;
            order.Add("inner again");
            yield return null;
        }
    }

    [Fact]
    public void A_zero_second_wait_still_lasts_until_the_next_frame()
    {
        var starter = Engine.CreateObject("S").AddComponent<RoutineStarter>();
        // The starter begins its routine in this frame's OnFrame, before routines are run. The
        // zero wait must not already count as over when they are, in the same frame.
        Engine.Frame(Frame);
        Assert.Equal(["begun"], starter.Steps);
        Engine.Frame(Frame);
        Assert.Equal(["begun", "waited"], starter.Steps);
    }

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("deactivate parent", false)]
    [InlineData("remove component", false)]
    [InlineData("remove object", false)]
    [InlineData("stop all", false)]
    [InlineData("stop this one", false)]
    [InlineData("switch off", true)]
    public void What_stops_a_waiting_routine(string what, bool goesOn)
    {
        Routine routine = Probe.StartRoutine(Probe.Ticks(0.1f));
        // One tick falls at 0.1 s, so the routine is waiting for its second when the case is
        // applied.
        Engine.RunFor(0.15f, Frame);
        switch (what)
        {
            case "deactivate": Probe.GameObject.SetActive(false); break;
            case "deactivate parent": Parent.SetActive(false); break;
            case "remove component": Engine.Remove(Probe); break;
            case "remove object": Engine.Remove(Probe.GameObject); break;
            case "stop all": Probe.StopAllRoutines(); break;
            case "stop this one": Probe.StopRoutine(routine); break;
            case "switch off": Probe.Enabled = false; break;
        }
        Engine.RunFor(0.5f, Frame);
        // A routine that goes on has run 0.65 s by now and ticked six times. A stopped one keeps
        // its single tick.
        Assert.Equal(goesOn ? 6 : 1, Ticks.Length);
        Assert.Equal(goesOn, routine.IsRunning);

        // Coming back does not revive a stopped routine.
        Probe.Enabled = true;
        Probe.GameObject.SetActive(true);
        Parent.SetActive(true);
        Engine.RunFor(0.5f, Frame);
        // Another half second adds five ticks to the surviving routine, from 6 to 11. A stopped
        // one stays at 1 although its object is active again.
        Assert.Equal(goesOn ? 11 : 1, Ticks.Length);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        Parent.SetActive(false);
        // Deactivating the parent makes the child inactive too. The call still returns a Routine,
        // but one that is not running.
        Routine routine = Probe.StartRoutine(Probe.Frames());
        // Activating the parent afterwards must not start the refused routine belatedly.
        Parent.SetActive(true);
        Engine.Frames(3, Frame);
        Assert.False(routine.IsRunning);
        Assert.DoesNotContain(Journal.Entries, e => e.StartsWith("P:frame ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_of_no_object_keeps_game_time_through_a_scene_load_until_stopped()
    {
        var ticks = new List<float>();
        Engine.Scenes.Register("next", e => e.CreateObject("other"));
        // Started on the engine and not on a component, so it has no owner whose removal or
        // deactivation could end it.
        Routine routine = Engine.Routines.Start(Every(ticks, 1f));

        Engine.Scenes.Load("next");
        // 150 frames are 2.5 s, which gives ticks at 1 and 2 s. The 120 frames at time scale zero
        // add none.
        Engine.Frames(150, Frame);
        Engine.Clock.TimeScale = 0f;
        Engine.Frames(120, Frame);
        Engine.Clock.TimeScale = 1f;
        routine.Stop();
        // Two more seconds would bring further ticks if Stop had not ended the endless loop.
        Engine.Frames(120, Frame);

        Assert.Equal(2, ticks.Count);
        Assert.False(routine.IsRunning);
        Assert.Null(routine.Owner);

        static IEnumerator Every(List<float> ticks, float seconds)
        {
            while (true)
            {
                yield return new WaitSeconds(seconds);
                ticks.Add(seconds);
            }
        }
    }
}
