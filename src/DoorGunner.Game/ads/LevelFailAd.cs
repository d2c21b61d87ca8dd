using Talvorin;

namespace DoorGunner.Game;

/// <summary>
/// On the mission-failed panel: every time it opens, the banners come up, and 2 seconds later an interstitial is
/// asked for — even if the panel has closed meanwhile (only leaving the scene cancels it).
/// </summary>
public sealed class LevelFailAd : Component
{
    public const float InterstitialDelay = 2f;

    protected override void OnEnabled()
    {
        AdManager.ShowSmartBanner();
        AdManager.ShowMediumBanner();
        CallLater(nameof(ShowInterstitialAd), InterstitialDelay);
    }

    public void ShowInterstitialAd() => AdManager.ShowInterstitial();
}
