namespace DoorGunner.Tests.Autopilot;

/// <summary>The game keeps class-wide state, so tests that run it take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
