using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// A full-screen ad for one unit that pays a reward once watched to the end of its countdown; closed earlier,
/// it pays nothing. Shown, it is used up. A show that cannot happen (nothing loaded, another full-screen ad
/// up) raises failed-to-show.
/// </summary>
public sealed class RewardedAd(Engine engine, string adUnitId) : FullScreenAdObject(engine, adUnitId)
{
    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    public event Action<AdError>? OnAdFailedToShow;

    public event Action? OnAdOpening;

    public event Action<Reward>? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public void LoadAd(AdRequest request) =>
        LoadHeld(AdFormat.Rewarded, request, () => OnAdLoaded?.Invoke(), error => OnAdFailedToLoad?.Invoke(error));

    public void Show()
    {
        if (IsDestroyed)
        {
            return;
        }
        AdError? error = Present(FullScreenKind.Rewarded, () => Raise(() => OnAdClosed?.Invoke()), reward => Raise(() => OnUserEarnedReward?.Invoke(reward)));
        Raise(error is null ? () => OnAdOpening?.Invoke() : () => OnAdFailedToShow?.Invoke(error));
    }
}
