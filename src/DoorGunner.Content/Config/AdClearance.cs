using System.Numerics;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Config;

/// <summary>
/// The part of the reference screen the game's banners leave free: below the strip along the top and, low down, left
/// of the rectangle in the bottom-right corner. The cards that open while banners show are laid out inside it.
/// </summary>
public static class AdClearance
{
    /// <summary>Room kept between a card and a banner.</summary>
    public const float Gap = 8f;

    /// <summary>The highest a card may reach: just under the top strip.</summary>
    public static float Top => AdSize.SmartBanner.Height + Gap;

    /// <summary>The rectangle's left edge, less the gap: what lies lower than <see cref="RectangleTop"/> ends here.</summary>
    public static float RectangleLeft => Widget.ReferenceWidth - AdLayer.CornerMargin - AdSize.MediumRectangle.Width - Gap;

    /// <summary>The rectangle's top edge, less the gap.</summary>
    public static float RectangleTop => Widget.ReferenceHeight - AdLayer.CornerMargin - AdSize.MediumRectangle.Height - Gap;

    /// <summary>The shift from the screen's middle that centres a card below the strip.</summary>
    public static Vector2 BelowStrip => new(0f, Top / 2f);

    /// <summary>The shift from the screen's middle that centres a card below the strip and left of the rectangle.</summary>
    public static Vector2 BesideRectangle => new(RectangleLeft / 2f - Widget.ReferenceWidth / 2f, Top / 2f);
}
