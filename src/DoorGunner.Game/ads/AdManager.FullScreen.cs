using DoorGunner.Game;

namespace Talvorin;

public sealed partial class AdManager
{
    /// <summary>Builds and requests one interstitial wrapper per identifier, behind those already there.</summary>
    public static void RequestInterstitialAds() =>
        BuildUnits(arrayOfInterstitialID, arrayOfInititials, static e => new InterstitialObject(e), static a => a.RequestInterstitial(), "Requesting Interstitial Ad of index ");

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
    public static void RequestRewardBasedVideoAds() =>
        BuildUnits(arrayOfRewardedVideoID, arrayOfRewardedVideo, static e => new RewardedVideoObject(e), static a => a.RequestRewardBasedVideo(), "Requesting Rewarded Ad of index ");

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
    /// <summary>Builds and requests one rewarded-interstitial wrapper per identifier, behind those already there (no log).</summary>
    public static void RequestRewardedInterstitialAds() =>
        BuildUnits(arrayOfRewardedInterstitialID, arrayOfRewardedInterstitial, static e => new RewardedInterstitialObject(e), static a => a.RequestAndLoadRewardedInterstitialAd(), null);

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
