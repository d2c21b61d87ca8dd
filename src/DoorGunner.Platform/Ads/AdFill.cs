namespace DoorGunner.Platform.Ads;

/// <summary>An ad the network served: its creative, and how it was decided.</summary>
public sealed record AdFill(HouseAd Creative, AdDecision Decision)
{
    public bool IsTest => TestAdUnits.IsTestUnit(Decision.AdUnitId);
}
