namespace DoorGunner.Platform.Hosting;

/// <summary>
/// An engine-wide service stepped by the loop (the physics world is one). Each hook runs at its place in the frame.
/// </summary>
public interface IEngineSystem
{
    /// <summary>After the components' physics-step hooks of each fixed step.</summary>
    void PhysicsStep(float dt) { }

    /// <summary>Once per frame, before the components' frame steps (route motion runs here).</summary>
    void FrameStep() { }

    /// <summary>After the after-frame steps, before the drawing pass.</summary>
    void LateFrame() { }

    /// <summary>When a scene load has removed the old objects.</summary>
    void SceneCleared() { }
}
