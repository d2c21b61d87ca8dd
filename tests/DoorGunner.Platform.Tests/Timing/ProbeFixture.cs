using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Tests.Core;

namespace DoorGunner.Platform.Tests.Timing;

/// <summary>A started probe on a child of "Parent", its journal emptied of the start-up entries.</summary>
public abstract class ProbeFixture
{
    protected const float Frame = 1f / 60f;

    protected ProbeFixture()
    {
        Parent = Engine.CreateObject("Parent");
        Probe = Engine.CreateObject("P", Parent.Transform).AddComponent<Probe>(p => p.Journal = Journal);
        Engine.Frame(Frame);
        Journal.Clear();
    }

    protected Engine Engine { get; } = TestEngine.Create();

    protected Journal Journal { get; } = new();

    protected GameObject Parent { get; }

    protected Probe Probe { get; }
}
