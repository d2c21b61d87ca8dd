/*
 * Checks that work handed to the SDK's executor runs on the thread that drives the engine, in the
 * frame after it was queued and in the order given. The tests record thread ids or frame counts
 * from inside the queued actions and compare them after stepping the engine by hand.
 */
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Tests.Ads;

public sealed class MainThreadExecutorTests
{
    private readonly AdRig _rig = new();
    private readonly int _main = Environment.CurrentManagedThreadId;

    [Fact]
    public void An_action_from_another_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        var ran = new List<int>();
        var worker = new Thread(() => _rig.Sdk.Executor.Enqueue(() => ran.Add(Environment.CurrentManagedThreadId)));
        worker.Start();
        // Join makes sure the action is queued before the check, so an empty list means it is
        // waiting, not late.
        worker.Join();

        Assert.Empty(ran);
        _rig.Engine.Frame(AdRig.Frame);
        Assert.Equal([_main], ran);
    }

    [Fact]
    public void An_action_handed_over_during_a_frame_waits_for_the_next_and_order_is_kept()
    {
        var ran = new List<string>();
        _rig.Engine.CreateObject("caller").AddComponent<HandOver>(h => h.Act = () =>
        {
            _rig.Sdk.Executor.Enqueue(() => ran.Add($"first {_rig.Engine.Clock.FrameCount}"));
            _rig.Sdk.Executor.Enqueue(() => ran.Add($"second {_rig.Engine.Clock.FrameCount}"));
        });

        _rig.Engine.Frame(AdRig.Frame);
        Assert.Empty(ran);
        _rig.Engine.Frame(AdRig.Frame);

        // Frames count from 0: both actions were queued in frame 0 and ran in frame 1.
        Assert.Equal(["first 1", "second 1"], ran);
    }

    [Fact]
    public void Start_up_reports_from_a_worker_thread_on_its_due_frame_and_its_hand_over_runs_on_the_main_thread_next()
    {
        int reportedOn = -1, setUpOn = -1;
        using var reported = new ManualResetEventSlim();
        _rig.Sdk.Initialize(_ =>
        {
            reportedOn = Environment.CurrentManagedThreadId;
            _rig.Sdk.Executor.Enqueue(() => setUpOn = Environment.CurrentManagedThreadId);
            reported.Set();
        });

        Assert.False(_rig.Sdk.IsInitialized);
        _rig.Engine.Frame(AdRig.Frame);
        // The due frame itself waits for the report, so a seeded run loads its ads on the same frame every time.
        Assert.True(reported.IsSet);
        // The report has queued its action by now, yet that action waits for the next frame.
        Assert.Equal(-1, setUpOn);
        _rig.Engine.Frame(AdRig.Frame);

        Assert.True(_rig.Sdk.IsInitialized);
        Assert.NotEqual(_main, reportedOn);
        Assert.Equal(_main, setUpOn);
    }

    /// <summary>Hands work over from its first frame step, as a component reacting to something would.</summary>
    private sealed class HandOver : Component
    {
        public Action? Act { get; set; }

        protected internal override void OnFrame()
        {
            Act?.Invoke();
            // Cleared so that later frames queue nothing more and the list keeps its two entries.
            Act = null;
        }
    }
}
