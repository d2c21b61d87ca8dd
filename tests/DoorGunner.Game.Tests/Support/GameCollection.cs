namespace DoorGunner.Game.Tests.Support;

/// <summary>The game's class-wide state is shared, so game tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
