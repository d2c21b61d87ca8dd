using Talvorin;

namespace DoorGunner.Game;

/// <summary>On the mission-complete panel: every time it opens, the banners come up and an interstitial is asked for.</summary>
public sealed class LevelCompleteAd : Component
{
    protected override void OnEnabled()
    {
        AdManager.ShowSmartBanner();
        AdManager.ShowMediumBanner();
        AdManager.ShowInterstitial();
    }
}
