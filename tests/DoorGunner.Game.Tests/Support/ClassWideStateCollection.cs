namespace DoorGunner.Game.Tests.Support;

/// <summary>Tests that touch the game's class-wide state: one at a time, each after a reset.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideStateCollection
{
    public const string Name = "Class-wide state";
}
