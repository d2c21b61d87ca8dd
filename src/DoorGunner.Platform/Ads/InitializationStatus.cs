namespace DoorGunner.Platform.Ads;

/// <summary>What the SDK reports when it has started: the network it reached, whether it is ready, and a line of description.</summary>
public sealed record InitializationStatus(string NetworkName, bool IsReady, string Description);
