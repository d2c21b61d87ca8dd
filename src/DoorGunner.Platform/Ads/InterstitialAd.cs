using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// A full-screen ad for one unit: load it, then show it once; shown, it is used up (load again for the next).
/// A show with nothing loaded, or while another full-screen ad is up, does nothing.
/// </summary>
public sealed class InterstitialAd(Engine engine, string adUnitId) : FullScreenAdObject(engine, adUnitId)
{
    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public void LoadAd(AdRequest request) =>
        LoadHeld(AdFormat.Interstitial, request, () => OnAdLoaded?.Invoke(), error => OnAdFailedToLoad?.Invoke(error));

    public void Show()
    {
        if (Present(FullScreenKind.Interstitial, () => Raise(() => OnAdClosed?.Invoke()), null) is null)
        {
            Raise(() => OnAdOpening?.Invoke());
        }
    }
}
