namespace DoorGunner.Content.Tests.Support;

/// <summary>Tests that run the game share its class-wide state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ContentCollection
{
    public const string Name = "Game runs";
}
