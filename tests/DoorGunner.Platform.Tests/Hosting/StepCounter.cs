/*
 * Counts the physics steps and frames its object receives and keeps the frame time that each hook
 * last saw.
 */
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Tests.Hosting;

public sealed class StepCounter : Component
{
    public int PhysicsSteps;
    public int Frames;
    /// <summary>
    /// Minus one means the hook has not run yet, since zero is a possible frame time.
    /// </summary>
    public float LastFrameTime = -1f;
    public float PhysicsFrameTime = -1f;

    protected internal override void OnPhysicsStep()
    {
        PhysicsSteps++;
        PhysicsFrameTime = Time.FrameTime;
    }

    protected internal override void OnFrame()
    {
        Frames++;
        LastFrameTime = Time.FrameTime;
    }
}
