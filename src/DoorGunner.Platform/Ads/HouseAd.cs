using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// One creative of the network's inventory: a headline, a line of detail, the words on its banners' button (a click
/// on a banner opens the ad whole), an accent colour and a picture. The picture is painted when it is first needed (the SDK's start-up paints them on its own thread).
/// </summary>
public sealed record HouseAd(string Headline, string Detail, string CallToAction, Color Accent)
{
    public Lazy<Texture>? Art { get; init; }

    /// <summary>What a network without inventory serves.</summary>
    public static HouseAd Placeholder { get; } = new("Your game here", "Reach players between their missions", "SEE MORE", new Color(0.2f, 0.45f, 0.75f));
}
