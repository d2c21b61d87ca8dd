using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Ads;

/// <summary>Sits on an ad's widget object and hands its clicks to the ad layer.</summary>
internal sealed class AdClickRelay : Component
{
    public Action? Clicked { get; set; }

    public void OnClick() => Clicked?.Invoke();
}
