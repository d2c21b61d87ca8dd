namespace DoorGunner.Platform.Ads;

/// <summary>
/// The network's published test identifiers: units that always fill, with ads marked as test ads, for building
/// and testing without live units. Of the network's usual forms: publisher~app, publisher/unit.
/// </summary>
public static class TestAdUnits
{
    public const string Publisher = "hn-pub-0000000000000000";

    public const string AppId = Publisher + "~0000000000";

    public const string Banner = Publisher + "/1000000001";

    public const string Interstitial = Publisher + "/1000000002";

    public const string Rewarded = Publisher + "/1000000003";

    public const string RewardedInterstitial = Publisher + "/1000000004";

    public static bool IsTestUnit(string adUnitId) => adUnitId.StartsWith(Publisher + "/", StringComparison.Ordinal);
}
