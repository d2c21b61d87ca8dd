/*
 * Holds the fixed palettes that HouseAds picks by level number and TeaserArt paints from; levels
 * past the end of its list, and the campaign, get Valley. The two flags choose what is painted,
 * not just its colour: night swaps the round pale disc in the sky for a crescent and lightens the
 * gunship, and water puts a sea where the near ridge would be.
 */
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Config;

/// <summary>The colours of a mission teaser's picture: sky from top to horizon, far and near ground, and whether it is night or over water.</summary>
public sealed record TeaserLook(Color SkyTop, Color SkyHorizon, Color Far, Color Near, bool IsNight = false, bool HasWater = false)
{
    public static readonly TeaserLook Valley = new(new(0.42f, 0.62f, 0.86f), new(0.8f, 0.86f, 0.9f), new(0.42f, 0.55f, 0.5f), new(0.27f, 0.45f, 0.22f));
    public static readonly TeaserLook Coast = new(new(0.38f, 0.6f, 0.88f), new(0.85f, 0.88f, 0.86f), new(0.5f, 0.6f, 0.52f), new(0.76f, 0.7f, 0.5f), HasWater: true);
    public static readonly TeaserLook Snow = new(new(0.55f, 0.66f, 0.8f), new(0.9f, 0.92f, 0.95f), new(0.72f, 0.76f, 0.82f), new(0.93f, 0.94f, 0.97f));
    public static readonly TeaserLook Delta = new(new(0.5f, 0.64f, 0.76f), new(0.76f, 0.8f, 0.76f), new(0.36f, 0.48f, 0.36f), new(0.3f, 0.42f, 0.28f), HasWater: true);
    public static readonly TeaserLook ForestDusk = new(new(0.5f, 0.36f, 0.42f), new(0.88f, 0.62f, 0.5f), new(0.22f, 0.27f, 0.2f), new(0.12f, 0.2f, 0.12f));
    public static readonly TeaserLook Desert = new(new(0.5f, 0.66f, 0.88f), new(0.96f, 0.86f, 0.66f), new(0.78f, 0.6f, 0.4f), new(0.88f, 0.72f, 0.45f));
    public static readonly TeaserLook Refinery = new(new(0.48f, 0.5f, 0.55f), new(0.72f, 0.68f, 0.6f), new(0.44f, 0.41f, 0.38f), new(0.56f, 0.5f, 0.42f));
    /// <summary>
    /// Dusk is not night to the painter: IsNight stays false, so it draws the full disc and the
    /// dark silhouette against this sky.
    /// </summary>
    public static readonly TeaserLook Dusk = new(new(0.22f, 0.2f, 0.42f), new(0.95f, 0.55f, 0.32f), new(0.35f, 0.25f, 0.3f), new(0.18f, 0.14f, 0.16f), HasWater: true);
}
