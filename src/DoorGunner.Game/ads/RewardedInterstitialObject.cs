using DoorGunner.Platform.Ads;

namespace DoorGunner.Game;

/// <summary>
/// The wrapper of one rewarded-interstitial unit: it holds the ad once loaded, shows it once with a reward
/// callback passed back through the main-thread executor, and is empty for good once the ad is dismissed or
/// fails to present. No log lines, no retries.
/// </summary>
public sealed class RewardedInterstitialObject(Engine engine) : AdUnit(engine)
{
    public RewardedInterstitialAd? rewardBasedInterstitial;

    public Action? receivedAction;

    private MainThreadExecutor Executor => AdSdk.Of(Engine).Executor;

    public void RequestAndLoadRewardedInterstitialAd() =>
        RewardedInterstitialAd.Load(Engine, advertisementID, CreateAdRequest(), (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                Executor.Enqueue(static () => { });
                return;
            }
            rewardBasedInterstitial = ad;
            Executor.Enqueue(static () => { });
            ad.OnAdPresented += () => Executor.Enqueue(static () => { });
            ad.OnAdDismissed += Drop;
            ad.OnAdFailedToPresent += _ => Drop();
        });

    public bool IsLoaded() => rewardBasedInterstitial is not null;

    public void Show(Action? callback)
    {
        if (rewardBasedInterstitial is null)
        {
            return;
        }
        receivedAction = callback;
        rewardBasedInterstitial.Show(_ => Executor.Enqueue(() => AdCallbacks.Run(receivedAction)));
    }

    private void Drop()
    {
        Executor.Enqueue(static () => { });
        rewardBasedInterstitial = null;
    }
}
