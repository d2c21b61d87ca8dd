namespace DoorGunner.Tests.Desktop;

/// <summary>
/// Tests that run the game touch its class-wide state, and the window library holds one window per process:
/// game runs and window tests take turns, one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideStateCollection
{
    public const string Name = "Class-wide state";
}
