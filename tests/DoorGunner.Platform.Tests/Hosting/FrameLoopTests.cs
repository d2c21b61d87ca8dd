/*
 * Checks the order of work inside one engine frame, the number of physics steps it takes, and what
 * runs once over an engine's life. Probe and JournalSystem record order in a journal, StepCounter
 * supplies counts and frame times, and StartupProbe shows whether startup hooks ran.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Tests.Core;

namespace DoorGunner.Platform.Tests.Hosting;

public sealed class FrameLoopTests
{
    [Fact]
    public void One_frame_runs_physics_frame_steps_calls_routines_after_steps_then_drawing()
    {
        Engine engine = TestEngine.Create();
        var journal = new Journal();
        Probe p = engine.CreateObject("P").AddComponent<Probe>(x => x.Journal = journal);
        // Gets the created, enabled and start hooks over with, so the frame under test holds only
        // the regular steps.
        engine.Frame(0.02f);
        p.CallLater("Ping", 0f);
        // The routine yields before its first note, so "frame 1" comes in the next frame, after
        // the delayed call.
        p.StartRoutine(p.Frames());
        journal.Clear();

        engine.Frame(0.02f);

        Assert.Equal(["P:physics", "P:frame", "P:ping", "P:frame 1", "P:after", "P:draw"], journal.Entries);
    }

    [Fact]
    public void A_system_made_during_a_step_takes_its_place_from_the_next_step_on_and_stays_one()
    {
        Engine engine = TestEngine.Create();
        var journal = new Journal();
        JournalSystem first = engine.GetSystem(e => new JournalSystem(e, journal, "first"));
        // The late system is born during the frame step, so it misses that step but joins the one
        // after it. In the second frame GetSystem returns the existing one.
        first.DuringFrameStep = e => e.GetSystem(x => new LateJournalSystem(x, journal, "late"));

        engine.Frame(0.02f);
        engine.Frame(0.02f);

        Assert.Equal(
            ["first:physics", "first:frame", "first:late", "late:late",
             "first:physics", "late:physics", "first:frame", "late:frame", "first:late", "late:late"],
            journal.Entries);
        Assert.Same(engine.FindSystem<LateJournalSystem>(), engine.GetSystem(x => new LateJournalSystem(x, journal, "again")));
        Assert.Same(first, engine.FindSystem<JournalSystem>());
    }

    /// <summary>
    /// Steps are 0.02 seconds of game time. A 5 second hitch is cut to a third of a second, giving
    /// 16 whole steps. In the last row 3.33 game seconds would need 166 steps, but 20 are run while
    /// the clock still advances in full.
    /// </summary>
    [Theory]
    // frame seconds, frames, time scale, physics steps, game time
    [InlineData(1f / 60f, 60, 1f, 50, 1f)]
    [InlineData(1f / 60f, 60, 0.5f, 25, 0.5f)]
    [InlineData(1f / 60f, 60, 0f, 0, 0f)]
    [InlineData(0.02f, 10, 3f, 30, 0.6f)]
    [InlineData(5f, 1, 1f, 16, 1f / 3f)]
    [InlineData(1f / 3f, 1, 10f, 20, 10f / 3f)]
    public void Physics_steps_follow_game_time_with_hitches_capped(float seconds, int frames, float scale, int steps, float gameTime)
    {
        Engine engine = TestEngine.Create();
        StepCounter counter = engine.CreateObject("C").AddComponent<StepCounter>();
        engine.Clock.TimeScale = scale;

        engine.Frames(frames, seconds);

        Assert.Equal(steps, counter.PhysicsSteps);
        Assert.Equal(frames, counter.Frames);
        Assert.Equal(gameTime, engine.Clock.Time, 4);
        // The cap applies to real seconds before the time scale, so a scale of 10 can still give a
        // frame of 3.33 seconds.
        Assert.Equal(Math.Min(seconds, 1f / 3f) * scale, counter.LastFrameTime, 5);
        // During a physics step the frame time reads as the fixed 0.02; -1 is expected when no
        // step ran.
        Assert.Equal(steps > 0 ? 0.02f : -1f, counter.PhysicsFrameTime);
        Assert.Equal(frames, engine.Clock.FrameCount);
    }

    [Fact]
    public void Startup_hooks_run_once_after_the_first_scene_and_quitting_actions_once()
    {
        var engine = new Engine(new EngineOptions { RethrowHookExceptions = true, StartupAssemblies = [typeof(StartupProbe).Assembly] });
        engine.Scenes.Register("A", _ => { });
        engine.Scenes.Register("B", _ => { });
        int quits = 0;
        engine.OnQuitting(() => quits++);
        // These are static and outlive a test, so they are reset before Start to count only this
        // engine's run.
        StartupProbe.Runs = 0;
        StartupProbe.Given = null;

        engine.Start("A");
        // A second scene start must not run the startup hooks again, nor the second Shutdown the
        // quitting action.
        engine.Start("B");
        engine.Shutdown();
        engine.Shutdown();

        Assert.Equal(1, StartupProbe.Runs);
        Assert.Same(engine, StartupProbe.Given);
        Assert.Equal(1, quits);
    }
}
