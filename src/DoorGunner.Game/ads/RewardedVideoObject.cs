using System.Collections;
using System.Globalization;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Game;

/// <summary>
/// The wrapper of one rewarded-video unit. A show keeps the callback and runs it for every reward earned; a
/// closed ad loads the next one in the same wrapper at once; failed loads and failed shows are retried 10
/// seconds later as the interstitial's are. The retry wait is the wrapper's own and outlives any scene.
/// </summary>
public sealed class RewardedVideoObject(Engine engine) : AdUnit(engine)
{
    public const float RetrySeconds = 10f;

    public RewardedAd? rewardBasedVideo;

    /// <summary>Called when the player earns the reward; kept after it ran.</summary>
    public Action? receivedAction;

    public int rewardedAdCounter;

    public int rewardedAdMaxCount = 5;

    /// <summary>A new ad for the unit; the previous one is left as it is.</summary>
    public void RequestRewardBasedVideo()
    {
        rewardBasedVideo = new RewardedAd(Engine, advertisementID);
        rewardBasedVideo.OnAdLoaded += HandleRewardedAdLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardBasedVideo.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardBasedVideo.OnUserEarnedReward += HandleUserEarnedReward;
        rewardBasedVideo.OnAdClosed += HandleRewardedAdClosed;
        rewardBasedVideo.LoadAd(CreateAdRequest());
    }

    public bool IsLoaded() => rewardBasedVideo is not null && rewardBasedVideo.IsLoaded();

    public void Show(Action? callback)
    {
        if (IsLoaded())
        {
            receivedAction = callback;
            rewardBasedVideo!.Show();
        }
    }

    public void HandleRewardedAdLoaded()
    {
        rewardedAdCounter = 0;
        Engine.Log.Line("HandleRewardedAdLoaded event received");
    }

    public void HandleRewardedAdFailedToLoad(AdError error)
    {
        Retry();
        Engine.Log.Line("HandleRewardedAdFailedToLoad event received with message: " + error);
    }

    public void HandleRewardedAdFailedToShow(AdError error)
    {
        Retry();
        Engine.Log.Line("HandleRewardedAdFailedToShow event received with message: " + error);
    }

    public void HandleUserEarnedReward(Reward reward)
    {
        AdCallbacks.Run(receivedAction);
        Engine.Log.Line("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
    }

    public void HandleRewardedAdClosed()
    {
        RequestRewardBasedVideo();
        Engine.Log.Line("HandleRewardedAdClosed event received");
    }

    public IEnumerator sendRequest()
    {
        yield return new WaitSeconds(RetrySeconds);
        RequestRewardBasedVideo();
    }

    private void Retry()
    {
        if (rewardedAdCounter <= rewardedAdMaxCount)
        {
            Engine.Routines.Start(sendRequest());
            rewardedAdCounter++;
        }
    }
}
