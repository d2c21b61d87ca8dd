namespace DoorGunner.Platform.Ads;

/// <summary>What a full-screen ad is: an interstitial, a rewarded ad that pays once watched, or the page a clicked banner opens.</summary>
public enum FullScreenKind
{
    Interstitial,
    Rewarded,
    Landing,
}
