using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Tests.Core;

namespace DoorGunner.Platform.Tests.Hosting;

/// <summary>An engine system that writes each of its steps into a journal, as "name:step".</summary>
public class JournalSystem(Engine engine, Journal journal, string name) : IEngineSystem
{
    /// <summary>Run in the frame step, after it is written down.</summary>
    public Action<Engine>? DuringFrameStep { get; set; }

    public void PhysicsStep(float dt) => journal.Add($"{name}:physics");

    public void FrameStep()
    {
        journal.Add($"{name}:frame");
        DuringFrameStep?.Invoke(engine);
    }

    public void LateFrame() => journal.Add($"{name}:late");
}
