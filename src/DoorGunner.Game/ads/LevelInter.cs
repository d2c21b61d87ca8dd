using Talvorin;

namespace DoorGunner.Game;

/// <summary>On a panel that shows banners while it is open: every time it opens, the banners come up.</summary>
public sealed class LevelInter : Component
{
    protected override void OnEnabled()
    {
        AdManager.ShowSmartBanner();
        AdManager.ShowMediumBanner();
    }
}
