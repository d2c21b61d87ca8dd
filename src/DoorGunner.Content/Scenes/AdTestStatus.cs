/*
 * Polls the stored ads choice, the ad SDK and AdManager's shared lists every frame and rewrites
 * two labels, so changes show without any event.
 */
using DoorGunner.Game;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;
using Talvorin;

namespace DoorGunner.Content.Scenes;

/// <summary>The ad test screen's read-out: whether ads are on, and how many units of each kind have an ad loaded.</summary>
public sealed class AdTestStatus : Component
{
    /// <summary>
    /// Assigned by the scene's builder; while null, this line is skipped and the other still
    /// updates.
    /// </summary>
    public LabelWidget? Choice;

    public LabelWidget? Units;

    protected override void OnFrame()
    {
        if (Choice is not null)
        {
            // Only a stored 1 reads as off; any other number counts as on.
            Choice.Text = (Store.GetInt(StoredKeys.RemoveAds) != 1 ? "Ads are on" : "Ads are off")
                + (AdSdk.Of(Engine).IsInitialized ? "" : " (ad network not started)");
        }
        if (Units is not null)
        {
            // Each pair is loaded over listed: two banners with one loaded give 1/2, an empty list
            // 0/0.
            Units.Text = $"Loaded: banners {AdManager.arrayOfBanners.Count(static b => b.isBannerLoaded)}/{AdManager.arrayOfBanners.Count}"
                + $" · rectangles {AdManager.arrayOfMediumBanners.Count(static b => b.isBannerLoaded)}/{AdManager.arrayOfMediumBanners.Count}"
                + $" · interstitials {AdManager.arrayOfInititials.Count(static a => a.IsLoaded())}/{AdManager.arrayOfInititials.Count}"
                + $" · rewarded {AdManager.arrayOfRewardedVideo.Count(static a => a.IsLoaded())}/{AdManager.arrayOfRewardedVideo.Count}";
        }
    }
}
