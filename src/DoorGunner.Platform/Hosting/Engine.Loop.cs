/*
 * Advances the engine by whole frames; Frames and RunFor only repeat Frame. Within a frame,
 * physics catches up first, then the per-frame hooks and scheduled work run, and drawing sees
 * their results. Removals and a requested scene load wait until after rendering, so no hook has
 * the scene replaced under it.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Platform.Hosting;

public sealed partial class Engine
{
    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/>.</summary>
    public void Frame(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        _options.Input?.Poll(Input);

        World.RunPendingStarts();
        for (int steps = 0; Clock.TryBeginPhysicsStep(steps); steps++)
        {
            // An exception can leave this block, for instance when hook faults are rethrown; the
            // finally still closes the step that TryBeginPhysicsStep opened.
            try
            {
                World.RunHooks(Hook.PhysicsStep, static c => c.OnPhysicsStep());
                foreach (IEngineSystem s in _stepping)
                {
                    s.PhysicsStep(GameClock.FixedStep);
                }
            }
            finally
            {
                Clock.EndPhysicsStep();
            }
            // Starts what this step created before the next step or the frame hooks reach it.
            World.RunPendingStarts();
        }

        foreach (IEngineSystem s in _stepping)
        {
            s.FrameStep();
        }
        World.RunHooks(Hook.Frame, static c => c.OnFrame());
        Scheduler.Run();
        Routines.Run();
        World.RunHooks(Hook.AfterFrame, static c => c.OnAfterFrame());
        foreach (IEngineSystem s in _stepping)
        {
            s.LateFrame();
        }

        Gui.Begin();
        World.RunHooks(Hook.DrawPass, static c => c.OnDrawPass());
        Gui.End();
        Renderer.Render(this);

        World.FlushRemovals();
        if (Scenes.IsLoadPending)
        {
            Scenes.RunPendingLoad();
            SceneCleared();
        }
        Clock.EndFrame();
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public void Frames(int count, float seconds = 1f / 60f)
    {
        for (int i = 0; i < count; i++)
        {
            Frame(seconds);
        }
    }

    /// <summary>Runs frames until <paramref name="gameSeconds"/> of game time have passed (or a frame cap).</summary>
    public void RunFor(float gameSeconds, float frameSeconds = 1f / 60f)
    {
        // The tolerance absorbs rounding in the summed frame times: a total that falls short by
        // less than it counts as reached, with no extra frame. The guard ends the loop if game
        // time stands still, as with frames of zero seconds.
        double end = Clock.ExactTime + gameSeconds - GameClock.DueTolerance;
        for (int guard = 0; Clock.ExactTime < end && guard < 10_000_000; guard++)
        {
            Frame(frameSeconds);
        }
    }

    /// <summary>
    /// Called after the load both in Start and at the end of a frame.
    /// </summary>
    private void SceneCleared()
    {
        foreach (IEngineSystem s in _stepping)
        {
            s.SceneCleared();
        }
    }
}
