using System.Collections;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Tests.Core;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Platform.Tests.Timing;

public sealed class RoutineTests
{
    private const float Frame = 1f / 60f;

    private readonly Engine _engine = TestEngine.Create();
    private readonly Journal _journal = new();
    private readonly GameObject _parent;
    private readonly Probe _probe;

    public RoutineTests()
    {
        _parent = _engine.CreateObject("Parent");
        _probe = _engine.CreateObject("P", _parent.Transform).AddComponent<Probe>(p => p.Journal = _journal);
        _engine.Frame(Frame);
        _journal.Clear();
    }

    private string[] Ticks => [.. _journal.Entries.Where(e => e.StartsWith("P:tick", StringComparison.Ordinal))];

    [Fact]
    public void A_routine_waits_game_seconds_and_freezes_at_time_scale_zero()
    {
        _probe.StartRoutine(_probe.Ticks(1f));
        _engine.Frames(59, Frame);
        Assert.Empty(Ticks);
        _engine.Frame(Frame);
        Assert.Equal(["P:tick 1"], Ticks);

        _engine.Clock.TimeScale = 0f;
        _engine.Frames(600, Frame);
        Assert.Equal(["P:tick 1"], Ticks);
        _engine.Clock.TimeScale = 2f;
        _engine.Frames(30, Frame);
        Assert.Equal(["P:tick 1", "P:tick 2"], Ticks);
    }

    [Fact]
    public void Yielding_nothing_waits_one_frame_and_a_nested_routine_runs_to_its_end_first()
    {
        var order = new List<string>();
        _probe.StartRoutine(Outer(order));
        Assert.Equal(["outer", "inner"], order);
        _engine.Frame(Frame);
        Assert.Equal(["outer", "inner", "inner again"], order);
        _engine.Frame(Frame);
        Assert.Equal(["outer", "inner", "inner again", "outer again"], order);
        _engine.Frames(5, Frame);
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
        var starter = _engine.CreateObject("S").AddComponent<RoutineStarter>();
        _engine.Frame(Frame);
        Assert.Equal(["begun"], starter.Steps);
        _engine.Frame(Frame);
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
        Routine routine = _probe.StartRoutine(_probe.Ticks(0.1f));
        _engine.RunFor(0.15f, Frame);
        switch (what)
        {
            case "deactivate": _probe.GameObject.SetActive(false); break;
            case "deactivate parent": _parent.SetActive(false); break;
            case "remove component": _engine.Remove(_probe); break;
            case "remove object": _engine.Remove(_probe.GameObject); break;
            case "stop all": _probe.StopAllRoutines(); break;
            case "stop this one": _probe.StopRoutine(routine); break;
            case "switch off": _probe.Enabled = false; break;
        }
        _engine.RunFor(0.5f, Frame);
        Assert.Equal(goesOn ? 6 : 1, Ticks.Length);
        Assert.Equal(goesOn, routine.IsRunning);

        // Coming back does not revive a stopped routine.
        _probe.Enabled = true;
        _probe.GameObject.SetActive(true);
        _parent.SetActive(true);
        _engine.RunFor(0.5f, Frame);
        Assert.Equal(goesOn ? 11 : 1, Ticks.Length);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        _parent.SetActive(false);
        Routine routine = _probe.StartRoutine(_probe.Frames());
        _parent.SetActive(true);
        _engine.Frames(3, Frame);
        Assert.False(routine.IsRunning);
        Assert.DoesNotContain(_journal.Entries, e => e.StartsWith("P:frame ", StringComparison.Ordinal));
    }
}
