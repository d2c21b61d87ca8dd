namespace DoorGunner.Platform.Ads;

/// <summary>One error the network gives a request it does not fill, and its weight among the others.</summary>
public sealed record AdFailureOdds(int Code, float Weight);
