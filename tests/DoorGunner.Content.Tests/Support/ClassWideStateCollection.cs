namespace DoorGunner.Content.Tests.Support;

/// <summary>Tests that run the game touch its class-wide state: one at a time, each after a reset.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideStateCollection
{
    public const string Name = "Class-wide state";
}
