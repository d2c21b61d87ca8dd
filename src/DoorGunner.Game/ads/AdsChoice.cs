using Talvorin;

namespace DoorGunner.Game;

/// <summary>
/// The player's choice of ads, for a menu's buttons: off or on, stored at once. Works from any scene, as the ad
/// manager it asks lives across scenes; without one it only stores the choice.
/// </summary>
public sealed class AdsChoice : Component
{
    public void RemoveAds()
    {
        if (AdManager.instance.Exists())
        {
            AdManager.instance.RemoveAds();
        }
        else
        {
            Store.SetInt(StoredKeys.RemoveAds, 1);
        }
    }

    public void AllowAds()
    {
        if (AdManager.instance.Exists())
        {
            AdManager.instance.AllowAds();
        }
        else
        {
            Store.SetInt(StoredKeys.RemoveAds, 0);
        }
    }

    /// <summary>Ads are on: the stored "RemoveAds" is not 1.</summary>
    public bool AdsOn => Store.GetInt(StoredKeys.RemoveAds) != 1;
}
