namespace DoorGunner.Content.Config;

/// <summary>
/// The game's identifiers on its ad network, in the network's usual forms: the app as publisher~app, each
/// unit as publisher/unit, listed in order of preference. The same publisher serves every unit.
/// </summary>
public static class AdUnits
{
    public const string Publisher = "hn-pub-7720459138206511";

    public const string AppId = Publisher + "~4408126673";

    public static readonly string[] Banners = [Publisher + "/1187300462", Publisher + "/1187300463"];

    public static readonly string[] MediumBanners = [Publisher + "/2290514870", Publisher + "/2290514871"];

    public static readonly string[] Interstitials = [Publisher + "/3371926604", Publisher + "/3371926605"];

    public static readonly string[] RewardedVideos = [Publisher + "/4459018332"];

    public static readonly string[] RewardedInterstitials = [Publisher + "/5530617729"];

    /// <summary>Seconds between banner refreshes, should a screen start them.</summary>
    public const float BannerRefreshSeconds = 30f;
}
