using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Hosting;
using Talvorin;

namespace DoorGunner.Content.Config;

/// <summary>Puts the game's ads in place: the network's settings and inventory, and the ad manager object a scene carries.</summary>
public static class AdSetup
{
    public const string ManagerName = "AdManager";

    /// <summary>Gives the engine's ad network the game's settings and house ads.</summary>
    public static void ConfigureNetwork(Engine engine) =>
        AdSdk.Of(engine).Network.Configure(AdNetworkConfig.Settings, HouseAds.All);

    /// <summary>The ad manager with the game's units; only the first one made in a run stays.</summary>
    public static ObjectBuilder AddManager(SceneBuilder scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Object(ManagerName).With<AdManager>(m =>
        {
            m.bannerRefreshRate = AdUnits.BannerRefreshSeconds;
            m.enableSmartBanner = true;
            m.enableMediumBanner = true;
            m.enableInterstitial = true;
            m.enableRewardedVideo = true;
            m.enableRewardedInterstitial = true;
            m.android_AppID = AdUnits.AppId;
            m.Android_arrayOfBannerID = [.. AdUnits.Banners];
            m.Android_arrayOfMediumBannerID = [.. AdUnits.MediumBanners];
            m.Android_arrayOfInterstitialID = [.. AdUnits.Interstitials];
            m.Android_arrayOfRewardedVideoID = [.. AdUnits.RewardedVideos];
            m.Android_arrayOfRewardedInterstitialID = [.. AdUnits.RewardedInterstitials];
        });
    }
}
