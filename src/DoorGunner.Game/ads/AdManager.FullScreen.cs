using DoorGunner.Game;

namespace Talvorin;

public sealed partial class AdManager
{
    /// <summary>Builds and requests one interstitial wrapper per identifier, behind those already there.</summary>
    public static void RequestInterstitialAds()
    {
        if (LiveEngine is not { } engine)
        {
            return;
        }
        for (int i = 0; i < arrayOfInterstitialID.Length; i++)
        {
            var ad = new InterstitialObject(engine) { advertisementID = arrayOfInterstitialID[i] };
            ad.RequestInterstitial();
            arrayOfInititials.Add(ad);
            Say("Requesting Interstitial Ad of index " + i);
        }
    }

    public static bool isInterstitialAvailable()
    {
        if (isAdsRemoved())
        {
            return false;
        }
        int i = arrayOfInititials.FindIndex(static a => a.IsLoaded());
        if (i < 0)
        {
            return false;
        }
        Say(" Loaded Status of interstial Ad at " + i + " is " + arrayOfInititials[i].IsLoaded());
        return true;
    }

    /// <summary>Shows the first loaded interstitial, then requests a whole new set.</summary>
    public static void ShowInterstitial()
    {
        if (isAdsRemoved())
        {
            return;
        }
        int i = arrayOfInititials.FindIndex(static a => a.IsLoaded());
        if (i < 0)
        {
            Say("Not A single Interstitial Ad Loaded Yet!");
            return;
        }
        arrayOfInititials[i].Show();
        RequestInterstitialAds();
        Say("Showing interstial Ad of " + i);
    }

    /// <summary>Builds and requests one rewarded-video wrapper per identifier, behind those already there.</summary>
    public static void RequestRewardBasedVideoAds()
    {
        if (LiveEngine is not { } engine)
        {
            return;
        }
        for (int i = 0; i < arrayOfRewardedVideoID.Length; i++)
        {
            var ad = new RewardedVideoObject(engine) { advertisementID = arrayOfRewardedVideoID[i] };
            ad.RequestRewardBasedVideo();
            arrayOfRewardedVideo.Add(ad);
            Say("Requesting Rewarded Ad of index " + i);
        }
    }

    public static bool isRewardedVideoAvailable()
    {
        if (isAdsRemoved())
        {
            return false;
        }
        int i = arrayOfRewardedVideo.FindIndex(static a => a.IsLoaded());
        if (i < 0)
        {
            return false;
        }
        Say(" Loaded Status of Rewarded Ad at " + i + " is " + arrayOfRewardedVideo[i].IsLoaded());
        return true;
    }

    /// <summary>Shows the first loaded rewarded video; <paramref name="callback"/> runs when the player earns the reward.</summary>
    public static void ShowRewardBasedVideo(Action? callback)
    {
        if (isAdsRemoved())
        {
            return;
        }
        int i = arrayOfRewardedVideo.FindIndex(static a => a.IsLoaded());
        if (i < 0)
        {
            Say("Not A single rewarded video Ad Loaded Yet!");
            return;
        }
        arrayOfRewardedVideo[i].Show(callback);
        RequestRewardBasedVideoAds();
        Say("Showing Rewarded Ad of " + i);
    }

    /// <summary>Builds and requests one rewarded-interstitial wrapper per identifier, behind those already there.</summary>
    public static void RequestRewardedInterstitialAds()
    {
        if (LiveEngine is not { } engine)
        {
            return;
        }
        foreach (string id in arrayOfRewardedInterstitialID)
        {
            var ad = new RewardedInterstitialObject(engine) { advertisementID = id };
            ad.RequestAndLoadRewardedInterstitialAd();
            arrayOfRewardedInterstitial.Add(ad);
        }
    }

    public static bool isRewardedInterstitialAvailable() =>
        !isAdsRemoved() && arrayOfRewardedInterstitial.Exists(static a => a.IsLoaded());

    /// <summary>Shows the first loaded rewarded interstitial; <paramref name="callback"/> runs on reward.</summary>
    public static void ShowRewardedInterstitial(Action? callback)
    {
        if (isAdsRemoved())
        {
            return;
        }
        int i = arrayOfRewardedInterstitial.FindIndex(static a => a.IsLoaded());
        if (i < 0)
        {
            Say("Not A single Interstitial Ad Loaded Yet!");
            return;
        }
        arrayOfRewardedInterstitial[i].Show(callback);
        RequestRewardedInterstitialAds();
    }

    /// <summary>A rewarded video if one is loaded, else a rewarded interstitial, else both kinds requested again (the callback dropped).</summary>
    public static void CheckRewardedAds(Action? callback)
    {
        if (isRewardedVideoAvailable())
        {
            ShowRewardBasedVideo(callback);
        }
        else if (isRewardedInterstitialAvailable())
        {
            ShowRewardedInterstitial(callback);
        }
        else
        {
            RequestRewardBasedVideoAds();
            RequestRewardedInterstitialAds();
        }
    }
}
