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
public sealed class RewardedVideoObject
{
    public const float RetrySeconds = 10f;

    private readonly Engine _engine;

    public string advertisementID = "";

    public RewardedAd? rewardBasedVideo;

    /// <summary>Called when the player earns the reward; kept after it ran.</summary>
    public Action? receivedAction;

    public int rewardedAdCounter;

    public int rewardedAdMaxCount = 5;

    public RewardedVideoObject(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    public void SetAdvertisementIDTo(string id) => advertisementID = id;

    /// <summary>A new ad for the unit; the previous one is left as it is.</summary>
    public void RequestRewardBasedVideo()
    {
        rewardBasedVideo = new RewardedAd(_engine, advertisementID);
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

    public AdRequest CreateAdRequest() => AdRequests.Create(_engine.Store);

    public void HandleRewardedAdLoaded()
    {
        rewardedAdCounter = 0;
        _engine.Log.Line("HandleRewardedAdLoaded event received");
    }

    public void HandleRewardedAdFailedToLoad(AdError error)
    {
        Retry();
        _engine.Log.Line("HandleRewardedAdFailedToLoad event received with message: " + error);
    }

    public void HandleRewardedAdFailedToShow(AdError error)
    {
        Retry();
        _engine.Log.Line("HandleRewardedAdFailedToShow event received with message: " + error);
    }

    public void HandleUserEarnedReward(Reward reward)
    {
        AdCallbacks.Run(receivedAction);
        _engine.Log.Line("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
    }

    public void HandleRewardedAdClosed()
    {
        RequestRewardBasedVideo();
        _engine.Log.Line("HandleRewardedAdClosed event received");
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
            _engine.Routines.Start(sendRequest());
            rewardedAdCounter++;
        }
    }
}
