using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// A rewarded full-screen ad that is loaded through a class-wide call and handed over whole: the completion
/// gets the ad or an error. Shown once with a reward callback, it pays as a rewarded ad does; presented,
/// dismissed and failed-to-present follow.
/// </summary>
public sealed class RewardedInterstitialAd : FullScreenAdObject
{
    private RewardedInterstitialAd(Engine engine, string adUnitId, AdFill ad)
        : base(engine, adUnitId) => Held = ad;

    public event Action? OnAdPresented;

    public event Action? OnAdDismissed;

    public event Action<AdError>? OnAdFailedToPresent;

    /// <summary>Loads an ad for the unit; <paramref name="completed"/> gets it, or null and the error, on the main thread.</summary>
    public static void Load(Engine engine, string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> completed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completed);
        string unit = adUnitId ?? "";
        AdSdk.Of(engine).Network.Request(unit, AdFormat.RewardedInterstitial, request,
            fill => completed(new RewardedInterstitialAd(engine, unit, fill), null),
            error => completed(null, error));
    }

    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs when it pays. Used up once shown.</summary>
    public void Show(Action<Reward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        if (IsDestroyed)
        {
            return;
        }
        AdError? error = Present(FullScreenKind.Rewarded, () => Raise(() => OnAdDismissed?.Invoke()), reward => Raise(() => onUserEarnedReward(reward)));
        Raise(error is null ? () => OnAdPresented?.Invoke() : () => OnAdFailedToPresent?.Invoke(error));
    }
}
