using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Ads;

/// <summary>The component on the ad layer's own object that its close button is bound to.</summary>
internal sealed class AdLayerHost : Component
{
    public AdLayer? Layer { get; set; }

    public void CloseFullScreen() => Layer?.CloseByPlayer();
}
