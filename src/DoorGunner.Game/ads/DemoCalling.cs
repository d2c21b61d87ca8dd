using Talvorin;

namespace DoorGunner.Game;

/// <summary>The ad test screen's buttons: a top banner on and off, an interstitial, and a rewarded video that logs its reward.</summary>
public sealed class DemoCalling : Component
{
    public void ShowBanner() => AdManager.ShowBanner(BannerAdPosition.TOP);

    public void HideBanner() => AdManager.HideBanner();

    public void ShowInterstitial() => AdManager.ShowInterstitial();

    public void ShowRewardBasedVideo() => AdManager.ShowRewardBasedVideo(CompletedMethod);

    public void CompletedMethod() => Log.Line("Rewarded Complete.");
}
